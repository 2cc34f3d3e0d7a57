namespace Slipvault.Game.Content;

/// <summary>
/// Tells when a slide carried round by portals has come back to a landing it made before, with the same teleports
/// still to come: from there it repeats for ever. It keeps one landing to compare with and takes a newer one each
/// time the count of landings since doubles, so a loop is caught within a few rounds of it, and a long chain of
/// portals costs no more than its own landings (no key kept per landing, and a landing unlike the kept one is told
/// apart by its first few numbers).
/// </summary>
internal sealed class LandingWatch
{
    private const int Head = 5;

    private long[] kept = new long[16];
    private int keptLength = -1;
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
        if (Same(qx, qy, moving, stars, step, pending))
            return true;
        if (++sinceKept >= span)
        {
            Keep(qx, qy, moving, stars, step, pending);
            sinceKept = 0;
            span *= 2;
        }
        return false;
    }

    private bool Same(int qx, int qy, bool moving, int stars, long step, PendingTeleports pending)
    {
        if (keptLength != Head + 3 * pending.Count || kept[0] != qx || kept[1] != qy || kept[2] != (moving ? 1 : 0) || kept[3] != stars)
            return false;
        for (var i = 0; i < pending.Count; i++)
        {
            var at = Head + 3 * i;
            if (kept[at] != pending.Due(i) - step || kept[at + 1] != pending.Target(i).X || kept[at + 2] != pending.Target(i).Y)
                return false;
        }
        return true;
    }

    private void Keep(int qx, int qy, bool moving, int stars, long step, PendingTeleports pending)
    {
        keptLength = Head + 3 * pending.Count;
        if (kept.Length < keptLength)
            Array.Resize(ref kept, keptLength * 2);
        kept[0] = qx;
        kept[1] = qy;
        kept[2] = moving ? 1 : 0;
        kept[3] = stars;
        kept[4] = pending.Count;
        for (var i = 0; i < pending.Count; i++)
        {
            var at = Head + 3 * i;
            kept[at] = pending.Due(i) - step;
            kept[at + 1] = pending.Target(i).X;
            kept[at + 2] = pending.Target(i).Y;
        }
    }
}
