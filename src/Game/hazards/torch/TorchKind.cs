namespace Slipvault.Game.Hazards;

/// <summary><c>torch X,Y</c>: a torch on a wall; the hero's touch puts it out and works the room's doors.</summary>
internal sealed class TorchKind : ThingKind
{
    public override string Name => "torch";

    public override ThingPlace Place => ThingPlace.Wall;

    public override SolverRole Solver => SolverRole.None;

    public override IReadOnlyList<string> Art => ["torch_lit", "torch_unlit", "light_glow"];

    public override BenchLoad Bench => BenchLoad.Other;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new TorchThing(cell, line);

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, TorchBuilder.Torch(build.Place("Torch", cell)).GameObject);
}
