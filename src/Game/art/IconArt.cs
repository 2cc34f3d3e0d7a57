/*
 * Draws the menu pictures as grids of palette characters, one string per pixel row, and hands them
 * to an ArtSheet under fixed names. AddTo is the entry point: it passes some grids on as they
 * stand and derives others from them through GridOps, by recolouring, turning, mirroring or laying
 * one grid over another. The coin is computed pixel by pixel instead of drawn. The star comes from
 * PickupArt.StarShape, so a change to that shape alters the menu stars too. Rows within a grid
 * must be equally long, because PixelGrid.Parse throws on a ragged one.
 */
namespace Slipvault.Game.Art;

/// <summary>The menus' pictures: hearts, gold, stars, the lock, lives, gifts, chests, and the tutorial hand and arrows.</summary>
internal static class IconArt
{
    /// <summary>
    /// The fill uses just 'R', 'r' and 'w', the same three letters that AddTo remaps for the empty
    /// heart. A new fill colour here needs an entry in that map as well, or the empty heart has no
    /// grey for it.
    /// </summary>
    private static readonly string[] Heart =
    [
        "..kkk...kkk..",
        ".kRRRk.kRRrk.",
        "kRwRRRkRRRRrk",
        "kRwRRRRRRRRrk",
        "kRRRRRRRRRRrk",
        "kRRRRRRRRRrrk",
        ".kRRRRRRRrrk.",
        "..kRRRRRrrk..",
        "...kRRRrrk...",
        "....kRrrk....",
        ".....krk.....",
        "......k......",
    ];

    private static readonly string[] Lock =
    [
        "...kkkkkk...",
        "..kWGGGGgk..",
        ".kWk....kgk.",
        ".kGk....kgk.",
        ".kGk....ksk.",
        "kkkkkkkkkkkk",
        "kYyyyyyyyyok",
        "kyyyykkyyyok",
        "kyyykkkkyyok",
        "kyyyykkyyyok",
        "kyyyykkyyyok",
        "kyyyyyyyyyok",
        "kooooooooooB",
        ".kkkkkkkkkk.",
    ];

    private static readonly string[] Bolt =
    [
        ".....kkkk.",
        "....kYyyk.",
        "....kYyk..",
        "...kYyyk..",
        "...kYyk...",
        "..kYyykkkk",
        "..kYyyyyyk",
        ".kkkkyyyk.",
        "....kyyk..",
        "....kyok..",
        "...kyok...",
        "...kok....",
        "..kok.....",
        "..kk......",
    ];

    private static readonly string[] Gift =
    [
        "................",
        "...kkk....kkk...",
        "..kyyyk..kyyyk..",
        "..kyoyykkyyoyk..",
        "...kkyyyyyykk...",
        ".kkkkkkyykkkkkk.",
        ".kRRRRRyyRRRRRk.",
        ".krrrrryorrrrrk.",
        ".kkkkkkyokkkkkk.",
        "..krRRRyyRRRrk..",
        "..krRRRyoRRRrk..",
        "..krRRRyyRRRrk..",
        "..krRRRyoRRRrk..",
        "..kmrrryorrrmk..",
        "..kkkkkkkkkkkk..",
        "................",
    ];

    private static readonly string[] ChestClosed =
    [
        "................",
        "................",
        "..kkkkkkkkkkkk..",
        ".kByyBBBBBByyBk.",
        "kBByyBBBBBByyBBk",
        "kbbyobbbbbbyobbk",
        "kkkkkkkyykkkkkkk",
        "kBByyBkyykByyBBk",
        "kBByyBkyokByyBBk",
        "kBByyBBkkBByyBBk",
        "kBByyBBBBBByyBBk",
        "kbbyobbbbbbyobbk",
        "kkkkkkkkkkkkkkkk",
        "................",
    ];

    /// <summary>
    /// Same 16 by 14 size as ChestClosed, and the lower eight rows, from the one with the top of
    /// the lock plate down, match it character for character. Keep them equal, so that the body
    /// stays still when one picture replaces the other and only the lid and the gold change.
    /// </summary>
    private static readonly string[] ChestOpen =
    [
        "..kkkkkkkkkkkk..",
        ".kbbbbbbbbbbbbk.",
        ".kByyBBBBBByyBk.",
        "kkkkkkkkkkkkkkkk",
        "kYyYyYYyyYyYYyyk",
        "kyYyyoyyYyoyyYyk",
        "kkkkkkkyykkkkkkk",
        "kBByyBkyykByyBBk",
        "kBByyBkyokByyBBk",
        "kBByyBBkkBByyBBk",
        "kBByyBBBBBByyBBk",
        "kbbyobbbbbbyobbk",
        "kkkkkkkkkkkkkkkk",
        "................",
    ];

