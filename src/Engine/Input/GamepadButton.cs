namespace Slipvault.Engine;

/// <summary>The gamepad buttons the game reads.</summary>
public enum GamepadButton
{
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    South,
    East,
    Start,
    West,
    North,
    LeftShoulder,
    RightShoulder,

    /// <summary>The small button left of the middle: select, back or view.</summary>
    Select,
}
