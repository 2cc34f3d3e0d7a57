/*
 * Moves the test clock a year ahead, lets the game store a time there, sets the clock back and
 * checks that the waits run in full from the present. Bare advert locks run in a TestGame, the
 * gold chest in a HomeWorld and the lives in a LivesWorld, which can also restart over its stored
 * preferences. Each test needs that order, because a rule must first store a time from the year
 * ahead before there is anything to put right. The last test reads the clock directly, with no
 * frames, to look at the stored values themselves.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Lives;

/// <summary>
/// A clock set a long way ahead and put right again: the wall-clock rules go on from the time now, a lock begun
/// while the clock was ahead starts over, and nothing it paid is paid again.
/// </summary>
public class ClockPutRightTests
{
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    public static TheoryData<string> Locks => new() { nameof(Cooldown), nameof(AdCooldown), nameof(CooldownAdEnergy) };

    /// <summary>
    /// The last arm takes any other name, so a kind added to Locks without an arm here would be
    /// tested as a CooldownAdEnergy.
    /// </summary>
    private static AdvertLock AddLock(GameObject o, string kind) => kind switch
    {
        nameof(Cooldown) => o.AddComponent<Cooldown>(),
        nameof(AdCooldown) => o.AddComponent<AdCooldown>(),
        _ => o.AddComponent<CooldownAdEnergy>(),
    };

    private static Button Chest(HomeWorld w) => w.Named<Button>(ChestCard.ChestName);

    [Theory]
    [MemberData(nameof(Locks))]
    public void An_advert_lock_begun_a_year_ahead_starts_over_when_the_clock_is_put_right(string kind)
    {
        using var game = new TestGame();
        AdvertLock? advertLock = null;
        game.LoadScene(h =>
        {
            var o = h.Create("AdvertButton");
            o.AddComponent<Button>();
            advertLock = AddLock(o, kind);
            advertLock.msToWait = 15 * 60 * 1000f;
        });
        game.Frame();
        game.Backend.AdvanceWallClock(Year);
        game.Frame();
        advertLock!.ChestClick();

        game.Backend.AdvanceWallClock(-Year);
        game.Frames(2);
        Assert.True(advertLock.Locked);
        // Both values are unsigned, so a start still lying in the future would wrap round to a
        // huge number and fail the range too.
        Assert.InRange(TickClock.Now(game.Host) - advertLock.lastChestOpen, 0UL, (ulong)TimeSpan.TicksPerSecond);

        game.Backend.AdvanceWallClock(TimeSpan.FromMinutes(14));
        game.Frames(2);
        Assert.True(advertLock.Locked);
        // 14 minutes plus 1 minute and 1 second is 15:01 since the restart, just past the
        // 15-minute wait.
        game.Backend.AdvanceWallClock(TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(1));
        game.Frames(2);
        Assert.False(advertLock.Locked);
    }

    [Fact]
    public void The_gold_chest_opened_a_year_ahead_pays_once_then_counts_its_hours_from_the_time_now()
    {
        using var w = new HomeWorld();
        w.Game.Backend.AdvanceWallClock(Year);
        w.Game.Frames(2);
        w.Tap(Chest(w));
        w.Game.Seconds(AdChestRoll.RollSeconds + 0.2f);
        // The sum is read, not fixed, and the later checks compare with it, so a second payment
        // after the clock change would show.
        float paid = Live.State.coin;
        Assert.True(paid > 0f);

        w.Game.Backend.AdvanceWallClock(-Year);
        w.LoadStart();
        Assert.False(Chest(w).Interactable);
        Assert.StartsWith("3h 59m", w.TextAt("HomePage", "ChestCard", "ChestTimer"));
        Assert.Equal(paid, Live.State.coin);

        w.Game.Backend.AdvanceWallClock(TimeSpan.FromMilliseconds(EconomySettings.ChestMs) + TimeSpan.FromSeconds(1));
        w.Game.Frames(2);
        Assert.True(Chest(w).Interactable);
        Assert.Equal(paid, Live.State.coin);
    }

    [Fact]
    public void Lives_spent_a_year_ahead_come_back_on_time_once_the_clock_is_put_right_and_the_jump_is_told_once()
    {
        using var world = new LivesWorld();
        world.Wait(Year);
        world.Frames(1);
        world.Service.ConsumeLife();
        world.Service.ConsumeLife();

        world.Wait(-Year);
        world.Frames(3);
        Assert.Equal(6, world.Service.Lives);
        Assert.Equal("20:00", world.Service.RemainingTimeText);
        // Two of eight lives were spent. At 20:01 the seventh is back, and the restart 20 minutes
        // later makes 40:01, just past the second interval.
        world.Wait(TimeSpan.FromMinutes(20) + TimeSpan.FromSeconds(1));
        Assert.Equal(7, world.Service.Lives);
        Assert.Single(world.Host.Log.Lines, l => l.Line.StartsWith("The wall clock went back", StringComparison.Ordinal));
        Assert.True(world.Host.Log.Contains("The wall clock went back by 365.00:00:00; the wall-clock rules count from the time now"));

        // Stored at once: a start after a crash neither tells the jump again nor counts from the year ahead.
        world.Restart(TimeSpan.FromMinutes(20));
        Assert.Equal(8, world.Service.Lives);
        var told = world.Host.Log.Lines.Count(l => l.Line.StartsWith("The wall clock went back", StringComparison.Ordinal));
        Assert.Equal(0, told);
    }

    [Fact]
    public void A_clock_put_right_while_the_game_was_closed_counts_from_the_time_now_at_the_next_start()
    {
        using var world = new LivesWorld();
        world.Wait(Year);
        world.Frames(1);
        world.Service.ConsumeLife();
        world.Prefs.Flush();

        // The net step is 364 days, 23 hours and 59 minutes back. The minute that passed while
        // closed is not credited: the countdown still shows a full 20:00.
        world.Restart(-Year + TimeSpan.FromMinutes(1));
        Assert.Equal(7, world.Service.Lives);
        Assert.Equal("20:00", world.Service.RemainingTimeText);
        Assert.Single(world.Host.Log.Lines, l => l.Line.StartsWith("The wall clock went back by 364.23:59:", StringComparison.Ordinal));
        world.Wait(TimeSpan.FromMinutes(20) + TimeSpan.FromSeconds(1));
        Assert.Equal(8, world.Service.Lives);
    }

    [Fact]
    public void Every_stored_lock_start_the_clock_went_back_before_is_brought_to_the_time_now_and_an_edited_one_is_left()
    {
        using var game = new TestGame();
        var prefs = game.Host.Prefs;
        game.Backend.AdvanceWallClock(Year);
        ulong ahead = TickClock.Now(game.Host);
        foreach (var key in WallClockRule.StoredLockStarts)
            prefs.SetString(key, TickClock.Format(ahead));
        // This start lies a day beyond the latest time the clock ever showed, so stepping back
        // cannot explain it, and it must survive unchanged.
        prefs.SetString(PrefKeys.AdChestLastChestOpen, TickClock.Format(ahead + (ulong)TimeSpan.TicksPerDay));

        game.Backend.AdvanceWallClock(-Year);
        // No frame runs in this test, so this reading of the clock has to notice the step back and
        // rewrite the stored starts before they are checked.
        ulong now = TickClock.Now(game.Host);

        Assert.Equal((ulong)game.Backend.WallClockTicks, now);
        foreach (var key in WallClockRule.StoredLockStarts.Where(k => k != PrefKeys.AdChestLastChestOpen))
            Assert.Equal(TickClock.Format(now), prefs.GetString(key));
        Assert.Equal(TickClock.Format(ahead + (ulong)TimeSpan.TicksPerDay), prefs.GetString(PrefKeys.AdChestLastChestOpen));
        Assert.Equal(TickClock.Format(now), prefs.GetString(WallClockRule.LatestSeenKey));
    }
}
