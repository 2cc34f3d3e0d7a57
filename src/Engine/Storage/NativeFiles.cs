using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Slipvault.Engine;

/// <summary>
/// The two file calls .NET does not offer: opening without waiting (a named pipe with no writer would
/// hold the start for ever) and flushing a folder after a file was moved into it. Linux only; elsewhere
/// the ordinary open is used and the folder flush does nothing.
/// </summary>
internal static class NativeFiles
{
    private const int NoSuchFile = 2;
    private const int ReadOnly = 0;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>Opens a file for reading without blocking; null when that is not possible here, an exception when the open fails.</summary>
    public static SafeFileHandle? OpenForReadingNow(string path)
    {
        if (!Available)
            return null;
        int fd = open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec, 0);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile)
                throw new FileNotFoundException($"no file {path}", path);
            throw new IOException($"cannot open {path} (error {error})");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Flushes a folder's entries to the disk, so a file just moved into it stays there after a power cut. False when it failed or cannot be done here.</summary>
    public static bool FlushFolder(string folder)
    {
        if (!Available)
            return false;
        int fd = open(folder, ReadOnly | CloseOnExec, 0);
        if (fd < 0)
            return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
#pragma warning disable SYSLIB1054, CA2101 // plain ints and an ANSI path: nothing to marshal by hand
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054, CA2101
}
