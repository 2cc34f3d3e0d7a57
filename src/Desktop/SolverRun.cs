using System.Diagnostics;
using System.Globalization;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The solver's figures: every shipped room solved in turn, then generated rooms up to the largest a map may be,
/// each with how many resting places (cell and stars taken) its puzzle has, the time and what the search allocated.
/// </summary>
internal static class SolverRun
{
    public static readonly int[] Sizes = [50, 100, 200];

    /// <summary>Each figure is the middle one of this many solves.</summary>
    public const int Runs = 3;

    public static IEnumerable<string> Lines()
    {
        var levels = SceneList.Catalog.Levels;
        double total = 0;
        int states = 0;
        foreach (var level in levels)
        {
            total += Solve(level, out _, out _);
            states += LevelStates.Reachable(level);
        }
        yield return string.Create(CultureInfo.InvariantCulture,
            $"bench: solver, {levels.Count} shipped rooms: states {states} in all, solved in {total:F2} ms in all");
        foreach (int size in Sizes)
        {
            int portals = size / 2;
            var parsed = LevelParser.Parse("solver.level", SolverRoom.Text(size, portals, seed: size));
            if (parsed.Level is not LevelData level)
            {
                yield return $"bench: the solver's room could not be made: {parsed.Errors[0]}";
                continue;
            }
            double ms = Solve(level, out long allocated, out var solution);
            int made = level.Things.Count(t => t is PortalThing);
            string routes = solution.Par is int par ? $"par {par}, all stars {solution.AllStars?.ToString(CultureInfo.InvariantCulture) ?? "none"}" : "no route";
            yield return string.Create(CultureInfo.InvariantCulture,
                $"bench: solver, generated {size}x{size} cells, {level.Stars.Count} stars, {made} portals: states {LevelStates.Reachable(level)}, solved in {ms:F1} ms, {allocated / 1048576.0:F1} MiB allocated, {routes}");
        }
    }

    private static double Solve(LevelData level, out long allocated, out LevelSolution solution)
    {
        var times = new double[Runs];
        allocated = 0;
        solution = null!;
        for (int i = 0; i < Runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            solution = LevelSolver.Solve(level);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        return times[Runs / 2];
    }
}
