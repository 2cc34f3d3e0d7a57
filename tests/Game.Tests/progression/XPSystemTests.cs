/*
 * Checks how experience turns into player levels, rewards, stored values and the bar on screen.
 * Addexp adds points, and once they exceed the current level's threshold it raises the level by
 * one, carries the rest over, pays the reward and plays sound 13. Level and experience live in the
 * preferences, while skill points and gifts live in Live.State, so a test sets the preferences
 * before LoadScene and the new XPSystem picks them up. The highest level ever paid is remembered
 * across resets, so that no reward is paid twice.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests.Progression;

public class XPSystemTests
{
    /// <summary>
    /// Each threshold grows from the rounded one before it: 114 × 1.07 = 121.98 gives 121 for level
    /// 4, whereas compounding without rounding would reach 122.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 107)]
    [InlineData(3, 114)]
    [InlineData(4, 121)]
    [InlineData(5, 129)]
    [InlineData(6, 138)]
    [InlineData(7, 147)]
    [InlineData(8, 157)]
    [InlineData(9, 167)]
    [InlineData(10, 178)]
    [InlineData(20, 345)]
    [InlineData(30, 671)]
    [InlineData(40, 1313)]
    [InlineData(50, 2576)]
    [InlineData(99, 70743)]
    public void Each_level_needs_seven_percent_more_rounded_down(int level, int threshold)
    {
        var table = XPSystem.BuildThresholds(100, 100);

        // The index is the level and entry 0 is a filler, so 100 entries end at level 99.
        Assert.Equal(100, table.Length);
        Assert.Equal(0, table[0]);
        Assert.Equal(threshold, table[level]);
    }

    [Fact]
    public void A_fresh_install_shows_level_one_with_an_empty_bar_of_one_hundred()
    {
        using var game = new TestGame();
        XPSystem? xp = null;
        Slider? bar = null;
        Label? label = null;
        game.LoadScene(h => (xp, bar, label) = AddXp(h));
        game.Frames(2);

        // The fallback of 0 tells a stored 1 from a key that was never written.
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.PlayerLevel, 0));
        Assert.Equal(1, xp!.playerlevel);
        Assert.Equal(0, xp.currentEXP);
        Assert.Equal(100f, bar!.Max);
        Assert.Equal(0f, bar.Value);
        Assert.Equal("1", label!.Text);
        Assert.True(xp.rewardIcon[0]!.Enabled);
        Assert.False(xp.rewardIcon[1]!.Enabled);
    }

    [Fact]
    public void Reaching_the_threshold_exactly_is_no_level_up_and_one_more_point_is()
    {
        using var game = new TestGame();
        // 95 + 5 only equals the threshold of 100, which is not enough. The next point makes 101,
        // so level 2 begins with 101 - 100 = 1.
        game.Host.Prefs.SetInt(PrefKeys.CurrentExp, 95);
        XPSystem? xp = null;
        game.LoadScene(h => (xp, _, _) = AddXp(h));

        xp!.Addexp(5);
        Assert.Equal((1, 100), (xp.playerlevel, xp.currentEXP));
        Assert.Equal(100, game.Host.Prefs.GetInt(PrefKeys.CurrentExp, 0));
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.PlayerLevel, 0));
        Assert.Equal(0, ProgressionRoom.Played(game, 13));

        xp.Addexp(1);
        Assert.Equal((2, 1), (xp.playerlevel, xp.currentEXP));
        Assert.Equal(2, game.Host.Prefs.GetInt(PrefKeys.PlayerLevel, 0));
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.CurrentExp, 0));
        Assert.Equal(1, ProgressionRoom.Played(game, 13));
        Assert.Equal(2, Live.State.skillPoints);
    }

    /// <summary>
    /// Up to level 50 the multiples of five here pay a gift and no points. The other levels pay two
    /// points up to 4, three from 6 to 14, four from 16 to 44 and five from 46 to 49; 51 and 70 pay
    /// nothing. The special icon does not simply follow the gift: 25 shows it and 30 does not.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, false)]
    [InlineData(4, 2, 0, false)]
    [InlineData(5, 0, 1, true)]
    [InlineData(6, 3, 0, false)]
    [InlineData(9, 3, 0, false)]
    [InlineData(10, 0, 1, true)]
    [InlineData(11, 3, 0, false)]
    [InlineData(14, 3, 0, false)]
    [InlineData(15, 0, 1, true)]
    [InlineData(16, 4, 0, false)]
    [InlineData(25, 0, 1, true)]
    [InlineData(30, 0, 1, false)]
    [InlineData(44, 4, 0, false)]
    [InlineData(45, 0, 1, false)]
    [InlineData(46, 5, 0, false)]
    [InlineData(49, 5, 0, false)]
    [InlineData(50, 0, 1, false)]
    [InlineData(51, 0, 0, false)]
    [InlineData(70, 0, 0, false)]
    public void A_level_up_grants_the_reward_of_the_new_level(int newLevel, int skillPoints, int gifts, bool specialIcon)
    {
        using var game = new TestGame();
        // Starting exactly on the old level's threshold makes any award cross it, so the three
        // points added below are what is left over.
        int threshold = XPSystem.BuildThresholds(100, 100)[newLevel - 1];
        game.Host.Prefs.SetInt(PrefKeys.PlayerLevel, newLevel - 1);
        game.Host.Prefs.SetInt(PrefKeys.CurrentExp, threshold);
        // Starting from 1 shows that a reward is added to what the player has and does not replace
        // it.
        Live.State.skillPoints = 1;
        Live.State.totalGifts = 1;
        XPSystem? xp = null;
        Label? label = null;
        game.LoadScene(h => (xp, _, label) = AddXp(h));

        xp!.Addexp(3);
        game.Frame();

        Assert.Equal(newLevel, game.Host.Prefs.GetInt(PrefKeys.PlayerLevel, 0));
        Assert.Equal(3, game.Host.Prefs.GetInt(PrefKeys.CurrentExp, 0));
        Assert.Equal(1 + skillPoints, Live.State.skillPoints);
        Assert.Equal(1 + gifts, Live.State.totalGifts);
        Assert.Equal(1, ProgressionRoom.Played(game, 13));
        Assert.Equal(newLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), label!.Text);
        Assert.Equal(specialIcon, xp.rewardIcon[1]!.Enabled);
        Assert.Equal(!specialIcon, xp.rewardIcon[0]!.Enabled);
    }

    [Fact]
    public void A_large_award_gains_one_level_only_and_the_next_scene_reads_the_stored_level()
    {
        using var game = new TestGame();
        XPSystem? xp = null;
        game.LoadScene(h => (xp, _, _) = AddXp(h));

        // 500 - 100 leaves 400, far over level 2's threshold of 107, yet one call gives one level.
        xp!.Addexp(500);
        Assert.Equal(2, game.Host.Prefs.GetInt(PrefKeys.PlayerLevel, 0));
        Assert.Equal(400, game.Host.Prefs.GetInt(PrefKeys.CurrentExp, 0));
        Assert.Equal(2, Live.State.skillPoints);

        game.LoadScene(h => (xp, _, _) = AddXp(h));
        // The stored 400 points do not raise the level on loading either; that takes another
        // award.
        Assert.Equal(2, xp.playerlevel);
        Assert.Equal(107, xp.Threshold(xp.playerlevel));
    }

    [Fact]
    public void The_bar_fills_toward_the_experience_and_restarts_from_the_left_on_a_level_up()
    {
        using var game = new TestGame();
        XPSystem? xp = null;
        Slider? bar = null;
        game.LoadScene(h => (xp, bar, _) = AddXp(h));

        xp!.Addexp(80);
        game.Seconds(0.2f);
        float early = bar!.Value;
        game.Seconds(6f);
        // The bar glides: after 0.2 seconds it is still on its way, and after 6 more it is within
        // one point of 80 without passing it.
        Assert.InRange(early, 1f, 60f);
        Assert.InRange(bar.Value, 79f, 80f);

        // 80 + 30 = 110 passes 100 and leaves 10. The bar drops to the left within the call
        // itself, before any frame runs, then climbs toward 10 on the new scale of 107.
        xp.Addexp(30);
        Assert.InRange(bar.Value, 0f, 1f);
        game.Frame();
        Assert.Equal(107f, bar.Max);
        game.Seconds(6f);
        Assert.InRange(bar.Value, 9f, 10f);
    }

    [Fact]
    public void A_player_past_the_last_level_keeps_the_last_threshold()
    {
        using var game = new TestGame();
        // Level 99 is the table's last entry, so the next point leads to level 100, which has none
        // of its own. There the threshold stays at 70743 and experience keeps adding up: 1 + 10 =
        // 11.
        game.Host.Prefs.SetInt(PrefKeys.PlayerLevel, 99);
        game.Host.Prefs.SetInt(PrefKeys.CurrentExp, 70743);
        XPSystem? xp = null;
        game.LoadScene(h => (xp, _, _) = AddXp(h));

        xp!.Addexp(1);
        game.Frames(3);
        xp.Addexp(10);
        game.Frames(3);

        Assert.Equal(100, xp.playerlevel);
        Assert.Equal(11, xp.currentEXP);
        Assert.Equal(70743f, xp.xpSlider!.Max);
    }

    /// <summary>
    /// With 0 or 1 levels the table has no entry for level 1, so the base of 100 must stand in for
    /// it, and for level 2 as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_table_too_short_for_level_one_keeps_the_base_threshold_without_building_it_again_each_step(int maxLevel)
    {
        using var game = new TestGame();
        XPSystem? xp = null;
        game.LoadScene(h =>
        {
            (xp, _, _) = AddXp(h);
            xp.maxLevel = maxLevel;
        });
        // These frames let the start-up work finish, so that only allocations repeated from frame
        // to frame are measured.
        game.Frames(30);

        Allocations.AssertNoneRecurring(60, game.Frame, $"an experience table of {maxLevel} levels");

        xp!.Addexp(101);
        Assert.Equal((2, 1), (xp.playerlevel, xp.currentEXP));
        Assert.Equal(100, xp.Threshold(xp.playerlevel));
    }

    [Theory]
    // Level 6 reached before the reset: the climb back to 6 pays nothing, level 7 its three points.
    [InlineData(6, 0, 6, 0, 0)]
    [InlineData(6, 0, 7, 3, 0)]
    // Level 4 reached: the gift of level 5 was never paid, so it comes.
    [InlineData(4, 0, 5, 0, 1)]
    // Level 3 now, level 9 paid before an earlier reset: nothing until level 10 and its gift.
    [InlineData(3, 9, 9, 0, 0)]
    [InlineData(3, 9, 10, 0, 1)]
    public void After_a_reset_a_level_pays_its_reward_only_past_the_highest_level_ever_paid(int reached, int paidEarlier, int climbTo, int skillPoints, int gifts)
    {
        using var game = new TestGame();
        // Only the level is stored, with no reward, so any points or gifts counted later come from
        // the climb after the reset.
        game.Host.Prefs.SetInt(PrefKeys.PlayerLevel, reached);
        if (paidEarlier > 0)
            game.Host.Prefs.SetInt(PrefKeys.PaidPlayerLevel, paidEarlier);
        // The reset sends the player back to level 1 but keeps the highest level paid. With no
        // earlier record that is the level reached; with 3 reached and 9 paid before, it is 9.
        ResetKeeps.DeleteAllBut(game.Host.Prefs);
        XPSystem? xp = null;
        game.LoadScene(h => (xp, _, _) = AddXp(h));
        Assert.Equal(1, xp!.playerlevel);

        // Each award ends one point over the threshold, which gains exactly one level: 101 from
        // nothing, then 107 + 1 - 1 = 107 on top of the 1 carried over.
        while (xp.playerlevel < climbTo)
            xp.Addexp(xp.Threshold(xp.playerlevel) + 1 - xp.currentEXP);

        Assert.Equal(climbTo, game.Host.Prefs.GetInt(PrefKeys.PlayerLevel, 0));
        Assert.Equal((skillPoints, gifts), (Live.State.skillPoints, Live.State.totalGifts));
        // The sound plays at every level gained, including those that pay nothing.
        Assert.Equal(climbTo - 1, ProgressionRoom.Played(game, 13));

        // A second reset keeps the level just paid: climbing back pays nothing more.
        ResetKeeps.DeleteAllBut(game.Host.Prefs);
        game.LoadScene(h => (xp, _, _) = AddXp(h));
        while (xp.playerlevel < climbTo)
            xp.Addexp(xp.Threshold(xp.playerlevel) + 1 - xp.currentEXP);
        Assert.Equal((skillPoints, gifts), (Live.State.skillPoints, Live.State.totalGifts));
    }

    [Fact]
    public void A_level_up_reaches_both_stores_at_once_so_a_kill_keeps_the_level_with_its_reward()
    {
        using var game = new TestGame();
        XPSystem? xp = null;
        game.LoadScene(h =>
        {
            // GameControl is in the scene because the save file with the skill points is checked
            // as well as the preferences.
            h.Create("GameControl").AddComponent<GameControl>();
            (xp, _, _) = AddXp(h);
        });

        xp!.Addexp(50);
        // No save file exists before the level-up, so the one read below was written by it.
        Assert.False(game.Storage.Exists(game.Storage.InData(GameControl.SaveFileName)));
        xp.Addexp(51);

        // No frame, flush or quit comes between the award and these reads, so both files must have
        // been written inside Addexp.
        var saved = SaveFileReader.Decode(File.ReadAllBytes(game.Storage.InData(GameControl.SaveFileName)), out _)!;
        var prefsOnDisk = File.ReadAllText(game.Storage.InData(PreferenceStore.FileName));
        Assert.Equal(2, saved.skillPoints);
        Assert.Contains(PrefKeys.PlayerLevel + "\t2", prefsOnDisk);
        Assert.Contains(PrefKeys.PaidPlayerLevel + "\t2", prefsOnDisk);
    }

    /// <summary>
    /// Builds a sound player and an XPSystem with its bar, label and two icons. The order of
    /// rewardIcon matters: index 0 is the plain icon and 1 the special one. Each scene load needs a
    /// new call, which is why tests that load twice assign xp again.
    /// </summary>
    private static (XPSystem Xp, Slider Bar, Label Label) AddXp(GameHost h)
    {
        ProgressionRoom.AddAudio(h);
        var o = h.Create("WinXp");
        o.Tag = "XpSystem";
        var bar = o.AddChild("Bar").AddComponent<Slider>();
        var label = o.AddChild("Level").AddComponent<Label>();
        var plain = o.AddChild("Reward").AddComponent<Image>();
        var special = o.AddChild("SpecialReward").AddComponent<Image>();
        var xp = o.AddComponent(new XPSystem { currentLevel = label, xpSlider = bar, rewardIcon = [plain, special] });
        return (xp, bar, label);
    }
}
