/*
 * Turns the text of a level file into a LevelData, or into a list of errors with line and column.
 * Parse walks the lines once, with a section state that decides whether a line is stored as a
 * header value, a map row or a thing line. After the walk, BuildHeader, MapReader and ThingReader
 * interpret what was stored, the map before the things because ThingReader takes the map. They
 * share one error list, and a single entry in it turns the whole result into a failure.
 */
using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Content;

/// <summary>
/// Reads level files: header lines, the <c>map:</c> block and the optional <c>things:</c> block.
/// A file with any error gives only its errors, never a level.
/// </summary>
public static class LevelParser
{
    /// <summary>
    /// Keys match exactly, case included. A key added here must also be read in BuildHeader, or
    /// files may use it without effect.
    /// </summary>
    private static readonly string[] HeaderKeys = ["name", "unlocks", "tutorial", "dark", "auto-next"];

    /// <summary>Every header key a file may use.</summary>
    internal static IReadOnlyList<string> HeaderKeyNames => HeaderKeys;

    /// <summary>
    /// The walk only moves forward through these, though it may skip some: "things:" right under
    /// the last map row goes from Map to Things without AfterMap. Once Header is left, "map:" has
    /// no special meaning.
    /// </summary>
    private enum Section
    {
        Header,
        Map,
        AfterMap,
        Things,
    }

    /// <summary>
    /// Reads a level file through the storage. <paramref name="name"/> names it in messages (the path when null);
    /// <paramref name="number"/> overrides the number taken from an NN.level name.
    /// </summary>
    public static LevelParseResult Load(Storage storage, string path, string? name = null, int? number = null)
    {
        // The name serves for more than messages: Parse also takes the level number from it when
        // no number is passed, so "content/levels/07.level" gives 7 whatever the path is.
        var file = name ?? path;
        var read = storage.ReadStoredText(path, LevelBounds.MaxFileBytes, out string text);
        return read.Outcome switch
        {
            StoredFileOutcome.Read => Parse(file, text, number),
            StoredFileOutcome.Missing => LevelParseResult.Failure([new LevelError(file, 0, null, "no such level file")]),
            _ => LevelParseResult.Failure([new LevelError(file, 0, null, "cannot read the file: " + read.Reason)]),
        };
    }

    /// <summary>Reads the text of a level file; <paramref name="file"/> names it in messages.</summary>
    public static LevelParseResult Parse(string file, string text, int? number = null) => Parse(file, text, number, ThingKinds.All);

    /// <summary>Reads the text of a level file with the thing kinds of <paramref name="kinds"/>: the game's, or a list on trial.</summary>
    internal static LevelParseResult Parse(string file, string text, int? number, ThingKindList kinds)
    {
        // Errors are gathered rather than thrown, so one run can report several mistakes; Failure
        // sorts them by line and column.
        var errors = new List<LevelError>();
        var lines = text.Split('\n');
        var levelNumber = number ?? NumberFromFileName(file);
        var header = new Dictionary<string, HeaderValue>();
        var mapRows = new List<SourceLine>();
        var thingLines = new List<SourceLine>();
        var section = Section.Header;
        var mapLine = 0;

        for (var i = 0; i < lines.Length; i++)
        {
            var lineNo = i + 1;
            var raw = lines[i].TrimEnd('\r');
            // A byte order mark would otherwise stick to the first key and make it unknown, and
            // would shift that line's columns by one.
            if (i == 0)
                raw = raw.TrimStart('\uFEFF');
            // The content is a prefix of the raw line, so positions in one hold in the other; raw
            // is kept for working out error columns.
            var content = StripComment(raw);
            var trimmed = content.Trim();
            // Tells a line holding just a comment from a blank one: both trim to nothing, but here
            // stripping removed something. The map needs the difference, since a blank line ends
            // it and a comment line does not.
            var commentOnly = trimmed.Length == 0 && content.Length != raw.Length;

            switch (section)
            {
                case Section.Header:
                    if (trimmed.Length == 0)
                        break;
                    if (trimmed == "things:")
                    {
                        errors.Add(new LevelError(file, lineNo, Col(raw, trimmed), "\"things:\" must come after the map"));
                        // Moving on keeps the lines below from being reported as bad header lines.
                        // No map can start from here, so the missing "map:" error follows as well.
                        section = Section.Things;
                        break;
                    }
                    if (trimmed.StartsWith("map:", StringComparison.Ordinal))
                    {
                        // The column points just past the colon: for "map:x" at the start of a
                        // line it is 1 + 4 = 5, the x.
                        if (trimmed.Length > 4)
                            errors.Add(new LevelError(file, lineNo, Col(raw, trimmed) + 4, "nothing may follow \"map:\" on its line; the map starts on the next line"));
                        section = Section.Map;
                        mapLine = lineNo;
                        break;
                    }
                    ReadHeaderLine(file, lineNo, raw, trimmed, header, errors);
                    break;

                // Rows lose trailing spaces but keep leading ones, because a character's position
                // in the row is what places its cell.
                case Section.Map:
                    if (commentOnly)
                        break;
                    if (trimmed.Length == 0)
                        section = Section.AfterMap;
                    else if (trimmed == "things:")
                        section = Section.Things;
                    else
                        mapRows.Add(new SourceLine(lineNo, content.TrimEnd()));
                    break;

                case Section.AfterMap:
                    if (trimmed.Length == 0)
                        break;
                    if (trimmed == "things:")
                        section = Section.Things;
                    else
                        errors.Add(new LevelError(file, lineNo, Col(raw, trimmed), "only \"things:\" may follow the map (the map ends at the first blank line)"));
                    break;

                case Section.Things:
                    if (trimmed.Length == 0)
                        break;
                    if (trimmed == "things:")
                        errors.Add(new LevelError(file, lineNo, Col(raw, trimmed), "a second \"things:\" block"));
                    else
                        thingLines.Add(new SourceLine(lineNo, content));
                    break;
            }
        }

        if (mapLine == 0)
        {
            var lastLine = lines.Length > 1 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
            errors.Add(new LevelError(file, lastLine, null, "the file has no \"map:\" block"));
            return LevelParseResult.Failure(errors);
        }

        // All three readers run even when errors are already known, so header, map and thing
        // mistakes come out together. The map may be null after this, which is why it is tested
        // along with the error count.
        var levelHeader = BuildHeader(file, levelNumber, header, errors);
        var map = MapReader.Read(file, mapLine, mapRows, errors);
        var things = ThingReader.Read(file, thingLines, map, errors, kinds);
        if (errors.Count > 0 || map == null)
            return LevelParseResult.Failure(errors);
        return LevelParseResult.Success(new LevelData(levelHeader, map.Cells, map.Width, map.Height, things, kinds));
    }

