namespace Slipvault.Game.Rooms;

/// <summary>
/// A room as a share code carries it: the level file's text and, for a room with movers, the route that proves it.
/// <see cref="Level"/> is the room the format read from that text.
/// </summary>
public sealed record SharedRoom(string LevelText, string? RouteText, LevelData Level);

/// <summary>What reading a share code gave: the room, or one message saying what is wrong with the code.</summary>
public readonly record struct ShareCodeRead(SharedRoom? Room, string? Error)
{
    public bool Ok => Room != null;

    internal static ShareCodeRead Refused(string reason) => new(null, reason);
}
