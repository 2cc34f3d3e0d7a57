/*
 * Pins down how tick counts are stored as text and when a timed lock counts as over. Format and
 * TryParse have to round-trip the whole ulong range, and ParseOrNever turns unreadable text into
 * 0, the value for never. SecondsLeft and IsOver take times in ticks of 100 nanoseconds but the
 * lock's length in milliseconds, so 10,000 ticks make one millisecond.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Lives;

public class TickClockTests
{
    private const ulong Start = 638_000_000_000_000_000UL;

    [Theory]
    [InlineData(0UL, "0")]
    [InlineData(1UL, "1")]
    [InlineData(Start, "638000000000000000")]
    [InlineData(ulong.MaxValue, "18446744073709551615")]
    public void A_tick_count_is_stored_as_plain_decimal_and_reads_back(ulong ticks, string text)
    {
        Assert.Equal(text, TickClock.Format(ticks));
        Assert.True(TickClock.TryParse(text, out ulong back));
        Assert.Equal(ticks, back);
    }

    /// <summary>
    /// The long number is ulong.MaxValue plus one, so overflow is refused like any other bad text.
    /// Signs, spaces, points and group separators are refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("+1")]
    [InlineData(" 12")]
    [InlineData("12.0")]
    [InlineData("1,000")]
    [InlineData("18446744073709551616")]
    [InlineData("soon")]
    public void Anything_but_a_decimal_tick_count_reads_as_never(string text)
    {
        Assert.False(TickClock.TryParse(text, out _));
        Assert.Equal(0UL, TickClock.ParseOrNever(text));
    }

    [Fact]
    public void Now_is_the_hosts_local_wall_clock()
    {
        using var game = new TestGame();
        game.Backend.WallClockStart = (long)Start;

        Assert.Equal(Start, TickClock.Now(game.Host));
    }

    /// <summary>
    /// The lock lasts 5000 ms, or 50,000,000 ticks. At 50,009,999 ticks only 5000 whole
    /// milliseconds have passed, so 0 seconds are left and it still holds; one tick later it is
    /// 5001 ms, -0.001 seconds, and over.
    /// </summary>
    [Theory]
    [InlineData(0L, 5f, false)]
    [InlineData(25_000_000L, 2.5f, false)]
    [InlineData(50_000_000L, 0f, false)]
    [InlineData(50_009_999L, 0f, false)]
    [InlineData(50_010_000L, -0.001f, true)]
    public void A_lock_ends_once_more_than_its_whole_milliseconds_have_passed(long elapsedTicks, float secondsLeft, bool over)
    {
        float left = TickClock.SecondsLeft(Start + (ulong)elapsedTicks, Start, 5000f);

        Assert.Equal(secondsLeft, left, 0.0001f);
        Assert.Equal(over, TickClock.IsOver(left));
        Assert.Equal(over, TickClock.IsOver(Start + (ulong)elapsedTicks, Start, 5000f));
    }

    /// <summary>
    /// The starts are never, one tick ahead and one hour ahead of now, against a lock of one day. A
    /// clock set back must not keep the player locked out.
    /// </summary>
    [Theory]
    [InlineData(0UL)]
    [InlineData(Start + 1UL)]
    [InlineData(Start + 36_000_000_000UL)]
    public void A_lock_never_begun_or_begun_after_now_is_over(ulong lockStart)
    {
        Assert.True(TickClock.IsOver(Start, lockStart, 86_400_000f));
    }
}
