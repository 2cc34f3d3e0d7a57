namespace Slipvault.Game.Kinds;

/// <summary>The order a room is built in: map kinds first, then the ghosts with what guides them, then the other things.</summary>
public enum BuildStage
{
    /// <summary>Built with the room's walls and floor, or as its exit: no build of its own here.</summary>
    Room,
    FloorSpikes,
    Traps,
    Coins,
    Stars,
    Ghosts,
    GhostAreas,
    Movers,
}
