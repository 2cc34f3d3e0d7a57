using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Flow;

/// <summary>The 50 gold of a rating, in the real scenes: paid once, for the first rating, from either prompt.</summary>
public class RatingRewardTests
{
    /// <summary>Room 1 cleared as the tenth completion of the run, so its exit asks for a rating.</summary>
    private static HomeWorld ClearRoomOneAsTenthCompletion()
    {
        var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.Tutorial, 1));
        Live.State.rateCounter = 9;
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(2);
        foreach (var key in new[] { Key.Right, Key.Down, Key.Left })
        {
            w.Game.PressKey(key);
            w.Game.Seconds(0.8f);
        }
        return w;
    }

    [Fact]
    public void A_rating_from_a_level_pays_fifty_gold_and_the_home_button_then_pays_nothing_more()
    {
        using var w = ClearRoomOneAsTenthCompletion();
        Assert.NotNull(w.Host.Ui.FindButton(RateUs.RateText));
        float levelGold = w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel;

        w.Tap(RateUs.RateText);
        Assert.Equal(50f, Live.State.coin);
        // This copy has no store page to open, and says so.
        Assert.True(w.Host.FindObjectOfType<BrowserNotice>()!.IsShowing);
        w.Tap(BrowserNotice.OkLabel);
        w.Tap(w.At("WinCanvas", "Panel", "Home").GetComponent<Button>()!);
        w.UntilScene(SceneList.StartScene);
        Assert.Equal(50f + levelGold, Live.State.coin);

        // The home button shows the prompt's wait; pressed anyway, it asks nothing and pays nothing.
        Assert.Null(w.Host.Ui.FindButton(HomePageStrings.RateUs));
        w.Named<Button>("RateButton").OnClick!();
        w.Game.Frame();
        Assert.Null(w.Host.Ui.FindButton(RateUs.RateText));
        Assert.Equal(50f + levelGold, Live.State.coin);
    }

    [Fact]
    public void Rating_again_through_the_prompt_pays_nothing_more()
    {
        using var w = new HomeWorld();
        w.Tap(HomePageStrings.RateUs);
        var prompt = w.Host.FindObjectOfType<LocalRatingPrompt>()!;

        prompt.Rate();
        prompt.Rate();
        w.Game.Frame();

        Assert.Equal(50f, Live.State.coin);
    }
}
