/*
 * Reads a rectangular area from the level text, checks its size against the room and builds it
 * with a `NotAngryGhost`. That component adds nothing to `GhostMoodTrigger`, so contact flips the
 * mood either way, to angry as well as to calm, and starts no ghost.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>mood-trigger X,Y w=W h=H</c>: an area that only flips the ghosts' mood.</summary>
internal sealed class MoodTriggerKind : ThingKind
{
    private static readonly CountOption W = new("w", 1, 1);
    private static readonly CountOption H = new("h", 1, 1);

    public override string Name => "mood-trigger";

    internal override IReadOnlyList<ThingOption> Options => [W, H];

    public override SolverRole Solver => SolverRole.None;

    public override IReadOnlyList<string> Art => ["mood_rune"];

    public override BuildStage Stage => BuildStage.GhostAreas;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new MoodTriggerThing(cell, line, W.Read(o), H.Read(o));

    internal override void CheckPlaced(ThingPlacing placing)
    {
        var area = (MoodTriggerThing)placing.Thing;
        placing.AreaInside(area.W, area.H);
    }

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        var m = (MoodTriggerThing)thing!;
        build.Add(this, GhostBuilder.Area(build.Host, build.Level, cell, m.W, m.H, "NotAngryGhost", "mood_rune")).AddComponent<NotAngryGhost>();
    }

    /// <summary>
    /// Passes the total of both area kinds, not just its own, because their flips share one pool.
    /// </summary>
    internal override void EndStage(ThingBuild build) => GhostMoodTrigger.ReserveFlips(GhostTriggerKind.MoodAreas(build));
}
