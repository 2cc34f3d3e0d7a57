/*
 * Turns a ghost entry of the level text into a `GhostThing` and then into a scene object. `Read`
 * takes the option values, `Build` hands them to `GhostBuilder` and registers the result, and
 * `EndStage` does the work that needs the whole set of ghosts. The order of registration matters,
 * because a ghost trigger picks its ghost by index in that list.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>ghost X,Y</c>: a ghost gliding through walls along its markers, calm or angry with the room's mood.</summary>
internal sealed class GhostKind : ThingKind
{
    private static readonly DirectionOption Start = new("start", LevelDirection.Up);
    private static readonly NumberOption Wait = new("wait", 0, NumberRule.ZeroOrMore);
    private static readonly NumberOption AngrySpeed = new("angry-speed", 2, NumberRule.ZeroOrMore);
    private static readonly YesNoOption OnCollider = new("on-collider", false);
    private static readonly YesNoOption Enemy = new("enemy", true);

    public override string Name => "ghost";

    internal override IReadOnlyList<ThingOption> Options => [Start, Wait, AngrySpeed, OnCollider, Enemy];

    public override ThingPlace Place => ThingPlace.Anywhere;

    public override SolverRole Solver => SolverRole.Moving;

    public override HazardKind? Hazard => HazardKind.Ghost;

    public override IReadOnlyList<string> ReportStates => [Ghost.Waiting, Ghost.Calm, Ghost.Furious];

    public override IReadOnlyList<string> Art => ["ghost_calm_left", "ghost_calm_up", "ghost_calm_down", "ghost_angry_left", "ghost_angry_up", "ghost_angry_down"];

    public override BenchLoad Bench => BenchLoad.Moving;

    public override BuildStage Stage => BuildStage.Ghosts;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) =>
        new GhostThing(cell, line, Start.Read(o), Wait.Read(o), AngrySpeed.Read(o), OnCollider.Read(o), Enemy.Read(o));

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, GhostBuilder.BuildGhost(build.Host, build.Level, (GhostThing)thing!).GameObject);

    /// <summary>
    /// Runs on the finished list: the count from `Built` sizes the turn reserve, so every ghost
    /// must be added first. The trail builder walks all ghosts of the level in one call, so calling
    /// it per ghost would draw the trails repeatedly.
    /// </summary>
    internal override void EndStage(ThingBuild build)
    {
        Ghost.ReserveTurns(build.Built(this).Count);
        GhostTrailBuilder.Build(build.Host, build.Level);
    }

    internal override string? CrossesExit(ExitCheck check, LevelThing thing) =>
        check.Ghosts.CrossesExit(thing.Cell, ((GhostThing)thing).Start) ? "the ghost's path crosses the exit" : null;
}
