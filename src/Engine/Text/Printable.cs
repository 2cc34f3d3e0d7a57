using System.Globalization;
using System.Text;

namespace Slipvault.Engine.Text;

/// <summary>
/// Text from outside (a level file, a script line, a flag) made safe to echo in a message: control
/// characters are written as escapes ("\r", "\x1b"), so a stray ESC or CR cannot drive the terminal
/// or hide part of the line. Text with nothing to escape is returned as it is, without a copy.
/// </summary>
public static class Printable
{
    public static string Escape(string text)
    {
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first]))
            first++;
        if (first == text.Length)
            return text;
        var sb = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c))
                sb.Append(c);
            else if (c == '\r')
                sb.Append("\\r");
            else if (c == '\n')
                sb.Append("\\n");
            else if (c == '\t')
                sb.Append("\\t");
            else if (c <= 0xFF)
                sb.Append("\\x").Append(((int)c).ToString("x2", CultureInfo.InvariantCulture));
            else
                sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>
    /// The C0 and C1 controls and DEL, the line and paragraph separators, and the marks that turn the
    /// direction of text (they can make a line read as something else).
    /// </summary>
    public static bool NeedsEscape(char c) =>
        char.IsControl(c)
        || c is '\u2028' or '\u2029'
        || c is '\u200e' or '\u200f' or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069');
}
