namespace Slipvault.Game.Hazards;

/// <summary><c>wall-spikes X,Y delay=S</c>: how long the spiked wall on that cell waits after a touch before its spikes come out.</summary>
internal sealed class WallSpikesKind : ThingKind
{
    private static readonly NumberOption Delay = new("delay", LevelData.DefaultWallSpikeDelay, NumberRule.ZeroOrMore);

    public override string Name => "wall-spikes";

    internal override IReadOnlyList<ThingOption> Options => [Delay];

    public override ThingPlace Place => ThingPlace.SpikedWall;

    // The spiked wall it times is the solver's and the probe's; the line itself only sets a number.
    public override SolverRole Solver => SolverRole.None;

    public override BenchLoad Bench => BenchLoad.Other;

    public override BuildStage Stage => BuildStage.Room;

    public override bool OnePerCell => true;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new WallSpikesThing(cell, line, Delay.Read(o));
}
