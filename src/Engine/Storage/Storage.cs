#pragma warning disable RS0030 // the one place that touches files
using System.Text;

namespace Slipvault.Engine;

/// <summary>
/// The persistent data folder and every file the game reads or writes. Writes are atomic:
/// a temporary file in the same folder is written, flushed, and moved over the old one.
/// </summary>
public sealed class Storage
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly HashSet<string> failingWrites = new(StringComparer.Ordinal);
    private FolderLock? holder;

    public Storage(string dataFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
    }

    public string DataFolder { get; }

    /// <summary>Tests set this to stop a write after the temporary file and before the move, as a crash would, or to see the moment.</summary>
    public Func<string, bool>? CrashBeforeMove { get; set; }

    /// <summary>A path inside the data folder.</summary>
    public string InData(string name) => Path.Combine(DataFolder, name);

    public bool Exists(string path) => File.Exists(path);

    /// <summary>
    /// Reads a stored file whole, only if it is a plain file of at most <paramref name="maxBytes"/> bytes;
    /// never waits (a named pipe or a device is refused at once).
    /// </summary>
    public StoredFileRead ReadStored(string path, int maxBytes) => BoundedFileReader.Read(path, maxBytes);

    /// <summary>Text of a stored file read as <see cref="ReadStored"/> does; a leading byte-order mark is dropped.</summary>
    public StoredFileRead ReadStoredText(string path, int maxBytes, out string text)
    {
        var read = ReadStored(path, maxBytes);
        text = read.Ok ? Utf8.GetString(read.Bytes!) : "";
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text[1..];
        return read;
    }

    public string[] ListFiles(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    public bool FolderExists(string folder) => Directory.Exists(folder);

    public void Delete(string path)
    {
        CheckFolderInPlace();
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Moves a damaged file out of the way under another name (a rename: no copy, whatever its size).</summary>
    public void MoveAside(string from, string to)
    {
        CheckFolderInPlace();
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null)
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Set when the data folder cannot be written at all (read-only, or it could not be made): nothing is
    /// written, and the game says its progress is not being saved.
    /// </summary>
    public string? ReadOnlyReason { get; private set; }

    public bool IsReadOnly => ReadOnlyReason != null;

    /// <summary>True while the last write of some stored file failed, or the folder is read-only.</summary>
    public bool WritesFailing => IsReadOnly || failingWrites.Count > 0;

    /// <summary>How many times a folder was flushed after a move (0 where the system cannot flush folders).</summary>
    internal int FolderFlushes { get; private set; }

    public void MarkReadOnly(string reason) => ReadOnlyReason ??= reason;

    /// <summary>
    /// Ties every later write to the folder the lock holds. Once its name leads elsewhere (the folder deleted,
    /// moved or replaced, perhaps by another copy of the game now playing in a new one), nothing more is
    /// written: the folder turns read-only, and the write that found it says why.
    /// </summary>
    public void HeldBy(FolderLock folderLock) => holder = folderLock;

    private void CheckFolderInPlace()
    {
        if (holder == null || holder.StillInPlace())
            return;
        MarkReadOnly($"{DataFolder} was deleted, moved or replaced while the game ran; nothing more is saved there");
        throw new IOException($"the data folder cannot be written ({ReadOnlyReason})");
    }

    /// <summary>Whether a new file can be made in the data folder now; makes the folder if it is missing.</summary>
    public bool CanWriteHere(out string reason)
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            using (CreateTemporary(Path.Combine(DataFolder, ".write-check.tmp"), FileOptions.DeleteOnClose))
            {
            }
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
    }

    public void WriteAtomic(string path, string text) => WriteAtomic(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the bytes so that a crash at any moment leaves the old file or the new one, never a broken one.</summary>
    public void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        if (ReadOnlyReason != null)
            throw new IOException($"the data folder cannot be written ({ReadOnlyReason})");
        CheckFolderInPlace();
        try
        {
            WriteAndMove(path, bytes);
            failingWrites.Remove(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failingWrites.Add(path);
            throw;
        }
    }

    private void WriteAndMove(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + ".tmp");
        using (var fs = CreateTemporary(temp, FileOptions.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        if (CrashBeforeMove != null && CrashBeforeMove(path))
            throw new IOException($"Simulated crash before replacing {path}");
        File.Move(temp, path, overwrite: true);
        // The move itself is an entry of the folder: flushed too, or a power cut could bring back the old file or lose both.
        if (NativeFiles.FlushFolder(folder))
            FolderFlushes++;
    }

    /// <summary>
    /// A temporary file is always made new, never opened through whatever sits at its name: a file a crash
    /// left there, or a link someone put there, is removed itself (a link's target is never touched), and the
    /// open refuses anything that appeared since, or a folder.
    /// </summary>
    private static FileStream CreateTemporary(string temp, FileOptions options)
    {
        var left = new FileInfo(temp);
        if (left.Exists || left.LinkTarget != null)
            File.Delete(temp);
        return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, options);
    }

    /// <summary>
    /// Starts the log of a new run: the last run's log becomes <paramref name="previous"/> (the one before is
    /// dropped) and a fresh file is opened, unbuffered, so a line the disk refuses is lost alone.
    /// </summary>
    public Stream StartLog(string path, string previous)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A pipe in the log's place would hold the start until something reads it; it goes aside instead.
        if (BoundedFileReader.IsSpecial(path))
            MoveAside(path, path + ".damaged");
        else if (File.Exists(path))
            File.Move(path, previous, overwrite: true);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }
}
