using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// The one reading of the wall clock for every wall-clock rule (lives, cooldowns, the rating prompt): time counts
/// only past the latest wall-clock time ever seen, which is stored, so a clock set back for a while and put right
/// again grants nothing extra. A clock more than a day behind that time is taken as the time now: the rules count
/// from it again, and a lock begun since (on the clock that was ahead) starts over instead of waiting out the jump.
/// Each jump of the clock, back or forward by more than a day, is logged once.
/// </summary>
public static class WallClockRule
{
    public const string LatestSeenKey = "WallClock.LatestSeenTicks";

    /// <summary>A clock set back by less than this (a time-server nudge) is not logged; it still counts nothing.</summary>
    public static readonly ulong BackJumpTicks = (ulong)TimeSpan.TicksPerSecond;

    public static readonly ulong ForwardJumpTicks = (ulong)TimeSpan.TicksPerDay;

    /// <summary>How far behind the latest time seen the clock may be before the rules count from it again.</summary>
    public static readonly ulong RecountTicks = (ulong)TimeSpan.TicksPerDay;

    /// <summary>The stored lock starts of the rules; a recount brings every one of them that lies ahead of the clock back to it.</summary>
    public static readonly IReadOnlyList<string> StoredLockStarts =
    [
        PrefKeys.AdChestLastChestOpen,
        PrefKeys.LastChestOpen,
        PrefKeys.LastChestOpenSkeleton,
        PrefKeys.CooldownAdEnergy,
        PrefKeys.LastShownRateUs,
        LocalRatingPrompt.LastShownKey,
    ];

    private static GameHost? host;
    private static GameHost? fakeClockHost;
    private static ulong latest;
    private static ulong lastReading;
    private static ulong persisted;

    // The latest time seen in this run, a recount aside: a lock start up to it is one the clock really passed.
    private static ulong highest;

    /// <summary>The counted time now, in ticks: the wall clock, but never earlier than any time seen before.</summary>
    public static ulong Now(GameHost h)
    {
        long ticks = h.WallClockTicks;
        ulong raw = ticks < 0 ? 0UL : (ulong)ticks;
        if (h != host)
            Attach(h, raw);
        if (latest > raw && latest - raw > RecountTicks)
            Recount(h, raw);
        else if (raw + BackJumpTicks <= lastReading)
            Jumped(h, "back", lastReading - raw);
        else if (raw > lastReading && raw - lastReading > ForwardJumpTicks)
            Jumped(h, "forward", raw - lastReading);
        lastReading = raw;
        // Stored as the preferences are written and whenever a rule stores a time of its own, not as it moves
        // on: the stored text is a new string each time, and it would reach the disk no sooner.
        if (raw > latest)
            latest = raw;
        if (raw > highest)
            highest = raw;
        return latest;
    }

    /// <summary>
    /// A lock start as the rules count it now: one the counted time has gone back before (the clock was ahead when
    /// the lock began) starts over now, so it neither ends at once and pays again nor waits out the jump. A start
    /// past any time ever seen comes only from an edited store and is left to end at once.
    /// </summary>
    public static ulong LockStart(ulong start, ulong now) => start > now && start <= highest ? now : start;

    /// <summary>Stores the latest time seen; a rule that stores a time of its own calls this so the two never disagree.</summary>
    public static void Persist(GameHost h)
    {
        if (h != host)
            Now(h);
        if (h == fakeClockHost || (persisted == latest && h.Prefs.HasKey(LatestSeenKey)))
            return;
        h.Prefs.SetString(LatestSeenKey, TickClock.Format(latest));
        persisted = latest;
    }

    /// <summary>
    /// For a run on a fake clock on a real data folder (headless): where that clock should start, the folder's
    /// latest time seen when it has one, so its rules see no jump; and the run never stores a latest time of its own.
    /// </summary>
    public static long FakeClockStart(GameHost h, long defaultStart)
    {
        fakeClockHost = h;
        return TickClock.TryParse(h.Prefs.GetString(LatestSeenKey, ""), out ulong stored) && stored <= long.MaxValue
            ? (long)stored
            : defaultStart;
    }

    internal static void ResetStatics()
    {
        host = null;
        fakeClockHost = null;
        latest = 0;
        lastReading = 0;
        persisted = 0;
        highest = 0;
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
        highest = Math.Max(persisted, raw);
        // Across a restart only a clock set back can be told: days forward may just be days away from the game.
        lastReading = known && stored > raw ? stored : raw;
    }

    private static void Recount(GameHost h, ulong raw)
    {
        h.Log.Warning($"The wall clock went back by {Span(latest - raw)}; the wall-clock rules count from the time now, and a lock begun since starts over");
        latest = raw;
        foreach (var key in StoredLockStarts)
        {
            if (!h.Prefs.HasKey(key) || !TickClock.TryParse(h.Prefs.GetString(key, ""), out ulong start))
                continue;
            ulong counted = LockStart(start, raw);
            if (counted != start)
                h.Prefs.SetString(key, TickClock.Format(counted));
        }
        // Stored at once, so the jump is told and counted once even if the game stops before its next save.
        Persist(h);
        h.Prefs.Flush();
    }

    private static void Jumped(GameHost h, string way, ulong by)
    {
        if (way == "back")
            h.Log.Warning($"The wall clock went back by {Span(by)}; time counts again once it passes {Describe(latest)}");
        else
            h.Log.Warning($"The wall clock jumped forward by {Span(by)}");
    }

    private static string Span(ulong ticks)
    {
        ulong seconds = (ticks + (ulong)TimeSpan.TicksPerSecond / 2) / (ulong)TimeSpan.TicksPerSecond;
        return TimeSpan.FromSeconds(Math.Min(seconds, (ulong)TimeSpan.MaxValue.TotalSeconds - 1)).ToString("c", CultureInfo.InvariantCulture);
    }

    private static string Describe(ulong ticks) =>
        ticks <= (ulong)DateTime.MaxValue.Ticks
            ? new DateTime((long)ticks, DateTimeKind.Unspecified).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            : TickClock.Format(ticks);
}
