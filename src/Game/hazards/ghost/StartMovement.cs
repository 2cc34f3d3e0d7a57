namespace Slipvault.Game.Hazards;

/// <summary>The first direction a ghost moves in.</summary>
public enum StartMovement
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
