using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Slipvault.Engine;

/// <summary>
/// The file calls .NET does not offer: opening without waiting (a named pipe with no writer would hold the
/// start for ever), flushing a folder after a file was moved into it, and locking a folder and telling it
/// from another of the same name. Linux only; elsewhere the ordinary open is used and the rest does nothing.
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

    /// <summary>Opens a folder to hold it; -1 when it cannot be opened (or not here).</summary>
    public static int OpenFolder(string folder) => Available ? open(folder, ReadOnly | CloseOnExec, 0) : -1;

    public static void Close(int fd) => close(fd);

    /// <summary>Takes the system's exclusive lock on an open file without waiting; false with the error number when it is not taken.</summary>
    public static bool TryLock(int fd, out int error)
    {
        const int Exclusive = 2, DoNotWait = 4;
        error = FailLocksWith ?? (flock(fd, Exclusive | DoNotWait) == 0 ? 0 : Marshal.GetLastPInvokeError());
        return error == 0;
    }

    /// <summary>Tests set this to have every folder lock on their thread refused with this error number, as some systems refuse one.</summary>
    [ThreadStatic]
    internal static int? FailLocksWith;

    /// <summary>The identity of what a path names now (its device and file number, links followed); null when nothing is there.</summary>
    public static (uint Major, uint Minor, ulong Number)? IdentityOf(string path) => Identity(CurrentFolder, path, 0);

    /// <summary>The identity of an open file.</summary>
    public static (uint Major, uint Minor, ulong Number)? IdentityOf(int fd) => Identity(fd, "", EmptyPath);

    /// <summary>Whether identities can be read here at all (an old system may lack the call).</summary>
    public static bool CanTellIdentity
    {
        get
        {
            try
            {
                return Available && Identity(CurrentFolder, "/", 0) != null;
            }
            catch (EntryPointNotFoundException)
            {
                return false;
            }
        }
    }

    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;

    private static (uint, uint, ulong)? Identity(int at, string path, int flags)
    {
        const uint WantNumber = 0x100;
        if (statx(at, path, flags, WantNumber, out var found) != 0)
            return null;
        return (found.DeviceMajor, found.DeviceMinor, found.Number);
    }

    /// <summary>The parts of the system's file description that tell one file from another; the same layout on every Linux.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileDescription
    {
        [FieldOffset(32)]
        public ulong Number;

        [FieldOffset(136)]
        public uint DeviceMajor;

        [FieldOffset(140)]
        public uint DeviceMinor;
    }

    [DllImport("libc", SetLastError = true)]
#pragma warning disable SYSLIB1054, CA2101 // plain ints and an ANSI path: nothing to marshal by hand
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out FileDescription found);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054, CA2101
}
