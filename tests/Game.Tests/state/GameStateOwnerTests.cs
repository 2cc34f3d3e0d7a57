using Slipvault.Engine;

namespace Slipvault.Game.Tests;

/// <summary>The game state belongs to its host: two games side by side each keep their own.</summary>
public class GameStateOwnerTests
{
    [Fact]
    public void Two_games_at_once_keep_their_own_gold_abilities_mood_and_pause()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        first.State.coin = 50f;
        first.State.Abilities.shieldActive = true;
        first.State.Ghosts.angry = true;
        first.State.GameIsPaused = true;
        first.State.Ads.adCount = 3;

        Assert.Equal(0f, second.State.coin);
        Assert.False(second.State.Abilities.shieldActive);
        Assert.False(second.State.Ghosts.angry);
        Assert.False(second.State.GameIsPaused);
        Assert.Equal(0, second.State.Ads.adCount);
        Assert.NotSame(first.State, second.State);
    }

    [Fact]
    public void A_behaviour_reads_the_state_of_the_host_it_runs_in()
    {
        using var first = new TestGame(installGame: false);
        using var second = new TestGame(installGame: false);
        first.State.hearts = 4;
        second.State.hearts = 1;
        GameControl? a = null, b = null;
        first.LoadScene(h => a = h.Create("GameControl").AddComponent<GameControl>());
        second.LoadScene(h => b = h.Create("GameControl").AddComponent<GameControl>());

        Assert.Same(a, first.State.Kept.control);
        Assert.Same(b, second.State.Kept.control);
        Assert.Equal(4, a!.State.hearts);
        Assert.Equal(1, b!.State.hearts);
    }
}
