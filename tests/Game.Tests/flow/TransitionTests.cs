/*
 * Covers the ways out of a level and the ways to get hearts back, by calling LevelManager's button
 * methods directly. A FlowWorld loads the room, keeps the list of loaded scenes and gives access
 * to the gold, the lives and the loading screen. Most transitions run in the background behind
 * that screen, so a test calls the method, lets frames pass or waits for the next scene, and only
 * then checks Live.State and the scene index.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

public class TransitionTests
{
    /// <summary>
    /// Method name, gold banked out of the 12.5 collected, build index reached from room 4, and
    /// whether the loading screen comes up. Only RetryForAd reloads without that screen.
    /// </summary>
    public static TheoryData<string, float, int, bool> WaysOut => new()
    {
        { nameof(LevelManager.RetryAfterDeath), 0f, 4, true },
        { nameof(LevelManager.RetryAfterWin), 12.5f, 4, true },
        { nameof(LevelManager.Continue), 12.5f, 5, true },
        { nameof(LevelManager.GoToHomescreenFromWin), 12.5f, 0, true },
        { nameof(LevelManager.GoToHomescreen), 0f, 0, true },
        { nameof(LevelManager.RetryForAd), 0f, 4, false },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Only_the_win_buttons_bank_the_level_gold(string operation, float banked, int scene, bool loadingScreen)
    {
        using var w = new FlowWorld();
        Live.State.coin = 3f;
        Live.State.hearts = 1;
        w.Load(4);
        w.Gold.coinsCollectedOnThisLevel = 12.5f;

        // Looked up by name with no parameters, so the method must stay public and parameterless;
        // renaming one is caught by nameof in the table.
        typeof(LevelManager).GetMethod(operation, Type.EmptyTypes)!.Invoke(w.Manager, null);
        Assert.Equal(loadingScreen, w.LoadingScreen.Enabled);
        w.UntilNextScene();

        // The 3 coins held before must survive each way out: a win button ends at 15.5, the others
        // at 3.
        Assert.Equal(3f + banked, Live.State.coin);
        Assert.Equal(scene, w.Scene);
    }

    /// <summary>
    /// 200 is the exact price and leaves nothing. With 150 the call does nothing at all: gold,
    /// hearts and scene stay as they were.
    /// </summary>
    [Theory]
    [InlineData(200f, true, 0f)]
    [InlineData(150f, false, 150f)]
    public void A_retry_after_game_over_for_gold_needs_two_hundred(float gold, bool reloads, float left)
    {
        using var w = new FlowWorld();
        Live.State.totalHearts = 2;
        Live.State.coin = gold;
        w.Load(3);
        int loads = w.Loaded.Count;

        w.Manager.RetryForGoldGameOver();
        w.Game.Frames(8);

        Assert.Equal(left, Live.State.coin);
        Assert.Equal(reloads ? 2 : 0, Live.State.hearts);
        // The scene index is 3 either way, so only the number of loads tells a reload from a
        // refusal.
        Assert.Equal(reloads ? loads + 1 : loads, w.Loaded.Count);
        Assert.Equal(3, w.Scene);
        Assert.False(w.LoadingScreen.Enabled);
    }

    /// <summary>
    /// A life buys a full set of hearts, here 2, and a reload; without one, the refusal is logged
    /// and nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_retry_after_game_over_for_a_life_needs_a_life(int lives, bool reloads)
    {
        using var w = new FlowWorld();
        Live.State.totalHearts = 2;
        w.Load(3);
        w.SetLives(lives);
        int loads = w.Loaded.Count;

        w.Manager.RetryGameOver();
        w.Game.Frames(8);

        Assert.Equal(reloads ? 2 : 0, Live.State.hearts);
        Assert.Equal(reloads ? lives - 1 : lives, w.LivesLeft);
        Assert.Equal(reloads ? loads + 1 : loads, w.Loaded.Count);
        Assert.Equal(!reloads, w.Host.Log.Contains("No Lives"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void The_pause_retry_takes_a_life_if_there_is_one_and_always_reloads_a_running_level(int lives, int left)
    {
        using var w = new FlowWorld();
        Live.State.hearts = 1;
        w.Load(2);
        w.SetLives(lives);
        int loads = w.Loaded.Count;
        // Sets up a paused game by hand, so the reload has to work while game time stands still.
        w.Host.Time.TimeScale = 0f;
        Live.State.GameIsPaused = true;

        w.Manager.PauseRetry();
        Assert.True(w.LoadingScreen.Enabled);
        w.Game.Frame();
        // Time stays frozen while the loading screen is up and only runs again once the new scene
        // is there.
        Assert.Equal(0f, w.Host.Time.TimeScale);
        w.UntilNextScene();

        Assert.Equal(left, w.LivesLeft);
        Assert.Equal(loads + 1, w.Loaded.Count);
        Assert.Equal(2, w.Scene);
        Assert.Equal(1, Live.State.hearts);
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.False(Live.State.GameIsPaused);
    }

    [Theory]
    [InlineData(99f, 0, false)]
    [InlineData(100f, 0, true)]
    public void A_heart_on_the_level_select_costs_a_hundred_gold_or_a_life(float gold, int lives, bool bought)
    {
        using var w = new FlowWorld();
        w.Host.Prefs.SetInt(PrefKeys.FirstGame, 1);
        Live.State.totalHearts = 3;
        Live.State.coin = gold;
        w.Load(0);
        w.SetLives(lives);
        w.LevelSelectGameOver.Enabled = true;

        w.Manager.BuyHeartForEnergyLevelSelect();
        // Both rows have no lives, so the attempt to pay with one must fail first and leave the
        // hearts at 0 for the purchase with gold.
        Assert.True(w.Host.Log.Contains("No Lives"));
        Assert.Equal(0, Live.State.hearts);
        w.Manager.BuyHeartForCoinsLevelSelect();

        Assert.Equal(bought ? 3 : 0, Live.State.hearts);
        // At 99 gold nothing is taken; at 100 the whole price goes and the hearts fill to 3.
        Assert.Equal(bought ? 0f : gold, Live.State.coin);
        Assert.Equal(!bought, w.LevelSelectGameOver.Enabled);
    }

    [Fact]
    public void A_heart_for_a_life_or_an_advert_on_the_level_select_refills_the_hearts()
    {
        using var w = new FlowWorld();
        Live.State.totalHearts = 2;
        w.Load(0);
        w.SetLives(1);

        w.LevelSelectGameOver.Enabled = true;
        w.Manager.BuyHeartForEnergyLevelSelect();
        Assert.Equal((2, 0, false), (Live.State.hearts, w.LivesLeft, w.LevelSelectGameOver.Enabled));

        // Emptied again, so the refill by advert cannot pass on the hearts the life has just
        // bought.
        Live.State.hearts = 0;
        w.LevelSelectGameOver.Enabled = true;
        w.Manager.BuyHeartForAdLevelSelect();
        Assert.Equal((2, false), (Live.State.hearts, w.LevelSelectGameOver.Enabled));
    }

    [Fact]
    public void In_the_first_run_every_level_entry_refills_the_hearts()
    {
        using var w = new FlowWorld();
        Live.State.firstGame = 0;
        Live.State.totalHearts = 2;
        w.Load(0);

        w.Manager.LoadLevel(LevelSceneBuilder.SceneName(2));
        // Checked before the scene changes: the refill happens in LoadLevel itself.
        Assert.Equal(2, Live.State.hearts);
        w.UntilNextScene();
        Assert.Equal(2, w.Scene);
    }

    [Fact]
    public void Going_home_with_no_hearts_loads_the_home_scene_at_once_and_then_again_behind_the_loading_screen()
    {
        using var w = new FlowWorld();
        Live.State.hearts = 0;
        w.Load(3);
        // Drops the load of room 3, so the list holds only what GoToHomescreen causes.
        w.Loaded.Clear();

        w.Manager.GoToHomescreen();
        w.Game.Frame();
        // One frame brings the immediate load; the one behind the loading screen follows within
        // the next eight.
        Assert.Equal([0], w.Loaded);
        w.Game.Frames(8);

        Assert.Equal([0, 0], w.Loaded);
        Assert.Equal(0, w.Scene);
    }

    /// <summary>
    /// The progress is divided by 0.9, held between 0 and 1, and cut down to whole percents. So
    /// 0.25 gives 27.7 and shows 27%, 0.5 gives 55.5 and shows 55%, and 0.8999 stays at 99% because
    /// nothing is rounded up.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.225f, "25%")]
    [InlineData(0.45f, "50%")]
    [InlineData(0.25f, "27%")]
    [InlineData(0.5f, "55%")]
    [InlineData(0.75f, "83%")]
    [InlineData(0.8999f, "99%")]
    [InlineData(0.9f, "100%")]
    [InlineData(1f, "100%")]
    [InlineData(-0.5f, "0%")]
    public void The_loading_label_shows_the_progress_of_the_first_ninety_percent_in_whole_percents(float progress, string text)
    {
        Assert.Equal(text, LevelManager.ProgressText(progress));
    }

    [Fact]
    public void A_background_load_fills_the_bar_and_label_from_the_same_frame_until_the_scene_changes()
    {
        using var w = new FlowWorld();
        w.Load(1);
        var bar = w.LoadingScreen.GameObject.GetComponentInChildren<Slider>()!;
        var label = w.LoadingScreen.GameObject.GetComponentInChildren<Label>()!;
        // Cleared so that the "0%" below can only come from the call that starts the load.
        label.Text = "";

        w.Manager.RetryAfterDeath();
        Assert.Equal("0%", label.Text);
        var seen = new List<float> { bar.Value };
        // The first room is the one load so far, so the loop ends on the frame that brings the
        // second. That frame's value is recorded too, read from the bar of the scene being left.
        while (w.Loaded.Count == 1)
        {
            w.Game.Frame();
            seen.Add(bar.Value);
            Assert.Matches(@"^\d{1,3}%$", label.Text);
        }

        // The last frame before the switch shows the bar full.
        Assert.Equal(1f, seen[^1]);
        Assert.Equal("100%", label.Text);
        Assert.True(seen.Count > 3);
        for (int i = 1; i < seen.Count; i++)
            Assert.True(seen[i] >= seen[i - 1]);
    }

    [Fact]
    public void Continue_on_a_room_with_no_scene_after_it_goes_home()
    {
        using var w = new FlowWorld();
        Live.State.hearts = 1;
        w.Load(FlowWorld.LooseRoom);

        w.Manager.Continue();
        w.UntilNextScene();

        Assert.Equal(0, w.Scene);
        // The missing index is logged before the player is sent home, so the fallback leaves a
        // trace.
        Assert.True(w.Host.Log.Contains("There is no scene at build index 101"));
    }

    [Fact]
    public void A_room_that_loads_its_successor_by_itself_goes_to_the_next_build_index()
    {
        using var w = new FlowWorld { SetUpExit = m => m.autoLoadNextLevelAfter = 0.5f };
        w.Load(3);
        // 0.45 seconds is just short of the 0.5 set above; the further 0.1 makes 0.55 and passes
        // it.
        w.Game.Seconds(0.45f);
        Assert.Equal(3, w.Scene);

        w.Game.Seconds(0.1f);

        Assert.Equal(4, w.Scene);
    }

    [Fact]
    public void The_level_label_shows_the_build_index()
    {
        using var w = new FlowWorld();
        w.Load(4);

        Assert.Equal("Level 4", w.Host.FindObjectOfType<CurrentLevel>()!.text!.Text);
    }

    [Fact]
    public void Quitting_is_logged_and_closes_the_game()
    {
        using var w = new FlowWorld();
        w.Load(0);

        w.Manager.QuitRequest();

        Assert.True(w.Host.Log.Contains("Quit requested"));
        Assert.True(w.Host.QuitRequested);
    }
}
