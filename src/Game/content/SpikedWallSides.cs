namespace Slipvault.Game.Content;

/// <summary>
/// The sides of the spiked walls as a slide meets them. A side reaches into the floor cell it faces: the hero
/// touches it while its centre is on that cell's line toward the wall and within half a cell of the cell's centre
/// along the wall. The first touch sets the side off; once its delay is over it kills a hero against it. A hero
/// that comes to rest beside a side stays there until a slow player has swiped it away (<see cref="RestLimit"/>),
/// so a side arming within that time of the rest kills it; so does one arming while the hero still slides along
/// it, or while it stands beside it waiting for a portal.
/// </summary>
internal sealed class SpikedWallSides
{
    /// <summary>
    /// Seconds a hero may stand beside a spiked wall after coming to rest: a slow player swipes 0.8 s after the rest,
    /// and the hero takes a step or two more to leave the side. A hint must never lead such a player onto spikes.
    /// </summary>
    public const float RestLimit = 0.85f;

    /// <summary>Seconds a player takes, at the least, to swipe away after coming to rest: no one swipes sooner.</summary>
    public const float SoonestSwipe = 0.3f;

    private static readonly long RestSteps = (long)MathF.Round(RestLimit * SlideSimulator.StepsPerSecond);
    private static readonly long SoonestSteps = (long)MathF.Round(SoonestSwipe * SlideSimulator.StepsPerSecond);

    private const long NotTouched = long.MinValue / 4;
    private const long NotCarried = long.MinValue / 4;

    /// <summary>Steps a side stays out once armed, and takes to go back in.</summary>
    private static readonly long OutSteps = (long)MathF.Ceiling(WallSpikesBuilder.WallSpikesOut * SlideSimulator.StepsPerSecond)
        + (long)MathF.Ceiling(WallSpikesBuilder.WallSpikesRetract * SlideSimulator.StepsPerSecond);
    private const int Quarters = 4;

    private readonly LevelData level;
    private readonly int[] firstSide;
    private readonly int[] sideX, sideY;
    private readonly bool[] wallBeside;
    private readonly long[] armSteps;
    private readonly long[] touchedAt;
    private readonly List<int> touched = new();

    /// <summary>The last step of this swipe on which touching the side kills: set off in an earlier swipe, it may be out.</summary>
    private readonly long[] deadlyUntil;
    private readonly List<int> carried = new();

    public SpikedWallSides(LevelData level)
    {
        this.level = level;
        var size = level.Width * level.Height;
        firstSide = new int[size + 1];
        foreach (var wall in level.SpikedWalls)
            foreach (var f in Faced(wall.Cell))
                firstSide[Index(f) + 1]++;
        for (var i = 0; i < size; i++)
            firstSide[i + 1] += firstSide[i];
        var count = firstSide[size];
        sideX = new int[count];
        sideY = new int[count];
        wallBeside = new bool[count];
        armSteps = new long[count];
        touchedAt = new long[count];
        deadlyUntil = new long[count];
        var filled = new int[size];
        foreach (var wall in level.SpikedWalls)
        {
            foreach (var f in Faced(wall.Cell))
            {
                var at = Index(f);
                var s = firstSide[at] + filled[at]++;
                sideX[s] = f.X;
                sideY[s] = f.Y;
                // The wall left or right of the cell: the hero touches it on the cell's column.
                wallBeside[s] = wall.Cell.Y == f.Y;
                armSteps[s] = Math.Max(1, SlideSimulator.DelaySteps(wall.Delay));
                touchedAt[s] = NotTouched;
                deadlyUntil[s] = NotCarried;
            }
        }
    }

    /// <summary>The room has spiked walls with a side facing floor.</summary>
    public bool Any => sideX.Length > 0;

    private int Index(LevelCell c) => c.Y * level.Width + c.X;

    private IEnumerable<LevelCell> Faced(LevelCell wall)
    {
        foreach (var d in (LevelDirection[])[LevelDirection.Up, LevelDirection.Down, LevelDirection.Left, LevelDirection.Right])
        {
            var f = wall.Step(d);
            var kind = level.CellAt(f);
            if (level.Contains(f) && !kind.IsWall() && kind != CellKind.Nothing)
                yield return f;
        }
    }

