/*
 * Lays out the key binding page and its two dialogs, and connects them to a ControlsPage that
 * holds the behaviour. Build makes one row per entry of ControlActions.All and stores each row's
 * three labels in the page's arrays under the same index. A row's buttons call page.Listen with
 * their action and slot. The dialogs return their canvas and text line, which the page keeps so
 * that it can show them and fill them in.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The Controls page over the front end: a row per action (its button, named after it, rebinds the main key;
/// the second key and the gamepad button have buttons of their own), a line that says what happened,
/// Defaults and Close; and the two small dialogs it opens: waiting for a press, and asking to swap.
/// </summary>
internal static class ControlsScreen
{
    public const int SortOrder = 60;
    public const string Title = "Controls";
    public const string DefaultsLabel = "Defaults";
    public const string CloseLabel = "Close";
    public const string SwapLabel = "Swap";
    public const string KeepLabel = "Keep";
    public const string SecondSuffix = "Second";
    public const string PadSuffix = "Pad";
    public const string CancelLabel = "Cancel";
    public const string ListenCancelName = "ListenCancel";

    /// <summary>
    /// The columns must fit this width: 14 + 192 + 6 + 92 + 6 + 92 + 6 + 110 = 518 of 524.
    /// </summary>
    private const float PanelW = 524;
    private const float RowTop = 108;
    private const float RowH = 46;
    private const float ActionW = 192;
    private const float KeyW = 92;
    private const float PadW = 110;
    private const float Gap = 6;
    private const float TextSize = 20;

    public static ControlsPage Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "Controls", SortOrder);
        UiKit.Veil(o, 235);
        var panel = UiKit.Panel(o, "Panel", new UiRect((Screen.Width - PanelW) / 2, 16, PanelW, 928));
        UiKit.Label(panel, "Title", new UiRect(0, 20, PanelW, 46), Title, 38, UiKit.Gold);
        var page = o.AddComponent<ControlsPage>();
        page.canvas = o.GetComponent<Canvas>();
        Headings(panel);
        int count = ControlActions.Count;
        // These arrays must exist before the rows are made, since Row writes into them. Index i
        // means ControlActions.All[i] in each of the three.
        page.mainKeys = new Label?[count];
        page.secondKeys = new Label?[count];
        page.pads = new Label?[count];
        var buttons = new List<Button>();
        for (int i = 0; i < count; i++)
            buttons.AddRange(Row(panel, page, i));
        // The lower part moves down with the number of rows, but the panel's height is fixed at
        // 928. The two big buttons end 144 below this point: 14 rows give 108 + 644 + 144 = 896,
        // while 15 would give 942 and overrun the panel.
        float below = RowTop + count * RowH;
        page.status = UiKit.Label(panel, "Status", new UiRect(16, below + 6, PanelW - 32, 34), ControlsPage.Choose, TextSize, UiKit.Ink);
        HomeKit.Caption(panel, "MenuNote", new UiRect(16, below + 40, PanelW - 32, 26), "Menus keep Enter, Space, Esc, Tab, arrows", UiKit.SmallestText);
        // Two equal buttons with 20 pixels at the left, between them and at the right: (524 - 60)
        // / 2 = 232.
        float w = (PanelW - 3 * 20) / 2;
        var defaults = UiKit.Button(panel, DefaultsLabel, new UiRect(20, below + 80, w, 64), DefaultsLabel, page.Defaults, "grey", "icon_retry", 26);
        var close = UiKit.Button(panel, CloseLabel, new UiRect(40 + w, below + 80, w, 64), CloseLabel, page.Close, "gold", "icon_check", 26);
        buttons.Add(defaults);
        buttons.Add(close);
        // Close doubles as the back button. The list holds the rows from top to bottom, three
        // buttons each, then Defaults and Close.
        UiKit.Keyboard(o, back: close, buttons.ToArray());
        (page.listenCanvas, page.listenLine) = ListenDialog(host, page);
        (page.swapCanvas, page.swapLine) = SwapDialog(host, page);
        return page;
    }

    /// <summary>
    /// Steps x by the same widths and gaps as Row; a column changed in one must be changed in the
    /// other, or the headings no longer stand over their keys.
    /// </summary>
    private static void Headings(GameObject panel)
    {
        float x = 14;
        UiKit.Label(panel, "ActionHeading", new UiRect(x, 70, ActionW, 30), "Action", TextSize, UiKit.Muted);
        x += ActionW + Gap;
        UiKit.Label(panel, "KeyHeading", new UiRect(x, 70, KeyW, 30), "Key", TextSize, UiKit.Muted);
        x += KeyW + Gap;
        UiKit.Label(panel, "SecondHeading", new UiRect(x, 70, KeyW, 30), "Second", TextSize, UiKit.Muted);
        x += KeyW + Gap;
        UiKit.Label(panel, "PadHeading", new UiRect(x, 70, PadW, 30), "Gamepad", TextSize, UiKit.Muted);
    }

    /// <summary>
    /// Builds one action's row, stores its labels in the page and returns its three buttons from
    /// left to right for the keyboard list.
    /// </summary>
    private static Button[] Row(GameObject panel, ControlsPage page, int i)
    {
        var (action, name, _) = ControlActions.All[i];
        float y = RowTop + i * RowH;
        float x = 14;
        // The object is named after the action while the player reads the display name, so a
        // lookup by object name does not depend on the wording.
        var main = UiKit.Button(panel, action.ToString(), new UiRect(x, y, ActionW, RowH - 6), name, () => page.Listen(action, BindingSlot.Main), "blue", null, TextSize);
        x += ActionW + Gap;
        HomeKit.Rect(panel, action + "KeyWell", new UiRect(x, y, KeyW, RowH - 6), HomeKit.WellColour);
        // The main key is shown in a label on its own well, since the button to its left carries
        // the action's name. The other two slots show their key on the button itself.
        page.mainKeys[i] = UiKit.Label(panel, action + "Key", new UiRect(x, y - 2, KeyW, RowH - 6), "", TextSize, UiKit.Gold);
        x += KeyW + Gap;
        // The button starts with a blank text, and its label is handed to the page to fill in. The
        // accessible name tells what the button is for, which the visible text does not.
        var second = UiKit.Button(panel, action + SecondSuffix, new UiRect(x, y, KeyW, RowH - 6), " ", () => page.Listen(action, BindingSlot.Second), "grey", null, TextSize);
        second.AccessibleName = name + ", second key";
        page.secondKeys[i] = second.GameObject.GetComponentInChildren<Label>();
        x += KeyW + Gap;
        var pad = UiKit.Button(panel, action + PadSuffix, new UiRect(x, y, PadW, RowH - 6), " ", () => page.Listen(action, BindingSlot.Pad), "grey", null, TextSize);
        pad.AccessibleName = name + ", gamepad";
        page.pads[i] = pad.GameObject.GetComponentInChildren<Label>();
        return [main, second, pad];
    }

    /// <summary>No button the keys can focus: every key goes to the page, and only Esc (or a click on Cancel) leaves.</summary>
    private static (Canvas, Label) ListenDialog(GameHost host, ControlsPage page)
    {
        // One above the page's sort order, so the dialog covers the page that opened it.
        var o = UiKit.Canvas(host, "ControlsListen", SortOrder + 1);
        UiKit.Veil(o, 150);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 470, 460, 170));
        var line = UiKit.Label(panel, "Line", new UiRect(10, 30, 440, 40), "", 26, UiKit.Gold);
        UiKit.Label(panel, "EscCancels", new UiRect(10, 74, 440, 30), "Esc cancels", TextSize, UiKit.Ink);
        // For the mouse alone: a key pressed while it waits is the key asked for, Enter and Space too.
        var cancel = UiKit.Button(panel, ListenCancelName, new UiRect(150, 108, 160, 46), CancelLabel, page.CancelListening, "grey", null, TextSize);
        cancel.PointerOnly = true;
        // Called with no buttons and no back button; what is needed here is the canvas it returns,
        // which the page stores as listenCanvas.
        var canvas = UiKit.Keyboard(o, back: null);
        return (canvas, line);
    }

    private static (Canvas, Label) SwapDialog(GameHost host, ControlsPage page)
    {
        var o = UiKit.Canvas(host, "ControlsSwap", SortOrder + 1);
        UiKit.Veil(o, 150);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 470, 460, 220));
        var line = UiKit.Label(panel, "Line", new UiRect(10, 36, 440, 40), "", 24, UiKit.Gold);
        var swap = UiKit.Button(panel, SwapLabel, new UiRect(30, 112, 190, 64), SwapLabel, page.ConfirmSwap, "gold", null, 26);
        var keep = UiKit.Button(panel, KeepLabel, new UiRect(240, 112, 190, 64), KeepLabel, page.RefuseSwap, "grey", null, 26);
        // Keep is the back button, so backing out of the question refuses the swap and does not
        // confirm it.
        var canvas = UiKit.Keyboard(o, back: keep, swap, keep);
        return (canvas, line);
    }
}
