using System.Numerics;

namespace Slipvault.Engine.Input;

/// <summary>
/// What the player did this frame, in logical screen pixels (540 x 960, y down).
/// The backend fills it once per frame; tests script it.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] padPressed = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly char[] typed = new char[32];

    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse button 0 went down this frame (it may also have gone up again: a quick click).</summary>
    public bool MouseDown { get; private set; }

    /// <summary>Mouse button 0 is held at the end of the frame.</summary>
    public bool MouseHeld { get; private set; }

    /// <summary>Mouse button 0 went up this frame.</summary>
    public bool MouseUp { get; private set; }

    /// <summary>Where mouse button 0 went down this frame; the pointer may have moved on since.</summary>
    public Vector2 MouseDownPosition { get; private set; }

    /// <summary>Where mouse button 0 went up this frame.</summary>
    public Vector2 MouseUpPosition { get; private set; }

    /// <summary>
    /// With both edges in one frame: true when the button was let go before it went down again (a new
    /// press follows an old one), false when a press and its release both fell in this frame.
    /// </summary>
    public bool MouseUpCameFirst => MouseDown && MouseUp && MouseHeld;

    public int TouchCount { get; private set; }

    public Vector2 TouchPosition { get; private set; }

    public TouchPhase TouchPhase { get; private set; }

    public float ScrollDelta { get; set; }

    public int TypedCount { get; private set; }

    public ReadOnlySpan<char> Typed => typed.AsSpan(0, TypedCount);

    public bool KeyPressed(Key key) => keysPressed[(int)key];

    public bool KeyHeld(Key key) => keysDown[(int)key];

    public bool GamepadPressed(GamepadButton button) => padPressed[(int)button];

    /// <summary>Clears what only lasts one frame; the backend calls this before filling the new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(keysPressed);
        Array.Clear(padPressed);
        MouseDown = false;
        MouseUp = false;
        TypedCount = 0;
        ScrollDelta = 0;
        if (TouchPhase == TouchPhase.Ended)
        {
            TouchPhase = TouchPhase.None;
            TouchCount = 0;
        }
        else if (TouchPhase is TouchPhase.Began or TouchPhase.Moved)
        {
            TouchPhase = TouchPhase.Stationary;
        }
    }

    /// <summary>Sets mouse button 0 at the pointer's position: the press and release edges follow from the held state.</summary>
    public void SetMouseButton(bool held)
    {
        if (held && !MouseHeld)
            PressMouse(PointerPosition);
        else if (!held && MouseHeld)
            ReleaseMouse(PointerPosition);
    }

    /// <summary>Mouse button 0 went down at a point; a press after a release in the same frame keeps both edges.</summary>
    public void PressMouse(Vector2 at)
    {
        if (MouseHeld)
            return;
        MouseDown = true;
        MouseDownPosition = at;
        MouseHeld = true;
    }

    /// <summary>Mouse button 0 went up at a point; a release after a press in the same frame makes a quick click.</summary>
    public void ReleaseMouse(Vector2 at)
    {
        if (!MouseHeld)
            return;
        MouseUp = true;
        MouseUpPosition = at;
        MouseHeld = false;
    }

    public void SetTouch(TouchPhase phase, Vector2 position)
    {
        TouchPhase = phase;
        TouchPosition = position;
        TouchCount = phase == TouchPhase.None ? 0 : 1;
    }

    public void PressKey(Key key)
    {
        keysPressed[(int)key] = true;
    }

    public void SetKeyHeld(Key key, bool held) => keysDown[(int)key] = held;

    public void PressGamepad(GamepadButton button) => padPressed[(int)button] = true;

    public void AddTyped(char c)
    {
        if (TypedCount < typed.Length)
            typed[TypedCount++] = c;
    }
}
