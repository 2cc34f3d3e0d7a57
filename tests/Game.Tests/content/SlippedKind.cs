/*
 * Wraps a real thing kind and passes its members through, except where the chosen slip spoils an
 * answer, so the kind disagrees with itself in one known way. ThingKindCheck compares those
 * answers with each other and with a built room, and should name the missing piece.
 */
namespace Slipvault.Game.Tests;

/// <summary>The ways a thing kind can be left half written, each tried on a real kind.</summary>
public enum KindSlip
{
    NoReadArm,
    NoBuildArm,
    NoContactRow,
    NoReportName,
    MissingArt,
    NotMovingToTheSolver,
    NotMovingToTheBench,
    /// <summary>
    /// No member below tests for this slip: the wrapper answers just as the real kind does, and the
    /// fault shows only when a list's lookup by name returns a different object.
    /// </summary>
    SecondOfItsName,
    DeadlyToNoOne,
}

/// <summary>A real kind with one piece left out: what a hurried newcomer's kind looks like.</summary>
internal sealed class SlippedKind(ThingKind real, KindSlip slip) : ThingKind
{
    public override string Name => real.Name;

    public override char? MapChar => real.MapChar;

    public override CellKind? Cell => real.Cell;

    internal override IReadOnlyList<ThingOption> Options => real.Options;

    public override ThingPlace Place => real.Place;

    public override string Example => real.Example;

    public override string? ExampleNeeds => real.ExampleNeeds;

    /// <summary>
    /// Clearing Moving changes nothing on a kind that lacks it, so that slip needs a real kind that
    /// moves.
    /// </summary>
    public override SolverRole Solver => slip switch
    {
        KindSlip.NotMovingToTheSolver => real.Solver & ~SolverRole.Moving,
        KindSlip.DeadlyToNoOne => real.Solver | SolverRole.Deadly,
        _ => real.Solver,
    };

    /// <summary>
    /// DeadlyToNoOne needs both halves: Deadly added to the solver role and no contact row here,
    /// the pair CheckRules reports under "contact".
    /// </summary>
    public override HazardKind? Hazard => slip is KindSlip.NoContactRow or KindSlip.DeadlyToNoOne ? null : real.Hazard;

    public override string? ReportName => slip == KindSlip.NoReportName ? null : real.ReportName;

    public override IReadOnlyList<string> ReportStates => real.ReportStates;

    /// <summary>
    /// The real names stay, so the added one is the slip's only new art failure.
    /// </summary>
    public override IReadOnlyList<string> Art => slip == KindSlip.MissingArt ? [.. real.Art, real.Name + "_never_drawn"] : real.Art;

    public override BenchLoad Bench => slip == KindSlip.NotMovingToTheBench ? BenchLoad.None : real.Bench;

    public override BuildStage Stage => real.Stage;

    public override int CountIn(LevelData level) => real.CountIn(level);

    internal override LevelThing? Read(LevelCell cell, int line, OptionBag options) =>
        slip == KindSlip.NoReadArm ? null : real.Read(cell, line, options);

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        // Skipping the call leaves the thing read and counted but not built by its kind.
        if (slip != KindSlip.NoBuildArm)
            real.Build(build, cell, thing);
    }

    internal override void BeginStage(ThingBuild build) => real.BeginStage(build);

    internal override void EndStage(ThingBuild build) => real.EndStage(build);
}
