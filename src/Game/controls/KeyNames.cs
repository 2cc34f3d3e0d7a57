/*
 * Turns keys and gamepad buttons into short display text through two tables, one per enum, built
 * once when the class is first used. After that each lookup is an array read by the enum's number,
 * so KeyHint can ask without building strings. The texts are for showing only: StoredBindings
 * saves the enum names, so rewording one here leaves stored bindings readable.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Controls;

/// <summary>The short names the HUD and the Controls page show for keys and buttons.</summary>
internal static class KeyNames
{
    private static readonly string[] Keys = BuildKeys();
    private static readonly string[] Pads = BuildPads();

    public static string Of(Key key) => Keys[(int)key];

    /// <summary>
    /// Null is an empty slot and reads "-", as Key.None does, so KeyHint shows "-" for an action
    /// with no binding at all.
    /// </summary>
    public static string Of(GamepadButton? pad) => pad is GamepadButton p ? Pads[(int)p] : "-";

    private static string[] BuildKeys()
    {
        // The length is the count of enum values while the index is the value itself, so values
        // must lie between 0 and count - 1; one outside would throw while the class initialises.
        var names = new string[Enum.GetValues<Key>().Length];
        foreach (var key in Enum.GetValues<Key>())
            names[(int)key] = Name(key);
        return names;
    }

    /// <summary>
    /// Keys without an arm keep their enum name, such as "A". The keypad digits are computed by
    /// offset, so Kp0 to Kp9 must stay consecutive: Kp3 gives '0' + 3, "Num 3".
    /// </summary>
    private static string Name(Key key) => key switch
    {
        Key.None => "-",
        Key.Escape => "Esc",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        Key.Backspace => "Bksp",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        Key.Zero => "0",
        Key.One => "1",
        Key.Two => "2",
        Key.Three => "3",
        Key.Four => "4",
        Key.Five => "5",
        Key.Six => "6",
        Key.Seven => "7",
        Key.Eight => "8",
        Key.Nine => "9",
        Key.KpDecimal => "Num .",
        Key.KpDivide => "Num /",
        Key.KpMultiply => "Num *",
        Key.KpSubtract => "Num -",
        Key.KpAdd => "Num +",
        Key.KpEnter => "Num Enter",
        Key.KpEqual => "Num =",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        // A bare "-" is how an empty slot reads.
        Key.Minus => "Minus",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.Backslash => "\\",
        Key.RightBracket => "]",
        Key.Grave => "`",
        >= Key.Kp0 and <= Key.Kp9 => "Num " + (char)('0' + (key - Key.Kp0)),
        _ => key.ToString(),
    };

    private static string[] BuildPads()
    {
        // Sized and indexed like the key table, with the same demand on the button values.
        var names = new string[Enum.GetValues<GamepadButton>().Length];
        foreach (var pad in Enum.GetValues<GamepadButton>())
        {
            names[(int)pad] = pad switch
            {
                GamepadButton.DpadUp => "Pad up",
                GamepadButton.DpadDown => "Pad down",
                GamepadButton.DpadLeft => "Pad left",
                GamepadButton.DpadRight => "Pad right",
                GamepadButton.LeftShoulder => "LB",
                GamepadButton.RightShoulder => "RB",
                GamepadButton.LeftTrigger => "LT",
                GamepadButton.RightTrigger => "RT",
                GamepadButton.LeftStick => "L stick",
                GamepadButton.RightStick => "R stick",
                _ => pad.ToString(),
            };
        }
        return names;
    }
}
