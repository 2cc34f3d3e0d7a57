using System.Numerics;

namespace Slipvault.Engine.Ui;

/// <summary>
/// A piece of UI on a canvas. <see cref="Rect"/> is relative to the parent widget (or the screen);
/// the object's local position moves it in pixels and its local scale scales it and its children about its centre.
/// </summary>
public abstract class Widget : Component
{
    public UiRect Rect;

    /// <summary>Whether the pointer stops at this widget.</summary>
    public bool RaycastTarget;

    /// <summary>Where it was laid out this frame.</summary>
    public UiRect ScreenRect { get; internal set; }

    public Vector2 ScreenScale { get; internal set; } = Vector2.One;

    public bool Hovered { get; internal set; }

    public bool Pressed { get; internal set; }

    internal bool LaidOut;

    /// <summary>Runs after layout and before any widget draws this frame.</summary>
    protected internal virtual void Prepare()
    {
    }

    protected internal virtual void Draw(DrawList list, Atlas atlas)
    {
    }

    protected internal virtual void PointerDown(Vector2 p)
    {
    }

    protected internal virtual void PointerDrag(Vector2 p, Vector2 delta)
    {
    }

    protected internal virtual void PointerUp(Vector2 p, bool inside)
    {
    }

    /// <summary>Called each frame the widget has keyboard focus (text fields).</summary>
    protected internal virtual void FocusedFrame(InputState input)
    {
    }

    internal virtual bool TakesFocus => false;

    /// <summary>Has the typing focus (text fields).</summary>
    public bool Focused { get; internal set; }

    /// <summary>How far the focus outline reaches out from a widget's edges at the widest of its pulse, in logical pixels.</summary>
    public const float FocusOutlineReach = 15f;

    /// <summary>Has the keyboard and gamepad focus: Enter presses it, and it wears the focus outline.</summary>
    public bool NavigationFocused { get; internal set; }

    /// <summary>Whether the keyboard and gamepad focus can rest on it now.</summary>
    internal virtual bool CanTakeNavigation => false;

    /// <summary>What Enter, Space and the gamepad's south button do to it.</summary>
    internal virtual void Activate()
    {
    }
}
