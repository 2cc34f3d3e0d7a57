/*
 * Describes spikes placed by a map character, with no options to read, so Build ignores its thing;
 * passing automatic as true picks the round plate and makes Spikes ask itself to rise.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>A</c>: clockwork spikes, rising and falling by themselves; the solver takes them as always deadly.</summary>
internal sealed class AutoSpikesKind : ThingKind
{
    public override string Name => "autoSpikes";

    public override char? MapChar => 'A';

    public override CellKind? Cell => CellKind.AutoSpikes;

    /// <summary>
    /// A cycle takes about 2 seconds (5/8 rising, 1 armed, 3/8 falling) and starts without the
    /// hero's touch.
    /// </summary>
    public override SolverRole Solver => SolverRole.Deadly;

    public override HazardKind? Hazard => HazardKind.FloorSpikes;

    public override string? ReportName => "autoSpikes";

    public override IReadOnlyList<string> ReportStates => [Game.Hazards.Hazard.Armed, "rising", "down"];

    public override BuildStage Stage => BuildStage.FloorSpikes;

    public override BenchLoad Bench => BenchLoad.Other;

    public override IReadOnlyList<string> Art => [SpikesBuilder.SpikeSet(true), "spikes_ring_rising", "spikes_ring_up"];

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, SpikesBuilder.FloorSpikes(build, cell, automatic: true));
}
