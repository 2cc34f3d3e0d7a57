namespace Slipvault.Game.Editor;

/// <summary>
/// Every tool of the editor, one for each kind of the game's one list of kinds (map characters first, then the
/// <c>things:</c> kinds), with nothing (a space) and the tool that clears things: a kind added to the list is in the
/// palette with nothing to add here.
/// </summary>
public static class EditorPalette
{
    /// <summary>Pictures for the kinds whose first art is not what a maker would pick them by.</summary>
    private static readonly Dictionary<string, string> Pictures = new(StringComparer.Ordinal)
    {
        ["spawn"] = "hero_idle_0",
        ["spikedWall"] = "wall_spiked_plate",
        ["wall-spikes"] = "spikes_wall_up_0",
    };

    /// <summary>The picture of a kind with no art of its own, so the palette still lists it.</summary>
    public const string UnknownSprite = "lock";

    public const string NothingName = "nothing";
    public const string ClearName = "clear things";

    private static readonly Lazy<IReadOnlyList<EditorTool>> All = new(Build);

    public static IReadOnlyList<EditorTool> Tools => All.Value;

    /// <summary>The tool that places a map character, or -1 for one the format does not take.</summary>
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

    /// <summary>The names of the options a <c>things:</c> kind takes, for the options line.</summary>
    public static string OptionNames(string kind)
    {
        if (ThingKinds.All.Named(kind) is not ThingKind k || k.Options.Count == 0)
            return "no options";
        return string.Join(" ", k.Options.Select(o => o.Name));
    }

    private static IReadOnlyList<EditorTool> Build()
    {
        var tools = new List<EditorTool>();
        foreach (var kind in ThingKinds.All.All)
        {
            var picture = Pictures.GetValueOrDefault(kind.Name) ?? (kind.Art.Count > 0 ? kind.Art[0] : UnknownSprite);
            tools.Add(kind.MapChar is char c
                ? new EditorTool(kind.Name, c, null, "", picture)
                : new EditorTool(kind.Name, null, kind.Name, kind.Example, picture));
            if (kind.MapChar == '.')
                tools.Add(new EditorTool(NothingName, ' ', null, "", ""));
        }
        tools.Add(new EditorTool(ClearName, null, null, "", "icon_close"));
        return tools;
    }
}
