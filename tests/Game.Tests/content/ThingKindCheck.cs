using Slipvault.Engine;

namespace Slipvault.Game.Tests;

/// <summary>
/// Walks one thing kind of a list through everything a room does with it, in a small room made to try it: read
/// from a file, built into the scene, seen by the solver, named by the probe, met by the hero, drawn from the
/// atlas, counted by the bench. Each problem names the kind and the piece it is missing, "bat: build: ...".
/// </summary>
internal static class ThingKindCheck
{
    // The kind stands on X = (3,1), in a corridor the hero slides along from S; the exit lies in a second corridor
    // that only a portal reaches, so the slide right shows what the kind does to it.
    private static readonly string[] Map = ["#######", "#S.X..#", "#######", "#....E#", "#######"];
    private static readonly LevelCell On = new(3, 1);
    private static readonly LevelCell Above = new(3, 0);
    private static readonly LevelCell End = new(5, 1);

    public static List<string> Problems(ThingKindList kinds, ThingKind kind, TestGame game)
    {
        var problems = new List<string>();
        void Fail(string piece, string what) => problems.Add($"{kind.Name}: {piece}: {what}");

        CheckListing(kinds, kind, Fail);
        CheckRules(kind, Fail);
        CheckArt(kind, Fail);
        // The room's own cells (walls, floor, spawn, exit) are what every sample room is made of.
        if (kind.MapChar != null && kind.Stage == BuildStage.Room && kind.Hazard == null)
            return problems;

        var level = Parse(kinds, kind, On, Fail);
        if (level == null)
            return problems;
        CheckBuild(kind, level, game, Fail);
        CheckSolver(kinds, kind, level, Fail);
        CheckReportAndContact(kinds, kind, level, game, Fail);
        return problems;
    }

    private static void CheckListing(ThingKindList kinds, ThingKind kind, Action<string, string> fail)
    {
        if (kind.MapChar is char c)
        {
            if (kind.Cell is not CellKind cell)
                fail("listing", $"map character '{c}' stands for no cell kind");
            else if (CellKinds.FromChar(c) != cell)
                fail("listing", $"the map reader does not read '{c}' as {cell}");
            else if (!ReferenceEquals(kinds.Of(cell), kind))
                fail("listing", $"a second kind claims {cell}");
        }
        else if (!ReferenceEquals(kinds.Named(kind.Name), kind))
            fail("listing", "a second kind has its name");
        var seen = new HashSet<string>();
        foreach (var option in kind.Options)
            if (!seen.Add(option.Name))
                fail("options", $"{option.Name}= is listed twice");
    }

    /// <summary>What the pieces say of each other: a kind that harms the hero is one the solver and the probe know of.</summary>
    private static void CheckRules(ThingKind kind, Action<string, string> fail)
    {
        var harms = SolverRole.Deadly | SolverRole.Timed | SolverRole.Moving;
        if (kind.Hazard != null && (kind.Solver & harms) == 0)
            fail("solver", "it harms the hero, but the solver takes it as neither deadly, timed nor moving");
        if (kind.Hazard == null && (kind.Solver & (SolverRole.Deadly | SolverRole.Timed)) != 0)
            fail("contact", "the solver takes it as deadly, but it has no contact row");
        if (kind.Hazard != null && kind.ReportName == null)
            fail("report", "it harms the hero, but has no name for the probe");
        if (kind.ReportName != null && kind.ReportStates.Count == 0)
            fail("report", "it has no states for the probe");
        if ((kind.Solver & SolverRole.Moving) != 0 && kind.Bench != BenchLoad.Moving)
            fail("bench", "it moves, but the bench does not count it among the moving things");
        if (kind.Cell is CellKind cell && ((kind.Solver & SolverRole.Wall) != 0) != cell.IsWall())
            fail("solver", $"its wall role and the map's walls disagree on {cell}");
    }

    private static void CheckArt(ThingKind kind, Action<string, string> fail)
    {
        if (kind.Art.Count == 0 && kind.Stage != BuildStage.Room)
            fail("art", "it builds pieces of its own, but names no art to draw them with");
        foreach (var name in kind.Art)
            if (!GameArt.Atlas.TryGet(name, out _) && !GameArt.Animations.ContainsKey(name))
                fail("art", $"the atlas has no \"{name}\"");
    }

    /// <summary>The sample room with the kind on <paramref name="at"/> (or on the wall above, where it stands on walls).</summary>
    public static LevelData? Parse(ThingKindList kinds, ThingKind kind, LevelCell at, Action<string, string> fail)
    {
        var rows = (string[])Map.Clone();
        void Put(LevelCell c, char ch) => rows[c.Y] = rows[c.Y][..c.X] + ch + rows[c.Y][(c.X + 1)..];
        Put(On, '.');
        var things = "";
        if (kind.MapChar is char mapChar)
            Put(at, mapChar);
        else
        {
            var cell = kind.Place switch
            {
                ThingPlace.Wall => Above,
                ThingPlace.SpikedWall => Above,
                _ => at,
            };
            if (kind.Place == ThingPlace.SpikedWall)
                Put(Above, 'W');
            things = $"things:\n{kind.Name} {cell.X},{cell.Y} {kind.Example}\n{kind.ExampleNeeds}\n";
        }
        var text = "map:\n" + string.Join("\n", rows) + "\n\n" + things;
        var parsed = LevelParser.Parse("try.level", text, null, kinds);
        if (parsed.Level is not LevelData level)
        {
            fail("parse", parsed.Errors[0].ToString());
            return null;
        }
        if (kind.MapChar == null && !HasThingOf(level, kind))
            fail("parse", "its line reads as no thing");
        return level;
    }

