/*
 * Builds a spike pit on its map cell as a still sprite with a trigger, and the Trap behaviour
 * makes touching it deadly. A pit has no options, so Build ignores its thing and needs only the
 * cell.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary><c>T</c>: a spike pit, deadly at all times.</summary>
internal sealed class TrapKind : ThingKind
{
    public override string Name => "trap";

    public override char? MapChar => 'T';

    public override CellKind? Cell => CellKind.Trap;

    public override SolverRole Solver => SolverRole.Deadly;

    public override HazardKind? Hazard => HazardKind.Trap;

    /// <summary>
    /// Written out in full because plain Hazard here means the property above, not the class.
    /// </summary>
    public override IReadOnlyList<string> ReportStates => [Game.Hazards.Hazard.Armed];

    public override BuildStage Stage => BuildStage.Traps;

    public override BenchLoad Bench => BenchLoad.Other;

    public override IReadOnlyList<string> Art => ["trap"];

    public override int CountIn(LevelData level) => level.Traps.Count;

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        var trap = build.Add(this, build.Place("Trap", cell));
        trap.Layer = Layers.Hazards;
        LookSettings.Outline(SpriteClips.Still(trap, "trap", SortingLayers.OnFloor));
        LevelThingsBuilder.Trigger(trap, 0.7f);
        trap.AddComponent<Trap>();
    }
}
