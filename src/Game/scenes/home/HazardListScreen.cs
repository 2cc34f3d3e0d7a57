/*
 * Builds the hazard card list and returns its HazardList. Build makes one row per entry of
 * HazardCards.All and stores the row's picture, title and line under the card's index. Rows start
 * in their unmet form, with a lock, "?" and the NotMet text, and HazardList holds the references
 * needed to change them.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>The list of hazard cards over the front end: a row each, picture, name and line, and a Close button.</summary>
internal static class HazardListScreen
{
    public const int SortOrder = 60;
    public const string Title = "Hazards";
    public const string CloseLabel = "Close";

    private const float PanelW = 500;
    private const float RowTop = 96;
    private const float RowH = 78;

    public static HazardList Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "HazardList", SortOrder);
        UiKit.Veil(o, 235);
        var panel = UiKit.Panel(o, "Panel", new UiRect((Screen.Width - PanelW) / 2, 20, PanelW, 920));
        UiKit.Label(panel, "Title", new UiRect(0, 26, PanelW, 52), Title, 40, UiKit.Gold);
        var list = o.AddComponent<HazardList>();
        list.canvas = o.GetComponent<Canvas>();
        // The same lock picture the rows start with, kept so the list can show it for a hidden
        // card.
        list.hidden = GameArt.Atlas["lock"];
        int count = HazardCards.All.Count;
        list.pictures = new Image?[count];
        list.titles = new Label?[count];
        list.lines = new Label?[count];
        for (int i = 0; i < count; i++)
        {
            // Rows repeat every 78 pixels and their wells are 70 high, leaving 8 between them.
            float y = RowTop + i * RowH;
            HomeKit.Rect(panel, "Well", new UiRect(20, y, PanelW - 40, RowH - 8), HomeKit.WellColour);
            list.pictures[i] = UiKit.Icon(panel, "lock", new UiRect(30, y + 5, 60, 60));
            list.titles[i] = UiKit.Label(panel, "Name", new UiRect(104, y + 4, PanelW - 134, 30), "?", 24, UiKit.Gold, TextAlign.Left);
            list.lines[i] = UiKit.Label(panel, "Line", new UiRect(104, y + 36, PanelW - 134, 28), HazardList.NotMet, UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        }
        // Follows the last row, so its place depends on the number of cards. With nine it ends at
        // 96 + 702 + 80 = 878, inside the panel's 920; a tenth would push it out.
        var close = UiKit.Button(panel, CloseLabel, new UiRect(100, RowTop + count * RowH + 8, PanelW - 200, 72), CloseLabel, list.Close, "gold", "icon_check", 30);
        UiKit.Keyboard(o, back: close, close);
        return list;
    }
}