    /// <summary>NN of a file named NN.level; 0 when the name is not a number.</summary>
    public static int NumberFromFileName(string file)
    {
        var stem = Path.GetFileNameWithoutExtension(file);
        // Nine digits at most keeps the value within an int (999999999), so the parse cannot
        // overflow; a longer name counts as having no number.
        return stem.Length is > 0 and <= 9 && stem.All(char.IsAsciiDigit) ? int.Parse(stem, CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>
    /// There is no escape for a semicolon, so it cuts a value too: "name: a;b" gives the name "a".
    /// </summary>
    internal static string StripComment(string line)
    {
        var semicolon = line.IndexOf(';');
        return semicolon < 0 ? line : line[..semicolon];
    }

    /// <summary>The 1-based column where <paramref name="part"/> starts in <paramref name="raw"/>.</summary>
    internal static int Col(string raw, string part) => Math.Max(0, raw.IndexOf(part, StringComparison.Ordinal)) + 1;

    private static void ReadHeaderLine(string file, int lineNo, string raw, string trimmed,
        Dictionary<string, HeaderValue> header, List<LevelError> errors)
    {
        var colon = trimmed.IndexOf(':');
        if (colon < 0)
        {
            errors.Add(new LevelError(file, lineNo, Col(raw, trimmed), "expected \"key: value\" or \"map:\""));
            return;
        }
        var key = trimmed[..colon].Trim();
        var value = trimmed[(colon + 1)..].Trim();
        var keyColumn = Col(raw, trimmed);
        if (!HeaderKeys.Contains(key))
        {
            errors.Add(new LevelError(file, lineNo, keyColumn, $"unknown header key \"{key}\""));
            return;
        }
        // The first value stays in force and its line is quoted in the message.
        if (header.TryGetValue(key, out var first))
        {
            errors.Add(new LevelError(file, lineNo, keyColumn, $"\"{key}\" given twice (first on line {first.Line})"));
            return;
        }
        // The search starts at the colon so that a value equal to its key is not found in the key:
        // "name: name" gives column 7, not 1. An empty value gets the column just after the colon.
        var valueColumn = value.Length == 0 ? raw.IndexOf(':') + 2 : raw.IndexOf(value, raw.IndexOf(':'), StringComparison.Ordinal) + 1;
        header[key] = new HeaderValue(value, lineNo, valueColumn);
    }

    /// <summary>
    /// Starts from defaults and overrides them with the values given. For number 7 they are "Level
    /// 7" and unlocks 8; with number 0 the name is the file's stem and unlocks is 1. A rejected
    /// number leaves its default in place, which never reaches a level because the error fails the
    /// parse.
    /// </summary>
    private static LevelHeader BuildHeader(string file, int number,
        Dictionary<string, HeaderValue> header, List<LevelError> errors)
    {
        var name = number > 0 ? $"Level {number}" : Path.GetFileNameWithoutExtension(file);
        var unlocks = number + 1;
        bool tutorial = false, dark = false;
        var autoNext = 0f;

        if (header.TryGetValue("name", out var n))
        {
            if (n.Value.Length == 0)
                errors.Add(new LevelError(file, n.Line, n.Column, "\"name\" is empty"));
            name = n.Value;
        }
        if (header.TryGetValue("unlocks", out var u))
        {
            // NumberStyles.None takes digits alone, so a sign or inner space is refused, and so is
            // a number too large for an int.
            if (int.TryParse(u.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1)
                unlocks = level;
            else
                errors.Add(new LevelError(file, u.Line, u.Column, $"\"unlocks\" must be a level number (1 or more), not \"{u.Value}\""));
        }
        if (header.TryGetValue("tutorial", out var t))
            tutorial = YesNo(file, "tutorial", t, errors);
        if (header.TryGetValue("dark", out var d))
            dark = YesNo(file, "dark", d, errors);
        if (header.TryGetValue("auto-next", out var a))
        {
            // The comparison is false for NaN too, so it can never become the delay.
            if (OptionValues.TryNumber(a.Value, out var seconds) && seconds >= 0)
                autoNext = seconds;
            else
                errors.Add(new LevelError(file, a.Line, a.Column, $"\"auto-next\" must be a number of seconds (0 or more), not \"{a.Value}\""));
        }
        return new LevelHeader(file, number, name, unlocks, tutorial, dark, autoNext);
    }

    private static bool YesNo(string file, string key, HeaderValue entry, List<LevelError> errors)
    {
        if (OptionValues.TryYesNo(entry.Value, out var flag))
            return flag;
        errors.Add(new LevelError(file, entry.Line, entry.Column, $"\"{key}\" must be yes or no, not \"{entry.Value}\""));
        // Only a filler to let reading go on, as the error just added already rules out a level.
        return false;
    }
}
