using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Pages;

/// <summary>
/// Feeds a sideways drag anywhere on the shown page to the page swiper, buttons included: once the finger
/// has clearly moved sideways the drag belongs to the pages and the button it began on no longer clicks.
/// Sliders, text fields and scroll views that move sideways keep their drags.
/// </summary>
internal class PageDrag : Behaviour
{
    /// <summary>Screen pixels the finger must move sideways before the pages take the drag.</summary>
    public const float DeadZone = 16f;

    public PageSwiper? swiper;
    public HomePages? pages;

    private Vector2 press;
    private bool armed;
    private bool dragging;

    /// <summary>Whether the pages follow a drag now.</summary>
    private bool Dragging => dragging;

    protected override void OnFrame()
    {
        if (swiper == null || pages == null)
            return;
        var input = Input;
        if (input.MouseDown)
        {
            press = input.MouseDownPosition;
            armed = TakesDragAt(press);
            dragging = false;
        }
        if (armed && input.MouseHeld)
        {
            var at = input.PointerPosition;
            float dx = at.X - press.X;
            if (!dragging && MathF.Abs(dx) >= DeadZone && MathF.Abs(dx) > MathF.Abs(at.Y - press.Y))
            {
                dragging = true;
                Host.Ui.CancelPress();
            }
            if (dragging)
                swiper.OnDrag(press, at);
        }
        if (input.MouseUp && !input.MouseHeld)
        {
            if (armed && dragging)
                swiper.OnEndDrag(press, input.MouseUpPosition);
            armed = false;
            dragging = false;
        }
    }

    private bool TakesDragAt(Vector2 p)
    {
        var top = Host.Ui.HitTest(p);
        if (top == null)
            return true;
        // The rooms of the level select page up and down: a sideways drag over them is still the pages'.
        if (top is Slider or TextField || top is ScrollView { Horizontal: true })
            return false;
        var canvas = UiSystem.CanvasOf(top);
        return canvas != null && pages!.IsPage(canvas);
    }
}
