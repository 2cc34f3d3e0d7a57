using System.Runtime.CompilerServices;
using Slipvault.Engine;

namespace Slipvault.Game.Level.Par;

/// <summary>
/// What a room's par and hints need, worked out once per room and kept while the room's data lives: the
/// solver's answer on the still layout, and the swipes of the room's proven route file where it has one.
/// </summary>
internal sealed class RoomPlan
{
    private static readonly ConditionalWeakTable<LevelData, RoomPlan> Cache = new();

    // Solutions being worked out on a worker: the solver reads only the room's data, which never changes.
    private static readonly ConditionalWeakTable<LevelData, Task<LevelSolution>> Solving = new();

    private RoomPlan(LevelSolution solution, (LevelDirection[] Swipes, SwipeLead[] Leads)? route)
    {
        Solution = solution;
        RouteSwipes = route?.Swipes;
        RouteLeads = route?.Leads;
    }

    public LevelSolution Solution { get; }

    /// <summary>The fewest swipes to the exit on the still layout; null when the solver finds no way.</summary>
    public int? Par => Solution.Par;

    /// <summary>The swipes of the room's route file in order (its waits left out); null when it has none or it is broken.</summary>
    public LevelDirection[]? RouteSwipes { get; }

    /// <summary>The route file's waits and cue before each of its swipes; null with no route.</summary>
    public SwipeLead[]? RouteLeads { get; }

    /// <summary>The plan of a room, solved the first time it is asked for and cached with the room's data.</summary>
    public static RoomPlan For(Storage storage, LevelData level) =>
        Cache.GetValue(level, l => new RoomPlan(Solve(l), ReadRoute(storage, l)));

    /// <summary>
    /// Starts solving a room on a worker unless its plan is known, so a large room is solved while its scene is
    /// built; <see cref="For"/> takes the answer, the same as solving it there.
    /// </summary>
    public static void Begin(LevelData level)
    {
        if (!Cache.TryGetValue(level, out _))
            Solving.GetValue(level, static l => Task.Run(() => LevelSolver.Solve(l)));
    }

    private static LevelSolution Solve(LevelData level)
    {
        if (!Solving.TryGetValue(level, out var solving))
            return LevelSolver.Solve(level);
        Solving.Remove(level);
        return solving.GetAwaiter().GetResult();
    }

    private static (LevelDirection[], SwipeLead[])? ReadRoute(Storage storage, LevelData level)
    {
        var path = LevelRoute.PathFor(level.File);
        if (!storage.Exists(path) || RouteParser.Load(storage, path, level: level).Route is not LevelRoute route)
            return null;
        return route.Swipes();
    }
}