    private static readonly string[] Hand =
    [
        ".....kk.........",
        "....kwwk........",
        "....kwwk........",
        "....kwwk........",
        "....kwwkkk......",
        "....kwwkwwkkk...",
        ".kk.kwwkwwkwwk..",
        "kwwkkwwkwwkwwkk.",
        "kwwwkwwwwwwwwwk.",
        ".kwwwwwwwwwwwwk.",
        "..kwwwwwwwwwwwk.",
        "..kwwwwwwwwwwk..",
        "...kWwwwwwwwWk..",
        "....kWWWWWWWk...",
        "....kkkkkkkkk...",
        "................",
    ];

    /// <summary>
    /// The source of all four arrows. The grid is 16 by 16, so a quarter turn keeps its size; a
    /// grid that was not square would swap width and height for the up and down arrows.
    /// </summary>
    private static readonly string[] Arrow =
    [
        "................",
        "................",
        ".........kk.....",
        ".........kyk....",
        ".........kyyk...",
        "kkkkkkkkkkyyyk..",
        "kYYYYYYYYYyyyyk.",
        "kyyyyyyyyyyyyyyk",
        "kyyyyyyyyyyyyyyk",
        "kooooooooooyyyk.",
        "kkkkkkkkkkyyyk..",
        ".........kyyk...",
        ".........kyk....",
        ".........kk.....",
        "................",
        "................",
    ];

    /// <summary>The ordinary reward of a player level: a skill gem.</summary>
    private static readonly string[] SkillGem =
    [
        "...kkkkkk...",
        "..kCwCCcck..",
        ".kCwCCCccuk.",
        "kkkkkkkkkkkk",
        "kCCCcccccuuk",
        ".kCCcccccuk.",
        "..kCcccuuk..",
        "...kCccuk...",
        "....kcuk....",
        ".....kk.....",
    ];

    /// <summary>
    /// Three pixels square, which lets SpecialGift fit it into the margins around the parcel.
    /// </summary>
    private static readonly string[] Sparkle =
    [
        ".Y.",
        "YwY",
        ".Y.",
    ];

    /// <summary>The hint's wait sign: an hourglass whose sand runs down, frame by frame.</summary>
    private static readonly string[][] Hourglass =
    [
        [
            "..kkkkkkkkkkkk..",
            "..kBllllllllBk..",
            "..kkkkkkkkkkkk..",
            "...kwqqqqqqqk...",
            "...kwyyyyyyyk...",
            "....kwyyyyyk....",
            ".....kwyyyk.....",
            "......kwyk......",
            "......kqyk......",
            ".....kwqyqk.....",
            "....kwqqyqqk....",
            "...kwqqqqqqqk...",
            "...kwqqyyyqqk...",
            "..kkkkkkkkkkkk..",
            "..kBllllllllBk..",
            "..kkkkkkkkkkkk..",
        ],
        [
            "..kkkkkkkkkkkk..",
            "..kBllllllllBk..",
            "..kkkkkkkkkkkk..",
            "...kwqqqqqqqk...",
            "...kwqqqqqqqk...",
            "....kwyyyyyk....",
            ".....kwyyyk.....",
            "......kwyk......",
            "......kqyk......",
            ".....kwqyqk.....",
            "....kwqqyqqk....",
            "...kwqqyyyqqk...",
            "...kwyyyyyyyk...",
            "..kkkkkkkkkkkk..",
            "..kBllllllllBk..",
            "..kkkkkkkkkkkk..",
        ],
        [
            "..kkkkkkkkkkkk..",
            "..kBllllllllBk..",
            "..kkkkkkkkkkkk..",
            "...kwqqqqqqqk...",
            "...kwqqqqqqqk...",
            "....kwqqqqqk....",
            ".....kwqyyk.....",
            "......kwyk......",
            "......kqyk......",
            ".....kwqyqk.....",
            "....kwqyyyqk....",
            "...kwyyyyyyyk...",
            "...kwyyyyyyyk...",
            "..kkkkkkkkkkkk..",
            "..kBllllllllBk..",
            "..kkkkkkkkkkkk..",
        ],
    ];

