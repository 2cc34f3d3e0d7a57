using System.Numerics;
using Raylib_cs;
using Slipvault.Engine;
using PadButton = Slipvault.Engine.GamepadButton;
using RayPad = Raylib_cs.GamepadButton;

namespace Slipvault.Desktop;

/// <summary>Reads the keyboard, mouse, touch and first gamepad into the frame's input, in logical pixels.</summary>
internal sealed class RaylibInput
{
    private static readonly (PadButton Pad, RayPad Ray)[] PadMap =
    [
        (PadButton.DpadUp, RayPad.LeftFaceUp),
        (PadButton.DpadDown, RayPad.LeftFaceDown),
        (PadButton.DpadLeft, RayPad.LeftFaceLeft),
        (PadButton.DpadRight, RayPad.LeftFaceRight),
        (PadButton.South, RayPad.RightFaceDown),
        (PadButton.East, RayPad.RightFaceRight),
        (PadButton.Start, RayPad.MiddleRight),
    ];

    private readonly (Key Key, KeyboardKey Ray)[] keys = BuildKeyMap();
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private bool touching;
    private Vector2 lastTouch;

    /// <summary>Every game key and the keyboard key that presses it (Enter also on the keypad).</summary>
    internal static (Key Key, KeyboardKey Ray)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            if (!Enum.TryParse<KeyboardKey>(key.ToString(), out var ray))
                throw new InvalidOperationException($"No keyboard key for the game key {key}.");
            map.Add((key, ray));
        }
        map.Add((Key.Enter, KeyboardKey.KpEnter));
        return map.ToArray();
    }

    /// <summary>Fills the input; with <paramref name="pointer"/> false the mouse and touch are left to a script.</summary>
    public void Poll(InputState input, Letterbox box, bool pointer)
    {
        if (pointer)
            PollPointer(input, box);
        Array.Clear(held);
        foreach (var (key, ray) in keys)
        {
            held[(int)key] |= Raylib.IsKeyDown(ray);
            if (Raylib.IsKeyPressed(ray) || (key == Key.Backspace && Raylib.IsKeyPressedRepeat(ray)))
                input.PressKey(key);
        }
        foreach (var (key, _) in keys)
            input.SetKeyHeld(key, held[(int)key]);
        int c;
        while ((c = Raylib.GetCharPressed()) != 0)
            if (c <= char.MaxValue)
                input.AddTyped((char)c);
        if (Raylib.IsGamepadAvailable(0))
            foreach (var (pad, ray) in PadMap)
                if (Raylib.IsGamepadButtonPressed(0, ray))
                    input.PressGamepad(pad);
    }

    private void PollPointer(InputState input, Letterbox box)
    {
        input.PointerPosition = box.ToLogical(Raylib.GetMousePosition());
        input.SetMouseButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        input.ScrollDelta = Raylib.GetMouseWheelMove();
        if (Raylib.GetTouchPointCount() > 0)
        {
            var p = box.ToLogical(Raylib.GetTouchPosition(0));
            var phase = !touching ? TouchPhase.Began : p != lastTouch ? TouchPhase.Moved : TouchPhase.Stationary;
            input.SetTouch(phase, p);
            touching = true;
            lastTouch = p;
        }
        else if (touching)
        {
            input.SetTouch(TouchPhase.Ended, lastTouch);
            touching = false;
        }
    }
}