    /// <summary>
    /// A new slide from a hero resting at (qx, qy): the sides it rests against were touched at least the soonest
    /// swipe's moment ago, since no one swipes sooner.
    /// </summary>
    public void Start(int qx, int qy, LevelCell a, LevelCell b, RecentSpike[] before)
    {
        foreach (var s in touched)
            touchedAt[s] = NotTouched;
        touched.Clear();
        foreach (var s in carried)
            deadlyUntil[s] = NotCarried;
        carried.Clear();
        MarkAndCheck(qx, qy, a, b, -SoonestSteps);
        // Sides set off in the swipes since the hero last could wait, and left since: touching one again before it
        // is surely in kills, since it may be out by then. The ones the hero still stands against are counted above.
        foreach (var r in before)
        {
            if (r.Side < 0 || touchedAt[r.Side] != NotTouched)
                continue;
            deadlyUntil[r.Side] = SurelyInAfter(r.Side) - r.StepsAgo;
            carried.Add(r.Side);
        }
    }

    /// <summary>
    /// Steps after its first touch by which a side is surely in again: its delay, as long again for the armings the
    /// hero's stay started (it left before the first one, or died), then out and back in.
    /// </summary>
    public long SurelyInAfter(int side) => 2 * armSteps[side] + OutSteps + 2;

    /// <summary>The sides this swipe touched, in the order it first touched them.</summary>
    public int TouchedCount => touched.Count;

    public int Touched(int i) => touched[i];

    /// <summary>The step of this swipe the side was first touched (before the swipe for one the hero started against).</summary>
    public long TouchedAt(int side) => touchedAt[side];

    /// <summary>The floor cell the side faces.</summary>
    public LevelCell SideCell(int side) => new(sideX[side], sideY[side]);

    /// <summary>The hero is at (qx, qy) on this step, over cells a and b: true when an armed side kills it.</summary>
    public bool Kills(int qx, int qy, LevelCell a, LevelCell b, long step) => MarkAndCheck(qx, qy, a, b, step);

    /// <summary>The hero comes to rest here after this step and stays a moment: true when a side arms on it meanwhile.</summary>
    public bool KillsResting(int qx, int qy, LevelCell a, LevelCell b, long step) => NextArming(qx, qy, a, b) <= step + RestSteps;

    /// <summary>The step a side the hero stands against (already touched) arms, or never.</summary>
    public long NextArming(int qx, int qy, LevelCell a, LevelCell b)
    {
        var next = Math.Min(NextArming(qx, qy, a), b != a ? NextArming(qx, qy, b) : long.MaxValue);
        return next;
    }

    /// <summary>A hero resting here from the room's start is against a side that arms before anyone can swipe away.</summary>
    public bool QuickBeside(LevelCell cell)
    {
        if (!level.Contains(cell))
            return false;
        var at = Index(cell);
        for (var s = firstSide[at]; s < firstSide[at + 1]; s++)
            if (armSteps[s] <= RestSteps)
                return true;
        return false;
    }

    private long NextArming(int qx, int qy, LevelCell cell)
    {
        var next = long.MaxValue;
        if (!level.Contains(cell))
            return next;
        var at = Index(cell);
        for (var s = firstSide[at]; s < firstSide[at + 1]; s++)
            if (On(s, qx, qy) && touchedAt[s] != NotTouched)
                next = Math.Min(next, touchedAt[s] + armSteps[s]);
        return next;
    }

    private bool MarkAndCheck(int qx, int qy, LevelCell a, LevelCell b, long step) =>
        MarkAndCheck(qx, qy, a, step) | (b != a && MarkAndCheck(qx, qy, b, step));

    private bool MarkAndCheck(int qx, int qy, LevelCell cell, long step)
    {
        if (!level.Contains(cell))
            return false;
        var dead = false;
        var at = Index(cell);
        for (var s = firstSide[at]; s < firstSide[at + 1]; s++)
        {
            if (!On(s, qx, qy))
                continue;
            if (touchedAt[s] == NotTouched)
            {
                touchedAt[s] = step;
                touched.Add(s);
            }
            dead |= step >= touchedAt[s] + armSteps[s] || step <= deadlyUntil[s];
        }
        return dead;
    }

    private bool On(int s, int qx, int qy)
    {
        int cx = sideX[s] * Quarters, cy = sideY[s] * Quarters;
        return wallBeside[s] ? qx == cx && Math.Abs(qy - cy) <= 2 : qy == cy && Math.Abs(qx - cx) <= 2;
    }
}
