/*
 * Reads a bat's options into a BatThing, checking that its start lies along its axis, and later
 * hands that thing to BatBuilder to become a game object. Once the bats are built, their number
 * sets how many pooled turns are reserved.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>bat X,Y axis=A start=D</c>: a bat flying to and fro between two walls, hovering before each turn.</summary>
internal sealed class BatKind : ThingKind
{
    private static readonly ChoiceOption Axis = new("axis", "horizontal", "vertical");
    private static readonly DirectionOption Start = new("start", null);
    /// <summary>
    /// Zero is refused here because a bat without speed would never leave its place, while a turn
    /// of zero only removes the wait at the wall.
    /// </summary>
    private static readonly NumberOption Speed = new("speed", 2, NumberRule.AboveZero);
    private static readonly NumberOption Turn = new("turn", 1, NumberRule.ZeroOrMore);
    private static readonly YesNoOption Enemy = new("enemy", true);

    public override string Name => "bat";

    internal override IReadOnlyList<ThingOption> Options => [Axis, Start, Speed, Turn, Enemy];

    public override string Example => "axis=horizontal start=right";

    public override SolverRole Solver => SolverRole.Moving;

    public override HazardKind? Hazard => HazardKind.Bat;

    public override IReadOnlyList<string> ReportStates => ["flying", "hovering"];

    public override IReadOnlyList<string> Art => ["bat", "bat_hover_left", "bat_hover_right", "bat_hover_down", "bat_hover_up"];

    public override BenchLoad Bench => BenchLoad.Moving;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o)
    {
        // An error added while the axis or start is read lifts the count above this value, which
        // keeps the mismatch check below from adding a second one.
        var before = o.ErrorCount;
        var axis = Axis.IsSecond(o) ? LevelAxis.Vertical : LevelAxis.Horizontal;
        var start = Start.Read(o);
        // With axis=vertical and start=left this is false, and the error asks for up or down.
        var onAxis = axis == LevelAxis.Horizontal
            ? start is LevelDirection.Left or LevelDirection.Right
            : start is LevelDirection.Up or LevelDirection.Down;
        if (!onAxis && o.ErrorCount == before)
            o.Fail("start", $"a {(axis == LevelAxis.Horizontal ? "horizontal" : "vertical")} bat must start {(axis == LevelAxis.Horizontal ? "left or right" : "up or down")}");
        // A thing is returned even after a failure, so speed, turn and enemy are still read.
        return new BatThing(cell, line, axis, start, Speed.Read(o), Turn.Read(o), Enemy.Read(o));
    }

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, BatBuilder.Bat(build.Host, build.Level, (BatThing)thing!));

    /// <summary>
    /// This counts what Build has added under this kind, so it must come after the builds: three
    /// bats reserve six turns.
    /// </summary>
    internal override void EndStage(ThingBuild build) => BatMovementLR.ReserveTurns(build.Built(this).Count);

    internal override string? CrossesExit(ExitCheck check, LevelThing thing) =>
        ExitCrossings.BatCrosses(check.Level, (BatThing)thing) ? "the bat flies across the exit" : null;
}
