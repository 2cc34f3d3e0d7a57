using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// The daily record under a clock that goes where it likes: a day pays once, and only a day later than every day
/// paid; the streak counts days won in a row, and a win on a day before the last day won (a clock put back)
/// neither pays nor moves the streak.
/// </summary>
public sealed class DailyProgressTests
{
    private static readonly DateOnly Start = new(2027, 1, 4);

    [Theory]
    [InlineData("0 0", "yn", 1)] // a replay the same day
    [InlineData("0 1 2", "yyy", 3)] // three days in a row
    [InlineData("0 2", "yy", 1)] // a day missed starts the streak again
    [InlineData("2 0 1", "ynn", 1)] // the clock put back two days: the earlier days pay nothing, the streak stays
    [InlineData("5 1 6", "yny", 2)] // set five days ahead and won, put right, then the day after the one ahead
    [InlineData("0 1 1 2", "yyny", 3)]
    public void Wins_pay_once_a_day_and_never_a_day_before_one_paid(string days, string pays, int streak)
    {
        using var game = new TestGame();
        var prefs = game.Host.Prefs;
        var paid = "";
        DateOnly last = Start;
        foreach (var d in days.Split(' '))
        {
            last = Start.AddDays(int.Parse(d, System.Globalization.CultureInfo.InvariantCulture));
            paid += DailyProgress.Won(prefs, last, 3, 10) ? "y" : "n";
        }
        Assert.Equal(pays, paid);
        Assert.Equal(streak, DailyProgress.Streak(prefs, last));
    }

    [Fact]
    public void The_streak_shows_until_a_whole_day_is_missed_and_the_best_is_the_days_own()
    {
        using var game = new TestGame();
        var prefs = game.Host.Prefs;
        DailyProgress.Won(prefs, Start, 2, 9);
        DailyProgress.Won(prefs, Start, 3, 14);
        DailyProgress.Won(prefs, Start, 3, 16);

        Assert.Equal((3, 14), DailyProgress.Best(prefs, Start));
        Assert.Null(DailyProgress.Best(prefs, Start.AddDays(1)));
        Assert.Equal(1, DailyProgress.Streak(prefs, Start.AddDays(1)));
        Assert.Equal(0, DailyProgress.Streak(prefs, Start.AddDays(2)));
    }

    // The clock is read once at the first hour, then set to the second: a clock set back less than a day stays on
    // the latest day seen, one set back further (a clock put right after running ahead) counts from now.
    [Theory]
    [InlineData(0, 0, 0, "2026-01-01")]
    [InlineData(25, 23, 0, "2026-01-02")]
    [InlineData(25, -1, 0, "2025-12-31")]
    [InlineData(0, 0, 1, "2025-12-31")] // an hour east of Greenwich: local midnight is 23:00 the day before
    public void Today_is_the_universal_day_of_the_counted_wall_clock(int firstHour, int thenHour, int eastHours, string expected)
    {
        using var game = new TestGame();
        game.Backend.UtcOffsetTicks = eastHours * TimeSpan.TicksPerHour;
        game.Backend.WallClockStart = HeadlessBackendStart + firstHour * TimeSpan.TicksPerHour;
        DailyProgress.Today(game.Host);
        game.Backend.WallClockStart = HeadlessBackendStart + thenHour * TimeSpan.TicksPerHour;
        Assert.Equal(expected, DailyRoom.DateText(DailyProgress.Today(game.Host)));
    }

    private static long HeadlessBackendStart => Slipvault.Engine.Hosting.HeadlessBackend.DefaultWallClockStart;
}
