namespace Slipvault.Engine.Input;

/// <summary>The gamepad buttons the game can read.</summary>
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

    /// <summary>The lower, analogue button under the left shoulder, read as pressed or not.</summary>
    LeftTrigger,

    RightTrigger,

    /// <summary>The left stick pressed in.</summary>
    LeftStick,

    RightStick,
}
