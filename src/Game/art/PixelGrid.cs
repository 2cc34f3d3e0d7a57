/*
 * Converts a character grid to a row-by-row pixel array, taking the width from the first row and
 * throwing ArgumentException on a ragged row or an unknown character.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Art;

/// <summary>Turns a sprite drawn as rows of palette characters into pixels; '.' is transparent.</summary>
internal static class PixelGrid
{
    public static Rgba[] Parse(string name, string[] rows, IReadOnlyDictionary<char, Rgba> palette, out int width, out int height)
    {
        height = rows.Length;
        // An empty grid gives width 0 and an empty array, not an error.
        width = rows.Length == 0 ? 0 : rows[0].Length;
        var pixels = new Rgba[width * height];
        for (int r = 0; r < height; r++)
        {
            if (rows[r].Length != width)
                throw new ArgumentException($"Sprite '{name}' row {r} has {rows[r].Length} pixels, expected {width}.");
            for (int c = 0; c < width; c++)
            {
                char ch = rows[r][c];
                // Skipped pixels keep the default Rgba value of the new array. A space counts as
                // transparent too.
                if (ch == '.' || ch == ' ')
                    continue;
                if (!palette.TryGetValue(ch, out var colour))
                    throw new ArgumentException($"Sprite '{name}' uses '{ch}', which is not in its palette.");
                pixels[r * width + c] = colour;
            }
        }
        return pixels;
    }
}
