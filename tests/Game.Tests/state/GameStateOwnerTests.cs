/*
 * Runs two TestGame instances side by side in one process and checks that nothing leaks from one
 * to the other: state, saves, open payments, time scale and sounds. The tests act on one game, or
 * on both in an interleaved order, and then look at the two hosts separately. They go through
 * game.State and game.Host instead of the shared Live.State, which could not tell the games apart.
 */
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
        // Changes the first game after both exist, so a value held in a static would show up in
        // the second.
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
        // Set before the holders are made. Neither data folder has a save file, so loading leaves
        // 4 and 1 in place for the comparison.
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

    [Fact]
    public void A_purchase_is_saved_by_its_own_game_and_one_open_in_the_other_game_holds_back_nothing()
    {
        using var first = new TestGame(installGame: false);
        using var second = new TestGame(installGame: false);
        GameControl? holder = null;
        first.LoadScene(h => holder = h.Create("GameControl").AddComponent<GameControl>());
        second.LoadScene(h => h.Create("GameControl").AddComponent<GameControl>());

        // The scope covers just this assignment. Its end writes the save, with no call to Save,
        // which is why the file can be read on the next line.
        using (Payment.Begin(first.Host))
            first.State.coin = 7f;
        Assert.Equal(7f, SavedCoin(first));
        Assert.False(File.Exists(Path.Combine(second.DataDir, GameControl.SaveFileName)));

        // With the second game's payment still open, the first game's Save must write straight
        // away; if the hold were shared, the file could still say 7 instead of 9.
        using (Payment.Begin(second.Host))
        {
            first.State.coin = 9f;
            holder!.Save();
        }
        Assert.Equal(9f, SavedCoin(first));
    }

    [Fact]
    public void An_advert_stops_and_starts_the_time_of_its_own_game_only()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        var advertA = Advert(first);
        var advertB = Advert(second);

        // The second game stops and releases inside the first one's pair. Each release names the
        // advert that stopped the time, and both clocks must end at normal speed.
        AdTime.Stop(first.Host, advertA);
        AdTime.Stop(second.Host, advertB);
        AdTime.Release(second.Host, advertB);
        AdTime.Release(first.Host, advertA);

        Assert.Equal(1f, first.Host.Time.TimeScale);
        Assert.Equal(1f, second.Host.Time.TimeScale);
    }

    [Fact]
    public void A_button_clicks_in_the_game_it_belongs_to()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        // Both games show the start scene, so the second also has buttons that could sound by
        // mistake.
        foreach (var game in new[] { first, second })
        {
            game.Host.Scenes.LoadScene(SceneList.StartScene);
            game.Frames(3);
        }
        var button = first.Host.FindObjectOfType<Button>()!;

        button.ClickSound!();

        Assert.Equal(1, first.Backend.Recording.PlayCount(GameSounds.Bank.Click.Name));
        Assert.Equal(0, second.Backend.Recording.PlayCount(GameSounds.Bank.Click.Name));
    }

    private static IAdvert Advert(TestGame game) =>
        game.Host.FindObjectOfType<LocalAdsService>()!.Create(AdKind.Rewarded, "test", game.Host.Create("Advert"));

    /// <summary>
    /// Reads the four bytes at the coin's offset straight from disk, so the result depends neither
    /// on SaveFileReader nor on the state in memory.
    /// </summary>
    private static float SavedCoin(TestGame game) =>
        BitConverter.ToSingle(File.ReadAllBytes(Path.Combine(game.DataDir, GameControl.SaveFileName)), SaveFixture.CoinAt);
}
