namespace Slipvault.Game.Hazards;

/// <summary><c>^</c>: step spikes, rising at the hero's touch; deadly to a hero that stops on them or comes back too soon.</summary>
internal sealed class FloorSpikesKind : ThingKind
{
    public override string Name => "floorSpikes";

    public override char? MapChar => '^';

    public override CellKind? Cell => CellKind.Spikes;

    public override SolverRole Solver => SolverRole.Timed;

    public override HazardKind? Hazard => HazardKind.FloorSpikes;

    public override IReadOnlyList<string> ReportStates => [Game.Hazards.Hazard.Armed, "rising", "down"];

    public override BuildStage Stage => BuildStage.FloorSpikes;

    public override BenchLoad Bench => BenchLoad.Other;

    public override IReadOnlyList<string> Art => [SpikesBuilder.SpikeSet(false), "spikes_ring_rising", "spikes_ring_up"];

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, SpikesBuilder.FloorSpikes(build, cell, automatic: false));
}
