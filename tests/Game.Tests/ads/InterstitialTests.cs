/*
 * Checks the adverts shown between rooms: when they appear, what closes them and what happens to
 * time meanwhile. Each test builds its own AdvertWorld, loads a room and brings
 * Live.State.Ads.adCount to the threshold, either by real deaths and completions or by writing the
 * number directly. The frame after that decides the outcome, seen in OnScreen, TimeScale, the
 * counter and the log. An advert on screen holds TimeScale at 0, and its end has to bring it back
 * to 1 unless the player paused the game.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Ads;

public class InterstitialTests
{
    [Theory]
    [InlineData(7, 0)]
    [InlineData(5, 2)]
    public void The_seventh_counted_event_shows_an_interstitial_next_frame_and_closing_it_resumes(int completions, int deaths)
    {
        using var w = new AdvertWorld();
        int events = 0;
        for (int d = 0; d < deaths; d++, events++)
        {
            w.Flow.Load(1);
            w.TrapDeath();
            Assert.Null(w.OnScreen);
        }
        // One completion is held back so that the loops stop at six events: 7 and 0 give 6 + 0, 5
        // and 2 give 4 + 2. The seventh is played by hand below, where single frames can be
        // checked.
        for (int c = 0; c < completions - 1; c++, events++)
        {
            w.Flow.CompleteRoom(1 + c % Flow.FlowWorld.Rooms);
            Assert.Null(w.OnScreen);
        }
        Assert.Equal(6, events);
        w.Flow.Load(2);
        w.Game.Seconds(0.6f);
        w.Flow.ReachExit();
        w.Game.Frame();
        Assert.Equal(AdKind.Interstitial, w.OnScreen);
        Assert.Equal(0f, w.TimeScale);
        Assert.Equal(0, Live.State.Ads.adCount);
        // Over the win screen, which waits behind it.
        Assert.True(w.Flow.WinCanvas.Enabled);

        Assert.True(w.Click(AdsOverlay.CloseLabel));
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
        Assert.Equal(0, Live.State.Ads.adCount);
        Assert.True(w.Game.Logged("HandleAdClosed event received"));
    }

    [Fact]
    public void With_nothing_loaded_there_is_no_advert_and_the_counter_starts_again()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(1);
        // Set after room 1 has loaded and before room 2, so it is room 2's request for an advert
        // that fails.
        w.Ads.failLoadMessage = "No house advert today";
        w.Flow.Load(2);
        w.Game.Seconds(1f);
        Assert.True(w.Game.Logged("HandleFailedToReceiveAd event received with message: No house advert today"));
        // Reaching the exit makes this 7, the count that would show an advert. It goes back to 0
        // although none was there to show.
        Live.State.Ads.adCount = 6;
        w.Flow.ReachExit();
        w.Game.Frames(3);
        Assert.Null(w.OnScreen);
        Assert.Equal(0, Live.State.Ads.adCount);
        Assert.Equal(1f, w.TimeScale);
    }

    [Fact]
    public void No_ads_never_shows_one_and_says_so_once_while_the_counter_grows()
    {
        using var w = new AdvertWorld();
        Live.State.noAds = true;
        // Eight completions go one past the seventh, where an advert would otherwise show and
        // reset the count. Here the count runs on to 8.
        for (int i = 0; i < 8; i++)
            w.Flow.CompleteRoom(1 + i % Flow.FlowWorld.Rooms);
        w.Game.Frames(60);
        Assert.Null(w.OnScreen);
        Assert.Equal(8, Live.State.Ads.adCount);
        // Once per room: the line is written when it becomes true, not every frame.
        Assert.Equal(8, w.Host.Log.Count(Ad.NoAdsLine));
    }

    [Fact]
    public void The_counter_is_logged_when_it_changes_not_every_frame()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(1);
        // Lines are compared with a baseline, since loading the room writes some of its own.
        // Standing still for 120 frames must add none, and one death must add a single "1".
        int zeros = w.Host.Log.Count("0");
        Assert.True(zeros >= 1);
        w.Game.Frames(120);
        Assert.Equal(zeros, w.Host.Log.Count("0"));
        int ones = w.Host.Log.Count("1");
        // Calls TrapDie directly instead of TrapDeath, which would run 3.5 seconds before the log
        // could be looked at.
        w.Hero.TrapDie();
        w.Game.Frames(2);
        Assert.Equal(ones + 1, w.Host.Log.Count("1"));
        w.Game.Frames(120);
        Assert.Equal(ones + 1, w.Host.Log.Count("1"));
    }

    [Fact]
    public void A_load_failing_while_the_game_is_paused_leaves_it_paused()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(1);
        // Both settings must be in place before room 2 loads. The failure then comes while Escape
        // holds the game paused, and the 3 seconds below outlast the 2-second load, which runs on
        // although TimeScale is 0.
        w.Ads.loadSeconds = 2f;
        w.Ads.failLoadMessage = "Late";
        w.Flow.Load(2);
        w.Game.PressKey(Key.Escape);
        Assert.True(Live.State.GameIsPaused);
        w.Game.Seconds(3f);
        Assert.True(w.Game.Logged("HandleFailedToReceiveAd event received with message: Late"));
        Assert.Equal(0f, w.TimeScale);
        Assert.True(Live.State.GameIsPaused);
    }

    [Fact]
    public void While_an_advert_shows_it_takes_every_press_and_esc_closes_it_alone()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(1);
        w.Game.Seconds(0.6f);
        var hero = w.Hero.Transform.Position;
        // Writing the count directly replaces seven played events; the next frame reads it and
        // shows the advert.
        Live.State.Ads.adCount = 7;
        w.Game.Frame();
        Assert.Equal(AdKind.Interstitial, w.OnScreen);
        w.Input(i => i.PressKey(Key.Right));
        w.Game.Frames(10);
        w.Game.Drag(100, 500, 400, 500);
        Assert.Equal(hero, w.Hero.Transform.Position);
        Assert.Equal(AdKind.Interstitial, w.OnScreen);
        // Without an advert this key pauses the game. Here the one press is used up by closing the
        // advert, so GameIsPaused must stay false.
        w.Game.PressKey(Key.Escape);
        w.Game.Frame();
        Assert.Null(w.OnScreen);
        Assert.False(Live.State.GameIsPaused);
        Assert.Equal(1f, w.TimeScale);
        // Nothing pressed during the advert was kept for later.
        w.Game.Seconds(1f);
        Assert.Equal(hero, w.Hero.Transform.Position);
    }

    [Fact]
    public void The_gamepad_east_button_closes_an_advert()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(1);
        w.Game.Seconds(0.6f);
        Live.State.Ads.adCount = 7;
        w.Game.Frame();
        Assert.Equal(AdKind.Interstitial, w.OnScreen);
        w.Input(i => i.PressGamepad(GamepadButton.East));
        w.Game.Frame();
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
    }

    [Fact]
    public void A_scene_change_while_an_advert_shows_takes_it_away_and_time_runs()
    {
        using var w = new AdvertWorld();
        w.Flow.Load(1);
        w.Game.Seconds(0.6f);
        Live.State.Ads.adCount = 7;
        w.Game.Frame();
        Assert.Equal(AdKind.Interstitial, w.OnScreen);
        w.Flow.Load(2);
        w.Game.Frames(5);
        Assert.Null(w.OnScreen);
        Assert.Equal(1f, w.TimeScale);
        // The advert is removed with its scene, not closed by the player, so no close event may be
        // logged. Time must still be released, or the new room would stand still.
        Assert.False(w.Game.Logged("HandleAdClosed event received"));
        Assert.Null(AdTime.HolderIn(w.Host));
    }
}
