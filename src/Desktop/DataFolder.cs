using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// The data folder of one run: made if missing, held by a lock so a second instance leaves it alone, and its log
/// file. A folder that cannot be written is still played in: nothing is stored, and the game says so.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string AlreadyRunning = "Slipvault is already running with this data folder";

    private FolderLock? folderLock;

    private DataFolder(Storage storage) => Storage = storage;

    public Storage Storage { get; }

    public FileLogSink? FileLog { get; private set; }

    /// <summary>Set when the log file could not be opened; said once on the console.</summary>
    public string? LogProblem { get; private set; }

    /// <summary>Set when a data folder an older version kept at the old place was moved here at this start.</summary>
    public string? Moved { get; private set; }

    /// <summary>Set when that move could not be made and the old folder is played in.</summary>
    public string? NotMoved { get; private set; }

    /// <summary>Why the folder is played read-only, or null.</summary>
    public string? ReadOnlyReason => Storage.ReadOnlyReason;

    /// <summary>
    /// Opens the folder. Null with an exit code and a message when the run cannot go on: a folder named with
    /// <c>--data-dir</c> that cannot be made (1), or one another instance holds (1, <see cref="AlreadyRunning"/>).
    /// </summary>
    public static DataFolder? Open(string? givenDir, out int exitCode, out string? message)
    {
        exitCode = 0;
        message = null;
        string? moved = null, notMoved = null;
        string? dir = givenDir;
        if (dir == null)
        {
            var places = UserFolders.OfThisMachine();
            dir = OldDataFolder.BringOver(places.OldData, places.Data, out moved, out notMoved);
        }
        Storage storage;
        try
        {
            storage = new Storage(dir);
            Directory.CreateDirectory(storage.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (givenDir != null)
            {
                exitCode = 1;
                message = $"the data folder {dir} cannot be created ({e.Message})";
                return null;
            }
            storage = new Storage(dir);
            storage.MarkReadOnly($"it cannot be created: {e.Message}");
            return new DataFolder(storage) { Moved = moved, NotMoved = notMoved };
        }
        var folder = new DataFolder(storage) { Moved = moved, NotMoved = notMoved };
        if (!folder.TakeLock())
        {
            exitCode = 1;
            message = AlreadyRunning;
            return null;
        }
        if (!storage.CanWriteHere(out string reason))
            storage.MarkReadOnly(reason);
        if (!storage.IsReadOnly)
        {
            try
            {
                folder.FileLog = new FileLogSink(storage);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The stored files may still be written: the run goes on with the log on the console only.
                folder.LogProblem = $"The log file cannot be opened ({e.Message}); the log goes to the console only";
            }
        }
        return folder;
    }

    public void Dispose()
    {
        FileLog?.Dispose();
        // Letting go of the folder releases the lock; a crash releases it too, since the system holds it for the process.
        folderLock?.Dispose();
        folderLock = null;
    }

    /// <summary>False only when another instance holds the lock; a folder that cannot be locked at all plays unlocked.</summary>
    private bool TakeLock()
    {
        folderLock = FolderLock.TryTake(Storage.DataFolder, out bool heldElsewhere);
        if (folderLock != null)
            Storage.HeldBy(folderLock);
        return folderLock != null || !heldElsewhere;
    }
}
