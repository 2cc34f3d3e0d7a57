#pragma warning disable RS0030 // the one place that touches files
using System.Text;

namespace Slipvault.Engine;

/// <summary>
/// The persistent data folder and every file the game reads or writes. Writes are atomic:
/// a temporary file in the same folder is written, flushed, and moved over the old one.
/// </summary>
public sealed class Storage
{
    public Storage(string dataFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
    }

    public string DataFolder { get; }

    /// <summary>Tests set this to stop a write after the temporary file and before the move, as a crash would.</summary>
    internal Func<string, bool>? CrashBeforeMove { get; set; }

    /// <summary>The default data folder: $XDG_DATA_HOME/slipvault, else ~/.local/share/slipvault.</summary>
    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "slipvault");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "slipvault");
    }

    /// <summary>A path inside the data folder.</summary>
    public string InData(string name) => Path.Combine(DataFolder, name);

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadBytes(string path) => File.ReadAllBytes(path);

    public string ReadText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public string[] ListFiles(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    public bool FolderExists(string folder) => Directory.Exists(folder);

    public void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public void Copy(string from, string to) => File.Copy(from, to, overwrite: true);

    public void WriteAtomic(string path, string text) => WriteAtomic(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the bytes so that a crash at any moment leaves the old file or the new one, never a broken one.</summary>
    public void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + ".tmp");
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        if (CrashBeforeMove != null && CrashBeforeMove(path))
            throw new IOException($"Simulated crash before replacing {path}");
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Opens a text file in the data folder for appending lines (the log).</summary>
    public TextWriter OpenAppend(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
    }
}
