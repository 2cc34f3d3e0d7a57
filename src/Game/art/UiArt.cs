/*
 * Draws the menu graphics as grids of colour letters and registers them on an ArtSheet by name.
 * AddTo is the entry point: it derives the panel's eight border tiles from one corner and one
 * edge, then calls a builder for each finished sprite. Panels and the ribbon are pasted together
 * from small grids with GridOps.Overlay, while buttons, level tiles and bars are worked out cell
 * by cell from their distance to the border. The builders keep no state, so a sprite depends only
 * on its arguments and the constant grids.
 */
namespace Slipvault.Game.Art;

/// <summary>The frames the menus are built from: gold-trimmed panels, bevelled buttons, bars and banners.</summary>
internal static class UiArt
{
    /// <summary>Button colours by name: outline, highlight, face, shade, lower lip.</summary>
    public static readonly (string Name, string Colours)[] ButtonColours =
    [
        ("gold", "kYyoB"),
        ("green", "kLEen"),
        ("red", "kRrmn"),
        ("blue", "kCcun"),
        ("grey", "kGgsn"),
    ];

    /// <summary>
    /// The last column and the last row both read k, y, o, b, then n, just like a column of
    /// PanelEdge. That match lets the border run on without a seam, so a change to one grid needs
    /// the same change in the other.
    /// </summary>
    private static readonly string[] PanelCorner =
    [
        "..kkkkkk",
        ".kyyyyyy",
        "kyYooooo",
        "kyobbbbb",
        "kyobnnnn",
        "kyobnnnn",
        "kyobnnnn",
        "kyobnnnn",
    ];

    /// <summary>
    /// Every row is a single letter, so copies can be laid side by side, mirrored or turned without
    /// a visible join.
    /// </summary>
    private static readonly string[] PanelEdge =
    [
        "kkkkkkkk",
        "yyyyyyyy",
        "oooooooo",
        "bbbbbbbb",
        "nnnnnnnn",
        "nnnnnnnn",
        "nnnnnnnn",
        "nnnnnnnn",
    ];

    /// <summary>
    /// The notch is deepest in the two middle rows, where four cells are empty, and closes towards
    /// the top and bottom. The twelve rows match the height of the column in Ribbon.
    /// </summary>
    private static readonly string[] RibbonEnd =
    [
        "kkkkkkkk",
        "kmrrrrry",
        ".kmrrrRR",
        "..kmrrRR",
        "...kmrRR",
        "....kmRR",
        "....kmRR",
        "...kmrRR",
        "..kmrrRR",
        ".kmrrrrr",
        "kmmmmmmm",
        "kkkkkkkk",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        // Only the top left corner is drawn by hand; the other three are mirrored from it, so an
        // edit to PanelCorner shows up in all four.
        var tl = PanelCorner;
        var tr = GridOps.MirrorX(tl);
        var bl = GridOps.MirrorY(tl);
        var br = GridOps.MirrorX(bl);
        var top = PanelEdge;
        var bottom = GridOps.MirrorY(top);
        // Turning the top edge clockwise puts its outline on the right, so it is mirrored to bring
        // the outline to the left, the outer side there.
        var left = GridOps.MirrorX(GridOps.RotateCw(top));
        var right = GridOps.MirrorX(left);
        sheet.Add("panel_corner_tl", tl);
        sheet.Add("panel_corner_tr", tr);
        sheet.Add("panel_corner_bl", bl);
        sheet.Add("panel_corner_br", br);
        sheet.Add("panel_edge_t", top);
        sheet.Add("panel_edge_b", bottom);
        sheet.Add("panel_edge_l", left);
        sheet.Add("panel_edge_r", right);
        sheet.Add("panel_fill", Fill(8, 8, 'n'));
        sheet.Add("panel", Panel(48, 48, tl, tr, bl, br, top, bottom, left, right));
        sheet.Add("panel_wide", Panel(96, 56, tl, tr, bl, br, top, bottom, left, right));
        sheet.Add("ribbon", Ribbon(72));
        // Three shapes in two states make six sprites per colour, 30 for the five entries. The
        // entry's name becomes part of the sprite name, so renaming one renames its six sprites.
        foreach (var (name, colours) in ButtonColours)
        {
            sheet.Add("button_" + name, Button(40, 16, colours, false, false));
            sheet.Add("button_" + name + "_pressed", Button(40, 16, colours, true, false));
            sheet.Add("button_wide_" + name, Button(80, 16, colours, false, false));
            sheet.Add("button_wide_" + name + "_pressed", Button(80, 16, colours, true, false));
            sheet.Add("button_round_" + name, Button(20, 20, colours, false, true));
            sheet.Add("button_round_" + name + "_pressed", Button(20, 20, colours, true, true));
        }
        sheet.Add("button_level", LevelTile(false));
        sheet.Add("button_level_locked", LevelTile(true));
        sheet.Add("bar_frame", BarFrame(64, 10));
        // The fills are 60 by 6 because the 64 by 10 frame spends two cells on each side, one for
        // the outline and one for the rim.
        sheet.Add("bar_fill_green", BarFill(60, 6, "LEe"));
        sheet.Add("bar_fill_gold", BarFill(60, 6, "Yyo"));
        sheet.Add("bar_fill_red", BarFill(60, 6, "Rrm"));
        sheet.Add("bar_fill_blue", BarFill(60, 6, "Ccu"));
    }

