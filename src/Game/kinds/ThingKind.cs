using Slipvault.Engine;

namespace Slipvault.Game.Kinds;

/// <summary>
/// One kind of thing a room can hold, written once: how a room file names it and where it may stand, the options it
/// takes, how the solver treats it, how it meets the hero, what a probe calls it, how it is built into the room and
/// the art it draws with. Every reader of rooms (parser, scene, solver, checker, probe, hints, benches) goes through
/// <see cref="ThingKinds"/>, so a kind added there is a kind the whole game knows.
/// </summary>
public abstract class ThingKind
{
    /// <summary>The kind as a <c>things:</c> line names it ("bat"), or the map character's name for a kind drawn in the map.</summary>
    public abstract string Name { get; }

    /// <summary>The map character of a kind drawn in the map; null for a kind written in the <c>things:</c> block.</summary>
    public virtual char? MapChar => null;

    /// <summary>The cell kind a map character stands for; null for a <c>things:</c> kind.</summary>
    public virtual CellKind? Cell => null;

    /// <summary>The options a <c>things:</c> line may give, with their defaults and bounds.</summary>
    internal virtual IReadOnlyList<ThingOption> Options => [];

    /// <summary>Where a <c>things:</c> line may put it.</summary>
    public virtual ThingPlace Place => ThingPlace.Floor;

    /// <summary>The options of a line the game's checks can accept as it stands, for a room made to try the kind.</summary>
    public virtual string Example => "";

    /// <summary>Another <c>things:</c> line such a line needs beside it (a ghost-trigger's ghost), or null.</summary>
    public virtual string? ExampleNeeds => null;

    /// <summary>How the solver treats it; read once per room, never per searched state.</summary>
    public abstract SolverRole Solver { get; }

    /// <summary>The contact row it meets the hero by (kill, shield break, shoe break); null when it cannot harm.</summary>
    public virtual HazardKind? Hazard => null;

    /// <summary>What a probe calls it; null when it reports nothing.</summary>
    public virtual string? ReportName => Hazard?.Name;

    /// <summary>The hazard card that shows it the first time a room brings it; null when it has none.</summary>
    public virtual string? CardName => ReportName;

    /// <summary>Every word a probe may give for its state.</summary>
    public virtual IReadOnlyList<string> ReportStates => [Game.Hazards.Hazard.Armed, Game.Hazards.Hazard.Harmless];

    /// <summary>The sprites and animation sets it is drawn with, as the atlas names them.</summary>
    public virtual IReadOnlyList<string> Art => [];

    /// <summary>
    /// Draws its art into the sheet, after every other drawing of the game; the shipped kinds' art is drawn where
    /// the sheet has always had it, so this is for a kind that brings art of its own.
    /// </summary>
    internal virtual void AddArt(ArtSheet sheet)
    {
    }

    /// <summary>What it costs a frame, for the bench's choice of the busiest room.</summary>
    public virtual BenchLoad Bench => BenchLoad.None;

    /// <summary>When it is built: kinds of one stage are built together, in file (or reading) order.</summary>
    public virtual BuildStage Stage => BuildStage.Movers;

    /// <summary>How many of it the room holds: its map cells, or its <c>things:</c> lines.</summary>
    public virtual int CountIn(LevelData level)
    {
        var count = 0;
        if (Cell is CellKind cell)
        {
            for (var y = 0; y < level.Height; y++)
                for (var x = 0; x < level.Width; x++)
                    if (level.CellAt(x, y) == cell)
                        count++;
            return count;
        }
        foreach (var thing in level.Things)
            if (thing.Kind == Name)
                count++;
        return count;
    }

    /// <summary>Reads a <c>things:</c> line's options into the thing; errors go to the bag.</summary>
    internal virtual LevelThing? Read(LevelCell cell, int line, OptionBag options) => null;

    /// <summary>Checks, once its line reads cleanly, where the parts it names reach: a portal's target, an area's far corner.</summary>
    internal virtual void CheckPlaced(ThingPlacing placing)
    {
    }

    /// <summary>At most one of it may stand on a cell.</summary>
    public virtual bool OnePerCell => false;

    /// <summary>Builds one of it into the room: a <c>things:</c> line's thing, or a map cell of its kind (thing null).</summary>
    internal virtual void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
    }

    /// <summary>Before the first of its stage is built: a counter the pieces report to, for one.</summary>
    internal virtual void BeginStage(ThingBuild build)
    {
    }

    /// <summary>After the last of its stage is built: pools sized for the room, for one.</summary>
    internal virtual void EndStage(ThingBuild build)
    {
    }

    /// <summary>The checker's warning when its way takes it over the exit; null when it does not.</summary>
    internal virtual string? CrossesExit(ExitCheck check, LevelThing thing) => null;

    public override string ToString() => Name;
}
