namespace Slipvault.Game.Content;

/// <summary>The portals of a circle, by their place in the things list, starting at the one first in the file.</summary>
internal sealed record PortalCircle(int First, List<int> Members);

/// <summary>Checks between things: the kinds that allow one a cell, portal circles, and the ghost a ghost-trigger names.</summary>
internal static class ThingRules
{
    public static void Check(string file, List<ThingEntry> entries, List<LevelError> errors, ThingKindList kinds)
    {
        foreach (var kind in kinds.All)
            if (kind.OnePerCell)
                CheckOnePerCell(file, entries, kind.Name, errors);
        CheckPortalCircles(file, entries, errors);
        CheckGhostTriggers(file, entries, errors);
    }

    private static void CheckOnePerCell(string file, List<ThingEntry> entries, string kind, List<LevelError> errors)
    {
        // The first of the kind on each cell, so a room of thousands of portals is checked in one pass.
        var firstOn = new Dictionary<LevelCell, int>();
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Thing.Kind != kind)
                continue;
            if (!firstOn.TryAdd(e.Thing.Cell, i))
            {
                var first = entries[firstOn[e.Thing.Cell]].Thing;
                errors.Add(new LevelError(file, e.Thing.Line, e.CellColumn, $"a second {kind} on cell {e.Thing.Cell} (the first is on line {first.Line})"));
            }
        }
    }

    /// <summary>
    /// A portal whose target is a portal sets that one off in turn; a chain that comes back never ends. Each portal
    /// leads to at most one other, so one walk per portal, stopping at any portal walked before, finds every circle
    /// in time linear in the number of portals. A circle is reported once, at its portal that comes first in the file.
    /// </summary>
    private static void CheckPortalCircles(string file, List<ThingEntry> entries, List<LevelError> errors)
    {
        var byCell = new PortalsByCell(entries);
        // 0: not walked yet; otherwise the number of the walk that reached it.
        var walkOf = new Dictionary<int, int>();
        var circles = new List<PortalCircle>();
        var walk = 0;
        foreach (var begin in byCell.Firsts)
        {
            if (walkOf.ContainsKey(begin))
                continue;
            walk++;
            var at = begin;
            while (true)
            {
                walkOf[at] = walk;
                var to = ((PortalThing)entries[at].Thing).To;
                if (byCell.At(to) is not int next)
                    break;
                if (walkOf.TryGetValue(next, out var seenIn))
                {
                    if (seenIn == walk)
                        circles.Add(CircleFrom(next, entries, byCell));
                    break;
                }
                at = next;
            }
        }
        circles.Sort((a, b) => a.First.CompareTo(b.First));
        foreach (var (first, members) in circles)
        {
            var cells = new List<LevelCell>(members.Count + 1);
            foreach (var m in members)
                cells.Add(entries[m].Thing.Cell);
            cells.Add(entries[first].Thing.Cell);
            errors.Add(new LevelError(file, entries[first].Thing.Line, entries[first].CellColumn, $"portals lead round in a circle: {string.Join(" -> ", cells)}"));
        }
    }

    /// <summary>The portals of the circle through <paramref name="onCircle"/>, starting at the one first in the file.</summary>
    private static PortalCircle CircleFrom(int onCircle, List<ThingEntry> entries, PortalsByCell byCell)
    {
        var members = new List<int>();
        var at = onCircle;
        var first = onCircle;
        do
        {
            members.Add(at);
            first = Math.Min(first, at);
            at = byCell.At(((PortalThing)entries[at].Thing).To)!.Value;
        }
        while (at != onCircle);
        var start = members.IndexOf(first);
        return new PortalCircle(first, [.. members[start..], .. members[..start]]);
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

