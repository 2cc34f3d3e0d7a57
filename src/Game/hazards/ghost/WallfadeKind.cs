namespace Slipvault.Game.Hazards;

/// <summary><c>wallfade X,Y</c>: a cell where a ghost fades as it passes through the wall.</summary>
internal sealed class WallfadeKind : ThingKind
{
    public override string Name => "wallfade";

    public override ThingPlace Place => ThingPlace.Anywhere;

    public override SolverRole Solver => SolverRole.None;

    public override IReadOnlyList<string> Art => ["ghost_wallfade"];

    public override BuildStage Stage => BuildStage.Ghosts;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new WallfadeThing(cell, line);

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing) =>
        build.Add(this, GhostBuilder.Point(build, cell, "WallFade", Tags.WallFade));
}
