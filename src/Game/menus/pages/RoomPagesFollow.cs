using Slipvault.Engine;

namespace Slipvault.Game.Menus.Pages;

/// <summary>
/// The level select's pages of rooms: the page snapper with its buttons and star icons, and the page following
/// the keyboard's focus, so the room the focus moves to (the next room to play when the page opens) is shown.
/// </summary>
internal class RoomPagesFollow : Behaviour
{
    public const string PreviousName = "PreviousRooms";
    public const string NextName = "NextRooms";

    public ScrollSnapRect? snap;
    public Button?[] tiles = [];
    private int perPage = 12;

    private Widget? followed;

    /// <summary>Adds the snapper, its buttons and icons under the panel; the snapper starts on the first page.</summary>
    public ScrollSnapRect Build(GameObject panel, GameObject view, int pageCount, Button?[] roomTiles, int roomsPerPage, UiRect panelRect)
    {
        tiles = roomTiles;
        perPage = roomsPerPage;
        float y = panelRect.H - 50;
        var prev = UiKit.Button(panel, PreviousName, new UiRect(24, y, 96, 38), "Up", null, "grey", null, 20);
        var next = UiKit.Button(panel, NextName, new UiRect(panelRect.W - 120, y, 96, 38), "Down", null, "grey", null, 20);
        prev.AccessibleName = "Previous rooms";
        next.AccessibleName = "Next rooms";
        var icons = HomeKit.Area(panel, "PageIcons", new UiRect(0, y, panelRect.W, 38));
        float step = 40;
        float left = panelRect.W / 2 - (pageCount - 1) * step / 2;
        for (int i = 0; i < pageCount; i++)
            UiKit.Icon(icons, "star_empty", UiRect.Centered(left + i * step, 19, 28, 28));
        snap = view.AddComponent<ScrollSnapRect>();
        snap.prevButton = prev.GameObject;
        snap.nextButton = next.GameObject;
        snap.pageSelectionIcons = icons;
        snap.selectedPage = GameArt.Atlas["star_full"];
        snap.unselectedPage = GameArt.Atlas["star_empty"];
        return snap;
    }

    protected override void OnFrame()
    {
        var focus = Host.Ui.NavigationFocus;
        if (snap == null || focus == null || focus == followed)
            return;
        followed = focus;
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i] == focus)
            {
                if (i / perPage != snap.CurrentPage)
                    snap.LerpToPage(i / perPage);
                return;
            }
        }
    }
}
