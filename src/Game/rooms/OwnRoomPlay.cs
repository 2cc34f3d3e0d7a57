namespace Slipvault.Game.Rooms;

/// <summary>What room is being played: a shipped one, the editor's room on trial, or one of the player's own rooms.</summary>
public enum OwnRoomKind
{
    None,
    PlayTest,
    MyRoom,
}

/// <summary>
/// A room the player made or pasted is played by the real game but pays no gold, stars or experience, opens no room,
/// costs no heart or life and keeps its bests apart, so no economy can be farmed from it; leaving it goes back to the
/// editor (a play-test) or to My rooms.
/// </summary>
public sealed class OwnRoomPlay
{
    public OwnRoomKind Kind { get; private set; }

    /// <summary>The room's file in the rooms folder, for its bests; null in a play-test of an unsaved room.</summary>
    public string? File { get; private set; }

    /// <summary>Whether the room has movers, so a win with every star in a play-test proves it.</summary>
    public bool HasMovers { get; private set; }

    public bool Active => Kind != OwnRoomKind.None;

    /// <summary>The room's title in the bar above it, where a shipped room shows its number; null for a shipped room.</summary>
    public string? Title => Kind switch
    {
        OwnRoomKind.PlayTest => "Trial",
        OwnRoomKind.MyRoom => "My room",
        _ => null,
    };

    /// <summary>The scene a way out of the room goes to.</summary>
    public string ReturnScene => Kind == OwnRoomKind.PlayTest ? EditorSceneBuilder.SceneName : SceneList.StartScene;

    public void Begin(OwnRoomKind kind, string? file, bool hasMovers)
    {
        Kind = kind;
        File = file;
        HasMovers = hasMovers;
    }

    /// <summary>Any scene but the room itself ends its play: the next room played is a shipped one unless begun again.</summary>
    public void End()
    {
        Kind = OwnRoomKind.None;
        File = null;
        HasMovers = false;
    }
}
