using Slipvault.Engine;
using Pad = Slipvault.Engine.Input.GamepadButton;

namespace Slipvault.Game.Controls;

/// <summary>
/// The one table of bindable actions: the name the player reads and the controls it starts with. The arrows
/// slide, with WASD beside them; the rest keep the keys the game always had.
/// </summary>
internal static class ControlActions
{
    public static readonly IReadOnlyList<(GameAction Action, string Name, Binding Default)> All =
    [
        (GameAction.SlideLeft, "Slide left", new(Key.Left, Key.A, Pad.DpadLeft)),
        (GameAction.SlideRight, "Slide right", new(Key.Right, Key.D, Pad.DpadRight)),
        (GameAction.SlideUp, "Slide up", new(Key.Up, Key.W, Pad.DpadUp)),
        (GameAction.SlideDown, "Slide down", new(Key.Down, Key.S, Pad.DpadDown)),
        (GameAction.Undo, "Undo", new(Key.Z, Key.U, Pad.LeftTrigger)),
        (GameAction.Restart, "Restart", new(Key.R, Key.None, Pad.RightTrigger)),
        (GameAction.Hint, "Hint", new(Key.H, Key.None, Pad.Select)),
        (GameAction.Pause, "Pause", new(Key.Escape, Key.P, Pad.Start)),
        (GameAction.Shoes, "Shoes", new(Key.One, Key.Kp1, Pad.West)),
        (GameAction.Shield, "Shield", new(Key.Two, Key.Kp2, Pad.North)),
        (GameAction.Clover, "Clover", new(Key.Three, Key.Kp3, Pad.LeftShoulder)),
        (GameAction.Hammer, "Hammer", new(Key.Four, Key.Kp4, Pad.RightShoulder)),
        (GameAction.FullScreen, "Full screen", new(Key.F11, Key.None, null)),
        (GameAction.FrameTime, "Frame time", new(Key.F3, Key.None, null)),
    ];

    public static int Count => All.Count;

    public static string NameOf(GameAction action) => All[(int)action].Name;

    public static Binding DefaultOf(GameAction action) => All[(int)action].Default;

    /// <summary>
    /// Keys the menus keep whatever the bindings (Esc also cancels a rebinding, so only a default holds it):
    /// a player can always press, move the focus and go back.
    /// </summary>
    public static bool KeptForMenus(Key key) =>
        key is Key.Enter or Key.KpEnter or Key.Space or Key.Tab or Key.Backspace or Key.Escape or Key.LeftShift or Key.RightShift;

    /// <summary>The gamepad's press and back buttons belong to the menus too.</summary>
    public static bool KeptForMenus(GamepadButton pad) => pad is Pad.South or Pad.East;
}
