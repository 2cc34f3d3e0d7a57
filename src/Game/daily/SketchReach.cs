namespace Slipvault.Game.Daily;

/// <summary>
/// A quick first look at a sketch before the solver's proof: from the spawn, the fewest swipes after which a slide
/// touches each cell, on a plain model (slide to the wall; traps, rising spikes and saws kill on touch; a step
/// spike kills a hero stopping on it; the model follows no portal). The generator picks the exit and the stars
/// with it, so the solver is asked only about candidates likely to fit; the solver alone decides.
/// </summary>
public sealed class SketchReach
{
    public const int Unreached = -1;

    private readonly RoomSketch sketch;
    private readonly bool[] deadly;
    private readonly bool[] portal;
    private readonly int[] touched;
    private readonly int[] rested;

    public SketchReach(RoomSketch sketch, IReadOnlyList<LevelCell> saws, IReadOnlyList<LevelCell> portals)
    {
        this.sketch = sketch;
        int size = sketch.Width * sketch.Height;
        deadly = new bool[size];
        portal = new bool[size];
        touched = new int[size];
        rested = new int[size];
        Array.Fill(touched, Unreached);
        Array.Fill(rested, Unreached);
        for (int y = 0; y < sketch.Height; y++)
            for (int x = 0; x < sketch.Width; x++)
                deadly[y * sketch.Width + x] = sketch[x, y] is 'T' or 'A';
        foreach (var s in saws)
            deadly[s.Y * sketch.Width + s.X] = true;
        foreach (var p in portals)
            portal[p.Y * sketch.Width + p.X] = true;
    }

    /// <summary>The swipes after which a slide first touches the cell, or <see cref="Unreached"/>.</summary>
    public int TouchedAfter(LevelCell cell) => touched[cell.Y * sketch.Width + cell.X];

    /// <summary>The swipes after which the hero first comes to rest on the cell, or <see cref="Unreached"/>.</summary>
    public int RestedAfter(LevelCell cell) => rested[cell.Y * sketch.Width + cell.X];

    public void From(LevelCell spawn)
    {
        var queue = new Queue<LevelCell>();
        rested[Index(spawn)] = 0;
        touched[Index(spawn)] = 0;
        queue.Enqueue(spawn);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            int depth = rested[Index(at)] + 1;
            Slide(at, 0, -1, depth, queue);
            Slide(at, 0, 1, depth, queue);
            Slide(at, -1, 0, depth, queue);
            Slide(at, 1, 0, depth, queue);
        }
    }

    private void Slide(LevelCell from, int dx, int dy, int depth, Queue<LevelCell> queue)
    {
        int x = from.X, y = from.Y;
        while (!sketch.IsWall(x + dx, y + dy))
        {
            x += dx;
            y += dy;
            int i = y * sketch.Width + x;
            if (deadly[i])
                return;
            if (touched[i] == Unreached)
                touched[i] = depth;
            if (portal[i])
                return;
        }
        int end = y * sketch.Width + x;
        if ((x == from.X && y == from.Y) || sketch[x, y] == '^' || rested[end] != Unreached)
            return;
        rested[end] = depth;
        queue.Enqueue(new LevelCell(x, y));
    }

    private int Index(LevelCell cell) => cell.Y * sketch.Width + cell.X;
}
