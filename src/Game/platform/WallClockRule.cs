using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The one reading of the wall clock for every wall-clock rule (lives, cooldowns, the rating prompt): time counts
/// only past the latest wall-clock time ever seen, which is stored, so a clock set back and put right again grants
/// nothing extra. Each jump of the clock, back or forward by more than a day, is logged once.
/// </summary>
public static class WallClockRule
{
    public const string LatestSeenKey = "WallClock.LatestSeenTicks";

    /// <summary>A clock set back by less than this (a time-server nudge) is not logged; it still counts nothing.</summary>
    public static readonly ulong BackJumpTicks = (ulong)TimeSpan.TicksPerSecond;

    public static readonly ulong ForwardJumpTicks = (ulong)TimeSpan.TicksPerDay;

    private static GameHost? host;
    private static ulong latest;
    private static ulong lastReading;
    private static ulong persisted;

    /// <summary>The counted time now, in ticks: the wall clock, but never earlier than any time seen before.</summary>
    public static ulong Now(GameHost h)
    {
        long ticks = h.WallClockTicks;
        ulong raw = ticks < 0 ? 0UL : (ulong)ticks;
        if (h != host)
            Attach(h, raw);
        if (raw + BackJumpTicks <= lastReading)
            Jumped(h, "back", lastReading - raw);
        else if (raw > lastReading && raw - lastReading > ForwardJumpTicks)
            Jumped(h, "forward", raw - lastReading);
        lastReading = raw;
        // Stored as the preferences are written and whenever a rule stores a time of its own, not as it moves
        // on: the stored text is a new string each time, and it would reach the disk no sooner.
        if (raw > latest)
            latest = raw;
        return latest;
    }

    /// <summary>Stores the latest time seen; a rule that stores a time of its own calls this so the two never disagree.</summary>
    public static void Persist(GameHost h)
    {
        if (h != host)
            Now(h);
        if (persisted == latest && h.Prefs.HasKey(LatestSeenKey))
            return;
        h.Prefs.SetString(LatestSeenKey, TickClock.Format(latest));
        persisted = latest;
    }

    internal static void ResetStatics()
    {
        host = null;
        latest = 0;
        lastReading = 0;
        persisted = 0;
    }

    private static void Attach(GameHost h, ulong raw)
    {
        host = h;
        h.Prefs.Writing += () =>
        {
            if (host == h)
                Persist(h);
        };
        bool known = TickClock.TryParse(h.Prefs.GetString(LatestSeenKey, ""), out ulong stored);
        persisted = known ? stored : 0;
        latest = persisted;
        // Across a restart only a clock set back can be told: days forward may just be days away from the game.
        lastReading = known && stored > raw ? stored : raw;
    }

    private static void Jumped(GameHost h, string way, ulong by)
    {
        ulong seconds = (by + (ulong)TimeSpan.TicksPerSecond / 2) / (ulong)TimeSpan.TicksPerSecond;
        string span = TimeSpan.FromSeconds(Math.Min(seconds, (ulong)TimeSpan.MaxValue.TotalSeconds - 1)).ToString("c", CultureInfo.InvariantCulture);
        if (way == "back")
            h.Log.Warning($"The wall clock went back by {span}; time counts again once it passes {Describe(latest)}");
        else
            h.Log.Warning($"The wall clock jumped forward by {span}");
    }

    private static string Describe(ulong ticks) =>
        ticks <= (ulong)DateTime.MaxValue.Ticks
            ? new DateTime((long)ticks, DateTimeKind.Unspecified).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            : TickClock.Format(ticks);
}
