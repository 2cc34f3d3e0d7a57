/*
 * Holds the drawings of coins, stars and ability charms, with the small particles that go with
 * them, and registers them through AddTo. Hand-drawn grids go straight to the sheet, while the
 * star's frames and the clover are put together with GridOps and the shield bubble is computed
 * from distances to its centre. The animated pictures need frames of equal size, so the star is
 * first set into a 16 by 16 grid and each of its frames is derived from that.
 */
namespace Slipvault.Game.Art;

/// <summary>What the hero picks up: spinning coins, twinkling stars, the ability charms and their sparkles.</summary>
internal static class PickupArt
{
    /// <summary>
    /// One half turn in four frames: the face, a narrower face, the edge, and the narrower face
    /// again. The last frame is the exact left-right mirror of the second, so a change to either
    /// must be mirrored in the other.
    /// </summary>
    private static readonly string[][] Coin =
    [
        [
            "..kkkk..",
            ".kyyyyk.",
            "kyYyyoyk",
            "kyyooyyk",
            "kyyooyyk",
            "kyoyyoyk",
            ".kooook.",
            "..kkkk..",
        ],
        [
            "..kkkk..",
            "..kyyk..",
            ".kYyyok.",
            ".kyooyk.",
            ".kyooyk.",
            ".kyyyok.",
            "..kook..",
            "..kkkk..",
        ],
        [
            "...kk...",
            "...kk...",
            "...yk...",
            "...yk...",
            "...yk...",
            "...ok...",
            "...kk...",
            "...kk...",
        ],
        [
            "..kkkk..",
            "..kyyk..",
            ".koyyYk.",
            ".kyooyk.",
            ".kyooyk.",
            ".koyyyk.",
            "..kook..",
            "..kkkk..",
        ],
    ];

    /// <summary>
    /// Public because IconArt builds the menu stars from it. Both users place it at (1, 1), so a
    /// larger shape needs larger grids in both places. The colours 'Y', 'y' and 'o' are also the
    /// ones that both users remap.
    /// </summary>
    public static readonly string[] StarShape =
    [
        "......k......",
        ".....kyk.....",
        ".....kYk.....",
        "....kYyyk....",
        "kkkkkYyyykkkk",
        "kyYYYyyyyyyyk",
        ".kyYyyyyyyyk.",
        "..kyyyyyyyk..",
        "...kyyyyyk...",
        "...kyyyyyk...",
        "..kyyokoyyk..",
        "..kyok.koyk..",
        ".kyok...koyk.",
        ".kkk.....kkk.",
    ];

    private static readonly string[] Twinkle =
    [
        ".w.",
        "wYw",
        ".w.",
    ];

    private static readonly string[] Shoes =
    [
        "................",
        "................",
        "......kkkkkk....",
        ".kkk..kllllk....",
        "kwwwk.kBBBBk....",
        ".kwwwkkBBBBk....",
        "kwwwwwkBBBBk....",
        ".kkWwwkBBBBk....",
        "kwwwWwkBBBBBkk..",
        ".kkkkkkBBBBBlBk.",
        "......kBBBBBBlBk",
        "......kbbbbbbbbk",
        "......kkkkkkkkkk",
        "................",
        "................",
        "................",
    ];

    private static readonly string[] Shield =
    [
        "................",
        "..kkkkkkkkkkkk..",
        "..kyYYYYYYYYok..",
        "..kYCcccccccok..",
        "..kYCccwwcccok..",
        "..kYcccwwcccok..",
        "..kYcwwwwwwcok..",
        "..kYcwwwwwwuok..",
        "..kYcccwwcuuok..",
        "...kYccwwcuok...",
        "...kYcccccuok...",
        "....kYcccuok....",
        ".....kYcuok.....",
        "......kyok......",
        ".......kk.......",
        "................",
    ];

    /// <summary>
    /// One quarter of the clover, the upper left. Its highlight 'L' sits towards the outer corner
    /// and its shade 'e' towards the middle, so the mirrored copies in Clover have their light on
    /// the outside all round.
    /// </summary>
    private static readonly string[] Leaf =
    [
        ".kkk...",
        "kLLEkk.",
        "kLEEEEk",
        "kEEEEEk",
        ".kEEEek",
        ".kEEeek",
        "..kkkk.",
    ];

