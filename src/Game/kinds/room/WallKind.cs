namespace Slipvault.Game.Kinds.Room;

/// <summary><c>#</c>: stone that stops the hero; the room's builder lays it with the floor.</summary>
internal sealed class WallKind : ThingKind
{
    public override string Name => "wall";

    public override char? MapChar => '#';

    public override CellKind? Cell => CellKind.Wall;

    public override SolverRole Solver => SolverRole.Wall;

    public override BuildStage Stage => BuildStage.Room;

    public override IReadOnlyList<string> Art => ["wall_0", "wall_15", "wall_corner_ne"];
}
