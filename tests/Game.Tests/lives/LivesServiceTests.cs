/*
 * Checks the lives service against a wall clock the tests move by hand: spending, giving, timed
 * refills, stored state and the texts shown. LivesWorld supplies the service; its Wait moves the
 * clock without running a frame, Frames runs frames, and Restart starts a new host on the same
 * data folder without flushing. The service is looked up again after a restart, since the old
 * reference belongs to the ended run. Expected countdowns follow from the default of 8 lives and
 * 20 minutes for each.
 */
using Slipvault.Game;

namespace Slipvault.Game.Tests.Lives;

public class LivesServiceTests
{
    /// <summary>
    /// Has to match the service's default refill time, since the expected texts below are worked
    /// out from 20 minutes.
    /// </summary>
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Spends one life at a time and requires each spend to succeed. It cannot raise the count, and
    /// the clock stands still meanwhile, so from full lives the countdown still reads 20:00
    /// afterwards.
    /// </summary>
    private static void SpendTo(LocalLivesService service, int lives)
    {
        while (service.Lives > lives)
            Assert.True(service.ConsumeLife());
    }

    [Fact]
    public void A_fresh_install_has_eight_lives_and_shows_full()
    {
        using var world = new LivesWorld();

        Assert.Equal(8, world.Service.Lives);
        Assert.Equal("8", world.Service.LivesText);
        Assert.Equal("Full", world.Service.RemainingTimeText);
    }

    [Fact]
    public void Spending_a_life_at_the_maximum_starts_the_countdown_and_the_life_comes_back_after_the_interval()
    {
        using var world = new LivesWorld();
        var service = world.Service;

        Assert.True(service.ConsumeLife());
        Assert.Equal(7, service.Lives);
        Assert.Equal("20:00", service.RemainingTimeText);

        world.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal("19:59", service.RemainingTimeText);

        // 1 second plus 19:58 makes 19:59 gone, one second short of the refill, so the count must
        // still be 7.
        world.Wait(Interval - TimeSpan.FromSeconds(2));
        Assert.Equal(7, service.Lives);
        Assert.Equal("00:01", service.RemainingTimeText);

        world.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(8, service.Lives);
        Assert.Equal("Full", service.RemainingTimeText);
    }

    [Fact]
    public void Spending_below_the_maximum_keeps_the_running_countdown()
    {
        using var world = new LivesWorld();
        var service = world.Service;
        service.ConsumeLife();
        world.Wait(TimeSpan.FromMinutes(5));

        // The second spend must not restart the countdown: 5 minutes are gone, so 15:00 remains.
        // When those pass, one life returns and the next full interval begins, as 7 is still below
        // the maximum.
        service.ConsumeLife();

        Assert.Equal(6, service.Lives);
        Assert.Equal("15:00", service.RemainingTimeText);
        world.Wait(TimeSpan.FromMinutes(15));
        Assert.Equal(7, service.Lives);
        Assert.Equal("20:00", service.RemainingTimeText);
    }

    [Fact]
    public void With_no_lives_spending_fails_and_changes_nothing()
    {
        using var world = new LivesWorld();
        var service = world.Service;
        SpendTo(service, 0);
        // Seven minutes into the countdown the text is 13:00, so a failed spend that restarted it
        // would show 20:00.
        world.Wait(TimeSpan.FromMinutes(7));
        string shown = service.RemainingTimeText;

        Assert.False(service.ConsumeLife());

        Assert.Equal(0, service.Lives);
        Assert.Equal("13:00", shown);
        Assert.Equal(shown, service.RemainingTimeText);
    }

    /// <summary>
    /// 7 + 5 and 0 + 20 are capped at 8. Zero and negative gifts do nothing, so 4 with -3 stays 4
    /// and does not become 1.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 8)]
    [InlineData(8, 1, 8)]
    [InlineData(3, 2, 5)]
    [InlineData(0, 8, 8)]
    [InlineData(0, 20, 8)]
    [InlineData(4, 0, 4)]
    [InlineData(4, -3, 4)]
    public void Given_lives_never_pass_the_maximum(int before, int given, int after)
    {
        using var world = new LivesWorld();
        SpendTo(world.Service, before);

        world.Service.GiveLives(given);

        Assert.Equal(after, world.Service.Lives);
    }

