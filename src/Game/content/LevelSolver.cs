using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Slipvault.Game.Content;

/// <summary>
/// What the solver proved on a level's static layout. <see cref="Par"/>: fewest swipes to the exit;
/// <see cref="AllStars"/>: fewest that reach it after taking every star (equal to par without stars);
/// each null when no route exists. <see cref="Enemies"/>: moving enemies, which are not part of the proof.
/// </summary>
public sealed record LevelSolution(int? Par, int? AllStars, int Enemies, IReadOnlyList<LevelDirection> ParRoute, IReadOnlyList<LevelDirection> AllStarsRoute)
{
    public bool Solvable => Par != null;
}

/// <summary>
/// The step spikes the swipes ahead cross and the cells they come onto (a spiked wall beside one of those cells
/// touches the hero there): see <see cref="LevelSolver.Ahead"/>.
/// </summary>
public sealed record SwipesAhead(IReadOnlyList<LevelCell> StepSpikes, IReadOnlyList<LevelCell> CellsMet);

/// <summary>Finds the shortest swipe routes through a level by searching every resting cell and set of stars taken.</summary>
public static class LevelSolver
{
    private static readonly LevelDirection[] Directions = [LevelDirection.Up, LevelDirection.Down, LevelDirection.Left, LevelDirection.Right];

    public static LevelSolution Solve(LevelData level)
    {
        var sim = new SlideSimulator(level);
        // A hero that starts against a spiked wall arming at once dies before the first swipe.
        return sim.QuickSpikedWallBeside(level.Spawn) ? Unsolvable(level) : Search(level, sim, level.Spawn, 0, SlideSimulator.NoneRecent);
    }

    /// <summary>
    /// The same search from a hero resting on <paramref name="from"/> with the stars <paramref name="starsTaken"/>
    /// (bit i: star i) already taken: the routes then take the stars still missing. A hint asks it once a press.
    /// </summary>
    public static LevelSolution SolveFrom(LevelData level, LevelCell from, int starsTaken) => SolveFrom(level, from, starsTaken, SlideSimulator.NoneRecent);

    /// <summary>
    /// The same search for a hero that cannot wait before its first swipe, with <paramref name="touchedBefore"/>
    /// the step spikes that may still be up (a hero beside a spiked wall).
    /// </summary>
    internal static LevelSolution SolveFrom(LevelData level, LevelCell from, int starsTaken, IReadOnlyList<RecentSpike> touchedBefore) =>
        Search(level, new SlideSimulator(level), from, starsTaken, touchedBefore);

    private static LevelSolution Search(LevelData level, SlideSimulator sim, LevelCell from, int starsTaken, IReadOnlyList<RecentSpike> touchedBefore)
    {
        var slides = new SlideTable(level, sim);
        var allStars = (1 << level.Stars.Count) - 1;
        var states = new SearchStates(level, allStars + 1);
        // A rest beside a spiked wall carries the step spikes that may still be up, since no one can wait there;
        // elsewhere the set is empty: the player waits for every spike.
        states.AddStart(states.State(states.RecentId(RecentSpikes.Copy(touchedBefore)), slides.Index(from), starsTaken & allStars));
        LevelDirection[]? parRoute = null, starsRoute = null;

        while (states.Waiting && starsRoute == null)
        {
            var state = states.Next();
            var cell = new LevelCell(states.Cell(state) % level.Width, states.Cell(state) / level.Width);
            var stars = states.Stars(state);
            var recent = states.Recent(state);
            for (var d = 0; d < Directions.Length; d++)
            {
                var dir = Directions[d];
                SlideOutcome outcome;
                RecentSpike[] after;
                if (recent.Length == 0)
                    outcome = slides.Slide(cell, stars, dir, out after);
                else
                {
                    outcome = sim.Slide(cell, stars, dir, recent);
                    after = outcome.End == SlideEnd.Rest && slides.BesideSpikedWall(outcome.Cell) ? sim.StillRecentAfter(recent) : SlideSimulator.NoneRecent;
                }
                if (outcome.End == SlideEnd.Dead)
                    continue;
                if (outcome.End == SlideEnd.Exit)
                {
                    parRoute ??= states.Route(state, dir);
                    if (outcome.Stars == allStars)
                        starsRoute ??= states.Route(state, dir);
                    continue;
                }
                // A swipe straight into a wall moves nothing: it is standing still, and no one stands still beside a spiked wall.
                if (outcome.Moves == 0 && outcome.Cell == cell)
                    continue;
                states.Reach(states.State(states.RecentId(after), slides.Index(outcome.Cell), outcome.Stars), state, dir);
            }
        }

        return new LevelSolution(parRoute?.Length, starsRoute?.Length, Enemies(level), Frozen(parRoute), Frozen(starsRoute));
    }

