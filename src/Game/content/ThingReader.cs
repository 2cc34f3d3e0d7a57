/*
 * Turns the text lines of a level's things into an immutable list, gathering errors in one shared
 * list instead of stopping at the first. Each line is split into words with their columns, its
 * kind is looked up, and the kind's own rule reads the options and checks the placing. Lines that
 * pass become entries, which then go together through the checks between things. Without a map the
 * place checks are skipped, but the syntax is still checked.
 */
using System.Collections.Immutable;

namespace Slipvault.Game.Content;

/// <summary>Reads the <c>things:</c> lines: kind, cell, options, and where each kind may stand.</summary>
internal static class ThingReader
{
    /// <summary>The things in file order; a line with an error adds errors and no thing.</summary>
    public static ImmutableArray<LevelThing> Read(string file, List<SourceLine> lines, MapGrid? map, List<LevelError> errors, ThingKindList kinds)
    {
        var entries = new List<ThingEntry>();
        foreach (var (line, text) in lines)
        {
            var entry = ReadLine(file, line, text, map, errors, kinds);
            if (entry != null)
                entries.Add(entry);
        }
        // Only lines that read without error take part, in file order. A thing that breaks a rule
        // here stays in the result, so the error list alone tells of it.
        ThingRules.Check(file, entries, errors, kinds);
        return [.. entries.Select(e => e.Thing)];
    }

    /// <summary>
    /// The text must hold at least one word, since the first token is taken unchecked.
    /// </summary>
    private static ThingEntry? ReadLine(string file, int line, string text, MapGrid? map, List<LevelError> errors, ThingKindList kinds)
    {
        var tokens = Tokens(text);
        var kindToken = tokens[0];
        if (kinds.Named(kindToken.Text) is not ThingKind rule)
        {
            errors.Add(new LevelError(file, line, kindToken.Column, $"unknown thing kind \"{kindToken.Text}\""));
            return null;
        }
        var kind = kindToken.Text;
        // A second word with an equals sign is an option, so the cell was left out. The error
        // points just past the kind: a six-letter kind at column 1 gives column 7.
        if (tokens.Count < 2 || tokens[1].Text.Contains('='))
        {
            errors.Add(new LevelError(file, line, kindToken.Column + kind.Length, $"{kind} needs its cell X,Y after the kind"));
            return null;
        }
        var cellToken = tokens[1];
        // The list already holds errors of earlier lines, so this line is judged by whether the
        // count grows from here.
        var before = errors.Count;
        var options = new OptionBag(file, line, kind, OptionNames(rule), errors);
        for (var i = 2; i < tokens.Count; i++)
            options.Add(tokens[i]);

        if (!OptionValues.TryCell(cellToken.Text, out var cell))
            errors.Add(new LevelError(file, line, cellToken.Column, $"bad cell \"{cellToken.Text}\": expected X,Y with whole numbers from 0"));
        else if (map != null)
            CheckPlace(file, line, cellToken.Column, kind, cell, rule.Place, map, errors);

        // Read even after a bad cell or place, so one pass can report option errors too.
        var thing = rule.Read(cell, line, options);
        // The kind's own check runs only on a clean line, so it can count on a cell inside the
        // map.
        if (errors.Count == before && map != null && thing != null)
            rule.CheckPlaced(new ThingPlacing(file, line, cellToken.Column, thing, options, map, errors));
        // The last column is where a wrong ghost number gets reported; without that option it
        // falls back to the cell.
        return errors.Count == before && thing != null ? new ThingEntry(thing, cellToken.Column, options.ColumnOf("ghost") ?? cellToken.Column) : null;
    }

    private static string[] OptionNames(ThingKind kind)
    {
        var names = new string[kind.Options.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = kind.Options[i].Name;
        return names;
    }

    internal static void CheckPlace(string file, int line, int column, string what, LevelCell cell, ThingPlace place, MapGrid map, List<LevelError> errors, string verb = "stand on")
    {
        if (!map.Contains(cell))
        {
            errors.Add(new LevelError(file, line, column, $"cell {cell} is outside the map ({map.Width} columns, {map.Height} rows)"));
            return;
        }
        var kind = map.At(cell);
        var fits = place switch
        {
            ThingPlace.Floor => kind.IsFloor(),
            ThingPlace.Wall => kind.IsWall(),
            ThingPlace.SpikedWall => kind == CellKind.SpikedWall,
            _ => true,
        };
        if (!fits)
        {
            // Any other place accepted the cell above, so the last case here can only be the
            // spiked wall.
            var needed = place switch
            {
                ThingPlace.Floor => "a floor cell",
                ThingPlace.Wall => "a wall",
                _ => "a spiked wall W",
            };
            errors.Add(new LevelError(file, line, column, $"{what} must {verb} {needed}, but {cell} is {Describe(kind)}"));
        }
    }

    /// <summary>
    /// With 10 columns and a start at X 7, a width of 3 just fits and 4 is an error.
    /// </summary>
    internal static void CheckArea(string file, int line, int column, LevelThing thing, int w, int h, MapGrid map, List<LevelError> errors)
    {
        // Compared as room left, never as a sum: a huge w or h must not wrap round and pass.
        if (map.Contains(thing.Cell) && (w > map.Width - thing.Cell.X || h > map.Height - thing.Cell.Y))
            errors.Add(new LevelError(file, line, column, $"the {thing.Kind} area from {thing.Cell}, {w} wide and {h} high, reaches outside the map ({map.Width} columns, {map.Height} rows)"));
    }

    private static string Describe(CellKind kind) => kind switch
    {
        CellKind.Nothing => "nothing (outside the room)",
        CellKind.Wall => "a wall",
        CellKind.SpikedWall => "a spiked wall",
        _ => "floor",
    };

    /// <summary>
    /// Columns count characters from 1, a tab as one: "portal 3,4" gives columns 1 and 8. Blank
    /// text gives an empty list.
    /// </summary>
    private static List<LineToken> Tokens(string text)
    {
        var tokens = new List<LineToken>();
        var i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]))
            {
                i++;
                continue;
            }
            var start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]))
                i++;
            tokens.Add(new LineToken(text[start..i], start + 1));
        }
        return tokens;
    }
}

/// <summary>A thing read from a line, with the columns its later checks point at.</summary>
internal sealed record ThingEntry(LevelThing Thing, int CellColumn, int DetailColumn);
