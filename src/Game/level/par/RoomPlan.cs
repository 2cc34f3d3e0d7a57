using System.Runtime.CompilerServices;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// What a room's par and hints need, worked out once per room and kept while the room's data lives: the
/// solver's answer on the still layout, and the swipes of the room's proven route file where it has one.
/// </summary>
public sealed class RoomPlan
{
    private static readonly ConditionalWeakTable<LevelData, RoomPlan> Cache = new();

    private RoomPlan(LevelSolution solution, (LevelDirection[] Swipes, float[] Waits)? route)
    {
        Solution = solution;
        RouteSwipes = route?.Swipes;
        RouteWaits = route?.Waits;
    }

    public LevelSolution Solution { get; }

    /// <summary>The fewest swipes to the exit on the still layout; null when the solver finds no way.</summary>
    public int? Par => Solution.Par;

    /// <summary>The swipes of the room's route file in order (its waits left out); null when it has none or it is broken.</summary>
    public LevelDirection[]? RouteSwipes { get; }

    /// <summary>The route file's seconds of waiting before each of its swipes (0 where it waits for none); null with no route.</summary>
    public float[]? RouteWaits { get; }

    /// <summary>The plan of a room, solved the first time it is asked for and cached with the room's data.</summary>
    public static RoomPlan For(Storage storage, LevelData level) =>
        Cache.GetValue(level, l => new RoomPlan(LevelSolver.Solve(l), ReadRoute(storage, l)));

    private static (LevelDirection[], float[])? ReadRoute(Storage storage, LevelData level)
    {
        var path = LevelRoute.PathFor(level.File);
        if (!storage.Exists(path) || RouteParser.Load(storage, path).Route is not LevelRoute route)
            return null;
        var swipes = new List<LevelDirection>();
        var waits = new List<float>();
        var wait = 0f;
        foreach (var step in route.Steps)
        {
            if (step.Swipe is LevelDirection d)
            {
                swipes.Add(d);
                waits.Add(wait);
                wait = 0f;
            }
            else
                wait += step.WaitSeconds;
        }
        return ([.. swipes], [.. waits]);
    }
}
