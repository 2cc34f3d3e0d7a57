namespace Slipvault.Game.Content;

/// <summary>
/// How big a room's puzzle is: every place the hero can rest (cell and stars taken) that some run of swipes
/// reaches from the spawn on the still layout. The shortest-route search stops early; this one looks at all.
/// </summary>
public static class LevelStates
{
    private static readonly LevelDirection[] Directions = [LevelDirection.Up, LevelDirection.Down, LevelDirection.Left, LevelDirection.Right];

    public static int Reachable(LevelData level)
    {
        // Each swipe from a cell is played once, whatever stars are taken, as the solver's search does.
        var slides = new SlideTable(level, new SlideSimulator(level));
        var start = (level.Spawn, 0);
        var seen = new HashSet<(LevelCell Cell, int Stars)> { start };
        var queue = new Queue<(LevelCell Cell, int Stars)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            foreach (var dir in Directions)
            {
                var outcome = slides.Slide(state.Cell, state.Stars, dir, out _);
                if (outcome.End != SlideEnd.Rest)
                    continue;
                var next = (outcome.Cell, outcome.Stars);
                if (seen.Add(next))
                    queue.Enqueue(next);
            }
        }
        return seen.Count;
    }
}
