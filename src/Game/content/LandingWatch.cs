namespace Slipvault.Game;

/// <summary>
/// Tells when a slide carried round by portals has come back to a landing it made before, with the same teleports
/// still to come: from there it repeats for ever. It keeps one landing to compare with and takes a newer one each
/// time the count of landings since doubles, so a loop is caught within a few rounds of it, and a long chain of
/// portals costs no more than its own landings (no key kept per landing).
/// </summary>
internal sealed class LandingWatch
{
    private long[] kept = new long[16];
    private int keptLength = -1;
    private long[] now = new long[16];
    private int nowLength;
    private long sinceKept;
    private long span = 1;

    public void Clear()
    {
        keptLength = -1;
        sinceKept = 0;
        span = 1;
    }

    /// <summary>
    /// Notes a landing: the hero's place in quarter cells, whether it still slides, the stars taken, and each
    /// teleport still to come (steps until it is due, and its target). True when the same landing was noted before.
    /// </summary>
    public bool Repeats(int qx, int qy, bool moving, int stars, long step, PendingTeleports pending)
    {
        nowLength = 0;
        Put(qx);
        Put(qy);
        Put(moving ? 1 : 0);
        Put(stars);
        for (var i = 0; i < pending.Count; i++)
        {
            Put(pending.Due(i) - step);
            Put(pending.Target(i).X);
            Put(pending.Target(i).Y);
        }
        if (nowLength == keptLength && now.AsSpan(0, nowLength).SequenceEqual(kept.AsSpan(0, keptLength)))
            return true;
        if (++sinceKept >= span)
        {
            (kept, now) = (now, kept);
            keptLength = nowLength;
            sinceKept = 0;
            span *= 2;
        }
        return false;
    }

    private void Put(long value)
    {
        if (nowLength == now.Length)
            Array.Resize(ref now, now.Length * 2);
        now[nowLength++] = value;
    }
}