    [Fact]
    public void Giving_below_the_maximum_keeps_the_countdown_and_filling_up_stops_it()
    {
        using var world = new LivesWorld();
        var service = world.Service;
        // Two lives are missing, so the first gift leaves the service below the maximum with its
        // countdown running, and the second fills it.
        SpendTo(service, 6);
        world.Wait(TimeSpan.FromMinutes(15));

        service.GiveOneLife();
        Assert.Equal(7, service.Lives);
        Assert.Equal("05:00", service.RemainingTimeText);

        service.GiveOneLife();
        Assert.Equal("Full", service.RemainingTimeText);

        // A countdown stopped at the maximum starts afresh at the next spend, not from its old start.
        world.Wait(TimeSpan.FromMinutes(10));
        service.ConsumeLife();
        Assert.Equal("20:00", service.RemainingTimeText);
    }

    [Fact]
    public void Lives_refill_while_the_game_is_closed_and_the_countdown_carries_over()
    {
        using var world = new LivesWorld();
        SpendTo(world.Service, 5);

        // 45 minutes hold two whole intervals and 5 minutes over, so 5 lives become 7 and 15:00 is
        // left of the third.
        world.Restart(TimeSpan.FromMinutes(45));
        Assert.Equal(7, world.Service.Lives);
        Assert.Equal("15:00", world.Service.RemainingTimeText);

        // Three days are worth far more than the one missing life, and the surplus is dropped at
        // the maximum.
        world.Restart(TimeSpan.FromDays(3));
        Assert.Equal(8, world.Service.Lives);
        Assert.Equal("Full", world.Service.RemainingTimeText);
    }

    [Fact]
    public void A_spent_life_is_stored_at_once_and_survives_a_restart_without_quitting()
    {
        using var world = new LivesWorld();
        SpendTo(world.Service, 2);
        world.Service.GiveLives(3);

        // Restart flushes nothing and no time passes, so the 5 lives (8 - 6 + 3) can only come
        // from what the service stored by itself.
        world.Restart(TimeSpan.Zero);

        Assert.Equal(5, world.Service.Lives);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(60 * 24)] // a day back exactly still waits; past a day the rules count from the clock again
    public void A_clock_set_back_stops_the_countdown_and_putting_it_right_grants_nothing_extra(int minutesBack)
    {
        using var world = new LivesWorld();
        var service = world.Service;
        SpendTo(service, 5);
        world.Wait(TimeSpan.FromMinutes(5));
        world.Frames(1);

        // While the clock is behind, the countdown holds at 15:00 for each case. Moving on by the
        // same minutes plus two makes seven minutes since the spend, hence 13:00, and another 13
        // minutes complete the interval.
        world.Wait(-TimeSpan.FromMinutes(minutesBack));
        world.Frames(3);
        Assert.Equal(5, service.Lives);
        Assert.Equal("15:00", service.RemainingTimeText);

        // Put right: only the two minutes that really passed since count.
        world.Wait(TimeSpan.FromMinutes(minutesBack + 2));
        world.Frames(3);
        Assert.Equal(5, service.Lives);
        Assert.Equal("13:00", service.RemainingTimeText);
        world.Wait(TimeSpan.FromMinutes(13));
        Assert.Equal(6, service.Lives);
    }

    [Fact]
    public void A_clock_set_back_while_the_game_is_closed_and_put_right_later_grants_nothing_extra()
    {
        using var world = new LivesWorld();
        SpendTo(world.Service, 6);
        world.Wait(TimeSpan.FromMinutes(5));
        world.Frames(1);

        // The restart is a crash: the five minutes since the last stored time are not known.
        world.Restart(-TimeSpan.FromHours(20));
        Assert.Equal(6, world.Service.Lives);
        Assert.Equal("20:00", world.Service.RemainingTimeText);

        // The clock now stands 6 minutes after the first spend (5 played and 1 more), so 14:00
        // shows that the countdown runs from its old start again. One interval later 26 minutes
        // are gone, which is worth one life.
        world.Restart(TimeSpan.FromHours(20) + TimeSpan.FromMinutes(1));
        Assert.Equal(6, world.Service.Lives);
        Assert.Equal("14:00", world.Service.RemainingTimeText);
        world.Restart(Interval);
        Assert.Equal(7, world.Service.Lives);
    }

