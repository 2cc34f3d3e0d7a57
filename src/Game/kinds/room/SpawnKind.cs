namespace Slipvault.Game.Kinds.Room;

/// <summary><c>S</c>: the floor the hero starts on; the hero is built there with the rest of the scene.</summary>
internal sealed class SpawnKind : ThingKind
{
    public override string Name => "spawn";

    public override char? MapChar => 'S';

    public override CellKind? Cell => CellKind.Spawn;

    public override SolverRole Solver => SolverRole.None;

    public override BuildStage Stage => BuildStage.Room;
}
