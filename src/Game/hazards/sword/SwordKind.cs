/*
 * Turns a sword's level line into a SwordThing, then into an object in the room. Read fills the
 * thing from the four options; Build and CrossesExit later cast their thing back to SwordThing, so
 * both depend on being handed what Read made.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>sword X,Y period=S</c>: a sword that chops (or swings right round) every few seconds, deadly along its blade.</summary>
internal sealed class SwordKind : ThingKind
{
    /// <summary>
    /// Must stay above zero: a swing countdown refilled with zero would be due again on the next
    /// frame.
    /// </summary>
    private static readonly NumberOption Period = new("period", 3, NumberRule.AboveZero);
    private static readonly YesNoOption Round = new("round", false);
    private static readonly YesNoOption Flip = new("flip", false);
    private static readonly YesNoOption Enemy = new("enemy", true);

    public override string Name => "sword";

    internal override IReadOnlyList<ThingOption> Options => [Period, Round, Flip, Enemy];

    public override SolverRole Solver => SolverRole.Moving;

    public override HazardKind? Hazard => HazardKind.Sword;

    public override IReadOnlyList<string> ReportStates => ["swinging", "resting"];

    public override IReadOnlyList<string> Art => ["sword", "sword_windup", "sword_reach_round", "sword_reach_half"];

    public override BenchLoad Bench => BenchLoad.Moving;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) =>
        new SwordThing(cell, line, Period.Read(o), Round.Read(o), Flip.Read(o), Enemy.Read(o));

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, SwordBuilder.Sword(build.Host, build.Level, (SwordThing)thing!));

    /// <summary>
    /// Null means no warning; the level is needed because the blade's reach is judged within its
    /// room.
    /// </summary>
    internal override string? CrossesExit(ExitCheck check, LevelThing thing) =>
        ExitCrossings.SwordReaches(check.Level, (SwordThing)thing) ? "the sword's blade reaches the exit" : null;
}
