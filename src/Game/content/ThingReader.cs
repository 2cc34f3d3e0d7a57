/*
 * Turns each things line of a level file into a typed LevelThing, or into errors that carry a line
 * and column. Read passes every line to ReadLine, which splits it into words, looks the kind up in
 * Kinds, gathers the options in an OptionBag, checks the cell against the map and has Build make
 * the thing. All steps append to one shared error list, and a line counts as good only if that
 * list did not grow while it was read. Once all lines are done, the surviving entries go to
 * ThingRules for the checks that need more than one thing.
 */
using System.Collections.Immutable;

namespace Slipvault.Game;

/// <summary>Reads the <c>things:</c> lines: kind, cell, options, and where each kind may stand.</summary>
internal static class ThingReader
{
    /// <summary>
    /// What the map must hold at a thing's cell; CheckPlace turns each value into a test and, where
    /// that can fail, into the wording of the error.
    /// </summary>
    private enum Place
    {
        Anywhere,
        Floor,
        Wall,
        SpikedWall,
    }

    private sealed record KindRule(string[] Options, Place Place);

    /// <summary>
    /// Keys match exactly, case included. A new kind needs an entry here and an arm in Build that
    /// reads the same option names.
    /// </summary>
    private static readonly Dictionary<string, KindRule> Kinds = new()
    {
        ["ghost"] = new(["start", "wait", "angry-speed", "on-collider", "enemy"], Place.Anywhere),
        ["marker"] = new(["dir"], Place.Anywhere),
        ["wallfade"] = new([], Place.Anywhere),
        ["ghost-trigger"] = new(["w", "h", "ghost"], Place.Floor),
        ["mood-trigger"] = new(["w", "h"], Place.Floor),
        ["bat"] = new(["axis", "start", "speed", "turn", "enemy"], Place.Floor),
        ["sword"] = new(["period", "round", "flip", "enemy"], Place.Floor),
        ["saw"] = new(["speed"], Place.Floor),
        ["spinner"] = new(["speed"], Place.Floor),
        ["portal"] = new(["to", "delay"], Place.Floor),
        ["torch"] = new([], Place.Wall),
        ["door"] = new(["kind"], Place.Wall),
        ["wall-spikes"] = new(["delay"], Place.SpikedWall),
    };

    /// <summary>Every thing kind a file may use, with the options it takes.</summary>
    internal static IEnumerable<(string Kind, IReadOnlyList<string> Options)> KindOptions
    {
        get
        {
            foreach (var (kind, rule) in Kinds)
                yield return (kind, rule.Options);
        }
    }

    /// <summary>The things in file order; a line with an error adds errors and no thing.</summary>
    public static ImmutableArray<LevelThing> Read(string file, List<SourceLine> lines, MapGrid? map, List<LevelError> errors)
    {
        var entries = new List<ThingEntry>();
        foreach (var (line, text) in lines)
        {
            var entry = ReadLine(file, line, text, map, errors);
            if (entry != null)
                entries.Add(entry);
        }
        // Only accepted entries get here, still in file order, which ThingRules relies on when it
        // names the first portal of a circle. It adds errors but removes no entry, so things can
        // come back alongside errors.
        ThingRules.Check(file, entries, errors);
        return [.. entries.Select(e => e.Thing)];
    }

