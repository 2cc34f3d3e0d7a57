/*
 * Reads a rectangular trigger area from the level text, checks its size against the room and
 * builds it with a `GhostSprite` tied to one ghost. The ghosts must already be built, since the
 * link is looked up among them by index. On contact, `GhostSprite` starts that ghost and then
 * flips the shared mood.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>ghost-trigger X,Y w=W h=H ghost=N</c>: an area that starts waiting ghost N and flips the ghosts' mood.</summary>
internal sealed class GhostTriggerKind : ThingKind
{
    private static readonly CountOption W = new("w", 1, 1);
    private static readonly CountOption H = new("h", 1, 1);
    private static readonly CountOption GhostNumber = new("ghost", 0, 0);

    public override string Name => "ghost-trigger";

    internal override IReadOnlyList<ThingOption> Options => [W, H, GhostNumber];

    public override string? ExampleNeeds => "ghost 1,3";

    public override SolverRole Solver => SolverRole.None;

    public override IReadOnlyList<string> Art => ["ghost_sigil"];

    public override BuildStage Stage => BuildStage.GhostAreas;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new GhostTriggerThing(cell, line, W.Read(o), H.Read(o), GhostNumber.Read(o));

    internal override void CheckPlaced(ThingPlacing placing)
    {
        var area = (GhostTriggerThing)placing.Thing;
        placing.AreaInside(area.W, area.H);
    }

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        var t = (GhostTriggerThing)thing!;
        var area = build.Add(this, GhostBuilder.Area(build.Host, build.Level, cell, t.W, t.H, "GhostSprite", "ghost_sigil"));
        var ghosts = build.Built(ThingKinds.Ghost);
        // The index counts from 0 in build order: with two ghosts, 1 picks the second. An index of
        // 2 gives null, and `GhostSprite.OnStart` then falls back to a ghost it finds in the
        // scene.
        area.AddComponent<GhostSprite>().ghost = t.Ghost < ghosts.Count ? ghosts[t.Ghost].GetComponent<Ghost>() : null;
    }

    /// <summary>
    /// Two ghost triggers and one mood trigger make 3 areas, so 6 waits are reserved.
    /// </summary>
    internal override void EndStage(ThingBuild build) => GhostMoodTrigger.ReserveFlips(MoodAreas(build));

    /// <summary>Both kinds of area flip the mood from one pool, sized for them all.</summary>
    internal static int MoodAreas(ThingBuild build) => build.Built(ThingKinds.GhostTrigger).Count + build.Built(ThingKinds.MoodTrigger).Count;
}
