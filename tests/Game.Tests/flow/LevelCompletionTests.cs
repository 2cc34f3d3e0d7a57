/*
 * Follows what happens when the hero reaches a room's exit: the next level opens, the win canvas
 * shows, stars are counted and saved, and experience arrives about half a second later. Each test
 * builds a FlowWorld, sets preferences or Live.State before loading a room, then moves the hero
 * onto stars and the exit by hand. CompleteRoom does the load, the exit and the wait in one call.
 * Results are read from the preferences, Live.State, the log and the save file.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

public class LevelCompletionTests
{
    [Fact]
    public void Reaching_the_exit_opens_the_next_level_shows_the_win_and_counts_the_stars_then_the_experience()
    {
        using var w = new FlowWorld();
        // The hearts start below their total so that the refill at the exit can be seen.
        Live.State.totalHearts = 3;
        Live.State.hearts = 1;
        w.Load(2);
        // Star 1 is left out on purpose: its key must stay absent, while 0 and 2 are stored and
        // the room's count becomes 2.
        w.PickStar(0);
        w.PickStar(2);
        w.ReachExit();

        Assert.Equal(3, w.Host.Prefs.GetInt(PrefKeys.LevelReached, 1));
        Assert.True(w.WinCanvas.Enabled);
        foreach (var tag in (string[])["Firework", "Firework1", "Firework2"])
            Assert.True(w.Host.FindWithTag(tag)!.GetComponent<ParticleEffect>()!.IsPlaying, tag);
        Assert.Equal(1, Live.State.Ads.adCount);
        Assert.Equal(3, Live.State.hearts);
        Assert.Equal(2, w.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(2)));
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.LevelStar(2, 0)));
        Assert.False(w.Host.Prefs.HasKey(PrefKeys.LevelStar(2, 1)));
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.LevelStar(2, 2)));
        Assert.Equal(2, Live.State.totalStars);
        Assert.Equal("Two", w.StarDisplay.CurrentState);
        // Both stars log an award, and the amount grows with the number taken: 2 stars × 5 = 10
        // per star, 20 in all.
        Assert.Equal(2, w.Host.Log.Count("Player gains10Experience"));
        Assert.True(w.Game.Storage.Exists(w.Game.Storage.InData(GameControl.SaveFileName)));

        // The award is delayed: nothing is stored after 0.4 seconds, and all of it is there by
        // 0.55.
        w.Game.Seconds(0.4f);
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));
        w.Game.Seconds(0.15f);
        Assert.Equal(20, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));

        // The trigger area is off: walking out and in again counts nothing twice.
        w.LeaveExit();
        w.ReachExit();
        w.Game.Seconds(0.6f);
        Assert.Equal(1, Live.State.Ads.adCount);
        Assert.Equal(2, Live.State.totalStars);
        Assert.Equal(20, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));
    }

    /// <summary>
    /// The larger of the stored level and the unlocked one wins, so replaying an early room (5
    /// stored, 3 unlocked) keeps 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(5, 3, 5)]
    [InlineData(3, 3, 3)]
    public void The_levels_reached_only_rise(int stored, int levelToUnlock, int expected)
    {
        // SetUpExit runs after the room is built and before the exit starts, so the exit works
        // with this number from its first frame.
        using var w = new FlowWorld { SetUpExit = m => m.levelToUnlock = levelToUnlock };
        w.Host.Prefs.SetInt(PrefKeys.LevelReached, stored);

        w.CompleteRoom(1);

        Assert.Equal(expected, w.Host.Prefs.GetInt(PrefKeys.LevelReached, 1));
    }

    [Fact]
    public void A_level_with_two_stars_counted_earlier_and_none_picked_up_stores_two_and_gives_nothing()
    {
        using var w = new FlowWorld();
        // The count and the star keys are stored together, as an earlier visit would have left
        // them. Only stars picked up on this visit raise the total and pay experience.
        w.Host.Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(3), 2);
        w.Host.Prefs.SetInt(PrefKeys.LevelStar(3, 0), 1);
        w.Host.Prefs.SetInt(PrefKeys.LevelStar(3, 1), 1);
        Live.State.totalStars = 7;

        w.CompleteRoom(3);

        Assert.Equal(2, w.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(3)));
        Assert.Equal(7, Live.State.totalStars);
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));
        Assert.False(w.Host.Log.Contains("Player gains"));
        Assert.Equal("Two", w.StarDisplay.CurrentState);
    }

    /// <summary>
    /// The bonus is a percentage of 5: 5 percent gives 5.25, stored as 5, and 10 percent gives 5.5,
    /// stored as 6. Doubling brings the 5.25 case to 10 but does not show in the logged line.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Player gains5Experience", 5)]
    [InlineData(5, false, "Player gains5.25Experience", 5)]
    [InlineData(5, true, "Player gains5.25Experience", 10)]
    [InlineData(10, false, "Player gains5.5Experience", 6)]
    public void The_character_bonus_raises_each_award_which_is_rounded_halves_to_even(int bonus, bool doubled, string line, int exp)
    {
        using var w = new FlowWorld();
        w.Host.Prefs.SetInt(PrefKeys.CurrentBonusExpOnCharacter, bonus);
        Live.State.x2experience = doubled;
        w.Load(1);
        w.PickStar(1);
        w.ReachExit();
        w.Game.Seconds(0.6f);

        Assert.Equal(1, w.Host.Log.Count(line));
        Assert.Equal(exp, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));
        Assert.Equal("One", w.StarDisplay.CurrentState);
    }

    [Fact]
    public void A_level_ended_without_stars_plays_none_and_stores_nothing()
    {
        using var w = new FlowWorld();

        w.CompleteRoom(1);

        Assert.Equal("None", w.StarDisplay.CurrentState);
        // With no stars the key is not written at all, not even as zero, yet the save file is
        // still made.
        Assert.False(w.Host.Prefs.HasKey(PrefKeys.SavedStarsLevelSelect(1)));
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));
        Assert.True(w.Game.Storage.Exists(w.Game.Storage.InData(GameControl.SaveFileName)));
    }

    [Fact]
    public void The_tenth_completion_of_a_run_asks_for_a_rating_and_the_eleventh_does_not()
    {
        using var w = new FlowWorld { CountingPrompt = true };
        // The nine completions go through rooms 1 to 5 and then 1 to 4; the count runs across
        // rooms and does not depend on which one is cleared.
        for (int i = 0; i < 9; i++)
            w.CompleteRoom(1 + i % 5);
        Assert.False(w.Host.Log.Contains("Checking RateUS"));
        Assert.Equal(0, w.Prompt.Shown);

        w.CompleteRoom(5);
        Assert.Equal(1, w.Host.Log.Count("Checking RateUS"));
        Assert.Equal(1, w.Prompt.Shown);
        Assert.Equal(("Rate Us", "You like our game? Please drop a review! :)", "Rate", "Later", (string?)null), w.Prompt.LastTexts);

        w.CompleteRoom(1);
        Assert.Equal(1, w.Host.Log.Count("Checking RateUS"));
        // The counter stays at 1 after the eleventh completion, which keeps the prompt from coming
        // back.
        Assert.Equal(1, Live.State.rateCounter);
    }

    [Fact]
    public void The_exit_reports_what_the_scene_lacks_and_stops_where_the_win_canvas_is_needed()
    {
        using var w = new FlowWorld { WithoutWinCanvas = true };
        w.Load(1);

        // These lines are logged as the room starts, before the hero has moved.
        Assert.True(w.Host.Log.Contains("WinCanvas does not exist in this scene!"));
        Assert.True(w.Host.Log.Contains("PlayerSwipeControllerAudio is missing!"));
        Assert.True(w.Host.Log.Contains("StarManagerOnLevel is missing!"));
        Assert.True(w.Host.Log.Contains("Level auto load disabled, use a postive number is seconds"));

        w.PickStar(0);
        w.ReachExit();
        w.Game.Seconds(0.6f);

        // The level is unlocked before the win canvas is needed, so it is kept. The ad count, the
        // stars and the save come after that point and do not happen.
        Assert.Equal(2, w.Host.Prefs.GetInt(PrefKeys.LevelReached, 1));
        Assert.Equal(0, Live.State.Ads.adCount);
        Assert.False(w.Host.Prefs.HasKey(PrefKeys.SavedStarsLevelSelect(1)));
        Assert.False(w.Game.Storage.Exists(w.Game.Storage.InData(GameControl.SaveFileName)));
    }

    [Fact]
    public void A_star_count_above_three_awards_nothing_but_the_state_is_still_saved()
    {
        using var w = new FlowWorld();
        w.Host.Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(1), 4);
        w.Load(1);
        // The display is left showing something no completion plays here, to see that nothing is played.
        w.StarDisplay.Play("Three");

        w.ReachExit();
        w.Game.Seconds(0.6f);

        Assert.Equal("Three", w.StarDisplay.CurrentState);
        // The stored 4 is left as it is, neither lowered to 3 nor cleared.
        Assert.Equal(4, w.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(1)));
        Assert.Equal(1, Live.State.Ads.adCount);
        Assert.True(w.Game.Storage.Exists(w.Game.Storage.InData(GameControl.SaveFileName)));
    }
}
