using Slipvault.Engine;

namespace Slipvault.Game.Art;

/// <summary>
/// The game's icon: the hero sliding across a walled room toward a star, drawn from the game's own sprites.
/// The window shows it, and the release ships it scaled up for desktop menus.
/// </summary>
public static class GameIcon
{
    /// <summary>The drawing is this many pixels square; larger icons repeat each pixel.</summary>
    public const int Size = 32;

    /// <summary>The icon as palette rows, '.' see-through.</summary>
    public static string[] Grid()
    {
        var g = Room();
        g = GridOps.Overlay(g, PickupArt.StarShape, 16, 3);
        g = GridOps.Overlay(g, Trail, 4, 19);
        g = GridOps.Overlay(g, HeroArt.Hero.StandingFrame(), 9, 12);
        return g;
    }

    /// <summary>RGBA bytes, row by row from the top, of the icon with each pixel repeated <paramref name="scale"/> times each way.</summary>
    public static byte[] Pixels(int scale)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(scale, 1);
        var pixels = PixelGrid.Parse("icon", Grid(), ArtPalette.Letters, out int w, out int h);
        int size = w * scale;
        var bytes = new byte[size * h * scale * 4];
        for (int y = 0; y < h * scale; y++)
            for (int x = 0; x < size; x++)
            {
                var p = pixels[(y / scale) * w + x / scale];
                int i = (y * size + x) * 4;
                bytes[i] = p.R;
                bytes[i + 1] = p.G;
                bytes[i + 2] = p.B;
                bytes[i + 3] = p.A;
            }
        return bytes;
    }

    // Speed lines behind the hero, who slides to the right.
    private static readonly string[] Trail =
    [
        "CCCC.",
        ".....",
        "..CCC",
        ".....",
        "CCCC.",
    ];

    /// <summary>A rounded tile of wall around a floor of slabs, lit from the top left.</summary>
    private static string[] Room()
    {
        var rows = new char[Size][];
        for (int y = 0; y < Size; y++)
        {
            rows[y] = new char[Size];
            for (int x = 0; x < Size; x++)
                rows[y][x] = RoomPixel(x, y);
        }
        var result = new string[Size];
        for (int y = 0; y < Size; y++)
            result[y] = new string(rows[y]);
        return result;
    }

    private static char RoomPixel(int x, int y)
    {
        const int Last = Size - 1, Wall = 4;
        int edge = Math.Min(Math.Min(x, y), Math.Min(Last - x, Last - y));
        int cx = Math.Min(x, Last - x), cy = Math.Min(y, Last - y);
        // Round the tile's corners: cut, then outline, along a small quarter circle.
        int corner = cx < 3 && cy < 3 ? (3 - cx) * (3 - cy) : 0;
        if (corner >= 6)
            return '.';
        if (edge == 0 || corner >= 3)
            return 'k';
        if (edge < Wall)
        {
            if (edge == Wall - 1)
                return 'n';
            // Blocks of stone along each side, their joints every six pixels.
            bool side = x == edge || x == Last - edge;
            if ((side ? y : x) % 6 == 0)
                return 's';
            bool lit = y == edge || x == edge;
            return edge == 1 ? (lit ? 'G' : 's') : 'g';
        }
        int fx = (x - Wall) % 8, fy = (y - Wall) % 8;
        if (fx == 7 || fy == 7)
            return 'f';
        if (fx == 0 || fy == 0)
            return 'H';
        return (x + 3 * y) % 11 == 0 ? 'F' : 'h';
    }
}
