namespace Slipvault.Game.Content;

/// <summary>
/// The teleports a slide is waiting on, in the order their portals were touched: when each is due and where it
/// lands. A ring of plain arrays, since the slide model asks them on every step a portal is on its way, and the
/// first of them, the one most often due, leaves without moving the others.
/// </summary>
internal sealed class PendingTeleports
{
    private long[] due = new long[4];
    private LevelCell[] target = new LevelCell[4];
    private int head;

    public int Count { get; private set; }

    /// <summary>The step the first of them is due, so a slide asks no teleport on the steps before it.</summary>
    public long Earliest { get; private set; } = long.MaxValue;

    private int Slot(int i) => (head + i) & (due.Length - 1);

    public long Due(int i) => due[Slot(i)];

    public LevelCell Target(int i) => target[Slot(i)];

    public void Add(long dueStep, LevelCell to)
    {
        if (Count == due.Length)
        {
            var longer = new long[Count * 2];
            var targets = new LevelCell[Count * 2];
            for (var i = 0; i < Count; i++)
            {
                longer[i] = Due(i);
                targets[i] = Target(i);
            }
            due = longer;
            target = targets;
            head = 0;
        }
        due[Slot(Count)] = dueStep;
        target[Slot(Count)] = to;
        Count++;
        Earliest = Math.Min(Earliest, dueStep);
    }

    /// <summary>Takes out one teleport, keeping the others in order.</summary>
    public void RemoveAt(int i)
    {
        if (i == 0)
            head = Slot(1);
        else
        {
            for (var k = i; k < Count - 1; k++)
            {
                due[Slot(k)] = due[Slot(k + 1)];
                target[Slot(k)] = target[Slot(k + 1)];
            }
        }
        Count--;
        Earliest = long.MaxValue;
        for (var k = 0; k < Count; k++)
            Earliest = Math.Min(Earliest, Due(k));
    }

    public void Clear()
    {
        Count = 0;
        head = 0;
        Earliest = long.MaxValue;
    }
}
