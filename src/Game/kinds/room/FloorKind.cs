namespace Slipvault.Game.Kinds.Room;

/// <summary><c>.</c>: plain floor; the room's builder lays it with the walls.</summary>
internal sealed class FloorKind : ThingKind
{
    public override string Name => "floor";

    public override char? MapChar => '.';

    public override CellKind? Cell => CellKind.Floor;

    public override SolverRole Solver => SolverRole.None;

    public override BuildStage Stage => BuildStage.Room;

    public override IReadOnlyList<string> Art => ["floor_0", "floor_shadow"];
}
