using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>One command of a script and the line it came from.</summary>
internal sealed record ScriptLine(int Number, string Command, ScriptStep Step);

/// <summary>A whole script, read before any of it runs.</summary>
internal sealed record Script(string File, IReadOnlyList<ScriptLine> Lines);

/// <summary>Reads a script: one command a line, <c>;</c> starts a comment, double quotes keep spaces.</summary>
internal static class ScriptParser
{
    /// <summary>The script, or "FILE:LINE: reason" for the first bad line.</summary>
    public static (Script? Script, string? Error) Parse(string file, string text, GameHost host, bool headless)
    {
        var lines = new List<ScriptLine>();
        var raw = text.Split('\n');
        for (int n = 0; n < raw.Length; n++)
        {
            try
            {
                var words = Tokenize(raw[n].TrimEnd('\r'));
                if (words.Count == 0)
                    continue;
                var command = words[0];
                if (command.Quoted || !ScriptCommands.TryGet(command.Text, out var usage, out var parser))
                    throw new ScriptSyntaxException($"unknown command \"{command.Text}\"");
                var args = new ScriptArgs(command.Text, usage, words.GetRange(1, words.Count - 1), host, headless);
                lines.Add(new ScriptLine(n + 1, command.Text, parser(args)));
            }
            catch (ScriptSyntaxException e)
            {
                return (null, Printable.Escape($"{file}:{n + 1}: {e.Message}"));
            }
        }
        return (new Script(file, lines), null);
    }

    internal static List<ScriptToken> Tokenize(string line)
    {
        RefuseControlCharacters(line);
        var words = new List<ScriptToken>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (IsSeparator(c))
            {
                i++;
                continue;
            }
            RefuseOddSpace(c);
            if (c == ';')
                break;
            if (c == '"')
            {
                var sb = new System.Text.StringBuilder();
                i++;
                while (true)
                {
                    if (i >= line.Length)
                        throw new ScriptSyntaxException("a quoted text is not closed");
                    char q = line[i++];
                    if (q == '"')
                        break;
                    if (q == '\\' && i < line.Length && line[i] is '"' or '\\')
                        q = line[i++];
                    sb.Append(q);
                }
                if (i < line.Length && !IsSeparator(line[i]) && line[i] != ';')
                {
                    RefuseOddSpace(line[i]);
                    throw new ScriptSyntaxException("a quoted text must be followed by a space");
                }
                words.Add(new ScriptToken(sb.ToString(), true));
                continue;
            }
            int start = i;
            while (i < line.Length && !IsSeparator(line[i]) && line[i] != ';')
            {
                if (line[i] == '"')
                    throw new ScriptSyntaxException("a quote in the middle of a word");
                RefuseOddSpace(line[i]);
                i++;
            }
            words.Add(new ScriptToken(line[start..i], false));
        }
        return words;
    }

    /// <summary>Only a plain space or a tab parts words: a look-alike space would make a line mean what it does not show.</summary>
    private static bool IsSeparator(char c) => c is ' ' or '\t';

    private static void RefuseOddSpace(char c)
    {
        if (char.IsWhiteSpace(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format)
            throw new ScriptSyntaxException($"{CodePoint(c)} is not a plain space: only spaces and tabs part words");
    }

    /// <summary>A NUL, ESC or stray CR on a line (anywhere, comments too) is a damaged or doctored script.</summary>
    private static void RefuseControlCharacters(string line)
    {
        foreach (char c in line)
            if (c != '\t' && Printable.NeedsEscape(c))
                throw new ScriptSyntaxException($"a control character ({CodePoint(c)}) cannot be in a script line");
    }

    private static string CodePoint(char c) => "U+" + ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture);
}
