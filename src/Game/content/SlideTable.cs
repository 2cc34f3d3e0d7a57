namespace Slipvault.Game.Content;

/// <summary>
/// The swipes of a room worked out once each: from a cell in a direction, with every step spike down, a slide
/// goes the same way whatever stars are already taken (they only add to what it takes), so the search plays
/// each (cell, direction) once instead of once for every set of stars.
/// </summary>
internal sealed class SlideTable
{
    private const int DirectionCount = 4;

    private readonly LevelData level;
    private readonly SlideSimulator sim;
    private readonly SlideOutcome[] outcomes;
    private readonly RecentSpike[]?[] recentAfter;
    private readonly bool[] played;
    private readonly bool[] besideSpikedWall;

    public SlideTable(LevelData level, SlideSimulator sim)
    {
        this.level = level;
        this.sim = sim;
        var size = level.Width * level.Height;
        outcomes = new SlideOutcome[size * DirectionCount];
        recentAfter = new RecentSpike[]?[size * DirectionCount];
        played = new bool[size * DirectionCount];
        besideSpikedWall = new bool[size];
        for (var y = 0; y < level.Height; y++)
            for (var x = 0; x < level.Width; x++)
                besideSpikedWall[y * level.Width + x] = LevelSolver.BesideSpikedWall(level, new LevelCell(x, y));
    }

    /// <summary>The cell's place in the table (row by row).</summary>
    public int Index(LevelCell cell) => cell.Y * level.Width + cell.X;

    /// <summary>A hero resting on this cell (in the map) touches a spiked wall.</summary>
    public bool BesideSpikedWall(LevelCell cell) => besideSpikedWall[Index(cell)];

    /// <summary>
    /// The swipe from a hero resting on <paramref name="from"/> with every step spike down, having taken
    /// <paramref name="stars"/>; <paramref name="after"/> the step spikes that may still be up when it rests
    /// beside a spiked wall (empty elsewhere). The array is shared: callers must not change it.
    /// </summary>
    public SlideOutcome Slide(LevelCell from, int stars, LevelDirection direction, out RecentSpike[] after)
    {
        var at = Index(from) * DirectionCount + (int)direction;
        if (!played[at])
        {
            var outcome = sim.Slide(from, 0, direction);
            outcomes[at] = outcome;
            if (outcome.End == SlideEnd.Rest && BesideSpikedWall(outcome.Cell))
                recentAfter[at] = sim.StillRecentAfter(SlideSimulator.NoneRecent);
            played[at] = true;
        }
        after = recentAfter[at] ?? SlideSimulator.NoneRecent;
        var o = outcomes[at];
        return o with { Stars = o.Stars | stars };
    }
}
