/*
 * Make returns a clip's kept samples when Decode accepts them; otherwise it renders the clip,
 * stores the floats as raw bytes and returns them.
 */
using System.Runtime.InteropServices;

namespace Slipvault.Game.Cache;

/// <summary>A clip's samples read back from the cache, or rendered and kept for the next start.</summary>
internal static class KeptSamples
{
    public static string EntryName(string clipName) => "sound-" + clipName;

    public static float[] Make(MadeCache? cache, string clipName, Func<float[]> render)
    {
        string name = EntryName(clipName);
        if (cache != null && cache.Read(name, out var payload) == CacheRead.Hit)
        {
            var kept = Decode(payload);
            if (kept != null)
                return kept;
            cache.Damaged(name, "its samples are not whole or out of range");
        }
        var samples = render();
        cache?.Keep(name, MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    /// <summary>
    /// Gives null for an empty payload or a length that is not a multiple of 4, such as 10 bytes.
    /// </summary>
    private static float[]? Decode(ReadOnlySpan<byte> payload)
    {
        if (payload.Length == 0 || payload.Length % sizeof(float) != 0)
            return null;
        var samples = MemoryMarshal.Cast<byte, float>(payload).ToArray();
        // Written as a negated range because NaN fails both comparisons and so is refused too.
        foreach (float s in samples)
            if (!(s >= -1f && s <= 1f))
                return null;
        return samples;
    }
}