    /// <summary>
    /// Gives null once the line has added any error. The text must hold at least one word, since
    /// the first is taken unchecked. A null map skips the place and area checks but still builds
    /// the thing.
    /// </summary>
    private static ThingEntry? ReadLine(string file, int line, string text, MapGrid? map, List<LevelError> errors)
    {
        var tokens = Tokens(text);
        var kindToken = tokens[0];
        if (!Kinds.TryGetValue(kindToken.Text, out var rule))
        {
            errors.Add(new LevelError(file, line, kindToken.Column, $"unknown thing kind \"{kindToken.Text}\""));
            return null;
        }
        var kind = kindToken.Text;
        // An equals sign in the second word means an option stands where the cell belongs. For
        // "saw speed=3" the error points at column 4, just past the kind.
        if (tokens.Count < 2 || tokens[1].Text.Contains('='))
        {
            errors.Add(new LevelError(file, line, kindToken.Column + kind.Length, $"{kind} needs its cell X,Y after the kind"));
            return null;
        }
        var cellToken = tokens[1];
        // The list already holds errors from earlier lines, so this line is judged by growth from
        // here, not by the list being empty.
        var before = errors.Count;
        var options = new OptionBag(file, line, kind, rule.Options, errors);
        for (var i = 2; i < tokens.Count; i++)
            options.Add(tokens[i]);

        if (!OptionValues.TryCell(cellToken.Text, out var cell))
            errors.Add(new LevelError(file, line, cellToken.Column, $"bad cell \"{cellToken.Text}\": expected X,Y with whole numbers from 0"));
        else if (map != null)
            CheckPlace(file, line, cellToken.Column, kind, cell, rule.Place, map, errors);

        // Built even when the cell was bad, because reading the options is what reports their bad
        // values; one pass then shows the line's cell and option errors together.
        var thing = Build(kind, cell, line, options);
        // These checks use values from the options, so they wait until the line has no error;
        // otherwise a value that failed to read could draw a second, misleading complaint.
        if (errors.Count == before && map != null)
        {
            if (thing is PortalThing portal && options.ColumnOf("to") is int toColumn)
                CheckPlace(file, line, toColumn, "the portal's target", portal.To, Place.Floor, map, errors, "be");
            if (thing is GhostTriggerThing or MoodTriggerThing)
                CheckArea(file, line, cellToken.Column, thing, map, errors);
        }
        // The last column is where ThingRules points when a ghost-trigger names a ghost that does
        // not exist; with no ghost option given, it falls back to the cell.
        return errors.Count == before && thing != null ? new ThingEntry(thing, cellToken.Column, options.ColumnOf("ghost") ?? cellToken.Column) : null;
    }

    /// <summary>
    /// A kind listed in Kinds but missing here gives null, and ReadLine then drops the line without
    /// an error of its own.
    /// </summary>
    private static LevelThing? Build(string kind, LevelCell cell, int line, OptionBag o) => kind switch
    {
        "ghost" => new GhostThing(cell, line, o.Direction("start", LevelDirection.Up), o.Number("wait", 0, NumberRule.ZeroOrMore),
            o.Number("angry-speed", 2, NumberRule.ZeroOrMore), o.YesNo("on-collider", false), o.YesNo("enemy", true)),
        "marker" => new MarkerThing(cell, line, o.Direction("dir", null)),
        "wallfade" => new WallfadeThing(cell, line),
        "ghost-trigger" => new GhostTriggerThing(cell, line, o.Count("w", 1, 1), o.Count("h", 1, 1), o.Count("ghost", 0, 0)),
        "mood-trigger" => new MoodTriggerThing(cell, line, o.Count("w", 1, 1), o.Count("h", 1, 1)),
        "bat" => BuildBat(cell, line, o),
        "sword" => new SwordThing(cell, line, o.Number("period", 3, NumberRule.AboveZero), o.YesNo("round", false), o.YesNo("flip", false), o.YesNo("enemy", true)),
        "saw" => new SawThing(cell, line, o.Number("speed", 50, NumberRule.Any)),
        "spinner" => new SpinnerThing(cell, line, o.Number("speed", 50, NumberRule.Any)),
        "portal" => new PortalThing(cell, line, o.Cell("to"), o.Number("delay", 0.5f, NumberRule.ZeroOrMore)),
        "torch" => new TorchThing(cell, line),
        "door" => new DoorThing(cell, line, o.Choice("kind", "entry", "exit") == "exit"),
        "wall-spikes" => new WallSpikesThing(cell, line, o.Number("delay", LevelData.DefaultWallSpikeDelay, NumberRule.ZeroOrMore)),
        _ => null,
    };

