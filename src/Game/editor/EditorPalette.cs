namespace Slipvault.Game;

/// <summary>
/// Every tool of the editor, taken from the format's own tables (the map characters and the thing kinds the parser
/// reads), so a kind the format learns is in the palette with nothing to add here but its picture and the options a
/// new one needs.
/// </summary>
public static class EditorPalette
{
    private static readonly Dictionary<char, (string Name, string Sprite)> CellLooks = new()
    {
        ['#'] = ("wall", "wall_0"),
        ['.'] = ("floor", "floor_0"),
        [' '] = ("nothing", "__white"),
        ['S'] = ("start", "hero_idle_0"),
        ['E'] = ("exit", "exit_0"),
        ['c'] = ("coin", "coin_0"),
        ['*'] = ("star", "star_0"),
        ['^'] = ("spikes", "spikes_floor_0"),
        ['A'] = ("rising spikes", "spikes_auto_0"),
        ['T'] = ("trap", "trap"),
        ['W'] = ("spiked wall", "wall_spiked_plate"),
    };

    private static readonly Dictionary<string, (string Options, string Sprite)> ThingLooks = new()
    {
        ["ghost"] = ("start=up", "ghost_calm_up_0"),
        ["marker"] = ("dir=up", "marker_0"),
        ["wallfade"] = ("", "ghost_wallfade"),
        ["ghost-trigger"] = ("w=1 h=1 ghost=0", "ghost_sigil"),
        ["mood-trigger"] = ("w=1 h=1", "mood_rune"),
        ["bat"] = ("axis=horizontal start=right speed=2", "bat_0"),
        ["sword"] = ("period=3", "sword_0"),
        ["saw"] = ("speed=50", "saw_0"),
        ["spinner"] = ("speed=50", "spinner_0"),
        ["portal"] = ("to=1,1 delay=0.5", "portal_0"),
        ["torch"] = ("", "torch_lit_0"),
        ["door"] = ("kind=entry", "door_closed"),
        ["wall-spikes"] = ("delay=1", "spikes_wall_up_0"),
    };

    /// <summary>The picture of a kind the table above does not know yet, so the palette still lists it.</summary>
    public const string UnknownSprite = "lock";

    public const string ClearName = "clear things";

    private static readonly Lazy<IReadOnlyList<EditorTool>> All = new(Build);

    /// <summary>Map characters in the order they are typed most, then the thing kinds, then the tool that clears things.</summary>
    public static IReadOnlyList<EditorTool> Tools => All.Value;

    /// <summary>The tool that places a map character, or null for one the format does not take.</summary>
    public static int IndexOf(char mapChar)
    {
        var tools = Tools;
        for (var i = 0; i < tools.Count; i++)
            if (tools[i].MapChar == mapChar)
                return i;
        return -1;
    }

    public static int IndexOfThing(string kind)
    {
        var tools = Tools;
        for (var i = 0; i < tools.Count; i++)
            if (tools[i].ThingKind == kind)
                return i;
        return -1;
    }

    private static IReadOnlyList<EditorTool> Build()
    {
        var tools = new List<EditorTool>();
        foreach (var c in "#.SEc*^ATW ")
            AddCell(tools, c);
        for (var c = '!'; c <= '~'; c++)
            if (!CellLooks.ContainsKey(c))
                AddCell(tools, c);
        foreach (var (kind, _) in ThingReader.KindOptions)
        {
            var (options, sprite) = ThingLooks.TryGetValue(kind, out var look) ? look : ("", UnknownSprite);
            tools.Add(new EditorTool(kind, null, kind, options, sprite));
        }
        tools.Add(new EditorTool(ClearName, null, null, "", "icon_close"));
        return tools;
    }

    private static void AddCell(List<EditorTool> tools, char c)
    {
        if (CellKinds.FromChar(c) == null)
            return;
        var (name, sprite) = CellLooks.TryGetValue(c, out var look) ? look : (c.ToString(), UnknownSprite);
        tools.Add(new EditorTool(name, c, null, "", sprite));
    }
}
