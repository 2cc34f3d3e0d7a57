/*
 * Builds a PNG in memory from RGBA rows, top row first, and can save it to disk. The rows are
 * packed into one zlib stream, which then goes between the header and end chunks. WriteChunk
 * frames each chunk with its length and checksum. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Slipvault.Desktop;

/// <summary>Writes RGBA pixels as a PNG file: opaque RGB for screenshots (the screen has no see-through parts), or RGBA.</summary>
internal static class PngWriter
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, bool keepAlpha = false)
    {
        int channels = keepAlpha ? 4 : 3;
        // Extra bytes are ignored; a short buffer is refused before any work.
        if (rgba.Length < width * height * 4)
            throw new ArgumentException("Fewer pixels than the size says.", nameof(rgba));
        using var raw = new MemoryStream();
        // Closing the zlib stream writes its last data, so this block must end before raw is read.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Byte 0 is the row's filter type and stays 0 (none), so pixels start at index 1: two
            // RGB pixels take 1 + 2 * 3 = 7 bytes.
            var row = new byte[1 + width * channels];
            for (int y = 0; y < height; y++)
            {
                var src = rgba.Slice(y * width * 4, width * 4);
                for (int x = 0; x < width; x++)
                    src.Slice(x * 4, channels).CopyTo(row.AsSpan(1 + x * channels));
                z.Write(row);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB; it must agree with channels.
        header[9] = (byte)(keepAlpha ? 6 : 2);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", raw.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Writes the file, making its folder if needed.</summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Encoding comes first, so bad input throws before a folder is made.
        var bytes = Encode(width, height, rgba);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, bytes);
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = new Crc32();
        // The checksum covers type and data, not the length.
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        s.Write(word);
    }

    /// <summary>The CRC-32 that PNG chunks carry.</summary>
    internal static uint Crc(ReadOnlySpan<byte> bytes) => Crc32.HashToUInt32(bytes);
}
