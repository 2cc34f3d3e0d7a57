using System.Buffers.Binary;
using System.Numerics;

namespace Slipvault.Game;

/// <summary>A quick 64-bit checksum of kept bytes, eight at a time, so a damaged cache file is noticed.</summary>
internal static class Checksum
{
    public static ulong Of(ReadOnlySpan<byte> bytes) => Of(bytes, 0);

    /// <summary>The checksum of the bytes started from a seed, so the same bytes under another seed sum differently.</summary>
    public static ulong Of(ReadOnlySpan<byte> bytes, ulong seed)
    {
        const ulong Prime = 0x100000001B3UL;
        ulong h = 0xCBF29CE484222325UL ^ (ulong)bytes.Length ^ seed;
        int i = 0;
        for (; i + 8 <= bytes.Length; i += 8)
            h = (BitOperations.RotateLeft(h, 23) ^ BinaryPrimitives.ReadUInt64LittleEndian(bytes[i..])) * Prime;
        for (; i < bytes.Length; i++)
            h = (h ^ bytes[i]) * Prime;
        h ^= h >> 29;
        h *= 0xBF58476D1CE4E5B9UL;
        return h ^ (h >> 32);
    }
}
