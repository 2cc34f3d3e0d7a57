/*
 * Builds PNG files in memory from RGBA bytes, four per pixel, rows from the top. Encode writes the
 * signature and then the header, pixel and end chunks through WriteChunk, which frames each one
 * with its length and checksum. Upscale can enlarge the pixels beforehand, and its result goes to
 * Encode with the scaled width and height.
 */
using System.IO.Compression;

namespace Slipvault.Game.Tests;

/// <summary>Writes RGBA pixels as a PNG file, so the art can be looked at outside the game.</summary>
internal static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes, got {rgba.Length}.");
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        // Eight bits per channel and colour type 6, which is RGBA; the last three header bytes
        // stay 0 for the standard compression and filtering without interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, because that writes its last
            // block and checksum; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    // PNG puts a filter byte before each row, and 0 means the row is stored
                    // unfiltered.
                    z.WriteByte(0);
                    z.Write(rgba, y * width * 4, width * 4);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Each pixel becomes a scale x scale block, as point filtering shows it.</summary>
    public static byte[] Upscale(int width, int height, byte[] rgba, int scale)
    {
        int w = width * scale;
        var result = new byte[w * height * scale * 4];
        for (int y = 0; y < height * scale; y++)
            for (int x = 0; x < w; x++)
                Array.Copy(rgba, ((y / scale) * width + x / scale) * 4, result, (y * w + x) * 4, 4);
        return result;
    }

    internal static uint Crc(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        WriteBigEndian(buf, 0, (uint)data.Length);
        s.Write(buf);
        // The checksum covers type and data together, while the length written above counts the
        // data alone.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++)
            typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        s.Write(typed);
        WriteBigEndian(buf, 0, Crc(typed));
        s.Write(buf);
    }

    private static void WriteBigEndian(byte[] buf, int at, uint v)
    {
        buf[at] = (byte)(v >> 24);
        buf[at + 1] = (byte)(v >> 16);
        buf[at + 2] = (byte)(v >> 8);
        buf[at + 3] = (byte)v;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One shift per bit of n: 128 becomes 1 after seven shifts, and the eighth yields
            // 0xEDB88320.
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
