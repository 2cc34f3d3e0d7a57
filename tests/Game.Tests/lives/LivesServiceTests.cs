using Slipvault.Game;

namespace Slipvault.Game.Tests.Lives;

public class LivesServiceTests
{
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(20);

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
        world.Wait(TimeSpan.FromMinutes(7));
        string shown = service.RemainingTimeText;

        Assert.False(service.ConsumeLife());

        Assert.Equal(0, service.Lives);
        Assert.Equal("13:00", shown);
        Assert.Equal(shown, service.RemainingTimeText);
    }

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

        world.Restart(TimeSpan.FromMinutes(45));
        Assert.Equal(7, world.Service.Lives);
        Assert.Equal("15:00", world.Service.RemainingTimeText);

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

        world.Restart(TimeSpan.Zero);

        Assert.Equal(5, world.Service.Lives);
    }

    [Theory]
    [InlineData(1, "16:00")]
    [InlineData(4, "19:00")]
    [InlineData(6, "20:00")]
    [InlineData(60 * 24 * 30, "20:00")]
    public void Setting_the_clock_back_grants_nothing_and_never_holds_a_life_back_for_more_than_the_interval(int minutesBack, string shown)
    {
        using var world = new LivesWorld();
        var service = world.Service;
        service.ConsumeLife();
        world.Wait(TimeSpan.FromMinutes(5));

        world.Wait(-TimeSpan.FromMinutes(minutesBack));

        Assert.Equal(7, service.Lives);
        Assert.Equal(shown, service.RemainingTimeText);
        world.Wait(Interval);
        Assert.Equal(8, service.Lives);
    }

    [Fact]
    public void A_clock_set_back_while_the_game_is_closed_restarts_the_countdown_from_the_new_time()
    {
        using var world = new LivesWorld();
        SpendTo(world.Service, 6);

        world.Restart(-TimeSpan.FromDays(2));
        Assert.Equal(6, world.Service.Lives);
        Assert.Equal("20:00", world.Service.RemainingTimeText);

        world.Restart(Interval);
        Assert.Equal(7, world.Service.Lives);
    }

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

        world.Prefs.DeleteAll();

        Assert.Equal(8, world.Service.Lives);
        Assert.Equal("Full", world.Service.RemainingTimeText);
    }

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
        world.Wait(TimeSpan.FromMilliseconds(300));

        Assert.Same(lives, service.LivesText);
        Assert.Same(time, service.RemainingTimeText);
    }
}
