/*
 * Follows rewarded adverts from the press of a watch button to the reward, in the room retry, the
 * level select's hearts, the home page's life and the skins page. The usual path is to reach the
 * placement, wait 0.6 seconds for an advert to load, click, run the countdown to 0 and close; the
 * reward comes with the close. Tests leave that path at one point, by closing early, failing the
 * load or show, or changing scene, and check that nothing is granted and time runs again. The room
 * retry and the level select share cooldownAdCount and its lock, while the home life has a lock of
 * its own.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Ads;

public class RewardedAdvertTests
{
    [Fact]
    public void A_retry_for_an_advert_is_granted_once_and_only_after_the_countdown()
    {
        using var w = new AdvertWorld();
        w.GameOverIn(2);
        w.Game.Seconds(0.6f);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        Assert.Equal(AdKind.Rewarded, w.OnScreen);
        Assert.Equal(0f, w.TimeScale);
        // Taken while the advert is up, so that the single reload the reward causes can be told
        // from the loads that came before.
        int loads = w.Flow.Loaded.Count;
        w.WatchToTheEnd();
        Assert.True(w.Click(AdsOverlay.CloseLabel));
        w.Flow.UntilNextScene();
        Assert.Equal(loads + 1, w.Flow.Loaded.Count);
        Assert.Equal(2, w.Flow.Scene);
        // GameOverIn left no hearts, so a full count can only come from the reward.
        Assert.Equal(Live.State.totalHearts, Live.State.hearts);
        Assert.Equal(1, Live.State.Ads.cooldownAdCount);
        Assert.Equal(1, w.Host.Log.Count("HandleRewardedAdRewarded event received for 1 house"));
        // Thirty more frames would show a second reload if the reward were handed out twice.
        w.Game.Frames(30);
        Assert.Equal(loads + 1, w.Flow.Loaded.Count);
    }

    [Fact]
    public void An_advert_closed_before_its_countdown_ends_grants_nothing_and_time_runs_again()
    {
        using var w = new AdvertWorld();
        w.GameOverIn(2);
        w.Game.Seconds(0.6f);
        // Read before the advert opens, because FindButton returns only usable buttons and the
        // advert covers this one.
        var home = w.Host.Ui.FindButton("Home")!.ScreenRect;
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        // The panel's buttons lie under the advert and take no press.
        w.ClickAt(new System.Numerics.Vector2(home.CenterX, home.CenterY));
        Assert.Equal(AdKind.Rewarded, w.OnScreen);
        Assert.False(w.Flow.Manager.Leaving);
        w.Game.Seconds(1f);
        // Makes sure that the close below is an early one: after a second the countdown is still
        // running.
        Assert.True(w.Ads.SecondsLeft > 0);
        Assert.True(w.Click(AdsOverlay.CloseLabel));
        w.Game.Frames(5);
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
        Assert.Equal(0, Live.State.hearts);
        Assert.Equal(0, Live.State.Ads.cooldownAdCount);
        Assert.False(w.Game.Logged("HandleRewardedAdRewarded"));
        // A fresh advert loads behind the spent one, so the button works again in the same visit.
        w.Game.Seconds(0.6f);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        Assert.Equal(AdKind.Rewarded, w.OnScreen);
    }

    [Fact]
    public void A_show_that_fails_gives_no_reward_and_leaves_time_running()
    {
        using var w = new AdvertWorld();
        w.GameOverIn(2);
        w.Game.Seconds(0.6f);
        // Set after the 0.6 seconds in which the advert loads, so the load succeeds and only the
        // show fails.
        w.Ads.failShowMessage = "The screen is busy";
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        w.Game.Frames(2);
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
        Assert.Equal(0, Live.State.hearts);
        Assert.Equal(1, w.Host.Log.Count("HandleRewardedAdFailedToShow event received with message: The screen is busy"));
        // An advert that never came up must not report a close either.
        Assert.False(w.Game.Logged("HandleRewardedAdClosed"));
    }

    [Fact]
    public void Three_advert_retries_lock_the_button_in_the_reloaded_level_with_its_countdown()
    {
        using var w = new AdvertWorld();
        for (int i = 0; i < 3; i++)
        {
            w.GameOverIn(2);
            w.Game.Seconds(0.6f);
            Assert.True(w.Click(RewardedPlacement.WatchLabel), "advert " + (i + 1));
            w.WatchToTheEnd();
            Assert.True(w.Click(AdsOverlay.CloseLabel));
            w.Flow.UntilNextScene();
        }
        // The count goes 1, 2 and then back to 0, because the third retry turns it into a lock. A
        // 0 here therefore means locked, not unused.
        Assert.Equal(0, Live.State.Ads.cooldownAdCount);
        // Loads the room anew, so the lock is read by a freshly built button and not by the one
        // that started it.
        w.GameOverIn(2);
        var button = w.Host.FindObjectOfType<Cooldown>()!;
        Assert.True(button.Locked);
        Assert.Null(w.Host.Ui.FindButton(RewardedPlacement.WatchLabel));
        // Only hours and minutes are compared, as the seconds depend on how many frames have run.
        // The 14 minutes and some seconds left are less than the 16 by which the clock is moved
        // below.
        Assert.StartsWith("0h 14m ", button.chestTimer!.Text);
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromMinutes(16));
        w.Game.Frames(2);
        Assert.False(button.Locked);
        Assert.NotNull(w.Host.Ui.FindButton(RewardedPlacement.WatchLabel));
    }

    [Fact]
    public void The_level_select_refills_the_hearts_once_for_an_advert_while_its_canvas_shows()
    {
        using var w = new AdvertWorld();
        OutOfHeartsOnTheLevelSelect(w);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        // Already 1 with the countdown still to run: this placement counts an advert when it is
        // shown. The room retry counts at the reward, so there an early close leaves 0.
        Assert.Equal(1, Live.State.Ads.cooldownAdCount);
        w.WatchToTheEnd();
        // The countdown being over is not enough. The canvas stays and the hearts stay empty until
        // the advert is closed.
        Assert.True(w.Flow.LevelSelectGameOver.Enabled);
        Assert.True(w.Click(AdsOverlay.CloseLabel));
        Assert.Equal(Live.State.totalHearts, Live.State.hearts);
        Assert.False(w.Flow.LevelSelectGameOver.Enabled);
        Assert.Equal(1f, w.TimeScale);
        Assert.Equal(1, w.Host.Log.Count("HandleRewardedAdRewarded event received for 1 house"));
    }

    [Fact]
    public void The_level_select_counts_its_advert_when_shown_so_three_showings_lock_it_even_one_closed_early()
    {
        using var w = new AdvertWorld();
        for (int i = 0; i < 3; i++)
        {
            OutOfHeartsOnTheLevelSelect(w);
            Assert.True(w.Click(RewardedPlacement.WatchLabel), "showing " + (i + 1));
            // The second showing is closed after 20 frames, before its reward, and still has to
            // count as one of the three.
            if (i == 1)
                w.Game.Frames(20);
            else
                w.WatchToTheEnd();
            Assert.True(w.Click(AdsOverlay.CloseLabel));
        }
        Assert.Equal(0, Live.State.Ads.cooldownAdCount);
        Assert.True(w.Host.FindObjectOfType<Cooldown>()!.Locked);
        // Loads the level select again to show that the lock outlives the scene in which it began.
        OutOfHeartsOnTheLevelSelect(w);
        Assert.True(w.Host.FindObjectOfType<Cooldown>()!.Locked);
    }

    [Fact]
    public void The_two_retry_placements_share_one_count_and_one_lock()
    {
        using var w = new AdvertWorld();
        // Two room retries bring the shared count to 2, so a single advert in the level select is
        // enough to make three.
        for (int i = 0; i < 2; i++)
        {
            w.GameOverIn(2);
            w.Game.Seconds(0.6f);
            Assert.True(w.Click(RewardedPlacement.WatchLabel));
            w.WatchToTheEnd();
            Assert.True(w.Click(AdsOverlay.CloseLabel));
            w.Flow.UntilNextScene();
        }
        Assert.Equal(2, Live.State.Ads.cooldownAdCount);
        OutOfHeartsOnTheLevelSelect(w);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        // Checked with the advert still on screen, since the level select counts at showing and
        // the lock begins before any reward.
        Assert.True(w.Host.FindObjectOfType<Cooldown>()!.Locked);
        w.WatchToTheEnd();
        Assert.True(w.Click(AdsOverlay.CloseLabel));
        w.GameOverIn(2);
        Assert.True(w.Host.FindObjectOfType<Cooldown>()!.Locked);
    }

    [Fact]
    public void A_scene_change_during_a_rewarded_advert_takes_it_away_without_a_reward()
    {
        using var w = new AdvertWorld();
        OutOfHeartsOnTheLevelSelect(w);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        w.WatchToTheEnd();
        // The worst moment for the change: the countdown is at 0 and only the close is missing. As
        // the reward hangs on the close, the hearts must stay at 0.
        w.Host.Scenes.LoadScene(1);
        w.Game.Frames(5);
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
        Assert.Equal(0, Live.State.hearts);
        Assert.False(w.Game.Logged("HandleRewardedAdRewarded"));
        // The close that comes too late finds nothing to close.
        w.Ads.CloseByPlayer();
        w.Game.Frames(3);
        Assert.False(w.Game.Logged("HandleRewardedAdClosed"));
    }

    /// <summary>
    /// Asking for a level with no hearts brings up the game-over canvas instead of the room. The
    /// 0.6 seconds also give the advert time to load, so callers can click the watch button at
    /// once.
    /// </summary>
    private static void OutOfHeartsOnTheLevelSelect(AdvertWorld w)
    {
        w.Flow.Load(0);
        Live.State.hearts = 0;
        Live.State.firstGame = 1;
        w.Flow.Manager.LoadLevel("Level 1");
        w.Game.Seconds(0.6f);
        Assert.True(w.Flow.LevelSelectGameOver.Enabled);
    }

    [Fact]
    public void A_life_for_an_advert_on_the_home_page_comes_once_and_locks_the_button()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(0);
        // Has to be below FullLives, because at full lives the page hides the advert button.
        w.Flow.SetLives(2);
        w.Game.Seconds(0.6f);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        w.WatchToTheEnd();
        Assert.True(w.Click(AdsOverlay.CloseLabel));
        w.Game.Frames(5);
        Assert.Equal(3, w.Flow.LivesLeft);
        var gate = w.Host.FindObjectOfType<CooldownAdEnergy>()!;
        Assert.True(gate.Locked);
        Assert.Null(w.Host.Ui.FindButton(RewardedPlacement.WatchLabel));
        // The lock has 19 minutes and some seconds left, so moving the clock by 21 minutes takes
        // it past the end.
        Assert.StartsWith("0h 19m ", gate.chestTimer!.Text);
        Assert.Equal(3, w.Flow.LivesLeft);
        // The next advert is loaded behind the lock: once the lock is over the button shows it in this visit.
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromMinutes(21));
        w.Game.Seconds(0.6f);
        Assert.False(gate.Locked);
        // A lock that runs out during the visit leaves the text empty; the Ready text is set when
        // the page is built or when a spent life brings the button back.
        Assert.Equal("", gate.chestTimer.Text);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        Assert.Equal(AdKind.Rewarded, w.OnScreen);
        // Closed at once, so there is no reward and no new lock. Otherwise the visit below would
        // find a countdown instead of the Ready text.
        Assert.True(w.Click(AdsOverlay.CloseLabel));
        // The next visit reads the lock as over and says what the button gives.
        w.Flow.Load(0);
        Assert.Equal(CooldownAdEnergy.Ready, w.Host.FindObjectOfType<CooldownAdEnergy>()!.chestTimer!.Text);
    }

    [Fact]
    public void At_full_lives_the_home_life_advert_reads_lives_full_shows_no_advert_and_starts_no_lock()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(0);
        w.Game.Seconds(0.6f);
        Assert.Equal(LevelSelectCheckLives.FullLives, w.Flow.LivesLeft);
        // Objects can still list destroyed ones, so these are skipped. The watch button is then
        // reached through the shared parent, because it is inactive and FindButton would not
        // return it.
        var full = w.Host.Objects.First(o => o.Name == HomePage.AdvertLivesFullName && !o.IsDestroyed);
        var watch = full.Parent!.FindChild(HomePage.AdvertLifeName)!;
        Assert.True(full.ActiveInHierarchy);
        Assert.False(full.GetComponent<Button>()!.Interactable);
        Assert.Equal("Lives full", full.FindChild("Label")!.GetComponent<Label>()!.Text);
        Assert.False(watch.ActiveSelf);
        Assert.Null(w.Host.Ui.FindButton(RewardedPlacement.WatchLabel));
        var r = full.GetComponent<Button>()!.ScreenRect;
        w.ClickAt(new System.Numerics.Vector2(r.CenterX, r.CenterY));
        // A press that still reaches the hidden button (a key, a script) shows nothing either.
        w.Host.FindObjectOfType<RewardedAdsStart>()!.UserChoseToWatchAd();
        w.Game.Frames(3);
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
        // The key is stored when a lock begins, so its absence proves that the refused presses
        // started none. After the real reward at the end it must be there.
        Assert.False(w.Host.Prefs.HasKey("CooldownAdEnergy"));

        // A life spent brings the advert back, ready; the life it gives fills the lives and "Lives full" returns.
        w.Flow.SetLives(LevelSelectCheckLives.FullLives - 1);
        w.Game.Frames(2);
        Assert.False(full.ActiveSelf);
        Assert.Equal(CooldownAdEnergy.Ready, watch.GetComponent<CooldownAdEnergy>()!.chestTimer!.Text);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        w.WatchToTheEnd();
        Assert.True(w.Click(AdsOverlay.CloseLabel));
        w.Game.Frames(3);
        Assert.Equal(LevelSelectCheckLives.FullLives, w.Flow.LivesLeft);
        Assert.True(full.ActiveSelf);
        Assert.True(w.Host.Prefs.HasKey("CooldownAdEnergy"));
    }

    [Fact]
    public void The_pages_do_not_turn_under_an_advert()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(0);
        w.Flow.SetLives(2);
        w.Game.Seconds(0.6f);
        var pages = w.Host.FindObjectOfType<HomePages>()!;
        Assert.Equal(FrontPageNames.Home, pages.Current);
        Assert.True(w.Click(RewardedPlacement.WatchLabel));
        // Tries each way of turning a page, by key, gamepad and swipe, then waits a second so that
        // a late turn would show as well.
        w.Input(i => i.PressKey(Key.PageDown));
        w.Input(i => i.PressGamepad(GamepadButton.RightShoulder));
        w.Game.Drag(500, 500, 40, 500);
        w.Game.Seconds(1f);
        Assert.Equal(AdKind.Rewarded, w.OnScreen);
        Assert.Equal(FrontPageNames.Home, pages.Current);
    }

    /// <summary>
    /// The ways an advert can end without a reward. With FailedToLoad nothing ever reaches the
    /// screen, so the first press has no advert to show.
    /// </summary>
    public enum Ending
    {
        ClosedEarly,
        FailedToShow,
        FailedToLoad,
    }

    /// <summary>Brings up the placement's watch button as a player reaches it; returns what the button is called.</summary>
    private static string OpenPlacement(AdvertWorld w, string placement)
    {
        switch (placement)
        {
            case "room retry":
                w.GameOverIn(2);
                return RewardedPlacement.WatchLabel;
            case "level-select hearts":
                OutOfHeartsOnTheLevelSelect(w);
                return RewardedPlacement.WatchLabel;
            case "home life":
                w.Flow.Load(0);
                w.Flow.SetLives(2);
                return RewardedPlacement.WatchLabel;
            // "spartan cover" comes here, as would any other unlisted name. Its button sits on the
            // skins page and carries its own label, which is why the method returns the label.
            default:
                w.Flow.Load(0);
                w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Skins);
                w.Game.Frames(2);
                return "Advert for Spartan";
        }
    }

    [Theory]
    [InlineData("room retry", Ending.ClosedEarly)]
    [InlineData("level-select hearts", Ending.ClosedEarly)]
    [InlineData("home life", Ending.ClosedEarly)]
    [InlineData("spartan cover", Ending.ClosedEarly)]
    [InlineData("room retry", Ending.FailedToShow)]
    [InlineData("home life", Ending.FailedToShow)]
    [InlineData("spartan cover", Ending.FailedToShow)]
    [InlineData("level-select hearts", Ending.FailedToLoad)]
    [InlineData("home life", Ending.FailedToLoad)]
    [InlineData("spartan cover", Ending.FailedToLoad)]
    public void An_advert_button_brings_a_fresh_advert_after_one_closes_early_or_fails(string placement, Ending ending)
    {
        using var w = new AdvertWorld();
        // Must be set before OpenPlacement, which loads the scene and with it the first advert;
        // set later, the load would already have succeeded.
        if (ending == Ending.FailedToLoad)
            w.Ads.failLoadMessage = "No fill";
        if (ending == Ending.FailedToShow)
            w.Ads.failShowMessage = "The screen is busy";
        string button = OpenPlacement(w, placement);
        w.Game.Seconds(0.6f);

        // The press has to find a usable button even after a failed load, or the player would have
        // no way to try again.
        Assert.True(w.Click(button));
        if (ending == Ending.ClosedEarly)
        {
            Assert.Equal(AdKind.Rewarded, w.OnScreen);
            Assert.True(w.Click(AdsOverlay.CloseLabel));
        }
        w.Game.Frames(3);
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
        Assert.False(w.Game.Logged("HandleRewardedAdRewarded"));

        // The ads service has adverts again: the same button, in the same visit, shows one.
        w.Ads.failLoadMessage = null;
        w.Ads.failShowMessage = null;
        // After a failed load one press comes first, and the 0.6 seconds that follow give a load
        // time to finish before the press that shows it. The other two endings need no such press,
        // as a fresh advert is loaded without one.
        if (ending == Ending.FailedToLoad)
            Assert.True(w.Click(button));
        w.Game.Seconds(0.6f);
        Assert.True(w.Click(button));
        Assert.Equal(AdKind.Rewarded, w.OnScreen);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 3725.4 seconds read as 1 hour, 2 minutes and 5 seconds, and
    /// 59.7 stays at 59 instead of turning into a minute. Hours have no leading zero, and the
    /// skeleton's text ends in two spaces that belong to the format.
    /// </summary>
    [Theory]
    [InlineData(3600 + 120 + 5.4f, "1h 02m 05s", "1:02:05  ")]
    [InlineData(59.7f, "0h 00m 59s", "0:00:59  ")]
    [InlineData(0f, "0h 00m 00s", "0:00:00  ")]
    public void Countdowns_read_hours_minutes_and_seconds(float secondsLeft, string retry, string skeleton)
    {
        using var game = new TestGame();
        Assert.Equal(retry, new Cooldown().CountdownText(secondsLeft));
        Assert.Equal(skeleton, new AdCooldown().CountdownText(secondsLeft));
    }

    [Fact]
    public void No_button_grants_an_advert_reward_without_an_advert()
    {
        using var w = new AdvertWorld();
        // Rewards that only a finished advert may give. The names come from nameof, so renaming a
        // method keeps the list in step.
        var banned = new HashSet<string> { nameof(LevelManager.RetryForAd), nameof(LevelManager.BuyHeartForAdLevelSelect), nameof(ILivesService.GiveOneLife), nameof(RewardedAdSkeleton.BuySkeletoboi) };
        foreach (int scene in new[] { 0, 1 })
        {
            w.Flow.Load(scene);
            var buttons = new List<Button>();
            // Inactive buttons are included because many appear only later, such as those on a
            // game-over panel. The check for an empty list keeps the loop from passing without
            // having looked at anything.
            w.Host.FindObjectsOfType(buttons, includeInactive: true);
            Assert.NotEmpty(buttons);
            foreach (var b in buttons)
                Assert.DoesNotContain(b.OnClick?.Method.Name ?? "", banned);
        }
    }
}
