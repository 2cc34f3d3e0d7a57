/*
 * Edits Text only at its end, with no caret: a press gives the field UiSystem's typing focus
 * through TakesFocus, and FocusedFrame then takes that frame's keys until the focus moves on.
 */
namespace Slipvault.Engine.Ui;

/// <summary>A one-line text entry: click to focus, type, Backspace deletes, Enter submits.</summary>
public sealed class TextField : Widget
{
    public TextField() => RaycastTarget = true;

    public string Text = "";

    public string Placeholder = "";

    public int MaxLength = 16;

    public float FontSize = 24;

    public Rgba TextColor = Rgba.White;

    public Rgba BoxColor = new(30, 26, 40);

    public Action<string>? OnChanged;

    public Action<string>? OnSubmit;

    internal override bool TakesFocus => true;

    protected internal override void FocusedFrame(InputState input)
    {
        bool changed = false;
        foreach (var c in input.Typed)
        {
            // Characters past MaxLength are dropped one by one; text assigned straight to Text is
            // not cut.
            if (Text.Length < MaxLength && !char.IsControl(c))
            {
                Text += c;
                changed = true;
            }
        }
        // Comes after the typed characters, so with "ab", a typed c and Backspace in one frame
        // leave "ab".
        if (input.KeyPressed(Key.Backspace) && Text.Length > 0)
        {
            Text = Text[..^1];
            changed = true;
        }
        // Reports once per frame, and before OnSubmit, so listeners hold the final text when Enter
        // arrives.
        if (changed)
            OnChanged?.Invoke(Text);
        if (input.KeyPressed(Key.Enter))
            OnSubmit?.Invoke(Text);
    }

    protected internal override void Draw(DrawList list, Atlas atlas)
    {
        var r = ScreenRect;
        list.Rect(atlas.White, r.X, r.Y, r.W, r.H, BoxColor);
        if (Focused)
            list.Rect(atlas.White, r.X, r.Y + r.H - 3, r.W, 3, new Rgba(240, 196, 80));
        bool empty = Text.Length == 0;
        list.Text(empty ? Placeholder : Text, r.X + 10, r.Y, r.W - 20, r.H, FontSize * ScreenScale.Y,
            empty ? TextColor.WithAlpha(0.45f) : TextColor, TextAlign.Left);
    }
}
