using System.Formats.Nrbf;

namespace Slipvault.Game.State;

/// <summary>
/// Reads a save file back into a <see cref="PlayerData"/> record. The bytes are only parsed, never turned
/// into objects of their own choosing: exactly one PlayerData class record with its 14 members by name
/// and type is accepted, in any valid encoding; anything else cannot be decoded.
/// </summary>
internal static class SaveFileReader
{
    private const int MemberCount = 14;

    /// <summary>The record, or null with the reason when the bytes are not one PlayerData record.</summary>
    public static PlayerData? Decode(byte[] bytes, out string reason)
    {
        try
        {
            return DecodeRecord(bytes, out reason);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Outside bytes may break the decoder in many ways; each means the same to the game.
            reason = e.Message;
            return null;
        }
    }

    private static PlayerData? DecodeRecord(byte[] bytes, out string reason)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        var root = NrbfDecoder.Decode(stream, out var records, leaveOpen: true);
        if (stream.Position != stream.Length)
        {
            reason = $"{stream.Length - stream.Position} bytes after the end of the record";
            return null;
        }
        if (root is not ClassRecord record || record.TypeName.FullName != SaveFileWriter.ClassName)
        {
            reason = "it does not hold a PlayerData record";
            return null;
        }
        foreach (var r in records.Values)
        {
            if (r != root && r.RecordType != SerializationRecordType.BinaryLibrary)
            {
                reason = "it holds more than the PlayerData record";
                return null;
            }
        }
        int count = 0;
        foreach (var _ in record.MemberNames)
            count++;
        if (count != MemberCount)
        {
            reason = $"PlayerData has {count} members, not {MemberCount}";
            return null;
        }
        var d = new PlayerData();
        string? bad = null;
        Take(record, "coin", ref d.coin, ref bad);
        Take(record, "totalStars", ref d.totalStars, ref bad);
        Take(record, "totalShoes", ref d.totalShoes, ref bad);
        Take(record, "totalHammers", ref d.totalHammers, ref bad);
        Take(record, "totalShields", ref d.totalShields, ref bad);
        Take(record, "totalClovers", ref d.totalClovers, ref bad);
        Take(record, "totalGifts", ref d.totalGifts, ref bad);
        Take(record, "totalHearts", ref d.totalHearts, ref bad);
        Take(record, "skillPoints", ref d.skillPoints, ref bad);
        Take(record, "goldBoost", ref d.goldBoost, ref bad);
        Take(record, "expBoost", ref d.expBoost, ref bad);
        Take(record, "x2experience", ref d.x2experience, ref bad);
        Take(record, "x3gold", ref d.x3gold, ref bad);
        Take(record, "hearts", ref d.hearts, ref bad);
        if (bad != null)
        {
            reason = bad;
            return null;
        }
        reason = "";
        return d;
    }

    private static void Take<T>(ClassRecord record, string name, ref T field, ref string? bad) where T : struct
    {
        if (bad != null)
            return;
        if (!record.HasMember(name))
            bad = $"member '{name}' is missing";
        else if (record.GetRawValue(name) is T value)
            field = value;
        else
            bad = $"member '{name}' is not a {typeof(T).Name}";
    }
}
