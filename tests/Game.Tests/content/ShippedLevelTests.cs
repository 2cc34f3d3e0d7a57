namespace Slipvault.Game.Tests;

public sealed class ShippedLevelTests
{
    private static readonly Slipvault.Engine.Storage Storage = new(Path.GetTempPath());

    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>How many rooms ship: a room added or taken away changes it.</summary>
    private const int Shipped = 60;

    private static readonly int[] All = [.. Enumerable.Range(1, Shipped)];

    public static TheoryData<int> Numbers => new(All);

    private static string PathOf(int number) => Path.Combine(Content, "levels", $"{number:00}.level");

    [Fact]
    public void The_shipped_levels_are_numbered_from_01_with_no_gap()
    {
        var names = LevelCheck.ShippedLevels(Storage, Content).Select(Path.GetFileName);

        Assert.Equal(All.Select(n => $"{n:00}.level"), names);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_shipped_level_is_valid_solvable_and_fits_a_portrait_screen(int number)
    {
        var path = PathOf(number);
        var result = LevelParser.Load(Storage, path);
        Assert.True(result.Ok, string.Join("\n", result.Errors));
        var level = result.Level!;

        var solution = LevelSolver.Solve(level);

        Assert.True(solution.Solvable, $"{path}: unsolvable");
        Assert.Equal(3, level.Stars.Count);
        Assert.NotNull(solution.AllStars);
        Assert.True(solution.AllStars > solution.Par, $"{path}: the stars ask for no detour (all stars {solution.AllStars}, par {solution.Par})");
        Assert.Equal(number, level.Number);
        Assert.Equal(number + 1, level.Unlocks);
        Assert.Equal(number == 1, level.Tutorial);
        Assert.False(level.Name.StartsWith("Level ", StringComparison.Ordinal), "each shipped level has its own name");
        Assert.InRange(level.Width, 1, 11);
        Assert.InRange(level.Height, 1, 15);
    }

    /// <summary>
    /// The first ten rooms teach the swipe, so each asks at most one swipe less than the one before. Later rooms bring
    /// a new hazard in a small room of its own before others combine it, so a single room may be short; the
    /// difficulty still rises over each run of five rooms: no run's mean swipes fall more than one below the run before.
    /// </summary>
    [Fact]
    public void Par_and_the_all_stars_route_rise_from_the_first_level_to_the_last()
    {
        var solutions = All.Select(n => LevelSolver.Solve(LevelParser.Load(Storage, PathOf(n)).Level!)).ToList();
        var pars = solutions.Select(s => s.Par!.Value).ToList();
        var allStars = solutions.Select(s => s.AllStars!.Value).ToList();

        Assert.InRange(pars[0], 2, 3);
        // The last room asks more the more rooms lead up to it: a world of fifteen adds about five swipes for the stars and four to par.
        Assert.InRange(pars[^1], 8, 6 + pars.Count / 4);
        Assert.InRange(allStars[0], 3, 5);
        Assert.InRange(allStars[^1], 14, 12 + pars.Count / 3);
        for (var i = 1; i < Math.Min(10, pars.Count); i++)
        {
            Assert.True(pars[i] >= pars[i - 1] - 1, $"level {i + 1} has par {pars[i]} after {pars[i - 1]}");
            Assert.True(allStars[i] >= allStars[i - 1] - 1, $"level {i + 1} takes its stars in {allStars[i]} after {allStars[i - 1]}");
        }
        for (var start = RunLength; start + RunLength <= pars.Count; start += RunLength)
        {
            var (par, before) = (Mean(pars, start), Mean(pars, start - RunLength));
            Assert.True(par >= before - 1, $"levels {start + 1}-{start + RunLength} have a mean par of {par} after {before}");
            var (all, allBefore) = (Mean(allStars, start), Mean(allStars, start - RunLength));
            Assert.True(all >= allBefore - 1, $"levels {start + 1}-{start + RunLength} take their stars in {all} on average after {allBefore}");
        }
    }

    private const int RunLength = 5;

    private static double Mean(List<int> values, int start) => values.Skip(start).Take(RunLength).Average();
}
