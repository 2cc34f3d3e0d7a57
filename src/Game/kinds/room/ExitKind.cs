namespace Slipvault.Game.Kinds.Room;

/// <summary><c>E</c>: the floor that clears the room when slid over; built with the room's completion.</summary>
internal sealed class ExitKind : ThingKind
{
    public override string Name => "exit";

    public override char? MapChar => 'E';

    public override CellKind? Cell => CellKind.Exit;

    public override SolverRole Solver => SolverRole.None;

    public override BuildStage Stage => BuildStage.Room;

    public override IReadOnlyList<string> Art => ["exit"];
}
