/*
 * Names the keys whose values index InputState's arrays, sized by member count, so keep them
 * gapless from 0.
 */
namespace Slipvault.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Escape,
    Enter,
    Space,
    Backspace,
    F11,
    F3,
    Tab,
    T,
    LeftShift,
    RightShift,
    One,
    Two,
    Three,
    Four,
    PageUp,
    PageDown,
    H,
}
