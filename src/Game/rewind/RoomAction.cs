namespace Slipvault.Game.Rewind;

/// <summary>One thing the player did in a room: what, in which of its frames, and at which point of the frame.</summary>
public readonly record struct RoomAction(int Frame, RoomActionKind Kind, RoomPhase Phase);

/// <summary>What a player does that changes a room: the four slides (in the order of the room's directions) and the four abilities.</summary>
public enum RoomActionKind : byte
{
    SlideUp,
    SlideDown,
    SlideLeft,
    SlideRight,
    Shoes,
    Shield,
    Clover,
    Hammer,
}

/// <summary>
/// Where in its frame an action was taken, so a frame played again takes it at the same point: a swipe as the
/// input is read, a button before the ability bar's update, a key after it.
/// </summary>
public enum RoomPhase : byte
{
    Input,
    BeforeBar,
    AfterBar,
}

/// <summary>How far a room's record went at one moment: enough to stand the room back there.</summary>
public readonly record struct RoomMark(int SceneIndex, int Frames, int Actions, int Swipes, int LastRest, int Undos);
