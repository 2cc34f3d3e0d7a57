namespace Slipvault.Game.Level.Hints;

/// <summary>
/// What a hint shows: the next swipe, and what the room's route waits for before it (nothing for the solver's
/// swipe, whose step spikes the hint watches instead). <see cref="Ahead"/>: the solver's route from here, this
/// swipe first (empty for a route file's swipe).
/// </summary>
internal readonly record struct HintStep(LevelDirection Direction, SwipeLead RouteLead, bool FromRoute, IReadOnlyList<LevelDirection> Ahead);

/// <summary>
/// The next swipe a hint shows. Where the room has a route file (its hazards move) the hint is the route's
/// next swipe, with the route's wait before it, while the hero has kept to the route; otherwise, and once the
/// hero left it, the solver's shortest route from where the hero rests on the still layout, taking the stars
/// still missing (or, when no route from there takes them all, the shortest way to the exit). Null when no way
/// is left.
/// </summary>
internal static class HintFinder
{
    /// <param name="upNow">The step spikes not down now: beside a spiked wall, where the hero cannot wait, the
    /// way leads round them.</param>
    public static HintStep? Next(LevelData level, SwipeTally tally, LevelCell at, int starsTaken, IReadOnlyList<LevelCell>? upNow = null)
    {
        if (tally.NextRouteSwipe() is LevelDirection onRoute)
            return new HintStep(onRoute, tally.NextRouteLead(), true, []);
        var hurried = new List<RecentSpike>();
        if (upNow != null && LevelSolver.BesideSpikedWall(level, at))
            foreach (var cell in upNow)
                hurried.Add(new RecentSpike(cell, 0));
        var solution = LevelSolver.SolveFrom(level, at, starsTaken, hurried);
        if (solution.AllStarsRoute.Count > 0)
            return new HintStep(solution.AllStarsRoute[0], SwipeLead.None, false, solution.AllStarsRoute);
        if (solution.ParRoute.Count > 0)
            return new HintStep(solution.ParRoute[0], SwipeLead.None, false, solution.ParRoute);
        return null;
    }
}
