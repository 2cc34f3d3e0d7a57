/*
 * Checks the gold chest from its lock arithmetic up to the buttons on the home page and in the
 * level select. A press starts the lock and a roll; the prize reaches Live.State and the save file
 * when the roll ends, or when the scene is left before that. The roll runs on game time, which
 * Seconds moves and TimeScale can stop, while the lock runs on the wall clock, which
 * AdvanceWallClock moves. LoadStart stands in for a restart, after which the lock must be found
 * again from its stored start.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Economy;

public class GoldChestTests
{
    /// <summary>
    /// The amounts a roll may pay. If the chest's prize table gains another amount, it must be
    /// added here, or the tests fail only on the rolls that happen to win it.
    /// </summary>
    private static readonly int[] Prizes = [10, 20, 30, 50, 100, 200];

    private static AdChestRoll Chest(HomeWorld w) => w.Host.FindObjectOfType<AdChestRoll>()!;

    private static Button Open(HomeWorld w) => w.Named<Button>(ChestCard.ChestName);

    /// <summary>
    /// Reads the gold from the file and not from memory. It throws when no file has been written
    /// yet, so a passing check also proves that the chest saved.
    /// </summary>
    private static float SavedGold(HomeWorld w) =>
        SaveFileReader.Decode(File.ReadAllBytes(w.Game.Storage.InData(GameControl.SaveFileName)), out _)!.coin;

    [Theory]
    [InlineData(0UL, 5000f, true)] // never opened
    [InlineData(5000UL, 5000f, false)] // exactly the lock: still locked
    [InlineData(5001UL, 5000f, true)]
    [InlineData(4999UL, 5000f, false)]
    public void A_lock_is_over_only_once_more_than_its_length_has_passed(ulong elapsedMs, float msToWait, bool over)
    {
        ulong now = 638_000_000_000_000_000UL;
        // A start of 0 means never opened, and such a chest is not locked. Otherwise a millisecond
        // is 10,000 ticks, so 5001 ms puts the start 50,010,000 ticks before now.
        ulong start = elapsedMs == 0 ? 0 : now - elapsedMs * TimeSpan.TicksPerMillisecond;
        Assert.Equal(over, TickClock.IsOver(now, start, msToWait));
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 3725.4 seconds read 1h 02m 05s and 3599.6
    /// stay at 59m 59s. A value just below zero reads as zero.
    /// </summary>
    [Theory]
    [InlineData(3600 + 120 + 5.4f, "1h 02m 05s")]
    [InlineData(59.7f, "0h 00m 59s")] // a remainder near a minute never reads 60s
    [InlineData(59.4f, "0h 00m 59s")]
    [InlineData(3599.6f, "0h 59m 59s")]
    [InlineData(3600f, "1h 00m 00s")]
    [InlineData(4 * 3600f, "4h 00m 00s")]
    [InlineData(0f, "0h 00m 00s")]
    [InlineData(-0.2f, "0h 00m 00s")]
    public void The_countdown_reads_hours_minutes_and_seconds(float secondsLeft, string text) =>
        Assert.Equal(text, AdChestRoll.CountdownText(secondsLeft));

    [Fact]
    public void On_a_first_start_the_chest_is_ready_and_pays_one_prize_once_saved_at_once()
    {
        using var w = new HomeWorld();
        Assert.Equal(AdChestRoll.Ready, w.TextAt("HomePage", "ChestCard", "ChestTimer"));
        Assert.True(Open(w).Interactable);

        w.Tap(Open(w));
        Assert.True(Chest(w).isRolling);
        Assert.False(Open(w).Interactable);
        // The extra 0.2 seconds carry the test past the end of the roll, where the prize is paid.
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);

        float won = Live.State.coin;
        Assert.Contains((int)won, Prizes);
        Assert.True(w.Game.Logged(ChestPrize.LogLine((int)won)));
        Assert.Equal(won, SavedGold(w));
        // The lock counts from the press and not from the end of the roll: four hours less about
        // 3.2 seconds leaves 3:59:56.8, shown without its fraction.
        Assert.Equal("3h 59m 56s", w.TextAt("HomePage", "ChestCard", "ChestTimer"));

        // A second press while it cools down, as the button and as a call, pays nothing.
        Chest(w).ChestClick();
        // Waits out another whole roll, since a prize wrongly started by the call would arrive
        // only at its end.
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);
        Assert.Equal(won, Live.State.coin);
    }

    [Fact]
    public void The_tile_that_wins_is_the_one_standing_in_the_middle_of_the_strip()
    {
        using var w = new HomeWorld();
        w.Tap(Open(w));
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);

        var chest = Chest(w);
        var window = w.At("HomePage", ChestCard.StripName, "Window").GetComponent<ScrollView>()!.ScreenRect;
        var winner = w.At("HomePage", ChestCard.StripName, "Window", "Roll", chest.giftName!).GetComponent<Image>()!.ScreenRect;
        // The winning tile is found by the name in giftName, and its centre may be one unit off
        // the window's centre. The next line ties that same name to the gold paid, so picture and
        // payout cannot drift apart.
        Assert.Equal(window.CenterX, winner.CenterX, 1f);
        Assert.Equal(ChestPrize.GoldOf(chest.giftName), (int)Live.State.coin);
    }

    [Fact]
    public void A_roll_cut_short_by_leaving_the_home_scene_still_pays_once_and_the_chest_stays_locked()
    {
        using var w = new HomeWorld();
        w.Tap(Open(w));
        w.Game.Seconds(1f);
        Assert.Equal(0f, Live.State.coin);

        // One second into the roll nothing is paid yet. Leaving the scene must settle the prize
        // and save it, because the roll does not go on in the new scene.
        w.LoadStart();
        float won = Live.State.coin;
        Assert.Contains((int)won, Prizes);
        Assert.Equal(won, SavedGold(w));
        Assert.False(Open(w).Interactable);
        // Gives a roll carried over into the new scene time to end, so that a second payout would
        // show.
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);
        Assert.Equal(won, Live.State.coin);
    }

    [Fact]
    public void A_paused_roll_stands_still_and_pays_three_seconds_of_game_time_after_the_press()
    {
        using var w = new HomeWorld();
        w.Tap(Open(w));
        w.Host.Time.TimeScale = 0f;
        // Ten seconds would be more than enough for the roll, but at a time scale of 0 none of
        // them count towards it.
        w.Game.Seconds(10f);
        Assert.True(Chest(w).isRolling);
        Assert.Equal(0f, Live.State.coin);
        w.Host.Time.TimeScale = 1f;
        w.Game.Seconds(AdChestRoll.RollSeconds);
        Assert.False(Chest(w).isRolling);
        Assert.Contains((int)Live.State.coin, Prizes);
    }

    [Fact]
    public void A_clock_set_back_neither_unlocks_the_chest_early_nor_keeps_it_locked_for_ever()
    {
        using var w = new HomeWorld();
        w.Tap(Open(w));
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);

        w.Game.Backend.AdvanceWallClock(TimeSpan.FromDays(-2));
        w.LoadStart();
        // The stored start now lies about two days ahead of the clock. That must not count as a
        // finished lock, so the chest stays shut.
        Assert.False(Open(w).Interactable);

        // Put right and past the lock: it opens, days back are not owed again.
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromDays(2) + TimeSpan.FromMilliseconds(EconomySettings.ChestMs) + TimeSpan.FromSeconds(1));
        w.Game.Frames(2);
        Assert.True(Open(w).Interactable);
        Assert.Equal(AdChestRoll.Ready, w.TextAt("HomePage", "ChestCard", "ChestTimer"));
    }

    /// <summary>
    /// The first three texts cannot be read as an unsigned 64-bit number: one is no number, one is
    /// negative and one is too large. The last can be read but lies far in the future, and unlike a
    /// start two days ahead it must not hold the lock.
    /// </summary>
    [Theory]
    [InlineData("not a tick")]
    [InlineData("-5")]
    [InlineData("99999999999999999999999")]
    [InlineData("999999999999999999")] // a start far after now, as a damaged store could hold
    public void A_damaged_stored_lock_start_leaves_the_chest_ready(string stored)
    {
        using var w = new HomeWorld(p => p.SetString(PrefKeys.AdChestLastChestOpen, stored));
        Assert.True(Open(w).Interactable);
        Assert.Equal(AdChestRoll.Ready, w.TextAt("HomePage", "ChestCard", "ChestTimer"));
    }

    [Fact]
    public void A_lock_begun_before_a_restart_goes_on_against_the_wall_clock()
    {
        using var w = new HomeWorld();
        w.Tap(Open(w));
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromHours(3));
        w.LoadStart();
        Assert.False(Open(w).Interactable);
        // Three of the four hours and the few seconds of the roll are gone, leaving about 59
        // minutes 56 seconds. The seconds are left out of the check.
        Assert.StartsWith("0h 59m", w.TextAt("HomePage", "ChestCard", "ChestTimer"));
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromHours(1));
        w.Game.Frames(2);
        Assert.True(Open(w).Interactable);
    }
    private static Button Mirror(HomeWorld w) => w.Named<Button>(LevelSelectChest.ButtonName);

    /// <summary>
    /// The news of a prize and the countdown are separate labels, so this reads the news while it
    /// is active and the timer otherwise.
    /// </summary>
    private static string MirrorLine(HomeWorld w) =>
        w.At("LevelSelectPage", "LevelSelectChest", "ChestNews").ActiveSelf
            ? w.TextAt("LevelSelectPage", "LevelSelectChest", "ChestNews")
            : w.TextAt("LevelSelectPage", "LevelSelectChest", "ChestTimer");

    [Fact]
    public void The_level_selects_mirror_opens_the_same_chest_locks_both_buttons_and_says_what_it_paid()
    {
        using var w = new HomeWorld();
        w.OpenLevelSelect();
        Assert.True(Mirror(w).Interactable);
        // A ready chest leaves the mirror's line empty, while the card on the home page shows the
        // Ready text.
        Assert.Equal("", MirrorLine(w));

        w.Tap(Mirror(w));
        Assert.True(Chest(w).isRolling);
        Assert.False(Mirror(w).Interactable);
        Assert.False(Open(w).Interactable);
        Assert.Equal(ChestMirror.RollingText, MirrorLine(w));
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);

        float won = Live.State.coin;
        Assert.Contains((int)won, Prizes);
        Assert.Equal(won, SavedGold(w));
        Assert.Equal("+" + (int)won + " gold", MirrorLine(w));
        // The news of the prize gives way to the countdown after this time.
        w.Game.Seconds(ChestLook.ShowAfter);
        Assert.StartsWith("3h 59m ", MirrorLine(w));
        Assert.Equal(MirrorLine(w), w.TextAt("HomePage", "ChestCard", "ChestTimer"));

        // The lock holds on both after a restart and ends on both.
        w.LoadStart();
        Assert.False(Mirror(w).Interactable);
        Assert.StartsWith("3h 59m ", MirrorLine(w));
        // The roll and the news have already used some of the lock, so adding its full length
        // takes the clock past the end and not just up to it.
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromMilliseconds(EconomySettings.ChestMs));
        w.Game.Frames(2);
        Assert.True(Mirror(w).Interactable);
        Assert.True(Open(w).Interactable);
        Assert.Equal("", MirrorLine(w));
    }

    [Fact]
    public void The_home_chest_locks_its_mirror_and_the_mirror_pays_nothing_while_locked()
    {
        using var w = new HomeWorld();
        w.Tap(Open(w));
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);
        float won = Live.State.coin;
        w.OpenLevelSelect();
        Assert.False(Mirror(w).Interactable);
        // Calls the mirror directly, as its button is off; the lock itself must turn the press
        // away.
        w.Host.FindObjectOfType<ChestMirror>()!.Press();
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);
        Assert.Equal(won, Live.State.coin);
    }
}
