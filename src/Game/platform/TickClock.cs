using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// The tick count: the local wall clock in 100-nanosecond ticks since the start of 1 January of year 1,
/// stored as the decimal text of an unsigned 64-bit value, and the time-left rule of the wall-clock cooldowns.
/// </summary>
internal static class TickClock
{
    public const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;

    /// <summary>The tick count now, from the host's wall clock as every wall-clock rule counts it (never earlier than a time seen before, unless the clock went back by more than a day).</summary>
    public static ulong Now(GameHost host) => WallClockRule.Now(host);

    /// <summary>The stored form: decimal digits, no sign, no separators.</summary>
    public static string Format(ulong ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the stored form; only plain decimal digits that fit 64 bits are accepted.</summary>
    public static bool TryParse(string? text, out ulong ticks)
    {
        ticks = 0;
        return text != null && ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ticks);
    }

    /// <summary>
    /// Reads the stored form; anything that is not a decimal tick count reads as 0, "never", so a damaged
    /// value unlocks its button instead of locking it for ever.
    /// </summary>
    public static ulong ParseOrNever(string? text) => TryParse(text, out ulong ticks) ? ticks : 0UL;

    /// <summary>
    /// Seconds left of a lock of <paramref name="msToWait"/> milliseconds that began at <paramref name="lockStart"/>.
    /// Elapsed whole milliseconds come from unsigned arithmetic, so a start later than now wraps to a huge elapsed
    /// time and the lock is over; a start of 0 (never) is over too. A start the counted time went back before is
    /// brought to now first (<see cref="SecondsLeftNow"/>), so only an edited store can hold such a start here.
    /// </summary>
    public static float SecondsLeft(ulong now, ulong lockStart, float msToWait)
    {
        ulong elapsedMs = unchecked(now - lockStart) / (ulong)TicksPerMillisecond;
        return (msToWait - (float)elapsedMs) / 1000f;
    }

    /// <summary>Seconds left of a lock now, as the rules count it: a lock the clock went back before starts over first.</summary>
    public static float SecondsLeftNow(GameHost host, ref ulong lockStart, float msToWait)
    {
        ulong now = Now(host);
        lockStart = WallClockRule.LockStart(lockStart, now);
        return SecondsLeft(now, lockStart, msToWait);
    }

    /// <summary>A lock is over once the seconds left are below 0, strictly.</summary>
    public static bool IsOver(float secondsLeft) => secondsLeft < 0f;

    /// <summary>Whether a lock of <paramref name="msToWait"/> milliseconds that began at <paramref name="lockStart"/> is over now.</summary>
    public static bool IsOver(ulong now, ulong lockStart, float msToWait) => IsOver(SecondsLeft(now, lockStart, msToWait));
}
