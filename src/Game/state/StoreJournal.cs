using System.Buffers.Binary;
using System.Text;
using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>
/// The redo journal of the two stores. A save that also writes the preferences first writes both new files into
/// this one, then the preferences, then the save file, then deletes it; the next start finishes a journal it finds
/// before reading either store. A kill at any moment so leaves both files as they were or both as they became:
/// gold paid with the goods, a lock with its prize.
/// </summary>
internal static class StoreJournal
{
    public const string FileName = "stores.journal";
    public const string DamagedFileName = FileName + ".damaged";

    private const string Magic = "slipvault-journal 1\n";

    /// <summary>A save file and a preferences file at their largest, with room for the frame.</summary>
    public const int MaxFileBytes = GameControl.MaxSaveFileBytes + PreferenceStore.MaxFileBytes + 64;

    /// <summary>Writes the journal of one save; false (logged) when it could not be written, and the save goes on without it.</summary>
    public static bool Begin(Storage storage, ReadOnlySpan<byte> saveBytes, string prefsText)
    {
        try
        {
            storage.WriteAtomic(storage.InData(FileName), Encode(saveBytes, prefsText));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameServices.Log.Error($"The journal {FileName} could not be written ({e.Message})");
            return false;
        }
    }

    /// <summary>Whether a journal is on disk, from a save whose writes did not all succeed.</summary>
    public static bool LeftOver(Storage storage) => storage.Exists(storage.InData(FileName));

    /// <summary>Both stores are written: the journal goes.</summary>
    public static void End(Storage storage)
    {
        try
        {
            storage.Delete(storage.InData(FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is finished once more at the next start: it holds what the two files hold now.
            GameServices.Log.Warning($"The journal {FileName} could not be deleted ({e.Message})");
        }
    }

    /// <summary>
    /// At start, before either store is read: a journal left by a run that ended in the middle of a save is
    /// finished (both files written from it, then it goes). Finishing twice writes the same files, so a kill
    /// during this is harmless too. A damaged journal is logged and moved aside; the stores stay as they are.
    /// </summary>
    public static void Finish(Storage storage, Log log)
    {
        var path = storage.InData(FileName);
        var read = storage.ReadStored(path, MaxFileBytes);
        if (read.Outcome == StoredFileOutcome.Missing)
            return;
        if (storage.IsReadOnly)
        {
            log.Warning($"The journal {FileName} of an unfinished save cannot be finished: the data folder cannot be written");
            return;
        }
        string reason = read.Reason;
        if (!read.Ok || !TryDecode(read.Bytes!, out var saveBytes, out var prefsText, out reason))
        {
            log.Error($"The journal {FileName} is damaged ({reason}); the stores are read as they are");
            try
            {
                storage.MoveAside(path, storage.InData(DamagedFileName));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"The damaged journal could not be kept as {DamagedFileName} ({e.Message})");
            }
            return;
        }
        try
        {
            storage.WriteAtomic(storage.InData(PreferenceStore.FileName), prefsText);
            storage.WriteAtomic(storage.InData(GameControl.SaveFileName), saveBytes);
            storage.Delete(path);
            log.Info("The save the last run was stopped in is finished from its journal");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The journal {FileName} could not be finished ({e.Message}); it is tried again at the next start");
        }
    }

    internal static byte[] Encode(ReadOnlySpan<byte> saveBytes, string prefsText)
    {
        var prefs = Encoding.UTF8.GetBytes(prefsText);
        int magic = Encoding.ASCII.GetByteCount(Magic);
        var bytes = new byte[magic + 4 + saveBytes.Length + 4 + prefs.Length + 8];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes(Magic, span);
        int at = magic;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], saveBytes.Length);
        saveBytes.CopyTo(span[(at + 4)..]);
        at += 4 + saveBytes.Length;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], prefs.Length);
        prefs.CopyTo(span[(at + 4)..]);
        at += 4 + prefs.Length;
        BinaryPrimitives.WriteUInt64LittleEndian(span[at..], Checksum.Of(span[..at]));
        return bytes;
    }

    /// <summary>The two files a journal holds; false with the reason when it is not one whole journal.</summary>
    internal static bool TryDecode(byte[] bytes, out byte[] saveBytes, out string prefsText, out string reason)
    {
        saveBytes = [];
        prefsText = "";
        var span = bytes.AsSpan();
        int magic = Encoding.ASCII.GetByteCount(Magic);
        if (span.Length < magic + 16 || Encoding.ASCII.GetString(span[..magic]) != Magic)
        {
            reason = "it does not begin as a journal";
            return false;
        }
        int body = span.Length - 8;
        if (Checksum.Of(span[..body]) != BinaryPrimitives.ReadUInt64LittleEndian(span[body..]))
        {
            reason = "its checksum does not match";
            return false;
        }
        int at = magic;
        int saveLength = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        if (saveLength < 0 || saveLength > GameControl.MaxSaveFileBytes || at + 4 + saveLength + 4 > body)
        {
            reason = "its save file has a bad length";
            return false;
        }
        var save = span.Slice(at + 4, saveLength).ToArray();
        at += 4 + saveLength;
        int prefsLength = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        if (prefsLength < 0 || at + 4 + prefsLength != body)
        {
            reason = "its preferences have a bad length";
            return false;
        }
        if (SaveFileReader.Decode(save, out reason) == null)
            return false;
        saveBytes = save;
        prefsText = Encoding.UTF8.GetString(span.Slice(at + 4, prefsLength));
        reason = "";
        return true;
    }
}
