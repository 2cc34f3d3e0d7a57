/*
 * Drives scripted mouse input through whole frames and checks which buttons fire. Build stacks two
 * canvases with identical buttons, and each button adds its canvas name to one shared click list,
 * so a single comparison shows both who was clicked and that the other was not. Tests alter the
 * top canvas or the script, run frames and compare the list. The later ones script presses and
 * releases by hand, to cover several mouse edges inside one frame.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class UiClickTests
{
    public enum TopState
    {
        AsBuilt,
        CanvasDisabled,
        CanvasObjectInactive,
        ButtonObjectInactive,
        ButtonDisabled,
        ParentOfButtonInactive,
        SortedBelow,
    }

    private sealed class Scene
    {
        public Canvas Top = null!;
        public GameObject TopButtonObject = null!;
        public Button TopButton = null!;
        public List<string> Clicks = new();
    }

    /// <summary>Two canvases, each with a 200 x 100 button at the same place; the second has the higher sort order.</summary>
    private static Scene Build(TestHost t)
    {
        var s = new Scene();
        t.Load(h =>
        {
            // In place before the frame that Load runs to draw the new scene.
            h.Drawing.Atlas = new AtlasBuilder().Build(64);
            MakeCanvas(h, "bottom", 0, s.Clicks);
            (s.Top, s.TopButtonObject) = MakeCanvas(h, "top", 5, s.Clicks);
            s.TopButton = s.TopButtonObject.GetComponent<Button>()!;
        });
        return s;
    }

    private static (Canvas, GameObject) MakeCanvas(GameHost h, string name, int order, List<string> clicks)
    {
        var root = h.Create(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = order;
        var holder = root.AddChild(name + "-panel");
        holder.AddComponent<Image>().Rect = new UiRect(0, 0, Screen.Width, Screen.Height);
        // The panel covers the whole screen, so as a raycast target the top one would stand
        // between the pointer and the bottom canvas's button.
        holder.GetComponent<Image>()!.RaycastTarget = false;
        var b = holder.AddChild(name + "-button");
        // Spans x 100 to 300 and y 100 to 200, so the (200, 150) used by the tests is its centre.
        b.AddComponent<Image>().Rect = new UiRect(100, 100, 200, 100);
        b.AddComponent<Button>().OnClick = () => clicks.Add(name);
        return (canvas, b);
    }

    [Theory]
    [InlineData(TopState.AsBuilt, "top")]
    [InlineData(TopState.CanvasDisabled, "bottom")]
    [InlineData(TopState.CanvasObjectInactive, "bottom")]
    [InlineData(TopState.ButtonObjectInactive, "bottom")]
    [InlineData(TopState.ButtonDisabled, "bottom")]
    [InlineData(TopState.ParentOfButtonInactive, "bottom")]
    [InlineData(TopState.SortedBelow, "bottom")]
    public void A_click_reaches_the_topmost_enabled_widget_only(TopState state, string expected)
    {
        using var t = new TestHost();
        var s = Build(t);
        // AsBuilt has no case and leaves the scene as it is.
        switch (state)
        {
            case TopState.CanvasDisabled: s.Top.Enabled = false; break;
            case TopState.CanvasObjectInactive: s.Top.GameObject.SetActive(false); break;
            case TopState.ButtonObjectInactive: s.TopButtonObject.SetActive(false); break;
            case TopState.ButtonDisabled:
                // The image on the same object is switched off too, so that nothing there is left
                // to take the hit before the bottom button.
                s.TopButton.Enabled = false;
                s.TopButtonObject.GetComponent<Image>()!.Enabled = false;
                break;
            case TopState.ParentOfButtonInactive: s.TopButtonObject.Parent!.SetActive(false); break;
            // Below the bottom canvas's order of 0, so the two swap places.
            case TopState.SortedBelow: s.Top.SortOrder = -1; break;
        }

        t.Click(200, 150);

        Assert.Equal([expected], s.Clicks);
    }

    /// <summary>
    /// Against a button spanning 100 to 300 by 100 to 200, (290, 190) is still inside near the
    /// corner, 400 lies past the right edge and 50 before the left one.
    /// </summary>
    [Theory]
    [InlineData(200, 150, 200, 150, true)]
    [InlineData(200, 150, 290, 190, true)]
    [InlineData(200, 150, 400, 150, false)]
    [InlineData(50, 150, 200, 150, false)]
    public void A_click_needs_press_and_release_inside(float px, float py, float rx, float ry, bool clicked)
    {
        using var t = new TestHost();
        var s = Build(t);
        t.Click(new Vector2(px, py), new Vector2(rx, ry));
        Assert.Equal(clicked ? ["top"] : [], s.Clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_press_and_does_nothing()
    {
        using var t = new TestHost();
        var s = Build(t);
        s.TopButton.Interactable = false;
        t.Click(200, 150);
        // Empty also means that the press did not fall through to the enabled button underneath.
        Assert.Empty(s.Clicks);
    }

    [Fact]
    public void A_press_held_over_several_frames_clicks_once()
    {
        using var t = new TestHost();
        var s = Build(t);
        t.Backend.Enqueue(i =>
        {
            i.PointerPosition = new Vector2(200, 150);
            i.SetMouseButton(true);
        });
        // Only the first of these frames has scripted input; the button simply stays down for the
        // rest, and a click needs the release.
        t.Frames(5);
        Assert.Empty(s.Clicks);
        t.Backend.Enqueue(i => i.SetMouseButton(false));
        t.Frames(3);
        Assert.Equal(["top"], s.Clicks);
    }

    [Fact]
    public void A_widget_moved_by_its_parent_is_hit_where_it_is_drawn()
    {
        using var t = new TestHost();
        var s = Build(t);
        // Shifts the top button to x 300 to 500, so (200, 150) now meets only the bottom button
        // and (400, 150) only the top one.
        s.TopButtonObject.Parent!.Transform.LocalPosition = new Vector3(200, 0, 0);
        t.Click(200, 150);
        Assert.Equal(["bottom"], s.Clicks);
        t.Click(400, 150);
        Assert.Equal(["bottom", "top"], s.Clicks);
    }

    public enum QuickClick
    {
        PressAndReleaseInOneFrame,
        PointerMovedOnAfterTheRelease,
        ReleaseFrameAfterAPressThatMovedOn,
    }

    /// <summary>
    /// A fast click on the real window reaches the frame as edges with the points where they happened,
    /// while the pointer itself may already be elsewhere when the frame reads it.
    /// </summary>
    [Theory]
    [InlineData(QuickClick.PressAndReleaseInOneFrame)]
    [InlineData(QuickClick.PointerMovedOnAfterTheRelease)]
    [InlineData(QuickClick.ReleaseFrameAfterAPressThatMovedOn)]
    public void A_quick_click_counts_where_it_was_pressed(QuickClick kind)
    {
        using var t = new TestHost();
        var s = Build(t);
        var onButton = new Vector2(200, 150);
        // Outside both buttons, so a click judged by this point would be lost.
        var away = new Vector2(480, 700);
        switch (kind)
        {
            case QuickClick.PressAndReleaseInOneFrame:
                t.Backend.Enqueue(i =>
                {
                    i.PointerPosition = onButton;
                    i.SetMouseButton(true);
                    // The button is up again when the frame ends, so comparing its state between
                    // frames would show no press at all.
                    i.SetMouseButton(false);
                });
                t.Frame();
                break;
            case QuickClick.PointerMovedOnAfterTheRelease:
                t.Backend.Enqueue(i =>
                {
                    i.PointerPosition = onButton;
                    i.SetMouseButton(true);
                    i.SetMouseButton(false);
                    // The frame ends with the pointer away, so the click must be placed by where
                    // the edges happened.
                    i.PointerPosition = away;
                });
                t.Frame();
                break;
            case QuickClick.ReleaseFrameAfterAPressThatMovedOn:
                t.Backend.Enqueue(i =>
                {
                    i.PointerPosition = onButton;
                    i.SetMouseButton(true);
                    // Here the press frame ends with the pointer away, and the release comes back
                    // on the button a frame later; the press has to keep its own point.
                    i.PointerPosition = away;
                });
                t.Backend.Enqueue(i =>
                {
                    i.PointerPosition = onButton;
                    i.SetMouseButton(false);
                });
                t.Frames(2);
                break;
        }
        Assert.Equal(["top"], s.Clicks);
    }

    [Fact]
    public void A_release_and_a_new_press_in_one_frame_end_the_old_press_and_start_the_next()
    {
        using var t = new TestHost();
        var s = Build(t);
        t.Backend.Enqueue(i =>
        {
            i.PointerPosition = new Vector2(200, 150);
            i.SetMouseButton(true);
        });
        t.Backend.Enqueue(i =>
        {
            // Order matters: the release ends the press of the frame before, giving the first
            // click, and the new press then leaves the button held for the second.
            i.ReleaseMouse(new Vector2(200, 150));
            i.PressMouse(new Vector2(210, 160));
            i.PointerPosition = new Vector2(210, 160);
        });
        t.Frames(2);
        Assert.Equal(["top"], s.Clicks);
        // Still held after the frame, although a release was handled in it.
        Assert.True(s.TopButton.Pressed);
        t.Backend.Enqueue(i => i.SetMouseButton(false));
        t.Frame();
        Assert.Equal(["top", "top"], s.Clicks);
    }
}
