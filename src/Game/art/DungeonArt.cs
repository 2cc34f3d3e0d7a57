/*
 * Draws the room's tiles as 16 by 16 letter grids and puts them into an ArtSheet. AddTo has
 * AddStones build the same set of floors, walls and corners for each entry of WorldStones,
 * recoloured and named with that entry's prefix, then adds the floor shadow and the exit once,
 * without a prefix. Wall cuts a joined tile out of WallTop and WallFace by a four-bit mask, Corner
 * sets three pixels on a blank tile, and Exit fills the digits of ExitStairs with light. AddTo can
 * run once per sheet, because AddFrames throws on a name it already holds.
 */
namespace Slipvault.Game.Art;

/// <summary>The room itself: floor slabs, walls that join up by their neighbours, and the exit stairs.</summary>
internal static class DungeonArt
{
    /// <summary>
    /// One bit per side that has a wall neighbour. Their sum is the number in the sprite's name, so
    /// right and down give 2 + 4 = 6, "wall_6"; changing a bit renames the tiles.
    /// </summary>
    public const int WallUp = 1, WallRight = 2, WallDown = 4, WallLeft = 8;

    /// <summary>
    /// The right column and the bottom row are the joint, drawn in f, in all four slabs. Any slab
    /// can therefore lie beside any other with a single joint line between them.
    /// </summary>
    private static readonly string[] FloorBig =
    [
        "HHHHHHHHHHHHHHHf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhhhhhhhHhhFf",
        "HhhFhhhhhhhhhhFf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhhhhFhhhhhFf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhhhhhhhhhhFf",
        "HhHhhhhhhhhhhhFf",
        "HhhhhhhhhhhFhhFf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhhFhhhhhhhFf",
        "HhhhhhhhhhhhhhFf",
        "HFFFFFFFFFFFFFFf",
        "ffffffffffffffff",
    ];

    private static readonly string[] FloorSplit =
    [
        "HHHHHHHHHHHHHHHf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhFhhhhhhhhFf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhhhhhhhhHhFf",
        "HhhhhhhhhhhhhhFf",
        "HFFFFFFFFFFFFFFf",
        "ffffffffffffffff",
        "HHHHHHHHfHHHHHHf",
        "HhhhhhhFfHhhhhFf",
        "HhhhhhhFfHhhhhFf",
        "HhhHhhhFfHhhhhFf",
        "HhhhhhhFfHhhFhFf",
        "HhhhhhhFfHhhhhFf",
        "HFFFFFFFfHFFFFFf",
        "ffffffffffffffff",
    ];

    private static readonly string[] FloorQuarters =
    [
        "HHHHHHHfHHHHHHHf",
        "HhhhhhFfHhhhhhFf",
        "HhhhhhFfHhhFhhFf",
        "HhhHhhFfHhhhhhFf",
        "HhhhhhFfHhhhhhFf",
        "HhhhhhFfHhhhhhFf",
        "HFFFFFFfHFFFFFFf",
        "ffffffffffffffff",
        "HHHHHHHfHHHHHHHf",
        "HhhhhhFfHhhhhhFf",
        "HhhhhhFfHhhhHhFf",
        "HhFhhhFfHhhhhhFf",
        "HhhhhhFfHhhhhhFf",
        "HhhhhhFfHhhhhhFf",
        "HFFFFFFfHFFFFFFf",
        "ffffffffffffffff",
    ];

    /// <summary>
    /// The crack uses the joint's letter f, so a world that maps f, as "forge_" does, changes crack
    /// and joints together. The letters e and E stand in no From list of WorldStones.
    /// </summary>
    private static readonly string[] FloorCracked =
    [
        "HHHHHHHHHHHHHHHf",
        "HhhhhhhhhhhhhhFf",
        "HhhhhhhhhhfhhhFf",
        "HhhhhhhhhfhhhhFf",
        "HhhhhhhhhfhhhhFf",
        "HhhhhhhhfHhhhhFf",
        "HhhhhhhffhhhhhFf",
        "HhhhhhfHhhhhhhFf",
        "HhhhhhfhhhhhhhFf",
        "HhhhhfHhhhhhhhFf",
        "HhhhhhfhhhhhhhFf",
        "HhhhhhhhhhhhhhFf",
        "HheEhhhhhhhhhhFf",
        "HeEeehhhhhhhhhFf",
        "HFeFFFFFFFFFFFFf",
        "ffffffffffffffff",
    ];