    public static void AddTo(ArtSheet sheet)
    {
        sheet.Add("heart_full", Heart);
        // The outline 'k' is left out of the map, so the empty heart is the same silhouette with
        // grey in place of red.
        sheet.Add("heart_empty", GridOps.Recolour(Heart, new Dictionary<char, char> { ['R'] = 's', ['r'] = 'n', ['w'] = 'g' }));
        sheet.Add("icon_coin", Coin(12));
        // StarShape is 13 by 14, so at offset (1, 1) in a 15 by 16 grid it has a margin of one
        // pixel on all four sides.
        var star = GridOps.Overlay(GridOps.Blank(15, 16), PickupArt.StarShape, 1, 1);
        sheet.Add("star_full", star);
        sheet.Add("star_empty", GridOps.Recolour(star, new Dictionary<char, char> { ['y'] = 's', ['Y'] = 'g', ['o'] = 'n' }));
        sheet.Add("lock", Lock);
        sheet.Add("icon_bolt", Bolt);
        sheet.Add("icon_gift", Gift);
        sheet.Add("reward_icon", SkillGem);
        sheet.Add("reward_icon_special", SpecialGift());
        sheet.Add("chest_closed", ChestClosed);
        sheet.Add("chest_open", ChestOpen);
        sheet.Add("hand", Hand);
        sheet.Add("arrow_right", Arrow);
        // A clockwise quarter turn takes right to down. The pale stripe along the top of the shaft
        // ends up on its right side.
        sheet.Add("arrow_down", GridOps.RotateCw(Arrow));
        // Mirrored, not turned by 180 degrees: a half turn would put the pale stripe at the bottom
        // and the dark one on top.
        sheet.Add("arrow_left", GridOps.MirrorX(Arrow));
        // The turn gives the down arrow and the vertical mirror then points it up, which leaves
        // the pale stripe on the right as in the down arrow.
        sheet.Add("arrow_up", GridOps.MirrorY(GridOps.RotateCw(Arrow)));
        // The three frames share the same frame, outline and glass edge and differ only in which
        // inner pixels are 'y' or 'q'. Keep it so when editing one, or the glass will appear to
        // jump between frames.
        sheet.AddFrames("hint_wait", Hourglass);
    }

    /// <summary>The special reward of every fifth player level up to 25: a violet gift that sparkles.</summary>
    private static string[] SpecialGift()
    {
        // Both 'r' and 'm' become 'v', so the three reds of the parcel shrink to two violets. The
        // ribbon's 'y' and 'o' are not in the map.
        var gift = GridOps.Recolour(Gift, new Dictionary<char, char> { ['R'] = 'V', ['r'] = 'v', ['m'] = 'v' });
        gift = GridOps.Overlay(gift, Sparkle, 0, 0);
        // At x = 13 the three columns of the sparkle end exactly at column 15, the last of the 16.
        // Any further right and it would run over the edge.
        return GridOps.Overlay(gift, Sparkle, 13, 7);
    }

    /// <summary>A large gold coin: rim, face, a struck inner ring and a highlight to the upper left.</summary>
    private static string[] Coin(int size)
    {
        var rows = new string[size];
        // The centre lies between pixels when the size is even: for 12 it is 5.5 with a radius of
        // 6, which makes the coin symmetrical about both axes before shading.
        float c = (size - 1) / 2f, radius = size / 2f;
        for (int r = 0; r < size; r++)
        {
            var chars = new char[size];
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = r - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                char ch;
                // The tests run from the outside in, and each relies on the earlier ones having
                // failed. For size 12 the limits are 6, 4.9, 3.9 and 2.9. Going down column 5, row
                // 0 has d = 5.52 and gives 'k', row 1 has 4.53 and gives 'y', row 2 has 3.54 and
                // gives 'o', and row 3 has 2.55 and gives 'Y'.
                if (d > radius) ch = '.';
                else if (d > radius - 1.1f) ch = 'k';
                else if (d > radius - 2.1f) ch = dx + dy < 0 ? 'y' : 'o';
                else if (d > radius - 3.1f) ch = dx + dy < 0 ? 'o' : 'Y';
                else ch = dx + dy < -1.5f ? 'Y' : 'y';
                chars[x] = ch;
            }
            rows[r] = new string(chars);
        }
        return rows;
    }
}
