/*
 * Parses option texts the same way under any system culture and reports failure by returning
 * false, without throwing. The out value means something only when the result is true.
 */
using System.Globalization;

namespace Slipvault.Game.Content;

/// <summary>The value forms of level files: numbers, yes/no, directions and cells.</summary>
internal static class OptionValues
{
    public static bool TryNumber(string text, out float value)
    {
        value = 0;
        // Exponents, spaces and thousands separators are refused: -0.5 passes, 1e5 and 1,5 do not.
        if (!double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var d))
            return false;
        value = (float)d;
        // A number too big for a float, such as 1 with forty zeros, becomes infinite in the cast
        // and is refused.
        return float.IsFinite(value);
    }

    /// <summary>
    /// Digits only, so -1 and +1 fail, as does anything above 2147483647.
    /// </summary>
    public static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public static bool TryYesNo(string text, out bool value)
    {
        value = text == "yes";
        return text is "yes" or "no";
    }

    public static bool TryDirection(string text, out LevelDirection value)
    {
        value = text switch
        {
            "down" => LevelDirection.Down,
            "left" => LevelDirection.Left,
            "right" => LevelDirection.Right,
            _ => LevelDirection.Up,
        };
        return text is "up" or "down" or "left" or "right";
    }

    /// <summary>"X,Y" with two whole numbers from 0.</summary>
    public static bool TryCell(string text, out LevelCell cell)
    {
        cell = default;
        var comma = text.IndexOf(',');
        // Splits at the first comma: 3,4,5 leaves 4,5 for the second number, which fails.
        if (comma < 0 || !TryCount(text[..comma], out var x) || !TryCount(text[(comma + 1)..], out var y))
            return false;
        cell = new LevelCell(x, y);
        return true;
    }
}
