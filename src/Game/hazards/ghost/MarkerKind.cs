/*
 * Places a tagged point that tells a ghost which way to turn. `Read` keeps the direction in a
 * `MarkerThing`, and `Build` turns it into a tag through `GhostMarker`. The drawn trail takes its
 * turns from the same `MarkerThing` entries, not from the built points.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>marker X,Y dir=D</c>: a ghost that reaches the cell turns to D.</summary>
internal sealed class MarkerKind : ThingKind
{
    private static readonly DirectionOption Dir = new("dir", null);

    public override string Name => "marker";

    internal override IReadOnlyList<ThingOption> Options => [Dir];

    public override string Example => "dir=left";

    public override ThingPlace Place => ThingPlace.Anywhere;

    public override SolverRole Solver => SolverRole.None;

    public override IReadOnlyList<string> Art => ["ghost_turn_up", "ghost_turn_right", "ghost_turn_down", "ghost_turn_left"];

    public override BuildStage Stage => BuildStage.Ghosts;

    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new MarkerThing(cell, line, Dir.Read(o));

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        var dir = ((MarkerThing)thing!).Dir;
        // The level's direction type differs from `StartMovement`, so it is converted before the
        // tag lookup.
        build.Add(this, GhostBuilder.Point(build, cell, "Marker " + dir, GhostMarker.TagOf(GhostBuilder.ToStart(dir))));
    }
}
