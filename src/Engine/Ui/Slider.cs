using System.Numerics;

namespace Slipvault.Engine.Ui;

/// <summary>A horizontal slider: press or drag along it to set a value between Min and Max.</summary>
public sealed class Slider : Widget
{
    public Slider() => RaycastTarget = true;

    public float Min;

    public float Max = 1f;

    public bool Interactable = true;

    public Rgba TrackColor = new(40, 34, 52);

    public Rgba FillColor = new(240, 196, 80);

    public Rgba HandleColor = Rgba.White;

    public Action<float>? OnValueChanged;

    public float Value { get; private set; }

    /// <summary>Sets the value (clamped) and reports a change.</summary>
    public void SetValue(float value)
    {
        value = Math.Clamp(value, Min, Max);
        if (value == Value)
            return;
        Value = value;
        OnValueChanged?.Invoke(value);
    }

    /// <summary>Sets the value without reporting it, as a screen does when it opens.</summary>
    public void SetValueWithoutNotify(float value) => Value = Math.Clamp(value, Min, Max);

    protected internal override void PointerDown(Vector2 p) => Follow(p);

    protected internal override void PointerDrag(Vector2 p, Vector2 delta) => Follow(p);

    private void Follow(Vector2 p)
    {
        if (!Interactable || ScreenRect.W <= 0)
            return;
        float t = Math.Clamp((p.X - ScreenRect.X) / ScreenRect.W, 0f, 1f);
        SetValue(Min + (Max - Min) * t);
    }

    protected internal override void Draw(DrawList list, Atlas atlas)
    {
        var r = ScreenRect;
        float t = Max > Min ? (Value - Min) / (Max - Min) : 0;
        float trackH = r.H * 0.35f;
        list.Rect(atlas.White, r.X, r.CenterY - trackH / 2, r.W, trackH, TrackColor);
        list.Rect(atlas.White, r.X, r.CenterY - trackH / 2, r.W * t, trackH, FillColor);
        float hs = r.H;
        list.Rect(atlas.White, r.X + r.W * t - hs / 4, r.Y, hs / 2, hs, Interactable ? HandleColor : HandleColor.Tint(new Rgba(128, 128, 128)));
    }
}
