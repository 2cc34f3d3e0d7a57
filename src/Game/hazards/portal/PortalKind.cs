namespace Slipvault.Game.Hazards;

/// <summary><c>portal X,Y to=X,Y delay=S</c>: sends the hero on to the floor cell <c>to</c> once its ring fills.</summary>
internal sealed class PortalKind : ThingKind
{
    private static readonly CellOption To = new("to");
    private static readonly NumberOption Delay = new("delay", 0.5f, NumberRule.ZeroOrMore);

    public override string Name => "portal";

    internal override IReadOnlyList<ThingOption> Options => [To, Delay];

    public override string Example => "to=1,3";

    public override SolverRole Solver => SolverRole.Portal;

    public override string? ReportName => "portal";

    public override IReadOnlyList<string> ReportStates => ["teleporting", "waiting"];

    public override IReadOnlyList<string> Art => ["portal", "portal_mark", "portal_fill"];

    public override BenchLoad Bench => BenchLoad.Other;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new PortalThing(cell, line, To.Read(o), Delay.Read(o));

    public override bool OnePerCell => true;

    internal override void CheckPlaced(ThingPlacing placing) => placing.OnFloor("the portal's target", ((PortalThing)placing.Thing).To, To.Name);

    /// <summary>Portals are told apart by their look, in pairs with the mark of where each leads.</summary>
    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        var (look, mark) = PortalPairArt.Names(build.Built(this).Count);
        var portal = build.Add(this, build.Place("Portal", cell));
        SpriteClips.Animated(portal, look, 6f, SortingLayers.OnFloor);
        PortalBuilder.Portal(build.Host, build.Level, portal, (PortalThing)thing!, mark);
    }
}