    [Fact]
    public void Each_jump_of_the_clock_is_logged_once()
    {
        using var world = new LivesWorld();
        world.Service.ConsumeLife();

        world.Wait(-TimeSpan.FromHours(3));
        world.Frames(10);
        world.Wait(TimeSpan.FromHours(3));
        world.Frames(10);
        world.Wait(TimeSpan.FromHours(25));
        world.Frames(10);
        world.Wait(TimeSpan.FromHours(20));
        world.Frames(10);

        // Only the step back of 3 hours and the jump of 25 hours are logged. The return to the
        // right time and the jump of 20 hours stay silent, and the ten frames after each move must
        // not repeat a line.
        var lines = world.Host.Log.Lines.Select(l => l.Line).ToList();
        Assert.Single(lines, l => l.StartsWith("The wall clock went back by 03:00:00", StringComparison.Ordinal));
        Assert.Single(lines, l => l.StartsWith("The wall clock jumped forward by 1.01:00:00", StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.StartsWith("The wall clock", StringComparison.Ordinal)));

        // Restart does not flush, so the stored state is written out here for the new run to
        // compare its clock with. The text expected below stops before the seconds, leaving them
        // open.
        world.Prefs.Flush();
        world.Restart(-TimeSpan.FromHours(1));
        Assert.Single(world.Host.Log.Lines, l => l.Line.StartsWith("The wall clock went back by 01:00:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Part seconds round up: half a second into 20 minutes still reads 20:00, and the last half
    /// second reads 00:01. Hours appear only above 60 minutes, so 3601 seconds left read 01:00:01
    /// while exactly 3600 read 60:00.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.5, "20:00")]
    [InlineData(20f, 1199.5, "00:01")]
    [InlineData(90f, 0.0, "01:30:00")]
    [InlineData(90f, 1799.0, "01:00:01")]
    [InlineData(90f, 1800.0, "60:00")]
    [InlineData(90f, 1801.0, "59:59")]
    [InlineData(1500f, 0.0, "25:00:00")]
    public void The_remaining_time_reads_minutes_up_to_an_hour_and_hours_beyond(float refillMinutes, double secondsGone, string shown)
    {
        using var world = new LivesWorld(s => s.refillMinutes = refillMinutes);
        world.Service.ConsumeLife();

        world.Wait(TimeSpan.FromSeconds(secondsGone));

        Assert.Equal(shown, world.Service.RemainingTimeText);
    }

    [Fact]
    public void The_maximum_and_the_full_text_are_settings()
    {
        // The settings are applied right after the service is built and before its first frame, so
        // it starts full at 3 instead of 8.
        using var world = new LivesWorld(s =>
        {
            s.maxLives = 3;
            s.fullLivesText = "";
        });

        Assert.Equal(3, world.Service.Lives);
        Assert.Equal("00:00", world.Service.RemainingTimeText);
        world.Service.GiveLives(1);
        Assert.Equal(3, world.Service.Lives);
    }

    [Fact]
    public void Clearing_every_stored_key_starts_the_service_over_full()
    {
        using var world = new LivesWorld();
        SpendTo(world.Service, 2);

        // The service keeps running here, so its next reading has to notice that the keys are gone
        // and go from 2 lives to 8.
        world.Prefs.DeleteAll();

        Assert.Equal(8, world.Service.Lives);
        Assert.Equal("Full", world.Service.RemainingTimeText);
    }

    /// <summary>
    /// A bad start time leaves the count of 3 alone, and a count of -4 is read as 0. In each case
    /// the countdown begins again at 20:00, so damage never yields a life.
    /// </summary>
    [Theory]
    [InlineData(3, "not a number", 3)]
    [InlineData(3, "-5", 3)]
    [InlineData(3, "", 3)]
    [InlineData(-4, "0", 0)]
    public void A_damaged_stored_state_grants_nothing_and_starts_a_fresh_countdown(int storedCount, string storedStart, int lives)
    {
        using var world = new LivesWorld();
        world.Prefs.SetInt(LocalLivesService.CountKey, storedCount);
        world.Prefs.SetString(LocalLivesService.RefillStartKey, storedStart);

        Assert.Equal(lives, world.Service.Lives);
        Assert.Equal("20:00", world.Service.RemainingTimeText);
    }

    [Fact]
    public void Reading_the_texts_every_frame_builds_no_new_strings_while_nothing_changes()
    {
        using var world = new LivesWorld();
        var service = world.Service;
        service.ConsumeLife();

        string lives = service.LivesText;
        string time = service.RemainingTimeText;
        // After 0.3 seconds 19:59.7 is left, which still rounds up to 20:00. The checks compare
        // references, so building an equal string anew would fail them.
        world.Wait(TimeSpan.FromMilliseconds(300));

        Assert.Same(lives, service.LivesText);
        Assert.Same(time, service.RemainingTimeText);
    }
}
