using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// The lives service of this build: lives refill one per interval on the wall clock up to the maximum, also
/// while the game is closed. The preference store is its only state (read on every call, written and flushed at
/// once), so a copy of the object that is about to go, or a full reset of the store, can never disagree with it.
/// </summary>
public class LocalLivesService : Behaviour, ILivesService
{
    public const string CountKey = "LivesService.Count";

    /// <summary>Tick count at which the current countdown to the next life began; absent while lives are full.</summary>
    public const string RefillStartKey = "LivesService.RefillStartTicks";

    public const int DefaultMaxLives = EconomySettings.MaxLives;
    public const float DefaultRefillMinutes = EconomySettings.LifeRefillMinutes;
    public const string DefaultFullLivesText = "Full";

    public int maxLives = DefaultMaxLives;

    /// <summary>Wall-clock minutes for one life to come back.</summary>
    public float refillMinutes = DefaultRefillMinutes;

    /// <summary>Shown as the remaining time while lives are full; empty shows the time text instead.</summary>
    public string fullLivesText = DefaultFullLivesText;

    private int cachedLives = int.MinValue;
    private string cachedLivesText = "";
    private long cachedSecondsLeft = long.MinValue;
    private string cachedTimeText = "";

    public int Lives
    {
        get
        {
            Refresh(out int count, out _, out _);
            return count;
        }
    }

    public string LivesText
    {
        get
        {
            int count = Lives;
            if (count != cachedLives)
            {
                cachedLives = count;
                cachedLivesText = count.ToString(CultureInfo.InvariantCulture);
            }
            return cachedLivesText;
        }
    }

    public string RemainingTimeText
    {
        get
        {
            Refresh(out int count, out ulong start, out ulong now);
            if (count >= MaxLives)
            {
                if (!string.IsNullOrEmpty(fullLivesText))
                    return fullLivesText;
                return TimeText(0);
            }
            ulong interval = IntervalTicks;
            ulong left = interval - Math.Min(interval, now - start);
            return TimeText((long)((left + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond));
        }
    }

    /// <summary>The maximum in force; a setting below 1 counts as 1.</summary>
    public int MaxLives => Math.Max(1, maxLives);

    /// <summary>The refill interval in ticks; a setting below one second counts as one second.</summary>
    public ulong IntervalTicks
    {
        get
        {
            double ticks = (double)refillMinutes * TimeSpan.TicksPerMinute;
            if (!(ticks >= TimeSpan.TicksPerSecond))
                return (ulong)TimeSpan.TicksPerSecond;
            return ticks >= long.MaxValue ? long.MaxValue : (ulong)ticks;
        }
    }

    /// <summary>The clock is read every frame, so the latest time seen, and each jump of the clock, is known at once.</summary>
    protected override void OnFrame() => TickClock.Now(Host);

    public bool ConsumeLife()
    {
        Refresh(out int count, out ulong start, out ulong now);
        if (count <= 0)
            return false;
        if (count >= MaxLives && count - 1 < MaxLives)
            start = now;
        Store(count - 1, start);
        return true;
    }

    public void GiveLives(int n)
    {
        Refresh(out int count, out ulong start, out _);
        if (count >= MaxLives || n <= 0)
            return;
        if ((long)count + n >= MaxLives)
            Store(MaxLives, 0);
        else
            Store(count + n, start);
    }

    public void GiveOneLife() => GiveLives(1);

    /// <summary>
    /// Reads the stored state and adds the lives the counted wall-clock time has earned since. A clock set back stops
    /// the counted time until it passes the latest time seen, or, more than a day back, counts from it again; a
    /// countdown start later than now (begun while the clock was ahead, or edited) then restarts from now.
    /// </summary>
    private void Refresh(out int count, out ulong start, out ulong now)
    {
        now = TickClock.Now(Host);
        int max = MaxLives;
        // A count past the maximum would never run down; it reads as full.
        count = Math.Min(PrefBounds.Int(Prefs, CountKey, max), max);
        start = 0;
        if (count >= max)
            return;
        bool known = TickClock.TryParse(Prefs.GetString(RefillStartKey, ""), out start);
        if (!known || start == 0 || start > now)
        {
            start = now;
            Store(count, start);
            return;
        }
        ulong interval = IntervalTicks;
        ulong earned = (now - start) / interval;
        if (earned == 0)
            return;
        if (earned >= (ulong)(max - count))
        {
            count = max;
            start = 0;
        }
        else
        {
            count += (int)earned;
            start += earned * interval;
        }
        Store(count, start);
    }

    private void Store(int count, ulong start)
    {
        Prefs.SetInt(CountKey, count);
        if (count >= MaxLives)
            Prefs.DeleteKey(RefillStartKey);
        else
            Prefs.SetString(RefillStartKey, TickClock.Format(start));
        WallClockRule.Persist(Host);
        Prefs.Flush();
    }

    private string TimeText(long seconds)
    {
        if (seconds == cachedSecondsLeft)
            return cachedTimeText;
        cachedSecondsLeft = seconds;
        long h = seconds / 3600;
        long m = seconds / 60 % 60;
        long s = seconds % 60;
        cachedTimeText = seconds <= 3600
            ? (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture)
            : h.ToString("00", CultureInfo.InvariantCulture) + ":" + m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
        return cachedTimeText;
    }
}
