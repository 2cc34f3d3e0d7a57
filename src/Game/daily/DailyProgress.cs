using Slipvault.Engine;

namespace Slipvault.Game.Daily;

/// <summary>
/// The player's record of the daily rooms, kept in the preferences by day number (days since 1 January of year 1,
/// in universal time): the last day paid, the streak of days won in a row and the best win of the day. A day pays
/// once, and only a day later than any day paid before, so a clock set back or forward never pays a day twice; a
/// win on a day before the last day won (the clock put back) changes no streak.
/// </summary>
public static class DailyProgress
{
    public const string PaidDayKey = "Daily.PaidDay";
    public const string WonDayKey = "Daily.WonDay";
    public const string StreakKey = "Daily.Streak";
    public const string BestDayKey = "Daily.BestDay";
    public const string BestStarsKey = "Daily.BestStars";
    public const string BestSwipesKey = "Daily.BestSwipes";

    private const int Never = -1;

    /// <summary>Today in universal time, by the wall-clock rule's counted time (never earlier than a time seen before, unless the clock went back by over a day).</summary>
    public static DateOnly Today(GameHost host)
    {
        long utc = (long)Math.Min(WallClockRule.Now(host), (ulong)DateTime.MaxValue.Ticks) - host.UtcOffsetTicks;
        long day = Math.Clamp(utc / TimeSpan.TicksPerDay, 0, DateOnly.MaxValue.DayNumber);
        return DateOnly.FromDayNumber((int)day);
    }

    /// <summary>The days won in a row up to today or yesterday; 0 once a day was missed.</summary>
    public static int Streak(PreferenceStore prefs, DateOnly today)
    {
        int won = Day(prefs, WonDayKey);
        return won != Never && today.DayNumber <= won + 1 ? Math.Max(0, prefs.GetInt(StreakKey, 0)) : 0;
    }

    /// <summary>The best win of that day (most stars, then fewest swipes), or null when it was not won.</summary>
    public static (int Stars, int Swipes)? Best(PreferenceStore prefs, DateOnly day) =>
        Day(prefs, BestDayKey) == day.DayNumber ? (prefs.GetInt(BestStarsKey, 0), prefs.GetInt(BestSwipesKey, 0)) : null;

    /// <summary>Whether a win of that day would pay now: no day as late or later has paid.</summary>
    public static bool WouldPay(PreferenceStore prefs, DateOnly day) => day.DayNumber > Day(prefs, PaidDayKey);

    /// <summary>
    /// Keeps a win of the day's room: its best, its streak, and its pay mark. True when this win pays (the first
    /// win of a day later than every day paid before).
    /// </summary>
    public static bool Won(PreferenceStore prefs, DateOnly day, int stars, int swipes)
    {
        int d = day.DayNumber;
        if (Best(prefs, day) is not var (bestStars, bestSwipes) || stars > bestStars || (stars == bestStars && swipes < bestSwipes))
        {
            prefs.SetInt(BestDayKey, d);
            prefs.SetInt(BestStarsKey, stars);
            prefs.SetInt(BestSwipesKey, swipes);
        }
        int won = Day(prefs, WonDayKey);
        if (d > won)
        {
            int streak = won != Never && d == won + 1 ? Math.Max(0, prefs.GetInt(StreakKey, 0)) + 1 : 1;
            prefs.SetInt(StreakKey, streak);
            prefs.SetInt(WonDayKey, d);
        }
        if (!WouldPay(prefs, day))
            return false;
        prefs.SetInt(PaidDayKey, d);
        return true;
    }

    private static int Day(PreferenceStore prefs, string key) => prefs.HasKey(key) ? prefs.GetInt(key, Never) : Never;
}
