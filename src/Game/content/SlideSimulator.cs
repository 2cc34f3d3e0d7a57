namespace Slipvault.Game;

/// <summary>How one swipe ends: resting on a cell, at the exit, or dead (a slide that never ends counts as dead).</summary>
internal enum SlideEnd
{
    Rest,
    Exit,
    Dead,
}

/// <summary>How a swipe ended, on which cell, with which stars taken (bit i: star i), after how many physics steps of movement.</summary>
internal readonly record struct SlideOutcome(SlideEnd End, LevelCell Cell, int Stars, int Moves);

/// <summary>A step spike touched at least this many physics steps ago, in a swipe the hero could not wait after: it may still be up.</summary>
internal readonly record struct RecentSpike(LevelCell Cell, long StepsAgo);

/// <summary>
/// Plays one swipe on the static layout the way the hero moves: physics steps of 1/60 s at 15 cells a second,
/// a quarter cell per step, stopping at the centre of the cell before a wall. The hero touches a cell from the
/// step its centre reaches the cell's edge. Traps, automatic spikes and saws kill on touch; the exit ends the
/// level on touch; stars are taken on touch; stopping on step spikes kills. A step spike rises at the touch and
/// kills while it is up (<see cref="StepSpikeTimes"/>), so a slide that comes back over it through a portal in
/// that span dies; each swipe starts with every step spike down, since a player can wait between swipes, except
/// the ones the caller names as touched a moment ago (from beside a spiked wall no one can wait): touching one of
/// those before it is surely down counts as dead. A portal moves the hero to its target after its delay with the
/// velocity it has then, as the game's teleport does.
/// </summary>
internal sealed class SlideSimulator
{
    public const int StepsPerSecond = 60;
    private const int Quarters = 4;

    private readonly LevelData level;
    private readonly HashSet<LevelCell> deadly = new();
    private readonly Dictionary<LevelCell, PortalThing> portals = new();
    private readonly Dictionary<LevelCell, int> starIndex = new();
    private readonly List<(long Due, LevelCell Target)> pending = new();
    private readonly HashSet<string> landings = new(StringComparer.Ordinal);
    private readonly Dictionary<LevelCell, int> stepSpikes = new();

    /// <summary>The step each step spike was asked up in this swipe (a later step: it rises once it is down).</summary>
    private readonly long[] riseAt;
    private const long NeverRose = long.MinValue / 2;
    private readonly List<LevelCell> spikesTouched = new();

    private readonly List<LevelCell> cellsMet = new();
    private IReadOnlyList<RecentSpike> recent = [];
    private long endStep;

    public SlideSimulator(LevelData level)
    {
        this.level = level;
        foreach (var t in level.Traps)
            deadly.Add(t);
        foreach (var s in level.Spikes)
            if (s.Automatic)
                deadly.Add(s.Cell);
            else
                stepSpikes.TryAdd(s.Cell, stepSpikes.Count);
        riseAt = new long[stepSpikes.Count];
        foreach (var thing in level.Things)
        {
            if (thing is SawThing saw)
                deadly.Add(saw.Cell);
            else if (thing is PortalThing portal)
                portals.TryAdd(portal.Cell, portal);
        }
        for (var i = 0; i < level.Stars.Count; i++)
            starIndex[level.Stars[i]] = i;
    }

    /// <summary>Steps the portal waits: its delay in whole physics steps, rounded up (a delay past the bound waits the bound).</summary>
    public static long DelaySteps(float seconds) =>
        (long)Math.Ceiling(Math.Min(seconds, LevelBounds.MaxDelaySeconds) * (double)StepsPerSecond - 1e-4);

    /// <summary>The step spikes the last slide touched, in the order it first touched them.</summary>
    public IReadOnlyList<LevelCell> StepSpikesTouched => spikesTouched;

    /// <summary>The cells the last slide came onto, in order (not the one it started on).</summary>
    public IReadOnlyList<LevelCell> CellsMet => cellsMet;

    public SlideOutcome Slide(LevelCell from, int stars, LevelDirection direction) => Slide(from, stars, direction, []);

    /// <summary>
    /// The swipe, with <paramref name="touchedBefore"/> the step spikes touched shortly before it with no wait
    /// since: touching one while it may still be up (fewer steps than its whole cycle since) counts as dead.
    /// </summary>
    public SlideOutcome Slide(LevelCell from, int stars, LevelDirection direction, IReadOnlyList<RecentSpike> touchedBefore)
    {
        recent = touchedBefore;
        var outcome = Run(from, stars, direction);
        recent = [];
        return outcome;
    }