    private static string[] Fill(int w, int h, char ch)
    {
        var rows = new string[h];
        for (int r = 0; r < h; r++)
            rows[r] = new string(ch, w);
        return rows;
    }

    /// <summary>
    /// Width and height should be multiples of 8 and at least 16, so that the 8-cell tiles meet the
    /// corners exactly. At w = 48 the edge tiles start at 8, 16, 24 and 32, and the right corner
    /// takes over at 40.
    /// </summary>
    private static string[] Panel(int w, int h, string[] tl, string[] tr, string[] bl, string[] br, string[] top, string[] bottom, string[] left, string[] right)
    {
        var g = Fill(w, h, 'n');
        for (int x = 8; x < w - 8; x += 8)
        {
            g = GridOps.Overlay(g, top, x, 0);
            g = GridOps.Overlay(g, bottom, x, h - 8);
        }
        for (int y = 8; y < h - 8; y += 8)
        {
            g = GridOps.Overlay(g, left, 0, y);
            g = GridOps.Overlay(g, right, w - 8, y);
        }
        // The corners go on last, so they win wherever an edge tile reaches into their 8 by 8
        // area.
        g = GridOps.Overlay(g, tl, 0, 0);
        g = GridOps.Overlay(g, tr, w - 8, 0);
        g = GridOps.Overlay(g, bl, 0, h - 8);
        g = GridOps.Overlay(g, br, w - 8, h - 8);
        return g;
    }

    /// <summary>A red banner for panel titles, its ends cut in a swallowtail.</summary>
    private static string[] Ribbon(int w)
    {
        var g = GridOps.Blank(w, 12);
        string[] column = ["k", "y", "R", "R", "R", "R", "R", "R", "r", "r", "m", "k"];
        // The body skips the outer eight columns on both sides. They stay blank, so the notches of
        // the two ends are not filled in behind; at w = 72 the column is repeated 56 times.
        for (int x = 8; x < w - 8; x++)
            g = GridOps.Overlay(g, column, x, 0);
        g = GridOps.Overlay(g, RibbonEnd, 0, 0);
        return GridOps.Overlay(g, GridOps.MirrorX(RibbonEnd), w - 8, 0);
    }

