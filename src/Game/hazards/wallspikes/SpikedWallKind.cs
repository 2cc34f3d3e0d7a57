namespace Slipvault.Game.Hazards;

/// <summary>
/// <c>W</c>: a wall with spikes on every side that faces floor, each side set off by its own touch; the room's
/// builder lays it with the other walls.
/// </summary>
internal sealed class SpikedWallKind : ThingKind
{
    public override string Name => "spikedWall";

    public override char? MapChar => 'W';

    public override CellKind? Cell => CellKind.SpikedWall;

    public override SolverRole Solver => SolverRole.Wall | SolverRole.Timed;

    public override HazardKind? Hazard => HazardKind.WallSpikes;

    public override string? CardName => "spikedWall";

    public override IReadOnlyList<string> ReportStates => [Game.Hazards.Hazard.Armed, "set off", "in"];

    public override BuildStage Stage => BuildStage.Room;

    public override BenchLoad Bench => BenchLoad.Other;

    public override IReadOnlyList<string> Art =>
        ["wall_spiked_plate", "wall_spiked_plate_primed", "spikes_wall_up", "spikes_wall_right", "spikes_wall_down", "spikes_wall_left"];

    public override int CountIn(LevelData level) => level.SpikedWalls.Count;
}
