/*
 * Turns a spinner line into a SpinnerThing and then into an object that fun rotates each physics
 * step; SpinnerBuilder gives it no trigger or hazard.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>spinner X,Y speed=D</c>: a harmless spinning decoration; <c>speed</c> in degrees a second.</summary>
internal sealed class SpinnerKind : ThingKind
{
    private static readonly NumberOption Speed = new("speed", 50, NumberRule.Any);

    public override string Name => "spinner";

    internal override IReadOnlyList<ThingOption> Options => [Speed];

    public override SolverRole Solver => SolverRole.None;

    public override IReadOnlyList<string> Art => ["spinner_0"];

    public override BenchLoad Bench => BenchLoad.Moving;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new SpinnerThing(cell, line, Speed.Read(o));

    /// <summary>
    /// The cast relies on Read's SpinnerThing, whose cell places the object and whose speed
    /// replaces fun's own 50.
    /// </summary>
    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, SpinnerBuilder.Spinner(build.Host, build.Level, (SpinnerThing)thing!));
}
