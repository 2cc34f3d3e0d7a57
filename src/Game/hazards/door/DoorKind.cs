/*
 * Connects the level format's door entry to the objects that play it. Read turns the kind option
 * into a DoorThing, and Build places the object, draws it closed and adds the door's parts and its
 * cues.
 */
namespace Slipvault.Game.Hazards;

/// <summary><c>door X,Y kind=entry|exit</c>: a door drawn on a wall; the exit door opens once the torches are out.</summary>
internal sealed class DoorKind : ThingKind
{
    private static readonly ChoiceOption Kind = new("kind", "entry", "exit");

    public override string Name => "door";

    internal override IReadOnlyList<ThingOption> Options => [Kind];

    public override string Example => "kind=exit";

    public override ThingPlace Place => ThingPlace.Wall;

    public override SolverRole Solver => SolverRole.None;

    public override IReadOnlyList<string> Art => ["door_closed", "door_locked", "door_open", "particle_spark"];

    /// <summary>
    /// Exit is the second choice listed in Kind, so swapping the two names there would swap the
    /// doors.
    /// </summary>
    internal override LevelThing Read(LevelCell cell, int line, OptionBag o) => new DoorThing(cell, line, Kind.IsSecond(o));

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        var door = build.Add(this, build.Place("Door", cell));
        // Comes before DoorBuilder, which fetches the object's SpriteRenderer for its animator.
        SpriteClips.Still(door, "door_closed", SortingLayers.Actors);
        DoorBuilder.Door(door, ((DoorThing)thing!).Exit);
        door.AddComponent<DoorCues>();
    }
}
