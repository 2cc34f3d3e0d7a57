/*
 * Cleans a name in one pass, then cuts it by text element; run both on storing and on showing.
 */
using System.Globalization;
using System.Text;

namespace Slipvault.Game.Menus.Front;

/// <summary>A player's name as it is stored and shown: no control or format characters, trimmed, at most 16 characters.</summary>
internal static class PlayerNames
{
    public const int MaxLength = 16;

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
            return "";
        var kept = new StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            var category = char.GetUnicodeCategory(c);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                continue;
            // Tabs and newlines are controls, already dropped above; this turns other spaces, such
            // as a no-break space, plain.
            kept.Append(char.IsWhiteSpace(c) ? ' ' : c);
        }
        var text = kept.ToString().Trim();
        var elements = StringInfo.ParseCombiningCharacters(text);
        // With 17 elements, elements[16] is where the seventeenth starts, so no surrogate pair or
        // accented letter is split.
        if (elements.Length > MaxLength)
            text = text[..elements[MaxLength]].TrimEnd();
        return text;
    }
}