    private static BatThing BuildBat(LevelCell cell, int line, OptionBag o)
    {
        var before = o.ErrorCount;
        var axis = o.Choice("axis", "horizontal", "vertical") == "vertical" ? LevelAxis.Vertical : LevelAxis.Horizontal;
        var start = o.Direction("start", null);
        var onAxis = axis == LevelAxis.Horizontal
            ? start is LevelDirection.Left or LevelDirection.Right
            : start is LevelDirection.Up or LevelDirection.Down;
        // Skipped if reading axis or start already failed, so one mistake is not reported twice.
        // With axis=vertical and start=left both read well, but left is not on the axis, so this
        // error is added.
        if (!onAxis && o.ErrorCount == before)
            o.Fail("start", $"a {(axis == LevelAxis.Horizontal ? "horizontal" : "vertical")} bat must start {(axis == LevelAxis.Horizontal ? "left or right" : "up or down")}");
        return new BatThing(cell, line, axis, start, o.Number("speed", 2, NumberRule.AboveZero), o.Number("turn", 1, NumberRule.ZeroOrMore), o.YesNo("enemy", true));
    }

    private static void CheckPlace(string file, int line, int column, string what, LevelCell cell, Place place, MapGrid map, List<LevelError> errors, string verb = "stand on")
    {
        // Must come before the cell is looked up, and returns so that a cell gets one error at
        // most.
        if (!map.Contains(cell))
        {
            errors.Add(new LevelError(file, line, column, $"cell {cell} is outside the map ({map.Width} columns, {map.Height} rows)"));
            return;
        }
        var kind = map.At(cell);
        var fits = place switch
        {
            Place.Floor => kind.IsFloor(),
            Place.Wall => kind.IsWall(),
            Place.SpikedWall => kind == CellKind.SpikedWall,
            _ => true,
        };
        if (!fits)
        {
            // Anywhere always fits, so the last arm is reached only for SpikedWall.
            var needed = place switch
            {
                Place.Floor => "a floor cell",
                Place.Wall => "a wall",
                _ => "a spiked wall W",
            };
            errors.Add(new LevelError(file, line, column, $"{what} must {verb} {needed}, but {cell} is {Describe(kind)}"));
        }
    }

    /// <summary>
    /// The thing's cell is the area's top left corner. On a map 10 wide, a cell at X 8 leaves 2
    /// columns: w=2 passes and w=3 is reported. Only the extent is tested, so the area may cover
    /// walls.
    /// </summary>
    private static void CheckArea(string file, int line, int column, LevelThing thing, MapGrid map, List<LevelError> errors)
    {
        var (w, h) = thing switch
        {
            GhostTriggerThing g => (g.W, g.H),
            MoodTriggerThing m => (m.W, m.H),
            _ => (1, 1),
        };
        // Compared as room left, never as a sum: a huge w or h must not wrap round and pass.
        if (map.Contains(thing.Cell) && (w > map.Width - thing.Cell.X || h > map.Height - thing.Cell.Y))
            errors.Add(new LevelError(file, line, column, $"the {thing.Kind} area from {thing.Cell}, {w} wide and {h} high, reaches outside the map ({map.Width} columns, {map.Height} rows)"));
    }

    /// <summary>
    /// Kinds not named here, CellKind.Spikes among them, read as floor.
    /// </summary>
    private static string Describe(CellKind kind) => kind switch
    {
        CellKind.Nothing => "nothing (outside the room)",
        CellKind.Wall => "a wall",
        CellKind.SpikedWall => "a spiked wall",
        _ => "floor",
    };

    /// <summary>
    /// Columns count characters from 1 in the text as given: "saw 3,4" gives saw at 1 and 3,4 at 5.
    /// Blanks always split, so no option value can contain one.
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