    /// <summary>
    /// The step spikes that may still be up when the last slide ended, counting its steps and the spikes named
    /// before it: what the next swipe must not touch if the hero cannot wait first. Empty when all are surely down.
    /// </summary>
    public List<RecentSpike> StillRecentAfter(IReadOnlyList<RecentSpike> touchedBefore)
    {
        var after = new List<RecentSpike>();
        // Counted from the step the spike was asked up (a touch while it fell asks it up again later).
        foreach (var cell in spikesTouched)
            Keep(after, cell, endStep - riseAt[stepSpikes[cell]]);
        foreach (var r in touchedBefore)
            Keep(after, r.Cell, r.StepsAgo + endStep + 1);
        return after;
    }

    private static void Keep(List<RecentSpike> list, LevelCell cell, long stepsAgo)
    {
        if (stepsAgo > StepSpikeTimes.DownAt)
            return;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Cell != cell)
                continue;
            if (stepsAgo < list[i].StepsAgo)
                list[i] = new RecentSpike(cell, stepsAgo);
            return;
        }
        list.Add(new RecentSpike(cell, stepsAgo));
    }

    private SlideOutcome Run(LevelCell from, int stars, LevelDirection direction)
    {
        pending.Clear();
        spikesTouched.Clear();
        cellsMet.Clear();
        Array.Fill(riseAt, NeverRose);
        var (dx, dy) = direction switch
        {
            LevelDirection.Up => (0, -1),
            LevelDirection.Down => (0, 1),
            LevelDirection.Left => (-1, 0),
            _ => (1, 0),
        };
        int qx = from.X * Quarters, qy = from.Y * Quarters;
        var moving = true;
        var moves = 0;
        var (a, b) = Touched(qx, qy);
        landings.Clear();
        // A closed room stops a straight slide within its size; past that, only portals keep the hero going.
        long straightLimit = Quarters * ((long)level.Width + level.Height + 2);
        long straight = 0;

        for (long step = 0; ; step++)
        {
            endStep = step;
            if (moving)
            {
                if (qx % Quarters == 0 && qy % Quarters == 0 && level.CellAt(new LevelCell(qx / Quarters + dx, qy / Quarters + dy)).IsWall())
                    moving = false;
                else
                {
                    qx += dx;
                    qy += dy;
                    moves++;
                    if (++straight > straightLimit)
                        return new SlideOutcome(SlideEnd.Dead, CellOf(qx, qy), stars, moves);
                }
            }
            if (Enter(ref a, ref b, qx, qy, step, ref stars) is SlideEnd end)
                return new SlideOutcome(end, CellOf(qx, qy), stars, moves);
            if (UnderRisenSpike(a, b, step))
                return new SlideOutcome(SlideEnd.Dead, CellOf(qx, qy), stars, moves);

            for (var i = 0; i < pending.Count; i++)
            {
                if (pending[i].Due > step)
                    continue;
                var target = pending[i].Target;
                pending.RemoveAt(i--);
                qx = target.X * Quarters;
                qy = target.Y * Quarters;
                straight = 0;
                if (Enter(ref a, ref b, qx, qy, step, ref stars) is SlideEnd landed)
                    return new SlideOutcome(landed, target, stars, moves);
                if (UnderRisenSpike(a, b, step))
                    return new SlideOutcome(SlideEnd.Dead, target, stars, moves);
                // The same landing with the same teleports to come repeats for ever: the slide never ends.
                if (!landings.Add(LandingKey(qx, qy, moving, stars, step)))
                    return new SlideOutcome(SlideEnd.Dead, target, stars, moves);
            }

            if (!moving && pending.Count == 0)
            {
                var rest = CellOf(qx, qy);
                var ending = level.CellAt(rest) == CellKind.Spikes ? SlideEnd.Dead : SlideEnd.Rest;
                return new SlideOutcome(ending, rest, stars, moves);
            }
            // Standing still, nothing happens until the next teleport is due or a step spike comes up under the hero.
            if (!moving)
                step = Math.Max(step, Math.Min(NextDue(), SpikeUpUnder(a, b)) - 1);
        }
    }

    private long NextDue()
    {
        long due = long.MaxValue;
        foreach (var p in pending)
            due = Math.Min(due, p.Due);
        return due;
    }

    private string LandingKey(int qx, int qy, bool moving, int stars, long step)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append(qx).Append(',').Append(qy).Append(moving ? 'm' : 's').Append(stars);
        foreach (var (due, target) in pending)
            sb.Append(';').Append(due - step).Append('@').Append(target.X).Append(',').Append(target.Y);
        return sb.ToString();
    }

    /// <summary>Acts on the cells the hero starts to touch at this position; a death or the exit ends the slide.</summary>
    private SlideEnd? Enter(ref LevelCell a, ref LevelCell b, int qx, int qy, long step, ref int stars)
    {
        var (na, nb) = Touched(qx, qy);
        SlideEnd? end = null;
        if (na != a && na != b)
            end = Touch(na, step, ref stars);
        if (end == null && nb != na && nb != a && nb != b)
            end = Touch(nb, step, ref stars);
        a = na;
        b = nb;
        return end;
    }

    private SlideEnd? Touch(LevelCell cell, long step, ref int stars)
    {
        if (!cellsMet.Contains(cell))
            cellsMet.Add(cell);
        if (deadly.Contains(cell))
            return SlideEnd.Dead;
        if (stepSpikes.TryGetValue(cell, out var spike))
        {
            if (!spikesTouched.Contains(cell))
                spikesTouched.Add(cell);
            if (StepOn(spike, step) || MayStillBeUp(cell, step))
                return SlideEnd.Dead;
        }
        if (starIndex.TryGetValue(cell, out var star))
            stars |= 1 << star;
        if (cell == level.Exit)
            return SlideEnd.Exit;
        if (portals.TryGetValue(cell, out var portal))
            pending.Add((step + DelaySteps(portal.Delay), portal.To));
        return null;
    }

    /// <summary>A spike touched before this swipe with no wait since, and not yet surely down again.</summary>
    private bool MayStillBeUp(LevelCell cell, long step)
    {
        foreach (var r in recent)
            if (r.Cell == cell && r.StepsAgo + step <= StepSpikeTimes.DownAt)
                return true;
        return false;
    }

    /// <summary>A touch of a step spike: down, it starts to rise; up, it kills (true); falling, it rises again once down.</summary>
    private bool StepOn(int spike, long step)
    {
        var since = step - riseAt[spike];
        if (since > StepSpikeTimes.DownAt)
            riseAt[spike] = step;
        else if (StepSpikeTimes.Falling(since))
            riseAt[spike] += StepSpikeTimes.DownAt + 1;
        return StepSpikeTimes.Deadly(since);
    }

    /// <summary>The first step on which a step spike the hero touches is up, or never.</summary>
    private long SpikeUpUnder(LevelCell a, LevelCell b)
    {
        long up = long.MaxValue;
        if (stepSpikes.TryGetValue(a, out var sa) && riseAt[sa] != NeverRose)
            up = riseAt[sa] + StepSpikeTimes.UpAt + 1;
        if (b != a && stepSpikes.TryGetValue(b, out var sb) && riseAt[sb] != NeverRose)
            up = Math.Min(up, riseAt[sb] + StepSpikeTimes.UpAt + 1);
        return up;
    }

    /// <summary>The hero still touches a step spike that has come up under it.</summary>
    private bool UnderRisenSpike(LevelCell a, LevelCell b, long step) =>
        (stepSpikes.TryGetValue(a, out var sa) && StepSpikeTimes.Deadly(step - riseAt[sa]))
        || (b != a && stepSpikes.TryGetValue(b, out var sb) && StepSpikeTimes.Deadly(step - riseAt[sb]));

    /// <summary>The one or two cells under the hero's centre: two when it sits on the edge between them.</summary>
    private static (LevelCell, LevelCell) Touched(int qx, int qy)
    {
        var (x0, x1) = Span(qx);
        var (y0, y1) = Span(qy);
        return (new LevelCell(x0, y0), new LevelCell(x1, y1));
    }

    /// <summary>Cell c spans quarters 4c - 2 to 4c + 2, edges included.</summary>
    private static (int, int) Span(int q) =>
        ((int)Math.Ceiling((q - Quarters / 2) / (double)Quarters), (int)Math.Floor((q + Quarters / 2) / (double)Quarters));

    private static LevelCell CellOf(int qx, int qy) =>
        new((int)Math.Round(qx / (double)Quarters), (int)Math.Round(qy / (double)Quarters));
}