    /// <summary>The kind in the room that gives a probe this name, or null.</summary>
    private static ThingKind? ReportedBy(ThingKindList kinds, LevelData level, string name)
    {
        foreach (var k in kinds.All)
            if (k.ReportName == name && k.CountIn(level) > 0)
                return k;
        return null;
    }

    private static bool HasThingOf(LevelData level, ThingKind kind)
    {
        foreach (var thing in level.Things)
            if (thing.Kind == kind.Name)
                return true;
        return false;
    }

    private static void CheckBuild(ThingKind kind, LevelData level, TestGame game, Action<string, string> fail)
    {
        if (kind.Stage == BuildStage.Room)
            return;
        ThingBuild? build = null;
        game.LoadScene(host => build = LevelThingsBuilder.Build(host, level), "Kinds");
        int built = build!.Built(kind).Count, wanted = kind.CountIn(level);
        if (wanted == 0)
            fail("build", "the room holds none of it after reading its line");
        else if (built != wanted)
            fail("build", $"built {built} objects for its {wanted}");
    }

    /// <summary>The slide right along the corridor, as the solver plays it, ends as the kind's role says.</summary>
    private static void CheckSolver(ThingKindList kinds, ThingKind kind, LevelData level, Action<string, string> fail)
    {
        var role = kind.Solver;
        var slide = LevelSolver.Replay(level, [LevelDirection.Right])[0];
        var solution = LevelSolver.Solve(level);
        // What the kind needs beside it may move too (a ghost-trigger's ghost).
        var others = 0;
        foreach (var thing in level.Things)
            if (thing.Kind != kind.Name && (kinds.Of(thing).Solver & SolverRole.Moving) != 0)
                others++;
        if ((role & SolverRole.Moving) != 0 && solution.Enemies != others + 1)
            fail("solver", $"it moves, but the solver counts {solution.Enemies - others} of it among the enemies");
        if ((role & SolverRole.Moving) == 0 && solution.Enemies != others)
            fail("solver", "the solver counts it among the enemies, but it does not move");
        if ((role & SolverRole.Wall) != 0 && slide.Cell != new LevelCell(2, 1))
            fail("solver", $"it is a wall, but the slide ends on {slide.Cell}");
        if ((role & SolverRole.Deadly) != 0 && slide.End != SlideEnd.Dead)
            fail("solver", $"it is deadly, but the slide over it ends {slide.End}");
        if ((role & SolverRole.Portal) != 0 && !solution.Solvable)
            fail("solver", "it is a portal, but the solver finds no way through it to the exit");
        if ((role & (SolverRole.Timed | SolverRole.Wall)) == SolverRole.Timed
            && Parse(kinds, kind, End, (_, _) => { }) is { } atEnd
            && LevelSolver.Replay(atEnd, [LevelDirection.Right])[0].End != SlideEnd.Dead)
            fail("solver", "it is timed, but a hero that stops on it lives");
        if (role == SolverRole.None && slide.End != SlideEnd.Rest | slide.Cell != End)
            fail("solver", $"it is nothing to the solver, but the slide past it ends {slide.End} on {slide.Cell}");
    }

    /// <summary>In the room as the game builds it: what the probe hears of it, and the contact row its hazards meet the hero by.</summary>
    private static void CheckReportAndContact(ThingKindList kinds, ThingKind kind, LevelData level, TestGame game, Action<string, string> fail)
    {
        var reports = new List<IHazardReport>();
        var hazards = new List<Hazard>();
        game.LoadScene(host => LevelSceneBuilder.Build(host, level, LevelSceneBuilder.LooseLevelIndex, 0), "Kinds");
        game.Frame();
        game.Host.FindObjectsOfType(reports, includeInactive: true);
        game.Host.FindObjectsOfType(hazards, includeInactive: true);
        var named = 0;
        foreach (var r in reports)
        {
            // The sample room holds the kind and what it needs beside it (a spiked wall for its timing, a ghost).
            if (ReportedBy(kinds, level, r.ReportKind) is not ThingKind by)
            {
                fail("report", $"the room reports \"{r.ReportKind}\", a name none of its kinds gives");
                continue;
            }
            if (by == kind)
                named++;
            if (!by.ReportStates.Contains(r.ReportState))
                fail("report", $"the probe hears {r.ReportKind} \"{r.ReportState}\", not among its states");
        }
        if (kind.ReportName != null && named == 0)
            fail("report", $"nothing in the room reports \"{kind.ReportName}\"");
        var met = 0;
        foreach (var h in hazards)
        {
            var by = ReportedBy(kinds, level, h.ReportKind);
            if (by == kind)
                met++;
            if (by != null && h.Kind != by.Hazard)
                fail("contact", $"its {h.ReportKind} meets the hero by the {h.Kind} row, not {by.Hazard?.ToString() ?? "none"}");
        }
        if (kind.Hazard != null && met == 0)
            fail("contact", "it has a contact row, but builds nothing that meets the hero");
    }
}
