/*
 * Flips IsOn through Set, on a pointer release or on Activate, and draws the knob at the matching
 * end.
 */
using System.Numerics;

namespace Slipvault.Engine.Ui;

/// <summary>An on/off switch; a click flips it.</summary>
public sealed class Toggle : Widget
{
    public Toggle() => RaycastTarget = true;

    public bool Interactable = true;

    public Rgba OnColor = new(110, 200, 120);

    public Rgba OffColor = new(90, 80, 100);

    public Action<bool>? OnValueChanged;

    /// <summary>What the switch is called for scripts and the focus (the words beside it).</summary>
    public string AccessibleName = "";

    public bool IsOn { get; private set; }

    public void Set(bool on)
    {
        if (on == IsOn)
            return;
        // Stored before the call, so a listener reading IsOn sees the new state.
        IsOn = on;
        OnValueChanged?.Invoke(on);
    }

    public void SetWithoutNotify(bool on) => IsOn = on;

    internal override bool CanTakeNavigation => Interactable && IsActiveAndEnabled && LaidOut;

    internal override void Activate() => Set(!IsOn);

    protected internal override void PointerUp(Vector2 p, bool inside)
    {
        // UiSystem passes inside as false when the press was cancelled or another widget is
        // topmost there, so such a release flips nothing.
        if (inside && Interactable)
            Set(!IsOn);
    }

    protected internal override void Draw(DrawList list, Atlas atlas)
    {
        var r = ScreenRect;
        list.Rect(atlas.White, r.X, r.Y, r.W, r.H, IsOn ? OnColor : OffColor);
        float knob = r.H - 8;
        // Keeps 4 pixels of margin: in an 80 by 40 box the knob is 32 wide, at 4 when off and 44
        // when on.
        float x = IsOn ? r.X + r.W - knob - 4 : r.X + 4;
        list.Rect(atlas.White, x, r.Y + 4, knob, knob, Rgba.White);
    }
}