    /// <summary>
    /// A bevelled button: an outline with cut corners, a highlight row, the face, a shade row and a lower lip;
    /// pressed, it sits one pixel lower without the lip. Round buttons are the same in a circle.
    /// </summary>
    private static string[] Button(int w, int h, string colours, bool pressed, bool round)
    {
        // The string must hold at least five letters in this order; a shorter one throws here.
        char outline = colours[0], light = colours[1], face = colours[2], shade = colours[3], lip = colours[4];
        // A pressed button starts one row lower and has one lip row instead of two, while its
        // bottom outline stays put. At h = 16 the shade row is y = 12 in both states, so the face
        // keeps its height and just moves down by one.
        int lipRows = pressed ? 1 : 2;
        int top = pressed ? 1 : 0;
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            var chars = new char[w];
            for (int c = 0; c < w; c++)
            {
                int y = r - top;
                int bodyH = h - top;
                char ch;
                if (y < 0)
                    ch = '.';
                else if (round)
                {
                    // Offsets are divided by half the width and half the body height, so the rim
                    // lies at distance 1. A pressed 20 by 20 button has a body of 19 rows and
                    // comes out slightly flattened.
                    float cx = (w - 1) / 2f, cy = (bodyH - 1) / 2f;
                    float dx = (c - cx) / (w / 2f), dy = (y - cy) / (bodyH / 2f);
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    // Measures from a centre raised by lipRows cells. Cells inside the outline but
                    // outside this raised circle form the crescent of the lip. At 20 by 20,
                    // unpressed, c = 10 and r = 17 give d of about 0.75 but dLip of about 0.95,
                    // above the limit of 0.89, so the cell is lip.
                    float dLip = MathF.Sqrt(dx * dx + (dy + lipRows * 2f / bodyH) * (dy + lipRows * 2f / bodyH));
                    if (d > 1f)
                        ch = '.';
                    else if (d > 1f - 2.2f / w)
                        ch = outline;
                    else if (dLip > 1f - 2.2f / w)
                        ch = lip;
                    else if (dy < -0.45f && dx < 0.35f && dx > -0.55f)
                        ch = light;
                    else
                        ch = dy > 0.35f ? shade : face;
                }
                else
                {
                    // A corner cell is also an edge cell, so it has to be tested first or it would
                    // be drawn as outline.
                    bool corner = (c == 0 || c == w - 1) && (y == 0 || y == bodyH - 1);
                    bool edge = c == 0 || c == w - 1 || y == 0 || y == bodyH - 1;
                    if (corner)
                        ch = '.';
                    else if (edge)
                        ch = outline;
                    else if (y > bodyH - 2 - lipRows)
                        ch = lip;
                    else if (y == 1)
                        ch = light;
                    else if (y == bodyH - 2 - lipRows)
                        ch = shade;
                    else if ((c == 1 || c == w - 2) && y == 1)
                        ch = face;
                    else
                        ch = face;
                }
                chars[c] = ch;
            }
            rows[r] = new string(chars);
        }
        if (!round)
        {
            // Puts outline one step in from each corner, over the highlight and lip cells there.
            // The upper pair uses top + 1 to follow a pressed button down; the lower pair is fixed
            // at h - 2 because the bottom does not move.
            rows = GridOps.Overlay(rows, [outline.ToString()], 1, top + 1);
            rows = GridOps.Overlay(rows, [outline.ToString()], w - 2, top + 1);
            rows = GridOps.Overlay(rows, [outline.ToString()], 1, h - 2);
            rows = GridOps.Overlay(rows, [outline.ToString()], w - 2, h - 2);
            rows = GridOps.Overlay(rows, ["."], 0, top + 1);
            rows = GridOps.Overlay(rows, ["."], w - 1, top + 1);
            rows = GridOps.Overlay(rows, ["."], 0, h - 2);
            rows = GridOps.Overlay(rows, ["."], w - 1, h - 2);
        }
        return rows;
    }

    /// <summary>A stone tile with a gold rim for a level of the level select; the locked one is dark and rimless.</summary>
    private static string[] LevelTile(bool locked)
    {
        const int S = 24;
        var rows = new string[S];
        for (int r = 0; r < S; r++)
        {
            var chars = new char[S];
            for (int c = 0; c < S; c++)
            {
                bool corner = (c == 0 || c == S - 1) && (r == 0 || r == S - 1);
                bool outer = c == 0 || c == S - 1 || r == 0 || r == S - 1;
                bool rim = c == 1 || c == S - 2 || r == 1 || r == S - 2;
                // With S = 24 the lip is rows 20 and 21, since 22 is rim and 23 is outline.
                bool lip = r >= S - 4 && !outer && !rim;
                char ch;
                if (corner)
                    ch = '.';
                else if (outer)
                    ch = 'k';
                else if (rim)
                    ch = locked ? 's' : (r == 1 || c == 1 ? 'y' : 'o');
                else if (lip)
                    ch = locked ? 'n' : 'b';
                else if (r == 2 || c == 2)
                    ch = locked ? 'g' : 'G';
                else
                    ch = locked ? 's' : 'g';
                chars[c] = ch;
            }
            rows[r] = new string(chars);
        }
        return rows;
    }

    private static string[] BarFrame(int w, int h)
    {
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            var chars = new char[w];
            for (int c = 0; c < w; c++)
            {
                bool corner = (c == 0 || c == w - 1) && (r == 0 || r == h - 1);
                bool outer = c == 0 || c == w - 1 || r == 0 || r == h - 1;
                bool rim = c == 1 || c == w - 2 || r == 1 || r == h - 2;
                // Everything inside the rim is k, which forms the empty part of the bar.
                chars[c] = corner ? '.' : outer ? 'k' : rim ? (r == 1 ? 'y' : 'o') : 'k';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }

    private static string[] BarFill(int w, int h, string colours)
    {
        var rows = new string[h];
        // The three letters colour the top row, the middle and the bottom row; at h = 6 the middle
        // is rows 1 to 4.
        for (int r = 0; r < h; r++)
            rows[r] = new string(r == 0 ? colours[0] : r == h - 1 ? colours[2] : colours[1], w);
        return rows;
    }
}
