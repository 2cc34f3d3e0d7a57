using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Slipvault.Game.Rooms;

/// <summary>
/// A room as one line of text: "SV1-", the level file (and its route) deflated and written in base64url, then "-"
/// and a checksum of the packed bytes. Reading one is bounded at every stage, so a pasted code can neither stall the
/// game nor fill its memory: the code's length first, then the checksum, then the unpacked size (a level file's
/// 1 MiB, a route's 1 MiB), then the level format itself.
/// </summary>
public static class ShareCode
{
    public const string Prefix = "SV1-";

    /// <summary>The most bytes a code may unpack to: a level file and a route file at their bounds, and the length word.</summary>
    public const int MaxUnpackedBytes = 4 + 2 * LevelBounds.MaxFileBytes;

    /// <summary>The longest code read: deflate never grows data by more than a little, base64 by a third.</summary>
    public const int MaxCodeChars = 4 + (MaxUnpackedBytes + 4096) / 3 * 4 + 9;

    private const int ChecksumChars = 8;

    /// <summary>The code of a level file's text, with the route that proves it when there is one.</summary>
    public static string Encode(string levelText, string? routeText = null)
    {
        var level = Encoding.UTF8.GetBytes(levelText);
        var route = routeText == null ? [] : Encoding.UTF8.GetBytes(routeText);
        var payload = new byte[4 + level.Length + route.Length];
        BinaryPrimitives.WriteInt32LittleEndian(payload, level.Length);
        level.CopyTo(payload, 4);
        route.CopyTo(payload, 4 + level.Length);
        return Sign(Pack(payload));
    }

    /// <summary>Reads a code; <paramref name="file"/> names the room in the format's messages.</summary>
    public static ShareCodeRead Decode(string code, string file = "shared room")
    {
        code = code.Trim();
        if (code.Length == 0)
            return ShareCodeRead.Refused("the code is empty");
        if (code.Length > MaxCodeChars)
            return ShareCodeRead.Refused($"the code is {code.Length} characters long, past the bound of {MaxCodeChars}");
        if (!code.StartsWith("SV", StringComparison.Ordinal))
            return ShareCodeRead.Refused("this is not a Slipvault room code (a room code starts with \"SV1-\")");
        if (!code.StartsWith(Prefix, StringComparison.Ordinal))
            return ShareCodeRead.Refused("this room code is of another version than this game reads (it reads \"SV1-\" codes)");
        var body = code.AsSpan(Prefix.Length);
        if (body.Length < ChecksumChars + 2 || body[^(ChecksumChars + 1)] != '-')
            return ShareCodeRead.Refused("the code is cut short: its checksum at the end is missing");
        if (!uint.TryParse(body[^ChecksumChars..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var sum))
            return ShareCodeRead.Refused("the code is damaged: its checksum at the end is not one");
        if (Base64Url.Read(body[..^(ChecksumChars + 1)]) is not byte[] packed)
            return ShareCodeRead.Refused("the code is damaged: it holds characters a room code never has");
        if (XxHash32.HashToUInt32(packed) != sum)
            return ShareCodeRead.Refused("the code is damaged: its checksum does not match (was it copied whole?)");
        return Unpack(packed, out var unpackError) is byte[] payload ? Read(payload, file) : ShareCodeRead.Refused(unpackError!);
    }

    private static ShareCodeRead Read(byte[] payload, string file)
    {
        if (payload.Length < 4)
            return ShareCodeRead.Refused("the code is damaged: it holds no room");
        var levelLength = BinaryPrimitives.ReadInt32LittleEndian(payload);
        if (levelLength < 0 || levelLength > payload.Length - 4)
            return ShareCodeRead.Refused("the code is damaged: it holds no room");
        if (levelLength > LevelBounds.MaxFileBytes)
            return ShareCodeRead.Refused($"the room is {levelLength} bytes, past the bound of {LevelBounds.MaxFileBytes}");
        var routeLength = payload.Length - 4 - levelLength;
        if (routeLength > LevelBounds.MaxFileBytes)
            return ShareCodeRead.Refused($"the room's route is {routeLength} bytes, past the bound of {LevelBounds.MaxFileBytes}");
        var strict = new UTF8Encoding(false, true);
        string levelText, routeText;
        try
        {
            levelText = strict.GetString(payload, 4, levelLength);
            routeText = strict.GetString(payload, 4 + levelLength, routeLength);
        }
        catch (DecoderFallbackException)
        {
            return ShareCodeRead.Refused("the code is damaged: the room in it is not text");
        }
        var parsed = LevelParser.Parse(file, levelText);
        if (parsed.Level is not LevelData level)
            return ShareCodeRead.Refused(parsed.Errors[0].ToString());
        string? route = null;
        if (routeLength > 0)
        {
            var readRoute = RouteParser.Parse(Path.ChangeExtension(file, ".route"), routeText);
            if (!readRoute.Ok)
                return ShareCodeRead.Refused(readRoute.Errors[0].ToString());
            route = routeText;
        }
        return new ShareCodeRead(new SharedRoom(levelText, route, level), null);
    }

    private static string Sign(byte[] packed) =>
        Prefix + Base64Url.Write(packed) + "-" + XxHash32.HashToUInt32(packed).ToString("x8", CultureInfo.InvariantCulture);

    /// <summary>Deflates a payload; the fuzz tests also pack damaged payloads with it.</summary>
    internal static byte[] Pack(byte[] payload)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(payload);
        return packed.ToArray();
    }

    /// <summary>A code for packed bytes as they are, checksum and all: for the tests that feed damage past the checksum.</summary>
    internal static string SignPacked(byte[] packed) => Sign(packed);

    /// <summary>The unpacked bytes, or null with the reason when they do not unpack or would pass the bound.</summary>
    private static byte[]? Unpack(byte[] packed, out string? error)
    {
        error = null;
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
            var buffer = new byte[Math.Min(MaxUnpackedBytes + 1, Math.Max(1024, packed.Length * 8))];
            var length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    if (buffer.Length > MaxUnpackedBytes)
                    {
                        error = $"the room in the code unpacks past the bound of {MaxUnpackedBytes} bytes";
                        return null;
                    }
                    Array.Resize(ref buffer, Math.Min(MaxUnpackedBytes + 1, buffer.Length * 2));
                }
                var read = deflate.Read(buffer, length, buffer.Length - length);
                if (read == 0)
                    break;
                length += read;
            }
            Array.Resize(ref buffer, length);
            return buffer;
        }
        catch (InvalidDataException)
        {
            error = "the code is damaged: the room in it does not unpack";
            return null;
        }
    }
}
