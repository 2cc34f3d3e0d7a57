/*
 * Checks RandomSource: repeatable sequences for a seed, and the bounds of its int and float draws.
 * The seeds are fixed, so the statistical checks give the same result on each run.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var seqA = new uint[100];
        bool differs = false;
        for (int i = 0; i < 100; i++)
        {
            seqA[i] = a.NextUInt();
            Assert.Equal(seqA[i], b.NextUInt());
            // One differing draw in 100 is enough, since two seeds may agree on a single value by
            // chance.
            differs |= seqA[i] != c.NextUInt();
        }
        Assert.True(differs);

        // Reseeding must restart the sequence from its first value, even after 100 draws.
        a.Reseed(42);
        for (int i = 0; i < 100; i++)
            Assert.Equal(seqA[i], a.NextUInt());
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_stays_in_min_inclusive_max_exclusive_and_reaches_every_small_value(int min, int max)
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // The subtraction is done in long because int.MaxValue - int.MinValue overflows int.
        // Ranges of up to ten values must be hit completely: -5 to 5 needs 10 distinct results, 10
        // to 11 only one.
        if ((long)max - min <= 10)
            Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_int_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Range(min, max));

    [Fact]
    public void Floats_stay_in_their_range()
    {
        var r = new RandomSource(3);
        // These start at the opposite ends, so the first draw replaces both. With 5000 draws about
        // 50 should fall below 0.01 and about 50 above 0.99.
        float lo = 1, hi = 0;
        for (int i = 0; i < 5000; i++)
        {
            float v = r.Value();
            Assert.True(v >= 0f && v < 1f, $"{v} is outside [0, 1)");
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
            Assert.InRange(r.Range(2.5f, 4f), 2.5f, 4f);
        }
        Assert.True(lo < 0.01f && hi > 0.99f);
    }
}
