using System.Numerics;
using Raylib_cs;
using Slipvault.Engine;
using PadButton = Slipvault.Engine.Input.GamepadButton;
using RayPad = Raylib_cs.GamepadButton;

namespace Slipvault.Desktop;

/// <summary>
/// Reads the keyboard, mouse, touch and first gamepad into the frame's input, in logical pixels.
/// Raylib only keeps the button state of its last poll, so a click that went down and up between two
/// frames would vanish: the button's events are heard as they come where the window allows it, and
/// otherwise every poll (the window polls while it waits for the next frame) is sampled here. Each edge
/// is kept with the point where it happened until a frame takes it.
/// </summary>
internal sealed class RaylibInput
{
    internal static readonly (PadButton Pad, RayPad Ray)[] PadMap =
    [
        (PadButton.DpadUp, RayPad.LeftFaceUp),
        (PadButton.DpadDown, RayPad.LeftFaceDown),
        (PadButton.DpadLeft, RayPad.LeftFaceLeft),
        (PadButton.DpadRight, RayPad.LeftFaceRight),
        (PadButton.South, RayPad.RightFaceDown),
        (PadButton.East, RayPad.RightFaceRight),
        (PadButton.Start, RayPad.MiddleRight),
        (PadButton.West, RayPad.RightFaceLeft),
        (PadButton.North, RayPad.RightFaceUp),
        (PadButton.LeftShoulder, RayPad.LeftTrigger1),
        (PadButton.RightShoulder, RayPad.RightTrigger1),
        (PadButton.Select, RayPad.MiddleLeft),
        (PadButton.LeftTrigger, RayPad.LeftTrigger2),
        (PadButton.RightTrigger, RayPad.RightTrigger2),
        (PadButton.LeftStick, RayPad.LeftThumb),
        (PadButton.RightStick, RayPad.RightThumb),
    ];

    private readonly (Key Key, KeyboardKey Ray)[] keys = BuildKeyMap();
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] padPressed = new bool[Enum.GetValues<PadButton>().Length];
    private readonly char[] typed = new char[32];
    private readonly PointerEdges edges = new();
    private int typedCount;
    private float wheel;
    private bool touching;
    private Vector2 lastTouch;

    /// <summary>Every game key and the keyboard key that presses it (the keypad's Enter is also Enter, for the menus).</summary>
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

    /// <summary>Whether a key went down since the frame last took the input (the full-screen key is the window's own).</summary>
    public bool PressedSinceLastFrame(Key key) => key != Key.None && pressed[(int)key];

    public bool PadPressedSinceLastFrame(PadButton pad) => padPressed[(int)pad];

    /// <summary>Reads what raylib's last poll saw and keeps every press and mouse edge for the next frame; once per poll.</summary>
    public void Sample(Letterbox box)
    {
        if (GlfwMouseButtons.Installed)
        {
            while (GlfwMouseButtons.TryTake(out var down, out var at))
                edges.Sample(down, box.ToLogical(at));
        }
        else
        {
            edges.Sample(Raylib.IsMouseButtonDown(MouseButton.Left), box.ToLogical(Raylib.GetMousePosition()));
        }
        wheel += Raylib.GetMouseWheelMove();
        foreach (var (key, ray) in keys)
            if (Raylib.IsKeyPressed(ray) || (key == Key.Backspace && Raylib.IsKeyPressedRepeat(ray)))
                pressed[(int)key] = true;
        // A key let go within the same poll never shows as down, but raylib still queued its press.
        KeyboardKey queued;
        while ((queued = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null)
            foreach (var (key, ray) in keys)
                if (ray == queued)
                    pressed[(int)key] = true;
        int c;
        while ((c = Raylib.GetCharPressed()) != 0)
            if (c <= char.MaxValue && typedCount < typed.Length)
                typed[typedCount++] = (char)c;
        if (Raylib.IsGamepadAvailable(0))
            foreach (var (pad, ray) in PadMap)
                if (Raylib.IsGamepadButtonPressed(0, ray))
                    padPressed[(int)pad] = true;
    }

    /// <summary>Fills the input; with <paramref name="pointer"/> false the mouse and touch are left to a script.</summary>
    public void Poll(InputState input, Letterbox box, bool pointer)
    {
        if (pointer)
            PollPointer(input, box);
        else
            edges.Clear();
        wheel = 0;
        Array.Clear(held);
        foreach (var (key, ray) in keys)
        {
            held[(int)key] |= Raylib.IsKeyDown(ray);
            if (pressed[(int)key])
                input.PressKey(key);
        }
        foreach (var (key, _) in keys)
            input.SetKeyHeld(key, held[(int)key]);
        Array.Clear(pressed);
        for (int i = 0; i < typedCount; i++)
            input.AddTyped(typed[i]);
        typedCount = 0;
        for (int i = 0; i < padPressed.Length; i++)
            if (padPressed[i])
                input.PressGamepad((PadButton)i);
        Array.Clear(padPressed);
    }

    private void PollPointer(InputState input, Letterbox box)
    {
        edges.ApplyTo(input);
        input.PointerPosition = box.ToLogical(Raylib.GetMousePosition());
        input.ScrollDelta = wheel;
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