    /// <summary>
    /// Two solid rows, then one with every other cell empty, which breaks up the shadow's lower
    /// edge.
    /// </summary>
    private static readonly string[] FloorShadow =
    [
        "xxxxxxxxxxxxxxxx",
        "xxxxxxxxxxxxxxxx",
        "x.x.x.x.x.x.x.x.",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
    ];

    /// <summary>
    /// The starting grid for all sixteen walls; Wall then draws over the sides that have no
    /// neighbour.
    /// </summary>
    private static readonly string[] WallTop =
    [
        "ssssssssssssssss",
        "ssssssssssssssss",
        "sssgsssnssssssss",
        "sssssssnssssgsss",
        "sssssssnssssssss",
        "nnnnnnnnnnnnnnnn",
        "ssssssssssssssss",
        "ssssssssssssnsss",
        "ssgsssssssssnsss",
        "ssssssssssssnsss",
        "ssssssssssssnsss",
        "ssssssssssssnsss",
        "nnnnnnnnnnnnnnnn",
        "ssssssnsssssssss",
        "sssssgnsssssssss",
        "ssssssnsssssssss",
    ];

    /// <summary>
    /// Its row count decides where the top surface stops: seven rows leave 16 - 7 = 9 rows of
    /// WallTop. Each row must have 16 letters, since Wall reads columns 0 to 15.
    /// </summary>
    private static readonly string[] WallFace =
    [
        "WWWWWWWWWWWWWWWW",
        "GGGGGGGnGGGGGGGn",
        "gggggggngggggggn",
        "nnnnnnnnnnnnnnnn",
        "GGGnGGGGGGGnGGGG",
        "gggngggggggngggg",
        "kkkkkkkkkkkkkkkk",
    ];

    /// <summary>
    /// The digits 1 to 5 are places for light, not colours: Exit replaces each with a palette
    /// letter before the grid reaches the sheet.
    /// </summary>
    private static readonly string[] ExitStairs =
    [
        "nGGGGGGGGGGGGGGn",
        "GgkkkkkkkkkkkkgW",
        "Gkkkk555555kkkkg",
        "Gkk5555555555kkg",
        "Gkk4444444444kkg",
        "Gkknnnnnnnnnnkkg",
        "Gkkkkkkkkkkkkkkg",
        "Gkk3333333333kkg",
        "Gkkssssssssssskg",
        "Gkkkkkkkkkkkkkkg",
        "Gk222222222222kg",
        "Gkggggggggggggkg",
        "Gkkkkkkkkkkkkkkg",
        "G11111111111111g",
        "GGGGGGGGGGGGGGGg",
        "nggggggggggggggn",
    ];

    /// <summary>
    /// Each world's stones: the grid letters of the shared stone and what they become, so a wall's face stands
    /// at least three times as bright as the floor beside it in every world.
    /// </summary>
    private static readonly (string Prefix, string From, string To)[] WorldStones =
    [
        ("", "sgGFhH", "}()[]{"),
        ("moss_", "nsgGWFhH", "ADIJLMNO"),
        ("frost_", "nsgGWFhH", "QSTUCt#@"),
        ("forge_", "nsgGWFhHf", "%&+=~!?<k"),
    ];

    public static void AddTo(ArtSheet sheet)
    {
        // Prefixes must differ, or the second "floor" set would make AddFrames throw.
        foreach (var (prefix, from, to) in WorldStones)
            AddStones(sheet, prefix, from, to);
        sheet.Add("floor_shadow", FloorShadow);
        // The glow climbs for two frames and falls back through the same middle frame, so the loop
        // has no jump. Each string needs five letters, far to near: "yoBbg" turns 5 into y and 1
        // into g.
        sheet.AddFrames("exit", [Exit("yoBbg"), Exit("YyoBg"), Exit("YYyoB"), Exit("YyoBg")]);
    }

