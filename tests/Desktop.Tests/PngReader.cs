/*
 * Turns a PNG file into rows of RGBA bytes, top row first, so tests can compare pixels. Decode
 * walks the chunks, takes the size and colour type from IHDR, joins the IDAT data and inflates it.
 * Unfilter then undoes the row filters, with Paeth as the predictor for filter 4, and widens RGB
 * to RGBA.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Slipvault.Desktop.Tests;

/// <summary>Decodes 8-bit RGB and RGBA PNG files into RGBA pixels, to look at what the window saved.</summary>
internal static class PngReader
{
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        if (file.Length < 8 || file[0] != 0x89 || Encoding.ASCII.GetString(file, 1, 3) != "PNG")
            throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks are pieces of one zlib stream, so they are joined before inflating; a
        // single piece need not inflate alone.
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[9] is not (2 or 6))
                    throw new InvalidDataException("Only 8-bit RGB or RGBA is read here.");
                // Colour type 2 is RGB and 6 is RGBA; the check above has let only these two
                // through.
                channels = data[9] == 2 ? 3 : 4;
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            // Besides its data, a chunk has 4 bytes each of length, type and CRC.
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each stored row is one filter byte followed by stride bytes. For a 2 pixel wide RGB image
    /// the stride is 6, so row 1 has its filter at raw[7] and its data from raw[8].
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var cur = new byte[stride];
        // The row above the first counts as zeros, which a new array gives. The two buffers swap
        // after each row, so prev holds the finished row, not the filtered one.
        var prev = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel of the pixel to the left, above, and above
                // left, with 0 beyond the left edge. The sum wraps at 256: 250 + 10 gives 4.
                int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                cur[i] = (byte)(cur[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < width; x++)
            {
                for (int k = 0; k < 3; k++)
                    rgba[(y * width + x) * 4 + k] = cur[x * channels + k];
                rgba[(y * width + x) * 4 + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (cur, prev) = (prev, cur);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 15 the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
