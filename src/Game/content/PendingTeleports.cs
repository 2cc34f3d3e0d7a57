namespace Slipvault.Game;

/// <summary>
/// The teleports a slide is waiting on, in the order their portals were touched: when each is due and where it
/// lands. Plain arrays, since the slide model asks them on every step a portal is on its way.
/// </summary>
internal sealed class PendingTeleports
{
    private long[] due = new long[4];
    private LevelCell[] target = new LevelCell[4];

    public int Count { get; private set; }

    public long Due(int i) => due[i];

    public LevelCell Target(int i) => target[i];

    public void Add(long dueStep, LevelCell to)
    {
        if (Count == due.Length)
        {
            var longer = new long[Count * 2];
            var targets = new LevelCell[Count * 2];
            Array.Copy(due, longer, Count);
            Array.Copy(target, targets, Count);
            due = longer;
            target = targets;
        }
        due[Count] = dueStep;
        target[Count] = to;
        Count++;
    }

    /// <summary>Takes out one teleport, keeping the others in order.</summary>
    public void RemoveAt(int i)
    {
        Count--;
        Array.Copy(due, i + 1, due, i, Count - i);
        Array.Copy(target, i + 1, target, i, Count - i);
    }

    public void Clear() => Count = 0;
}
