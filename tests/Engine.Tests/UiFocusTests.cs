/*
 * Checks how keyboard, gamepad and pointer move the navigation focus, and how the focus passes
 * between canvases. Build makes a menu canvas that normally takes the keyboard, with a bar canvas
 * sorted above it, and every button logs its name when clicked. Tests send one key or pad press
 * per frame, then read the focused button's name and the click log. The outline test looks at the
 * last draw list instead, searching it for sprites around a button.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class UiFocusTests
{
    /// <summary>
    /// A menu canvas with a 3 x 2 grid of buttons named A..F (reading order), a "Back" button below, and
    /// a bar canvas above it that leaves the keyboard alone; C is the main action.
    /// </summary>
    private sealed class Menu
    {
        public Canvas Canvas = null!;
        public Canvas Bar = null!;
        public Dictionary<string, Button> Buttons = new();
        public List<string> Clicks = new();

        /// <summary>
        /// Gives "(none)" both when there is no focus and when the focus is not a Button.
        /// </summary>
        public string Focus(TestHost t) => t.Host.Ui.NavigationFocus is Button b ? b.AccessibleName : "(none)";
    }

    private static Menu Build(TestHost t, bool takesKeyboard = true)
    {
        var m = new Menu();
        t.Load(h =>
        {
            h.Drawing.Atlas = new AtlasBuilder().Build(64);
            var root = h.Create("menu");
            m.Canvas = root.AddComponent<Canvas>();
            m.Canvas.TakesKeyboard = takesKeyboard;
            string[] names = ["A", "B", "C", "D", "E", "F"];
            // i % 3 is the column and i / 3 the row: E, at index 4, lands at x 60 + 150 = 210 and
            // y 200 + 150 = 350. Neighbours are 30 pixels apart across and 50 down.
            for (int i = 0; i < names.Length; i++)
                Add(m, root, names[i], new UiRect(60 + i % 3 * 150, 200 + i / 3 * 150, 120, 100));
            Add(m, root, "Back", new UiRect(60, 600, 420, 80));
            // Looked up each time it is asked for, whereas BackAction below reads the dictionary
            // at once and so must come after "Back" is added.
            m.Canvas.MainAction = () => m.Buttons["C"];
            m.Canvas.BackAction = m.Buttons["Back"];

            var bar = h.Create("bar");
            m.Bar = bar.AddComponent<Canvas>();
            m.Bar.SortOrder = 10;
            Add(m, bar, "Pause", new UiRect(440, 10, 80, 80));
        });
        return m;
    }

    /// <summary>
    /// Names must be unique across both canvases, since they key the dictionary and are what Focus
    /// and the click log report.
    /// </summary>
    private static void Add(Menu m, GameObject parent, string name, UiRect rect)
    {
        var o = parent.AddChild(name);
        o.AddComponent<Image>().Rect = rect;
        var b = o.AddComponent<Button>();
        b.Rect = rect;
        b.AccessibleName = name;
        b.OnClick = () => m.Clicks.Add(name);
        m.Buttons[name] = b;
    }

    private static void Press(TestHost t, Key key, bool shift = false)
    {
        t.Backend.Enqueue(i =>
        {
            i.PressKey(key);
            // Set on every press, so a plain key after a shifted one also lets go of Shift.
            i.SetKeyHeld(Key.LeftShift, shift);
        });
        t.Frame();
    }

    [Fact]
    public void The_focus_starts_on_the_main_action_of_the_canvas_that_takes_the_keyboard()
    {
        using var t = new TestHost();
        var m = Build(t);
        Assert.Equal("C", m.Focus(t));
        Assert.Same(m.Canvas, t.Host.Ui.KeyboardCanvas);
        Assert.True(m.Buttons["C"].NavigationFocused);
    }

    /// <summary>
    /// The focus starts on C and the order is A to F, then Back. Five Tabs go D, E, F, Back and
    /// wrap to A; three back go B, A and wrap to Back. Right at the end of a row goes on to D, and
    /// Up from the top row steps back to B, but Left on A stays put. "Pause" is not in the loop,
    /// being on the other canvas.
    /// </summary>
    [Theory]
    [InlineData("Tab", "D")]
    [InlineData("Tab Tab Tab Tab Tab", "A")]
    [InlineData("ShiftTab", "B")]
    [InlineData("ShiftTab ShiftTab ShiftTab", "Back")]
    [InlineData("Down", "F")]
    [InlineData("Down Down", "Back")]
    [InlineData("Left Left", "A")]
    [InlineData("Left Left Left", "A")]
    [InlineData("Right", "D")]
    [InlineData("Up", "B")]
    [InlineData("Left Down Up", "B")]
    public void Tab_and_the_arrows_move_the_focus_in_reading_order_and_across_the_grid(string keys, string expected)
    {
        using var t = new TestHost();
        var m = Build(t);
        foreach (var k in keys.Split(' '))
        {
            // "ShiftTab" is not a key name, so it cannot go through Enum.Parse like the others.
            if (k == "ShiftTab")
                Press(t, Key.Tab, shift: true);
            else
                Press(t, Enum.Parse<Key>(k));
        }
        Assert.Equal(expected, m.Focus(t));
        Assert.Empty(m.Clicks);
    }

    [Fact]
    public void The_gamepad_moves_presses_and_goes_back_as_the_keyboard_does()
    {
        using var t = new TestHost();
        var m = Build(t);
        // From C, left goes to B and down to E; South then presses E, and East triggers the back
        // action without moving there first.
        foreach (var pad in new[] { GamepadButton.DpadLeft, GamepadButton.DpadDown, GamepadButton.South, GamepadButton.East })
        {
            t.Backend.Enqueue(i => i.PressGamepad(pad));
            t.Frame();
        }
        Assert.Equal(["E", "Back"], m.Clicks);
    }

    [Theory]
    [InlineData(Key.Enter, "C")]
    [InlineData(Key.Space, "C")]
    [InlineData(Key.Escape, "Back")]
    [InlineData(Key.Backspace, "Back")]
    public void Enter_and_Space_press_the_focus_while_Esc_and_Backspace_go_back(Key key, string clicked)
    {
        using var t = new TestHost();
        var m = Build(t);
        Press(t, key);
        Assert.Equal([clicked], m.Clicks);
    }

    [Fact]
    public void Buttons_that_cannot_be_pressed_are_passed_over_and_a_focus_that_goes_away_returns_to_the_main_action()
    {
        using var t = new TestHost();
        var m = Build(t);
        m.Buttons["D"].Interactable = false;
        m.Buttons["E"].GameObject.SetActive(false);
        t.Frame();
        // D cannot be pressed and E is inactive, so one Tab from C reaches F.
        Press(t, Key.Tab);
        Assert.Equal("F", m.Focus(t));
        m.Buttons["F"].Interactable = false;
        t.Frame();
        // A focus that is lost goes to the main action, not to a neighbour of the lost button.
        Assert.Equal("C", m.Focus(t));
        m.Buttons["Back"].Interactable = false;
        Press(t, Key.Escape);
        Assert.Empty(m.Clicks);
    }

    [Fact]
    public void A_canvas_that_does_not_take_the_keyboard_gets_no_focus_and_presses_nothing()
    {
        using var t = new TestHost();
        var m = Build(t, takesKeyboard: false);
        foreach (var key in new[] { Key.Right, Key.Tab, Key.Enter, Key.Space, Key.Escape })
            Press(t, key);
        Assert.Null(t.Host.Ui.NavigationFocus);
        Assert.Null(t.Host.Ui.KeyboardCanvas);
        Assert.Empty(m.Clicks);
    }

    [Fact]
    public void A_panel_over_the_menu_takes_the_focus_gives_it_back_when_it_closes_and_starts_afresh_when_it_opens_again()
    {
        using var t = new TestHost();
        var m = Build(t);
        Button yes = null!;
        var panelObject = t.Host.Create("panel");
        var panel = panelObject.AddComponent<Canvas>();
        panel.SortOrder = 20;
        panel.TakesKeyboard = true;
        // Switched off before any frame runs, so the menu keeps the focus until the test opens the
        // panel.
        panel.Enabled = false;
        var o = panelObject.AddChild("Yes");
        o.AddComponent<Image>().Rect = new UiRect(100, 400, 200, 80);
        yes = o.AddComponent<Button>();
        yes.Rect = new UiRect(100, 400, 200, 80);
        var no = panelObject.AddChild("No").AddComponent<Button>();
        no.Rect = new UiRect(320, 400, 200, 80);
        panel.MainAction = () => yes;

        // Moves off the main action, so that a focus given back (D) can be told from a fresh start
        // (C).
        Press(t, Key.Tab);
        Assert.Equal("D", m.Focus(t));
        panel.Enabled = true;
        t.Frame();
        Assert.Same(yes, t.Host.Ui.NavigationFocus);
        // Leaves the panel on No, so that finding Yes after reopening shows the old place was
        // forgotten.
        Press(t, Key.Right);
        Assert.Same(no, t.Host.Ui.NavigationFocus);
        panel.Enabled = false;
        t.Frame();
        Assert.Equal("D", m.Focus(t));
        panel.Enabled = true;
        t.Frame();
        Assert.Same(yes, t.Host.Ui.NavigationFocus);
        Assert.False(m.Buttons["D"].NavigationFocused);

        // Being covered by the panel kept the menu's focus on D; a frame with the menu itself
        // disabled drops it, and it starts again on C.
        m.Canvas.Enabled = false;
        panel.Enabled = false;
        t.Frame();
        m.Canvas.Enabled = true;
        t.Frame();
        Assert.Equal("C", m.Focus(t));
    }

    [Fact]
    public void Pressing_a_button_with_the_pointer_moves_the_focus_to_it()
    {
        using var t = new TestHost();
        var m = Build(t);
        t.Click(120, 250);
        Assert.Equal("A", m.Focus(t));
        Assert.Equal(["A"], m.Clicks);
        // The centre of "Pause", whose canvas does not take the keyboard, so the focus stays on A.
        t.Click(480, 50);
        Assert.Equal("A", m.Focus(t));
    }

    [Fact]
    public void The_focused_button_wears_an_outline_that_encloses_it_drawn_under_higher_canvases()
    {
        using var t = new TestHost();
        var m = Build(t);
        var (aroundC, lastPiece) = OutlinePieces(t.Backend.LastDrawList!, m.Buttons["C"].ScreenRect);
        Assert.True(aroundC >= 8, $"{aroundC} outline pieces around the focused button");
        var bar = m.Buttons["Pause"].ScreenRect;
        var pauseDrawnAt = IndexOfRectAt(t.Backend.LastDrawList!, bar);
        // Commands later in the list draw on top. If "Pause" were not found, its index of -1 would
        // fail this too.
        Assert.True(lastPiece < pauseDrawnAt, "the bar's button, on a higher canvas, draws after the outline");
        Press(t, Key.Tab);
        Assert.Equal(0, OutlinePieces(t.Backend.LastDrawList!, m.Buttons["C"].ScreenRect).Count);
        Assert.True(OutlinePieces(t.Backend.LastDrawList!, m.Buttons["D"].ScreenRect).Count >= 8);
    }

    /// <summary>Sprites that lie wholly outside the rectangle but within 20 pixels of it, and the index of the last.</summary>
    private static (int Count, int Last) OutlinePieces(DrawList list, UiRect r)
    {
        int count = 0, last = -1;
        for (int i = 0; i < list.Count; i++)
        {
            var cmd = list.Commands[i];
            // Commands hold a centre and a size, while UiRect holds its top left corner, hence the
            // half sizes.
            float left = cmd.X - cmd.W / 2, top = cmd.Y - cmd.H / 2, right = left + cmd.W, bottom = top + cmd.H;
            // The margin of 20 is less than the 30 pixels between neighbouring buttons, so their
            // own sprites are not counted.
            bool near = left >= r.X - 20 && right <= r.X + r.W + 20 && top >= r.Y - 20 && bottom <= r.Y + r.H + 20;
            // Touching an edge counts as outside, but any overlap does not, which leaves out the
            // button's own image.
            bool outside = right <= r.X || left >= r.X + r.W || bottom <= r.Y || top >= r.Y + r.H;
            if (cmd.Kind == DrawKind.Sprite && near && outside)
            {
                count++;
                last = i;
            }
        }
        return (count, last);
    }

    /// <summary>
    /// Finds the first command with the rectangle's centre and width, to within half a pixel;
    /// height is not compared, and -1 means no match.
    /// </summary>
    private static int IndexOfRectAt(DrawList list, UiRect r)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var cmd = list.Commands[i];
            if (MathF.Abs(cmd.X - r.CenterX) < 0.5f && MathF.Abs(cmd.Y - r.CenterY) < 0.5f && MathF.Abs(cmd.W - r.W) < 0.5f)
                return i;
        }
        return -1;
    }
}
