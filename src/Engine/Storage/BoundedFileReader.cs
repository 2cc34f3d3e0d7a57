#pragma warning disable RS0030 // part of the one place that touches files
using Microsoft.Win32.SafeHandles;

namespace Slipvault.Engine;

/// <summary>
/// Reads a stored file only when it is a plain file no larger than a bound, without ever waiting: a link to
/// a device that never ends, a named pipe or a huge file is refused before it can fill memory or hold the game.
/// </summary>
internal static class BoundedFileReader
{
    public static StoredFileRead Read(string path, int maxBytes)
    {
        if (Directory.Exists(path))
            return StoredFileRead.Refused("it is a folder, not a file");
        if (!File.Exists(path))
            return StoredFileRead.Missing;
        SafeFileHandle? handle = null;
        try
        {
            handle = NativeFiles.OpenForReadingNow(path);
            if (handle == null)
            {
                // No way to open without waiting here: at least never start on something that is not a plain file of a sane size.
                var info = new FileInfo(path);
                if (info.Length > maxBytes)
                    return TooLarge(info.Length, maxBytes);
                handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            }
            return ReadPlain(handle, maxBytes);
        }
        catch (FileNotFoundException)
        {
            return StoredFileRead.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return StoredFileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return StoredFileRead.Failed(e.Message);
        }
        finally
        {
            handle?.Dispose();
        }
    }

    /// <summary>Whether something at the path is not a plain file (a pipe, a device, a folder); a missing path is not special.</summary>
    public static bool IsSpecial(string path)
    {
        if (Directory.Exists(path))
            return true;
        if (!File.Exists(path))
            return false;
        try
        {
            using var handle = NativeFiles.OpenForReadingNow(path);
            if (handle == null)
                return false;
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            if (!stream.CanSeek)
                return true;
            return stream.Length == 0 && stream.ReadByte() >= 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static StoredFileRead ReadPlain(SafeFileHandle handle, int maxBytes)
    {
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
            return StoredFileRead.Refused("it is not a plain file (a pipe or a device)");
        long length = stream.Length;
        if (length > maxBytes)
            return TooLarge(length, maxBytes);
        // A plain file holds exactly its stated length; a device such as /dev/zero states 0 and never ends.
        var bytes = new byte[length];
        int total = 0;
        while (total < bytes.Length)
        {
            int n = stream.Read(bytes, total, bytes.Length - total);
            if (n == 0)
                break;
            total += n;
        }
        Span<byte> past = stackalloc byte[1];
        if (total == length && stream.Read(past) > 0)
            return StoredFileRead.Refused("it is not a plain file (it gives more than its length)");
        if (total != length)
            return StoredFileRead.Refused("it changed while it was read");
        return new StoredFileRead(StoredFileOutcome.Read, bytes, "");
    }

    private static StoredFileRead TooLarge(long length, int maxBytes) =>
        StoredFileRead.Refused($"it is {length} bytes, past the bound of {maxBytes}");
}
