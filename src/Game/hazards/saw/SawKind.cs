/*
 * Ties the level's saw line to the object in the room: Read packs the cell and speed into a
 * SawThing, and Build hands that thing to SawBuilder, which passes the speed on to the turning
 * blade.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>saw X,Y speed=D</c>: a saw spinning in its slot, biting like a trap; <c>speed</c> in degrees a second.</summary>
internal sealed class SawKind : ThingKind
{
    private static readonly NumberOption Speed = new("speed", 50, NumberRule.Any);

    public override string Name => "saw";

    internal override IReadOnlyList<ThingOption> Options => [Speed];

    public override SolverRole Solver => SolverRole.Deadly;

    public override HazardKind? Hazard => HazardKind.Trap;

    public override string? ReportName => "saw";

    public override IReadOnlyList<string> ReportStates => [Game.Hazards.Hazard.Armed];

    public override IReadOnlyList<string> Art => ["saw_slot_0", "saw"];

    public override BenchLoad Bench => BenchLoad.Moving;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new SawThing(cell, line, Speed.Read(o));

    /// <summary>
    /// Needs the SawThing that Read made: a null passes the cast and fails in SawBuilder at
    /// thing.Cell.
    /// </summary>
    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, SawBuilder.Saw(build.Host, build.Level, (SawThing)thing!));
}
