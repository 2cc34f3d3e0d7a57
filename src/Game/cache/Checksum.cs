using System.IO.Hashing;

namespace Slipvault.Game.Cache;

/// <summary>A quick 64-bit checksum (XxHash64) of kept bytes, so a damaged cache file or journal is noticed.</summary>
internal static class Checksum
{
    public static ulong Of(ReadOnlySpan<byte> bytes) => XxHash64.HashToUInt64(bytes);

    /// <summary>The checksum of the bytes started from a seed, so the same bytes under another seed sum differently.</summary>
    public static ulong Of(ReadOnlySpan<byte> bytes, ulong seed) => XxHash64.HashToUInt64(bytes, unchecked((long)seed));
}
