namespace Slipvault.Game;

/// <summary>
/// The next swipe a hint shows. Where the room has a route file (its hazards move) the hint is the route's
/// next swipe while the hero has kept to the route; otherwise, and once the hero left it, the solver's
/// shortest route from where the hero rests on the still layout, taking the stars still missing (or, when
/// no route from there takes them all, the shortest way to the exit). Null when no way is left.
/// </summary>
public static class HintFinder
{
    public static LevelDirection? Next(LevelData level, SwipeTally tally, LevelCell at, int starsTaken)
    {
        if (tally.NextRouteSwipe() is LevelDirection onRoute)
            return onRoute;
        var solution = LevelSolver.SolveFrom(level, at, starsTaken);
        if (solution.AllStarsRoute.Count > 0)
            return solution.AllStarsRoute[0];
        if (solution.ParRoute.Count > 0)
            return solution.ParRoute[0];
        return null;
    }
}
