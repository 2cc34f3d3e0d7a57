using Slipvault.Engine;

namespace Slipvault.Game.Tests;

/// <summary>
/// A room of thousands of spikes or coins loads in time that grows with its size: the builder hands each hazard
/// and coin the hero and its counters, so none of them searches the whole scene when it starts.
/// </summary>
public sealed class RoomBuildLinksTests : IDisposable
{
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_hazard_and_coin_holds_the_hero_before_it_starts()
    {
        var level = folder.Level("map:\n#######\n#S^AcW#\n#.T.c.#\n#..E..#\n#######\nthings:\nbat 1,3 axis=horizontal start=right\nghost 5,3\nsword 5,2\n");
        using var game = new TestGame();
        var hazards = new List<Hazard>();
        var coins = new List<Coin>();

        game.LoadScene(host =>
        {
            LevelSceneBuilder.Build(host, level, LevelSceneBuilder.LooseLevelIndex, 0);
            // Still inside the build: nothing has started yet, so what they hold is what the builder gave them.
            host.FindObjectsOfType(hazards, includeInactive: true);
            host.FindObjectsOfType(coins, includeInactive: true);
            var hero = host.FindObjectOfType<PlayerSwipeController>(includeInactive: true);
            Assert.NotNull(hero);
            foreach (var h in hazards)
            {
                Assert.Same(hero, h.playerSwipeController);
                Assert.NotNull(h.shieldExpire);
            }
            foreach (var c in coins)
            {
                Assert.Same(hero, c.playerSwipeController);
                Assert.NotNull(c.coinManager);
            }
        });

        foreach (var kind in new[] { typeof(Spikes), typeof(Trap), typeof(WallSpikes), typeof(BatMovementLR), typeof(Ghost), typeof(Sword) })
            Assert.Contains(hazards, h => h.GetType() == kind);
        Assert.Equal(2, coins.Count);
    }
}
