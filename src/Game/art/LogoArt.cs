/*
 * Computes the title picture and the firework animations in code and adds them to an ArtSheet.
 * AddTo builds the logo from the bitmap letters in Letters, then makes three fireworks of four
 * frames, each frame a Burst at a later step. Logo works in two passes, first marking which cells
 * belong to letters and then choosing each cell's colour from the marks around it. Burst keeps no
 * state between steps, so any frame can be computed alone.
 */
namespace Slipvault.Game.Art;

/// <summary>The title "SLIPVAULT" in chunky gold letters, and the fireworks of the win canvas.</summary>
internal static class LogoArt
{
    private static readonly Dictionary<char, string[]> Letters = new()
    {
        ['S'] = [".#####.", "##...##", "##.....", "###....", ".#####.", "....###", ".....##", "##...##", ".#####."],
        ['L'] = ["##.....", "##.....", "##.....", "##.....", "##.....", "##.....", "##.....", "##.....", "#######"],
        ['I'] = ["######", "..##..", "..##..", "..##..", "..##..", "..##..", "..##..", "..##..", "######"],
        ['P'] = ["######.", "##...##", "##...##", "##...##", "######.", "##.....", "##.....", "##.....", "##....."],
        ['V'] = ["##...##", "##...##", "##...##", "##...##", "##...##", ".##.##.", ".##.##.", "..###..", "...#..."],
        ['A'] = ["..###..", ".##.##.", "##...##", "##...##", "#######", "##...##", "##...##", "##...##", "##...##"],
        ['U'] = ["##...##", "##...##", "##...##", "##...##", "##...##", "##...##", "##...##", "##...##", ".#####."],
        ['T'] = ["######", "..##..", "..##..", "..##..", "..##..", "..##..", "..##..", "..##..", "..##.."],
    };

    public static void AddTo(ArtSheet sheet)
    {
        sheet.Add("logo", Logo("SLIPVAULT"));
        // The four letters run from the freshest spark to the most faded. Burst indexes up to 3,
        // so a shorter string would throw.
        foreach (var (name, colours) in new[] { ("gold", "wYyo"), ("blue", "wCcu"), ("red", "YRrm") })
            sheet.AddFrames("firework_" + name, [Burst(0, colours), Burst(1, colours), Burst(2, colours), Burst(3, colours)]);
    }

    /// <summary>Letters filled top to bottom from pale to deep gold, outlined, over a dark drop shadow.</summary>
    private static string[] Logo(string text)
    {
        const int H = 9, Gap = 2, Pad = 1, Drop = 2;
        int w = Pad * 2;
        foreach (char ch in text)
            w += Letters[ch][0].Length + Gap;
        // The loop adds a gap after every letter, and the last one is not wanted. For "SLIPVAULT"
        // that gives 2 + 61 + 18 - 2 = 79 columns, with 9 + 2 + 2 = 13 rows.
        w -= Gap;
        int h = H + Pad * 2 + Drop;
        var fill = new bool[h, w];
        int x0 = Pad;
        foreach (char ch in text)
        {
            var glyph = Letters[ch];
            for (int r = 0; r < H; r++)
                for (int c = 0; c < glyph[r].Length; c++)
                    if (glyph[r][c] == '#')
                        fill[r + Pad, x0 + c] = true;
            x0 += glyph[0].Length + Gap;
        }
        var g = new char[h, w];
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
                g[r, c] = '.';
        // True if a letter cell lies in the 3 by 3 block around (r - dy, c). With dy = 0 this
        // finds the outline; with dy = Drop it finds the same outlined shape moved two rows down,
        // which is the shadow. Cells outside the grid count as empty.
        bool Near(int r, int c, int dy)
        {
            for (int yy = -1; yy <= 1; yy++)
                for (int xx = -1; xx <= 1; xx++)
                {
                    int rr = r + yy - dy, cc = c + xx;
                    if (rr >= 0 && cc >= 0 && rr < h && cc < w && fill[rr, cc])
                        return true;
                }
            return false;
        }
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                if (fill[r, c])
                {
                    int row = r - Pad;
                    g[r, c] = row < 2 ? 'Y' : row < 5 ? 'y' : row < 7 ? 'o' : 'B';
                    // A cell with no letter cell above it is a top edge and turns white at any
                    // height. In the L, the foot's first two columns sit under the stem and stay
                    // 'B', while its other five become 'w'.
                    if (row == 0 || (r > 0 && !fill[r - 1, c]))
                        g[r, c] = 'w';
                }
                else if (Near(r, c, 0))
                    g[r, c] = 'k';
                else if (Near(r, c, Drop))
                    g[r, c] = 'm';
            }
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            var chars = new char[w];
            for (int c = 0; c < w; c++)
                chars[c] = g[r, c];
            rows[r] = new string(chars);
        }
        return rows;
    }

    /// <summary>One step of a burst: sparks fly out along twelve rays, bright at first, then fading and falling.</summary>
    private static string[] Burst(int step, string colours)
    {
        const int S = 25;
        var g = GridOps.Blank(S, S);
        // Steps 0 to 3 give radii of 3, 6.2, 9.4 and 12.6, and falls of 0, 0.4, 1.6 and 3.6 pixels
        // at the tip.
        float radius = 3f + step * 3.2f;
        float fall = step * step * 0.4f;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f + (i % 2) * 0.12f;
            float len = radius * (i % 2 == 0 ? 1f : 0.8f);
            for (float t = 0; t <= len; t += 0.5f)
            {
                float along = t / len;
                // After the first step the inner part of each ray is dropped, up to 55, 65 and 75
                // percent of its length, so the sparks seem to leave the centre.
                if (step > 0 && along < 0.45f + step * 0.1f)
                    continue;
                int x = (int)MathF.Round(12 + MathF.Cos(a) * t);
                int y = (int)MathF.Round(12 + MathF.Sin(a) * t + fall * along);
                // Needed at step 3, where the fall carries sparks off the grid: the ray with i = 3
                // reaches row 25 at t = 10, one past the last.
                if (x < 0 || y < 0 || x >= S || y >= S)
                    continue;
                char ch = along > 0.9f ? colours[step < 2 ? 0 : 1] : along > 0.7f ? colours[Math.Min(step + 1, 3)] : colours[Math.Min(step + 2, 3)];
                // The last step keeps only every second cell of a checkerboard, which thins the
                // sparks before they vanish.
                if (step == 3 && ((x + y) & 1) == 1)
                    continue;
                g = GridOps.Overlay(g, [ch.ToString()], x, y);
            }
        }
        // Drawn after the rays so that the flash covers their starting points; its middle falls on
        // the centre (12, 12).
        if (step == 0)
            g = GridOps.Overlay(g, [".w.", "www", ".w."], 11, 11);
        return g;
    }
}
