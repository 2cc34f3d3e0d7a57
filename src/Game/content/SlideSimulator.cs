namespace Slipvault.Game.Content;

/// <summary>How one swipe ends: resting on a cell, at the exit, or dead (a slide that never ends counts as dead).</summary>
internal enum SlideEnd
{
    Rest,
    Exit,
    Dead,
}

/// <summary>How a swipe ended, on which cell, with which stars taken (bit i: star i), after how many physics steps of movement.</summary>
internal readonly record struct SlideOutcome(SlideEnd End, LevelCell Cell, int Stars, int Moves);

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

    private const int None = -1;

    private readonly LevelData level;

    // What each cell holds, by cell index (row by row): read on every quarter step, so arrays, not hash lookups.
    private readonly bool[] deadly;
    private readonly PortalThing?[] portals;
    private readonly int[] starIndex;
    private readonly int[] stepSpikes;

    private readonly PendingTeleports pending = new();
    private readonly SpikedWallSides walls;
    private readonly LandingWatch landings = new();

    /// <summary>The step each step spike was asked up in this swipe (a later step: it rises once it is down).</summary>
    private readonly long[] riseAt;
    private const long NeverRose = long.MinValue / 2;
    private readonly CellList spikesTouched = new();
    private readonly bool[] spikeTouched;

    private readonly CellList cellsMet = new();
    private readonly int[] metInSlide;
    private int slideNumber;
    /// <summary>No step spike touched a moment ago.</summary>
    public static readonly RecentSpike[] NoneRecent = RecentSpikes.None;

    private RecentSpike[] recent = NoneRecent;
    private readonly RecentSpikes kept = new();
    private long endStep;

    public SlideSimulator(LevelData level)
    {
        this.level = level;
        walls = new SpikedWallSides(level);
        var size = level.Width * level.Height;
        deadly = new bool[size];
        portals = new PortalThing?[size];
        starIndex = new int[size];
        stepSpikes = new int[size];
        metInSlide = new int[size];
        for (var i = 0; i < size; i++)
        {
            starIndex[i] = None;
            stepSpikes[i] = None;
        }
        // What each kind is to the solver is read once here, by kind, never per searched state.
        var kinds = level.Kinds;
        var cellRoles = new SolverRole[Enum.GetValues<CellKind>().Length];
        for (var k = 0; k < cellRoles.Length; k++)
            cellRoles[k] = kinds.Of((CellKind)k)?.Solver ?? SolverRole.None;
        var spikeCount = 0;
        for (var at = 0; at < size; at++)
        {
            var kind = level.CellAt(at % level.Width, at / level.Width);
            var role = cellRoles[(int)kind];
            if ((role & SolverRole.Deadly) != 0)
                deadly[at] = true;
            else if ((role & (SolverRole.Timed | SolverRole.Wall)) == SolverRole.Timed)
                stepSpikes[at] = spikeCount++;
        }
        riseAt = new long[spikeCount];
        spikeTouched = new bool[spikeCount];
        for (var i = 0; i < level.Things.Count; i++)
        {
            var thing = level.Things[i];
            var role = kinds.Of(thing).Solver;
            if ((role & SolverRole.Deadly) != 0)
                MarkDeadly(thing.Cell);
            else if ((role & SolverRole.Portal) != 0 && thing is PortalThing portal && Index(portal.Cell) is var at && at != None)
                portals[at] ??= portal;
        }
        for (var i = 0; i < level.Stars.Count; i++)
            if (Index(level.Stars[i]) is var at && at != None)
                starIndex[at] = i;
    }

    /// <summary>The cell's place in the per-cell arrays, or <see cref="None"/> outside the map.</summary>
    private int Index(LevelCell cell) => level.Contains(cell) ? cell.Y * level.Width + cell.X : None;

    /// <summary>Step spikes under a hero that stops on them rise and kill it.</summary>
    private bool IsStepSpike(LevelCell cell) => Index(cell) is var at && at != None && stepSpikes[at] != None;

    private void MarkDeadly(LevelCell cell)
    {
        if (Index(cell) is var at && at != None)
            deadly[at] = true;
    }

    /// <summary>
    /// Steps the portal waits: its delay in whole physics steps, rounded up (a delay past the bound waits the bound),
    /// and one at the least: a timed wait started in a frame ends in a later frame, so even a portal without delay
    /// moves the hero after one more step of its slide.
    /// </summary>
    public static long DelaySteps(float seconds) =>
        Math.Max(1, (long)Math.Ceiling(Math.Min(seconds, LevelBounds.MaxDelaySeconds) * (double)StepsPerSecond - 1e-4));

    /// <summary>A hero standing here from the room's start is against a spiked wall that arms before anyone can swipe away.</summary>
    public bool QuickSpikedWallBeside(LevelCell cell) => walls.QuickBeside(cell);

    /// <summary>The step spikes the last slide touched, in the order it first touched them.</summary>
    public IReadOnlyList<LevelCell> StepSpikesTouched => spikesTouched;

    /// <summary>The cells the last slide came onto, in order (not the one it started on).</summary>
    public IReadOnlyList<LevelCell> CellsMet => cellsMet;

    public SlideOutcome Slide(LevelCell from, int stars, LevelDirection direction) => Slide(from, stars, direction, NoneRecent);

    /// <summary>
    /// The swipe, with <paramref name="touchedBefore"/> the step spikes touched shortly before it with no wait
    /// since: touching one while it may still be up (fewer steps than its whole cycle since) counts as dead.
    /// </summary>
    public SlideOutcome Slide(LevelCell from, int stars, LevelDirection direction, IReadOnlyList<RecentSpike> touchedBefore) =>
        Slide(from, stars, direction, RecentSpikes.Copy(touchedBefore));

    /// <summary>The same, with the spikes already in an array (the solver's own, which it does not change).</summary>
    public SlideOutcome Slide(LevelCell from, int stars, LevelDirection direction, RecentSpike[] touchedBefore)
    {
        recent = touchedBefore;
        var outcome = Run(from, stars, direction);
        recent = NoneRecent;
        return outcome;
    }

    /// <summary>
    /// The step spikes that may still be up when the last slide ended, counting its steps and the spikes named
    /// before it: what the next swipe must not touch if the hero cannot wait first. Empty when all are surely down.
    /// </summary>
    public RecentSpike[] StillRecentAfter(RecentSpike[] touchedBefore)
    {
        kept.Clear();
        // Counted from the step the spike was asked up (a touch while it fell asks it up again later).
        for (var i = 0; i < spikesTouched.Count; i++)
            Keep(spikesTouched[i], endStep - riseAt[stepSpikes[Index(spikesTouched[i])]], RecentSpike.FloorSpike);
        // Counted from the first touch of the swipe (a side the hero started against: from a moment before it).
        for (var i = 0; i < walls.TouchedCount; i++)
            Keep(walls.SideCell(walls.Touched(i)), endStep - walls.TouchedAt(walls.Touched(i)), walls.Touched(i));
        for (var i = 0; i < touchedBefore.Length; i++)
            Keep(touchedBefore[i].Cell, touchedBefore[i].StepsAgo + endStep + 1, touchedBefore[i].Side);
        return kept.ToSortedArray();
    }

    /// <summary>Keeps what may still be up or out: a step spike until its cycle is surely over, a side until it is surely in.</summary>
    private void Keep(LevelCell cell, long stepsAgo, int side)
    {
        if (stepsAgo <= (side == RecentSpike.FloorSpike ? StepSpikeTimes.DownAt : walls.SurelyInAfter(side)))
            kept.Keep(new RecentSpike(cell, stepsAgo, side));
    }

    private SlideOutcome Run(LevelCell from, int stars, LevelDirection direction)
    {
        pending.Clear();
        for (var i = 0; i < spikesTouched.Count; i++)
            spikeTouched[stepSpikes[Index(spikesTouched[i])]] = false;
        spikesTouched.Clear();
        cellsMet.Clear();
        slideNumber++;
        for (var i = 0; i < riseAt.Length; i++)
            riseAt[i] = NeverRose;
        var (dx, dy) = direction.Step();
        int qx = from.X * Quarters, qy = from.Y * Quarters;
        var moving = true;
        var moves = 0;
        Touched(qx, qy, out var a, out var b);
        if (walls.Any)
            walls.Start(qx, qy, a, b, recent);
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
            if (UnderRisenSpike(a, b, step) || (walls.Any && walls.Kills(qx, qy, a, b, step)))
                return new SlideOutcome(SlideEnd.Dead, CellOf(qx, qy), stars, moves);

            for (var i = 0; pending.Earliest <= step && i < pending.Count; i++)
            {
                if (pending.Due(i) > step)
                    continue;
                var target = pending.Target(i);
                pending.RemoveAt(i--);
                qx = target.X * Quarters;
                qy = target.Y * Quarters;
                straight = 0;
                // The teleport comes after the step's contacts: what the hero lands on, it touches on the next step.
                if (Enter(ref a, ref b, qx, qy, step + 1, ref stars) is SlideEnd landed)
                    return new SlideOutcome(landed, target, stars, moves);
                if (UnderRisenSpike(a, b, step) || (walls.Any && walls.Kills(qx, qy, a, b, step + 1)))
                    return new SlideOutcome(SlideEnd.Dead, target, stars, moves);
                // The same landing with the same teleports to come repeats for ever: the slide never ends.
                if (landings.Repeats(qx, qy, moving, stars, step, pending))
                    return new SlideOutcome(SlideEnd.Dead, target, stars, moves);
            }

            if (!moving && pending.Count == 0)
            {
                var rest = CellOf(qx, qy);
                // A spiked wall arming before the player can swipe away kills a hero resting against it.
                var ending = IsStepSpike(rest) || (walls.Any && walls.KillsResting(qx, qy, a, b, step)) ? SlideEnd.Dead : SlideEnd.Rest;
                return new SlideOutcome(ending, rest, stars, moves);
            }
            // Standing still, nothing happens until the next teleport is due, a step spike comes up under the hero or
            // a spiked wall beside it arms.
            if (!moving)
                step = Math.Max(step, Math.Min(Math.Min(NextDue(), SpikeUpUnder(a, b)), walls.Any ? walls.NextArming(qx, qy, a, b) : long.MaxValue) - 1);
        }
    }

    private long NextDue() => pending.Earliest;

    /// <summary>Acts on the cells the hero starts to touch at this position; a death or the exit ends the slide.</summary>
    private SlideEnd? Enter(ref LevelCell a, ref LevelCell b, int qx, int qy, long step, ref int stars)
    {
        Touched(qx, qy, out var na, out var nb);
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
        var at = Index(cell);
        if (at == None)
        {
            // Nothing lies outside the map.
            if (!cellsMet.Contains(cell))
                cellsMet.Add(cell);
            return null;
        }
        if (metInSlide[at] != slideNumber)
        {
            metInSlide[at] = slideNumber;
            cellsMet.Add(cell);
        }
        if (deadly[at])
            return SlideEnd.Dead;
        if (stepSpikes[at] is var spike && spike != None)
        {
            if (!spikeTouched[spike])
            {
                spikeTouched[spike] = true;
                spikesTouched.Add(cell);
            }
            if (StepOn(spike, step) || MayStillBeUp(cell, step))
                return SlideEnd.Dead;
        }
        if (starIndex[at] is var star && star != None)
            stars |= 1 << star;
        if (cell == level.Exit)
            return SlideEnd.Exit;
        if (portals[at] is PortalThing portal)
            pending.Add(step + DelaySteps(portal.Delay), portal.To);
        return null;
    }

    /// <summary>A spike touched before this swipe with no wait since, and not yet surely down again.</summary>
    private bool MayStillBeUp(LevelCell cell, long step)
    {
        for (var i = 0; i < recent.Length; i++)
            if (recent[i].Cell == cell && recent[i].Side == RecentSpike.FloorSpike && recent[i].StepsAgo + step <= StepSpikeTimes.DownAt)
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
        if (SpikeAt(a) is var sa && sa != None && riseAt[sa] != NeverRose)
            up = riseAt[sa] + StepSpikeTimes.UpAt + 1;
        if (b != a && SpikeAt(b) is var sb && sb != None && riseAt[sb] != NeverRose)
            up = Math.Min(up, riseAt[sb] + StepSpikeTimes.UpAt + 1);
        return up;
    }

    /// <summary>The hero still touches a step spike that has come up under it.</summary>
    private bool UnderRisenSpike(LevelCell a, LevelCell b, long step) =>
        (SpikeAt(a) is var sa && sa != None && StepSpikeTimes.Deadly(step - riseAt[sa]))
        || (b != a && SpikeAt(b) is var sb && sb != None && StepSpikeTimes.Deadly(step - riseAt[sb]));

    /// <summary>The step spike on this cell, or <see cref="None"/>.</summary>
    private int SpikeAt(LevelCell cell) => Index(cell) is var at && at != None ? stepSpikes[at] : None;

    /// <summary>The one or two cells under the hero's centre: two when it sits on the edge between them.</summary>
    private static void Touched(int qx, int qy, out LevelCell a, out LevelCell b)
    {
        a = new LevelCell(SpanFirst(qx), SpanFirst(qy));
        b = new LevelCell(SpanLast(qx), SpanLast(qy));
    }

    // Cell c spans quarters 4c - 2 to 4c + 2, edges included: the first cell is ceil((q - 2) / 4), the last
    // floor((q + 2) / 4), as whole-number shifts (an arithmetic shift rounds down, below zero too).
    private static int SpanFirst(int q) => (q + 1) >> 2;

    private static int SpanLast(int q) => (q + 2) >> 2;

    private static LevelCell CellOf(int qx, int qy) =>
        new((int)Math.Round(qx / (double)Quarters), (int)Math.Round(qy / (double)Quarters));
}
