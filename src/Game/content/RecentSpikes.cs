namespace Slipvault.Game.Content;

/// <summary>
/// A step spike touched at least this many physics steps ago, in a swipe the hero could not wait after: it may still
/// be up. With a <see cref="Side"/>, the side of a spiked wall facing <see cref="Cell"/>, set off that long ago: it
/// may be out.
/// </summary>
internal readonly record struct RecentSpike(LevelCell Cell, long StepsAgo, int Side = RecentSpike.FloorSpike)
{
    public const int FloorSpike = -1;
}

/// <summary>
/// The step spikes and spiked walls' sides that may still be up or out after a slide, each kept once with the
/// fewest steps since it was touched, handed on ordered by cell so equal sets give equal arrays.
/// </summary>
internal sealed class RecentSpikes
{
    /// <summary>Nothing touched a moment ago.</summary>
    public static readonly RecentSpike[] None = new RecentSpike[0];

    private RecentSpike[] kept = new RecentSpike[4];
    private int count;

    public void Clear() => count = 0;

    public void Keep(RecentSpike spike)
    {
        for (var i = 0; i < count; i++)
        {
            if (kept[i].Cell != spike.Cell || kept[i].Side != spike.Side)
                continue;
            if (spike.StepsAgo < kept[i].StepsAgo)
                kept[i] = spike;
            return;
        }
        if (count == kept.Length)
            Array.Resize(ref kept, count * 2);
        kept[count++] = spike;
    }

    public RecentSpike[] ToSortedArray()
    {
        if (count == 0)
            return None;
        var after = new RecentSpike[count];
        Array.Copy(kept, after, count);
        Sort(after);
        return after;
    }

    /// <summary>The spikes as an array ordered by cell (row, then column, then side): equal sets give equal arrays.</summary>
    public static RecentSpike[] Copy(IReadOnlyList<RecentSpike> spikes)
    {
        if (spikes is RecentSpike[] { Length: 0 } || spikes.Count == 0)
            return None;
        var copy = new RecentSpike[spikes.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = spikes[i];
        Sort(copy);
        return copy;
    }

    private static void Sort(RecentSpike[] spikes)
    {
        for (var i = 1; i < spikes.Length; i++)
        {
            var s = spikes[i];
            var j = i - 1;
            for (; j >= 0 && Before(s, spikes[j]); j--)
                spikes[j + 1] = spikes[j];
            spikes[j + 1] = s;
        }
    }

    private static bool Before(RecentSpike p, RecentSpike q) =>
        p.Cell.Y != q.Cell.Y ? p.Cell.Y < q.Cell.Y : p.Cell.X != q.Cell.X ? p.Cell.X < q.Cell.X : p.Side < q.Side;
}
