#pragma warning disable RS0030 // part of the one place that touches files
namespace Slipvault.Engine;

/// <summary>
/// One copy of the game at a time in a data folder. The system's lock is taken on the folder itself, which no
/// file put in it, taken out of it or swapped inside it can undo; the system lets go of it when the program
/// ends, even by a crash. The folder's identity is kept too, so a copy whose folder was deleted, moved or
/// replaced while it ran can tell, and stop writing into whatever now bears its name.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>Where the system cannot lock a folder (or open it: a folder one may write in but not read): a file in it, held open for the run.</summary>
    public const string FallbackFileName = "slipvault.lock";

    // The lock's error number on Linux (EWOULDBLOCK): another process holds the folder.
    private const int HeldElsewhere = 11;

    private readonly string folder;
    private readonly (uint, uint, ulong)? identity;
    private int fd;
    private FileStream? fallback;

    private FolderLock(string folder, int fd, FileStream? fallback)
    {
        this.folder = folder;
        this.fd = fd;
        this.fallback = fallback;
        identity = fd >= 0 && NativeFiles.CanTellIdentity ? NativeFiles.IdentityOf(fd) : null;
    }

    /// <summary>
    /// Takes the lock on an existing folder. Null when it is not taken: <paramref name="heldElsewhere"/> says
    /// whether another copy holds it (else the folder cannot be locked at all, and is played unlocked).
    /// </summary>
    public static FolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var full = Path.GetFullPath(folder);
        if (!NativeFiles.Available)
            return TakeFallback(full, out heldElsewhere);
        int fd = NativeFiles.OpenFolder(full);
        if (fd < 0)
            return TakeFallback(full, out heldElsewhere);
        if (!NativeFiles.TryLock(fd, out int error))
        {
            NativeFiles.Close(fd);
            if (error == HeldElsewhere)
            {
                heldElsewhere = true;
                return null;
            }
            // A network folder locks only what is open for writing, which a folder never is: the lock file holds it.
            return TakeFallback(full, out heldElsewhere);
        }
        return new FolderLock(full, fd, null);
    }

    /// <summary>Whether the folder's name still leads to the folder that is locked (true where that cannot be told).</summary>
    public bool StillInPlace() => identity == null || NativeFiles.IdentityOf(folder) == identity;

    public void Dispose()
    {
        if (fd >= 0)
            NativeFiles.Close(fd);
        fd = -1;
        fallback?.Dispose();
        fallback = null;
    }

    private static FolderLock? TakeFallback(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        try
        {
            return new FolderLock(folder, -1, new FileStream(Path.Combine(folder, FallbackFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (!NativeFiles.Available || e.HResult == HeldElsewhere)
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
