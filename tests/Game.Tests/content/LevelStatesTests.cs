namespace Slipvault.Game.Tests;

public sealed class LevelStatesTests : IDisposable
{
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    // Rests: the spawn, the top right and the bottom left; both ways on from the corners reach the exit.
    [InlineData("#####\n#S..#\n#.#.#\n#..E#\n#####", 3)]
    // A star on the top row: the three rests without it, and the top right and both rests of the left side with it.
    [InlineData("#####\n#S*.#\n#.#.#\n#..E#\n#####", 5)]
    // A trap on the way down kills: only the spawn and the top right are rests.
    [InlineData("#####\n#S..#\n#T#.#\n#..E#\n#####", 2)]
    public void Counts_every_rest_with_its_stars_that_swipes_reach_from_the_spawn(string map, int states)
    {
        var level = folder.Level("map:\n" + map + "\n");

        Assert.Equal(states, LevelStates.Reachable(level));
    }
}
