/*
 * Builds two canvases that both start disabled: the list of rooms, and a yes-or-no box for a
 * pasted room that sorts above it. Build adds the MyRoomsScreen component before the widgets,
 * because the rows, the page controls and the paste box bind their clicks to its methods and store
 * their labels in its fields. Most of those labels start empty, so the text a player reads in them
 * is set through the returned screen. BuildRow runs once per row slot, and BuildPaste comes last
 * with the same screen.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>My rooms over the level select: a page of rows (name, marks, Play, Edit, Share), the page buttons, Paste and Close, and the paste's yes-or-no.</summary>
internal static class MyRoomsScreenBuilder
{
    /// <summary>
    /// The paste box uses this plus 2, so another canvas placed at 39 would come between the two.
    /// </summary>
    public const int SortOrder = 38;
    public const string OpenLabel = "My rooms";
    public const string PasteLabel = "Paste";
    public const string KeepLabel = "Keep";
    public const string CloseLabel = "Close";

    private const float PanelW = 520;
    /// <summary>
    /// The step from one row to the next: the row itself is 6 shorter, which leaves the gap. Six
    /// rows end at 100 + 6 * 86 = 616, just above the page label at 620; a seventh would run over
    /// the label and the buttons.
    /// </summary>
    private const float RowH = 86;

    public static MyRoomsScreen Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "MyRooms", SortOrder, enabled: false);
        UiKit.Veil(o, 200);
        var panel = UiKit.Panel(o, "Panel", new UiRect(10, 60, PanelW, 820));
        var screen = o.AddComponent<MyRoomsScreen>();
        screen.canvas = o.GetComponent<Canvas>();
        UiKit.Label(panel, "Title", new UiRect(0, 20, PanelW, 44), OpenLabel, 36, UiKit.Gold);
        HomeKit.Caption(panel, "Note", new UiRect(0, 64, PanelW, 26), "Your rooms pay no gold, stars or experience", UiKit.SmallestText);
        // Gathers the buttons in the order UiKit.Keyboard gets them: Play, Edit and Share of each
        // row from the top, then those of the panel's foot.
        var buttons = new List<Button>();
        for (int row = 0; row < MyRoomsScreen.RowsPerPage; row++)
            BuildRow(panel, screen, row, buttons);
        screen.pageLabel = UiKit.Label(panel, "PageLabel", new UiRect(0, 620, PanelW, 30), "", 22, UiKit.Ink);
        var prev = UiKit.Button(panel, "PrevPage", new UiRect(16, 656, 116, 60), "Back", () => screen.Turn(-1), "grey", null, 24);
        var next = UiKit.Button(panel, "NextPage", new UiRect(140, 656, 116, 60), "Next", () => screen.Turn(1), "grey", null, 24);
        var paste = UiKit.Button(panel, PasteLabel, new UiRect(264, 656, 116, 60), PasteLabel, screen.Paste, "blue", null, 24);
        var close = UiKit.Button(panel, CloseLabel, new UiRect(388, 656, 116, 60), CloseLabel, screen.Close, "grey", null, 24);
        screen.notice = UiKit.Label(panel, "Notice", new UiRect(10, 728, PanelW - 20, 30), "", 20, UiKit.Gold);
        HomeKit.Caption(panel, "Keys", new UiRect(0, 764, PanelW, 26), "Ctrl+V pastes a room's code", UiKit.SmallestText);
        buttons.AddRange([paste, prev, next, close]);
        UiKit.Keyboard(o, back: close, [.. buttons]);
        BuildPaste(host, screen);
        return screen;
    }

    private static void BuildRow(GameObject panel, MyRoomsScreen screen, int row, List<Button> buttons)
    {
        // Object names count from 1 while the arrays count from 0: row 2 is "Room3" and starts at
        // 100 + 2 * 86 = 272.
        var area = HomeKit.Area(panel, "Room" + (row + 1), new UiRect(12, 100 + row * RowH, PanelW - 24, RowH - 6));
        HomeKit.Rect(area, "Well", new UiRect(0, 0, PanelW - 24, RowH - 6), HomeKit.WellColour);
        // The screen's arrays are written by index, so they must already exist with at least
        // RowsPerPage places.
        screen.rowObjects[row] = area;
        screen.names[row] = UiKit.Label(area, "Name", new UiRect(12, 6, 260, 34), "", 24, UiKit.Ink, TextAlign.Left);
        screen.marks[row] = UiKit.Label(area, "Marks", new UiRect(12, 46, PanelW - 48, 28), "", UiKit.SmallestText, UiKit.Muted, TextAlign.Left);
        // The handlers pass the row's place on the page, from 0, and not the number of a room.
        int r = row;
        buttons.Add(UiKit.Button(area, "Play" + (row + 1), new UiRect(284, 6, 70, 38), "Play", () => screen.Play(r), "green", null, 20));
        buttons.Add(UiKit.Button(area, "Edit" + (row + 1), new UiRect(358, 6, 68, 38), "Edit", () => screen.Edit(r), "gold", null, 20));
        buttons.Add(UiKit.Button(area, "Share" + (row + 1), new UiRect(430, 6, 66, 38), "Share", () => screen.Share(r), "blue", null, UiKit.SmallestText));
    }

    private static void BuildPaste(GameHost host, MyRoomsScreen screen)
    {
        var o = UiKit.Canvas(host, "PastedRoom", SortOrder + 2, enabled: false);
        UiKit.Veil(o, 160);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 470, 500, 300));
        screen.pasteCanvas = o.GetComponent<Canvas>();
        screen.pasteTitle = UiKit.Label(panel, "Title", new UiRect(10, 24, 480, 40), "", 28, UiKit.Gold);
        screen.pasteLines = UiKit.Label(panel, "Lines", new UiRect(10, 66, 480, 36), "", UiKit.SmallestText, UiKit.Ink);
        screen.pasteProof = UiKit.Label(panel, "Proof", new UiRect(10, 102, 480, 36), "", UiKit.SmallestText, UiKit.Gold);
        screen.pasteWhy = UiKit.Label(panel, "Why", new UiRect(10, 138, 480, 36), "", UiKit.SmallestText, UiKit.Ink);
        var keep = UiKit.Button(panel, KeepLabel, new UiRect(40, 190, 200, 72), KeepLabel, screen.KeepPasted, "green", "icon_check", 26);
        var cancel = UiKit.Button(panel, "Cancel", new UiRect(260, 190, 200, 72), "Cancel", screen.DropPasted, "grey", null, 26);
        screen.keepButton = keep;
        // Cancel is the back button and also stands before Keep in the list.
        UiKit.Keyboard(o, back: cancel, cancel, keep);
    }
}