    private static LevelSolution Unsolvable(LevelData level) => new(null, null, Enemies(level), Frozen(null), Frozen(null));

    private static int Enemies(LevelData level)
    {
        var enemies = 0;
        foreach (var t in level.Things)
            if ((level.Kinds.Of(t).Solver & SolverRole.Moving) != 0)
                enemies++;
        return enemies;
    }

    /// <summary>
    /// Plays swipes on the static layout from the spawn, one outcome per swipe, until the route ends, reaches
    /// the exit or dies: what the hero should do in the game, swipe by swipe.
    /// </summary>
    internal static IReadOnlyList<SlideOutcome> Replay(LevelData level, IReadOnlyList<LevelDirection> swipes)
    {
        var sim = new SlideSimulator(level);
        var outcomes = new List<SlideOutcome>(swipes.Count);
        var at = level.Spawn;
        var stars = 0;
        var recent = SlideSimulator.NoneRecent;
        foreach (var dir in swipes)
        {
            var outcome = sim.Slide(at, stars, dir, recent);
            outcomes.Add(outcome);
            if (outcome.End != SlideEnd.Rest)
                break;
            at = outcome.Cell;
            stars = outcome.Stars;
            recent = BesideSpikedWall(level, at) ? sim.StillRecentAfter(recent) : SlideSimulator.NoneRecent;
        }
        return outcomes;
    }

    /// <summary>
    /// What must be safe before the first of <paramref name="swipes"/>, from a hero resting on
    /// <paramref name="from"/> on the still layout: that swipe, and each later one while the swipe before it ends
    /// beside a spiked wall, where the hero cannot stand and wait (its touch sets the wall off). A player waits
    /// before the first swipe, where waiting is safe, until the step spikes they cross are down and the spiked
    /// walls beside the cells they come onto are in. From beside a spiked wall there is no waiting: nothing is named.
    /// </summary>
    public static SwipesAhead Ahead(LevelData level, LevelCell from, int starsTaken, IReadOnlyList<LevelDirection> swipes)
    {
        // Beside a spiked wall no one can wait, not even for that wall: there is nothing to wait for here.
        if (BesideSpikedWall(level, from))
            return new SwipesAhead([], []);
        var sim = new SlideSimulator(level);
        var spikes = new List<LevelCell>();
        var cells = new List<LevelCell>();
        var at = from;
        var stars = starsTaken;
        foreach (var dir in swipes)
        {
            var outcome = sim.Slide(at, stars, dir);
            AddNew(spikes, sim.StepSpikesTouched);
            AddNew(cells, sim.CellsMet);
            if (outcome.End != SlideEnd.Rest || !BesideSpikedWall(level, outcome.Cell))
                break;
            at = outcome.Cell;
            stars = outcome.Stars;
        }
        return new SwipesAhead(spikes, cells);
    }

    private static void AddNew(List<LevelCell> into, IReadOnlyList<LevelCell> cells)
    {
        foreach (var cell in cells)
            if (!into.Contains(cell))
                into.Add(cell);
    }

    /// <summary>A hero resting here touches a spiked wall's side (each side reaches into the floor cell it faces).</summary>
    internal static bool BesideSpikedWall(LevelData level, LevelCell cell) =>
        level.CellAt(cell.X - 1, cell.Y) == CellKind.SpikedWall || level.CellAt(cell.X + 1, cell.Y) == CellKind.SpikedWall
        || level.CellAt(cell.X, cell.Y - 1) == CellKind.SpikedWall || level.CellAt(cell.X, cell.Y + 1) == CellKind.SpikedWall;

    private static ImmutableArray<LevelDirection> Frozen(LevelDirection[]? route) =>
        route == null ? ImmutableArray<LevelDirection>.Empty : ImmutableCollectionsMarshal.AsImmutableArray(route);
}
