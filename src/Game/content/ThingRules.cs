namespace Slipvault.Game;

/// <summary>Checks between things: portal circles, shared cells, and the ghost a ghost-trigger names.</summary>
internal static class ThingRules
{
    public static void Check(string file, List<ThingEntry> entries, List<LevelError> errors)
    {
        CheckOnePerCell<PortalThing>(file, entries, "portal", errors);
        CheckOnePerCell<WallSpikesThing>(file, entries, "wall-spikes", errors);
        CheckPortalCircles(file, entries, errors);
        CheckGhostTriggers(file, entries, errors);
    }

    private static void CheckOnePerCell<T>(string file, List<ThingEntry> entries, string kind, List<LevelError> errors) where T : LevelThing
    {
        var seen = new Dictionary<LevelCell, int>();
        foreach (var e in entries)
        {
            if (e.Thing is not T)
                continue;
            if (seen.TryGetValue(e.Thing.Cell, out var firstLine))
                errors.Add(new LevelError(file, e.Thing.Line, e.CellColumn, $"a second {kind} on cell {e.Thing.Cell} (the first is on line {firstLine})"));
            else
                seen[e.Thing.Cell] = e.Thing.Line;
        }
    }

    /// <summary>A portal whose target is a portal sets that one off in turn; a chain that comes back never ends.</summary>
    private static void CheckPortalCircles(string file, List<ThingEntry> entries, List<LevelError> errors)
    {
        var byCell = new Dictionary<LevelCell, PortalThing>();
        foreach (var e in entries)
            if (e.Thing is PortalThing p)
                byCell.TryAdd(p.Cell, p);
        var reported = new HashSet<LevelCell>();
        foreach (var e in entries)
        {
            if (e.Thing is not PortalThing start || reported.Contains(start.Cell))
                continue;
            var path = new List<LevelCell> { start.Cell };
            var at = start;
            while (byCell.TryGetValue(at.To, out var next) && !path.Contains(next.Cell))
            {
                path.Add(next.Cell);
                at = next;
            }
            if (at.To != start.Cell)
                continue;
            reported.UnionWith(path);
            path.Add(start.Cell);
            errors.Add(new LevelError(file, start.Line, e.CellColumn, $"portals lead round in a circle: {string.Join(" -> ", path)}"));
        }
    }

    private static void CheckGhostTriggers(string file, List<ThingEntry> entries, List<LevelError> errors)
    {
        var ghosts = entries.Count(e => e.Thing is GhostThing);
        foreach (var e in entries)
        {
            if (e.Thing is GhostTriggerThing t && t.Ghost >= ghosts)
            {
                var have = ghosts == 1 ? "1 ghost" : $"{ghosts} ghosts";
                errors.Add(new LevelError(file, t.Line, e.DetailColumn, $"ghost-trigger names ghost {t.Ghost}, but the level has {have} (numbered from 0)"));
            }
        }
    }
}
