using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Front;

/// <summary>
/// The game's own privacy page: a long text in a window that scrolls by drag, wheel and the arrow and page keys,
/// kept within its ends, with a bar that shows where the window is. Esc or its button closes it.
/// </summary>
internal sealed class PrivacyPage : Behaviour
{
    /// <summary>Pixels one arrow key or one wheel step scrolls.</summary>
    public const float LineStep = 40f;

    public Canvas? canvas;
    public ScrollView? view;

    /// <summary>The height of the text in the window, in pixels.</summary>
    public float contentHeight;

    /// <summary>Lays the text into the window the first time the page opens.</summary>
    public Action? write;

    /// <summary>The scroll bar's thumb; it moves along <see cref="trackTop"/> to <see cref="trackTop"/> + <see cref="trackHeight"/>.</summary>
    public Image? thumb;
    public float trackTop;
    public float trackHeight;

    private float placed = float.NaN;

    public bool IsOpen => canvas != null && canvas.Enabled;

    /// <summary>Pixels the text is scrolled down by.</summary>
    public float Scrolled => view == null ? 0f : -view.ContentOffset.Y;

    public float MaxScroll => view == null ? 0f : MathF.Max(0f, contentHeight - view.Rect.H);

    protected override void OnCreate()
    {
        if (canvas != null)
            canvas.Enabled = false;
        PlaceThumb();
    }

    /// <summary>Shows the page from the top.</summary>
    public void Open()
    {
        if (canvas == null)
            return;
        write?.Invoke();
        write = null;
        canvas.Enabled = true;
        placed = float.NaN;
        ScrollTo(0f);
    }

    public void Close()
    {
        if (canvas != null)
            canvas.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!IsOpen || view == null)
            return;
        var input = Input;
        float by = -input.ScrollDelta * LineStep;
        if (input.KeyPressed(Key.Down) || input.KeyPressed(Key.S) || input.GamepadPressed(GamepadButton.DpadDown))
            by += LineStep;
        if (input.KeyPressed(Key.Up) || input.KeyPressed(Key.W) || input.GamepadPressed(GamepadButton.DpadUp))
            by -= LineStep;
        if (input.KeyPressed(Key.PageDown) || input.GamepadPressed(GamepadButton.RightShoulder))
            by += view.Rect.H - LineStep;
        if (input.KeyPressed(Key.PageUp) || input.GamepadPressed(GamepadButton.LeftShoulder))
            by -= view.Rect.H - LineStep;
        // Also brings a drag past either end back within the text.
        ScrollTo(Scrolled + by);
    }

    public void ScrollTo(float y)
    {
        if (view == null)
            return;
        float at = Math.Clamp(y, 0f, MaxScroll);
        if (view.ContentOffset.Y != -at || view.ContentOffset.X != 0f)
            view.ContentOffset = new Vector2(0f, -at);
        PlaceThumb();
    }

    private void PlaceThumb()
    {
        if (thumb == null || view == null || Scrolled == placed)
            return;
        placed = Scrolled;
        float shown = contentHeight <= 0f ? 1f : MathF.Min(1f, view.Rect.H / contentHeight);
        float h = MathF.Max(24f, trackHeight * shown);
        float k = MaxScroll <= 0f ? 0f : Scrolled / MaxScroll;
        thumb.Rect = thumb.Rect with { Y = trackTop + (trackHeight - h) * k, H = h };
    }
}