    /// <summary>Floor slabs, shadow, the sixteen joined walls and the inner corners of one world.</summary>
    private static void AddStones(ArtSheet sheet, string prefix, string from, string to)
    {
        // Pairs the two strings by position, case included: in "moss_" the n becomes A and the s
        // becomes D. To must be at least as long as From, or the index runs out of range.
        var map = new Dictionary<char, char>();
        for (int i = 0; i < from.Length; i++)
            map[from[i]] = to[i];
        string[] Stone(string[] grid) => map.Count == 0 ? grid : GridOps.Recolour(grid, map);
        sheet.AddFrames(prefix + "floor", [Stone(FloorBig), Stone(FloorSplit), Stone(FloorQuarters), Stone(FloorCracked)]);
        // Counts through every combination of the four bits, from 0, a wall standing alone, to 15,
        // a wall with neighbours on all sides.
        for (int mask = 0; mask < 16; mask++)
            sheet.Add(prefix + "wall_" + mask, Stone(Wall(mask)));
        // The first pair of numbers is the corner cell itself, the other two are the cells beside
        // it along the row and the column.
        sheet.Add(prefix + "wall_corner_ne", Stone(Corner(15, 0, 14, 0, 15, 1)));
        sheet.Add(prefix + "wall_corner_nw", Stone(Corner(0, 0, 1, 0, 0, 1)));
        sheet.Add(prefix + "wall_corner_se", Stone(Corner(15, 15, 14, 15, 15, 14)));
        sheet.Add(prefix + "wall_corner_sw", Stone(Corner(0, 15, 1, 15, 0, 14)));
    }

    /// <summary>The wall tile for the given set of wall neighbours (WallUp | WallRight | WallDown | WallLeft).</summary>
    private static string[] Wall(int mask)
    {
        // Works on a copy of the characters, so the shared WallTop stays whole for the next mask.
        var g = new char[16][];
        for (int r = 0; r < 16; r++)
            g[r] = WallTop[r].ToCharArray();
        bool up = (mask & WallUp) != 0, right = (mask & WallRight) != 0, down = (mask & WallDown) != 0, left = (mask & WallLeft) != 0;
        // With a wall below, the top surface fills the tile; without one it ends at row 9 and the
        // face takes rows 9 to 15.
        int topEnd = down ? 16 : 16 - WallFace.Length;
        if (!up)
            for (int c = 0; c < 16; c++)
            {
                g[0][c] = 'n';
                g[1][c] = 'G';
            }
        // Stops at topEnd because the face treats its own ends further down.
        if (!left)
            for (int r = 0; r < topEnd; r++)
            {
                g[r][0] = 'n';
                // With a wall above, the G line starts at row 0 and runs on from that tile.
                // Without one, row 0 keeps the n outline and row 1 the G set by the top edge.
                if (r > 0 || up)
                    g[r][1] = up || r > 1 ? 'G' : g[r][1];
            }
        if (!right)
            for (int r = 0; r < topEnd; r++)
            {
                g[r][15] = 'n';
                // Row 1 keeps the top edge's G when nothing is above, so the darker-side letter g
                // starts at row 2.
                if (r > 1 || up)
                    g[r][14] = 'g';
            }
        if (!down)
            for (int r = 0; r < WallFace.Length; r++)
                for (int c = 0; c < 16; c++)
                {
                    char ch = WallFace[r][c];
                    // Only an open end is closed off with an outline; where a neighbour joins, the
                    // courses run through to the tile's edge. Mask 10, left and right, thus shows
                    // the plain WallFace.
                    if ((c == 0 && !left) || (c == 15 && !right))
                        ch = r == 0 ? 'G' : 'n';
                    g[topEnd + r][c] = ch;
                }
        var rows = new string[16];
        for (int r = 0; r < 16; r++)
            rows[r] = new string(g[r]);
        return rows;
    }

    private static string[] Corner(int x, int y, int x1, int y1, int x2, int y2)
    {
        // x is the column and y the row, and all cells but three stay blank.
        var g = GridOps.Blank(16, 16);
        g = GridOps.Overlay(g, ["n"], x, y);
        g = GridOps.Overlay(g, ["G"], x1, y1);
        return GridOps.Overlay(g, ["G"], x2, y2);
    }

    /// <summary>The stairs with light welling up from below: glow pool, then each step edge from far to near.</summary>
    private static string[] Exit(string light) =>
        GridOps.Recolour(ExitStairs, new Dictionary<char, char>
        {
            ['5'] = light[0],
            ['4'] = light[1],
            ['3'] = light[2],
            ['2'] = light[3],
            ['1'] = light[4],
        });
}
