namespace Slipvault.Game.Daily;

/// <summary>
/// The room generator's own random numbers (SplitMix64): whole-number arithmetic only, so a seed makes the same
/// room on every machine and runtime, whatever the runtime's own generator does in a later version.
/// </summary>
public sealed class RoomRandom
{
    private ulong state;

    public RoomRandom(long seed, int salt) => state = unchecked((ulong)seed * 0x9E3779B97F4A7C15UL ^ ((ulong)(uint)salt << 40) ^ 0xD1B54A32D192ED03UL);

    public ulong NextBits()
    {
        unchecked
        {
            state += 0x9E3779B97F4A7C15UL;
            ulong z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1 (the high half of a 64 x 64 bit product).</summary>
    public int Below(int count)
    {
        if (count <= 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "needs a count of 1 or more");
        return (int)Math.BigMul(NextBits(), (ulong)count, out _);
    }

    /// <summary>A whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public int Between(int low, int high) => low + Below(high - low + 1);

    /// <summary>True about <paramref name="inHundred"/> times in a hundred.</summary>
    public bool Chance(int inHundred) => Below(100) < inHundred;
}
