using System.Runtime.InteropServices;

namespace Slipvault.TestSupport;

/// <summary>
/// Stored files that are not plain files, as a hostile or unlucky player leaves them in the data folder:
/// links to endless devices, named pipes, folders and files far too large.
/// </summary>
public static class SpecialFiles
{
    public static readonly string[] Kinds = ["link to /dev/zero", "link to /dev/urandom", "named pipe", "link to a named pipe", "folder", "huge file"];

    /// <summary>Puts a file of that kind at the path.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "named pipe":
                MakePipe(path);
                break;
            case "link to a named pipe":
                MakePipe(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge file":
                using (var fs = new FileStream(path, FileMode.CreateNew))
                    fs.SetLength(3L << 30);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>Whether the thing at the path is still the special file that was put there (moved, not copied).</summary>
    public static bool IsStill(string kind, string path) => kind switch
    {
        "link to /dev/zero" => new FileInfo(path).LinkTarget == "/dev/zero",
        "link to /dev/urandom" => new FileInfo(path).LinkTarget == "/dev/urandom",
        "link to a named pipe" => new FileInfo(path).LinkTarget == path.Replace(".damaged", "", StringComparison.Ordinal) + ".pipe",
        "named pipe" => File.Exists(path) && new FileInfo(path).Length == 0,
        "folder" => Directory.Exists(path),
        "huge file" => new FileInfo(path).Length == 3L << 30,
        _ => false,
    };

    /// <summary>Runs the action on a worker and fails if it does not end soon: a read that waits on a pipe never would.</summary>
    public static void WithinSeconds(int seconds, Action action)
    {
        var task = Task.Run(action);
        if (!task.Wait(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"still running after {seconds} s");
    }

    private static void MakePipe(string path)
    {
        if (mkfifo(path, 0x1B6) != 0)
            throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
    }

    [DllImport("libc", SetLastError = true)]
#pragma warning disable SYSLIB1054, CA2101
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
#pragma warning restore SYSLIB1054, CA2101
}