    private static readonly string[] Hammer =
    [
        "................",
        "..kkkkkkkkkkkk..",
        "..kWWWWWWWWWGk..",
        "..kGGGGGGGGGgk..",
        "..kGGGGGGGGGgk..",
        "..kgggggggggsk..",
        "..kkkkkbBkkkkk..",
        "......kBbk......",
        "......kBbk......",
        "......kBbk......",
        "......kBbk......",
        "......kBbk......",
        "......klbk......",
        "......klbk......",
        "......kBbk......",
        "......kkkk......",
    ];

    private static readonly string[] Dust =
    [
        ".WW..",
        "WGGW.",
        "WGGGW",
        ".WGW.",
        "..W..",
    ];

    private static readonly string[] ShieldSpark =
    [
        "..C..",
        "..C..",
        "CCwCC",
        "..C..",
        "..C..",
    ];

    private static readonly string[] CloverLeaf =
    [
        ".LE.",
        "LEEe",
        "EEe.",
        ".e..",
    ];

    /// <summary>
    /// The same pattern as IconArt.Sparkle but a separate copy, so a change to one does not reach
    /// the other.
    /// </summary>
    private static readonly string[] Spark =
    [
        ".Y.",
        "YwY",
        ".Y.",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        sheet.AddFrames("coin", Coin);
        // The 13 by 14 star leaves two free columns on the right and one free row below, room that
        // the twinkles partly use.
        var star = GridOps.Overlay(GridOps.Blank(16, 16), StarShape, 1, 1);
        var bright = GridOps.Recolour(star, new Dictionary<char, char> { ['Y'] = 'w', ['o'] = 'y' });
        // Frames in order: plain, a twinkle at the upper right, the whole star brightened, a
        // twinkle at the lower left. The plain star is the base of both twinkle frames, so the
        // brightening shows in the third alone.
        sheet.AddFrames("star", [star, GridOps.Overlay(star, Twinkle, 12, 0), bright, GridOps.Overlay(star, Twinkle, 1, 12)]);
        sheet.Add("icon_shoes", Shoes);
        sheet.Add("icon_shield", Shield);
        sheet.Add("icon_clover", Clover());
        sheet.Add("icon_hammer", Hammer);
        sheet.Add("particle_shoe", Dust);
        sheet.Add("particle_shield", ShieldSpark);
        sheet.Add("particle_clover", CloverLeaf);
        sheet.Add("particle_spark", Spark);
        sheet.Add("shield_bubble", Bubble(22));
    }

    private static string[] Clover()
    {
        var g = GridOps.Blank(16, 16);
        // The stem goes down first, because the lower leaves must cover its upper part. Its
        // strings grow from one to five characters, so it slants from (8, 9) to (12, 15), the last
        // row of the grid.
        g = GridOps.Overlay(g, ["k", "ek", "eek", ".eek", "..eek", "...ek", "....k"], 8, 9);
        g = GridOps.Overlay(g, Leaf, 1, 0);
        g = GridOps.Overlay(g, GridOps.MirrorX(Leaf), 8, 0);
        // Leaves are seven rows high, so the upper pair fills rows 0 to 6 and the lower pair,
        // starting at 6, overlaps it by one row. Across, columns 1 to 7 and 8 to 14 meet without
        // overlap.
        g = GridOps.Overlay(g, GridOps.MirrorY(Leaf), 1, 6);
        return GridOps.Overlay(g, GridOps.MirrorX(GridOps.MirrorY(Leaf)), 8, 6);
    }

    /// <summary>A see-through ring of ice light around the hero while the shield holds.</summary>
    private static string[] Bubble(int size)
    {
        var rows = new string[size];
        // The half pixel taken off the radius keeps the border clear. For size 22 both centre and
        // radius are 10.5, and the pixel at (0, 10) lies 10.51 away, so it stays transparent and
        // the ring spans columns 1 to 20.
        float c = (size - 1) / 2f, radius = size / 2f - 0.5f;
        for (int r = 0; r < size; r++)
        {
            var chars = new char[size];
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = r - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // For size 22 the rim is the band from 9.3 to 10.5, white where dx + dy is below
                // -8.4. The pixel (3, 4) has a sum of -14 and gets 'w'; its opposite (18, 17) has
                // +14 and gets 'C'. Everything inside the rim is 'q'.
                chars[x] = d > radius ? '.' : d > radius - 1.2f ? (dx + dy < -radius * 0.8f ? 'w' : 'C') : 'q';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }
}
