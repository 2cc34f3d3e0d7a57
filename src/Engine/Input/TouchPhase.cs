namespace Slipvault.Engine.Input;

/// <summary>Phase of the first touch in this frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}
