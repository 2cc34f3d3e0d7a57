using System.Buffers.Binary;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The game's icon as a file for the desktop: a 256-pixel PNG for Linux menus, a Windows .ico (for the
/// program file itself) or a macOS .icns (for the app bundle), each holding it in several sizes.
/// </summary>
internal static class IconFile
{
    public const int Size = 256;

    /// <summary>The sizes a Windows icon carries; Windows scales the nearest one for the rest.</summary>
    public static readonly int[] IcoSizes = [32, 64, 128, 256];

    /// <summary>The sizes a macOS icon carries, each under the four-letter type macOS reads a PNG of that size from.</summary>
    public static readonly (string Type, int Size)[] IcnsSizes = [("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static byte[] Png(int size = Size) => PngWriter.Encode(size, size, GameIcon.Pixels(size / GameIcon.Size), keepAlpha: true);

    /// <summary>An icon directory whose images are PNG files, as Windows has read them since Vista.</summary>
    public static byte[] Ico()
    {
        var images = new byte[IcoSizes.Length][];
        for (int i = 0; i < images.Length; i++)
            images[i] = Png(IcoSizes[i]);
        int offset = 6 + 16 * images.Length;
        using var ico = new MemoryStream();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Length);
        ico.Write(header);
        Span<byte> entry = stackalloc byte[16];
        for (int i = 0; i < images.Length; i++)
        {
            entry.Clear();
            // A size of 256 does not fit the byte and is written as 0.
            entry[0] = entry[1] = (byte)(IcoSizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            ico.Write(entry);
            offset += images[i].Length;
        }
        foreach (var image in images)
            ico.Write(image);
        return ico.ToArray();
    }

    /// <summary>A macOS icon family: "icns" and the whole length, then each image as its type, its length with these eight bytes, and a PNG.</summary>
    public static byte[] Icns()
    {
        using var icns = new MemoryStream();
        Span<byte> header = stackalloc byte[8];
        icns.Write(header);
        foreach (var (type, size) in IcnsSizes)
        {
            var png = Png(size);
            System.Text.Encoding.ASCII.GetBytes(type, header);
            BinaryPrimitives.WriteInt32BigEndian(header[4..], 8 + png.Length);
            icns.Write(header);
            icns.Write(png);
        }
        var bytes = icns.ToArray();
        System.Text.Encoding.ASCII.GetBytes("icns", bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }

    /// <summary>Writes the icon: a .ico or .icns when the path ends so, else the PNG.</summary>
    public static int Save(string path, TextWriter error)
    {
        try
        {
            File.WriteAllBytes(path, Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".ico" => Ico(),
                ".icns" => Icns(),
                _ => Png(),
            });
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"slipvault: the icon could not be saved to {path} ({e.Message})");
            return 1;
        }
    }
}
