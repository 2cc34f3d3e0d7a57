using System.Text;

namespace Slipvault.Game.Art;

/// <summary>Small edits on sprite grids, so one drawing can serve for a mirror, a colour swap or a layered frame.</summary>
internal static class GridOps
{
    public static string[] Blank(int width, int height)
    {
        var rows = new string[height];
        for (int r = 0; r < height; r++)
            rows[r] = new string('.', width);
        return rows;
    }

    public static string[] MirrorX(string[] rows)
    {
        var result = new string[rows.Length];
        for (int r = 0; r < rows.Length; r++)
        {
            var chars = rows[r].ToCharArray();
            Array.Reverse(chars);
            result[r] = new string(chars);
        }
        return result;
    }

    public static string[] MirrorY(string[] rows)
    {
        var result = (string[])rows.Clone();
        Array.Reverse(result);
        return result;
    }

    /// <summary>Turns a square grid a quarter turn clockwise.</summary>
    public static string[] RotateCw(string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var result = new string[w];
        for (int r = 0; r < w; r++)
        {
            var sb = new StringBuilder(h);
            for (int c = 0; c < h; c++)
                sb.Append(rows[h - 1 - c][r]);
            result[r] = sb.ToString();
        }
        return result;
    }

    /// <summary>Replaces letters by the map; letters not in it stay.</summary>
    public static string[] Recolour(string[] rows, IReadOnlyDictionary<char, char> map)
    {
        var result = new string[rows.Length];
        for (int r = 0; r < rows.Length; r++)
        {
            var chars = rows[r].ToCharArray();
            for (int c = 0; c < chars.Length; c++)
                if (map.TryGetValue(chars[c], out var to))
                    chars[c] = to;
            result[r] = new string(chars);
        }
        return result;
    }

    /// <summary>Draws the opaque letters of top over bottom, top's corner at (dx, dy); what falls outside is cut.</summary>
    public static string[] Overlay(string[] bottom, string[] top, int dx = 0, int dy = 0)
    {
        var result = new char[bottom.Length][];
        for (int r = 0; r < bottom.Length; r++)
            result[r] = bottom[r].ToCharArray();
        for (int r = 0; r < top.Length; r++)
        {
            int y = r + dy;
            if (y < 0 || y >= result.Length)
                continue;
            for (int c = 0; c < top[r].Length; c++)
            {
                int x = c + dx;
                char ch = top[r][c];
                if (ch == '.' || ch == ' ' || x < 0 || x >= result[y].Length)
                    continue;
                result[y][x] = ch;
            }
        }
        var rows = new string[result.Length];
        for (int r = 0; r < rows.Length; r++)
            rows[r] = new string(result[r]);
        return rows;
    }

    /// <summary>Rings every opaque pixel with the outline letter where it meets transparency (all eight sides).</summary>
    public static string[] Outline(string[] rows, char outline = 'k')
    {
        int h = rows.Length, w = rows[0].Length;
        var result = new string[h];
        for (int r = 0; r < h; r++)
        {
            var chars = rows[r].ToCharArray();
            for (int c = 0; c < w; c++)
            {
                if (chars[c] != '.')
                    continue;
                for (int dy = -1; dy <= 1 && chars[c] == '.'; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int rr = r + dy, cc = c + dx;
                        if (rr >= 0 && cc >= 0 && rr < h && cc < w && rows[rr][cc] != '.' && rows[rr][cc] != outline)
                        {
                            chars[c] = outline;
                            break;
                        }
                    }
            }
            result[r] = new string(chars);
        }
        return result;
    }

    /// <summary>
    /// A square drawing worked out pixel by pixel from where each lies against the middle of the grid: the way
    /// round things (wheels, swirls, rings) are drawn.
    /// </summary>
    public static string[] Round(int size, Func<float, float, char> pixel)
    {
        float middle = (size - 1) / 2f;
        var rows = new string[size];
        var chars = new char[size];
        for (int r = 0; r < size; r++)
        {
            for (int c = 0; c < size; c++)
                chars[c] = pixel(c - middle, r - middle);
            rows[r] = new string(chars);
        }
        return rows;
    }

    /// <summary>Moves the drawing by (dx, dy) inside a canvas of the same size.</summary>
    public static string[] Shift(string[] rows, int dx, int dy) =>
        Overlay(Blank(rows[0].Length, rows.Length), rows, dx, dy);
}
