using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Which route the tests play to win a room with every star: its proven route file where it has one, else the solver's.</summary>
public static class RouteSource
{
    public const string Solver = "solver";

    /// <summary>
    /// The route file beside the level's file when there is one (a broken file gives its first error, never the
    /// solver's route instead); otherwise the solver's shortest route that takes every star. Null with the reason
    /// when there is no route.
    /// </summary>
    public static (LevelRoute? Route, string? Error) For(Storage storage, LevelData level)
    {
        var path = LevelRoute.PathFor(level.File);
        if (storage.Exists(path))
        {
            var parsed = RouteParser.Load(storage, path, level: level);
            return parsed.Route is LevelRoute route ? (route, null) : (null, parsed.Errors[0].ToString());
        }
        var solution = LevelSolver.Solve(level);
        if (solution.AllStars == null)
            return (null, $"{level.File}: no route takes every star");
        return (LevelRoute.FromSwipes(Solver, solution.AllStarsRoute), null);
    }
}
