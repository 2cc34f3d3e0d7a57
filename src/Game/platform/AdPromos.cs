/*
 * Builds the promotion panels that AdsOverlay.Build keeps as an array. They share one rectangle,
 * so each starts hidden and AdsOverlay.Open activates one at a time, stepping through the array in
 * order and back to its start. Each builder gets a titled panel from Promo and fills the space
 * between the title and the two lines with pictures.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>The house adverts: each promotes something of the game (a skin, the chests, the shop, the deeper rooms) in our pixel art.</summary>
internal static class AdPromos
{
    /// <summary>
    /// The panel spans y 120 to 820, between the overlay's close button, which ends at 84, and its
    /// foot line, which starts at 860.
    /// </summary>
    private const float PanelX = 30, PanelY = 120, PanelW = 480, PanelH = 700;

    public static GameObject[] Build(GameObject overlay) =>
    [
        Skin(overlay),
        Chests(overlay),
        Shop(overlay),
        World(overlay),
    ];

    private static GameObject Skin(GameObject overlay)
    {
        var p = Promo(overlay, "Skin", "The Skeleton", "Watch adverts in the Skins page", "and he walks the vault for you");
        Sprite(p, "skeleton_idle_0", new UiRect(PanelW / 2 - 130, 180, 260, 260));
        return p;
    }

    private static GameObject Chests(GameObject overlay)
    {
        var p = Promo(overlay, "Chests", "Free gold chest", "A chest of gold waits for you", "on the Home page, day after day");
        Sprite(p, "chest_closed", new UiRect(PanelW / 2 - 120, 190, 240, 240));
        // The coins start at x 70 to 358 and the last ends at 410, so 70 stays free on both sides.
        for (int i = 0; i < 5; i++)
            Sprite(p, "coin_0", new UiRect(70 + i * 72, 440, 52, 52));
        return p;
    }

    private static GameObject Shop(GameObject overlay)
    {
        var p = Promo(overlay, "Shop", "The ability shop", "Shoes, shields, clovers, hammers", "for the rooms that bite");
        string[] icons = ["icon_shoes", "icon_shield", "icon_clover", "icon_hammer"];
        // Column is i % 2 and row is i / 2: the hammer, i = 3, lands at x 250, y 330.
        for (int i = 0; i < icons.Length; i++)
            Sprite(p, icons[i], new UiRect(40 + (i % 2) * 210, 170 + (i / 2) * 160, 190, 150));
        return p;
    }

    private static GameObject World(GameObject overlay)
    {
        var p = Promo(overlay, "World", "Deeper rooms", "Ghosts, bats, blades and portals", "wait below: slide on!");
        HomeShowcase.Build(p, (PanelW - HomeShowcase.Columns * HomeShowcase.Cell) / 2, 170);
        string[] foes = ["ghost_angry_down_0", "bat_0", "sword_0", "portal_0"];
        for (int i = 0; i < foes.Length; i++)
            Sprite(p, foes[i], new UiRect(40 + i * 105, 400, 90, 90));
        return p;
    }

    /// <summary>
    /// The name becomes PromoOnScreen while the panel shows. Pictures fit between y 120 and 540.
    /// </summary>
    private static GameObject Promo(GameObject overlay, string name, string title, string line1, string line2)
    {
        var p = UiKit.Panel(overlay, name, new UiRect(PanelX, PanelY, PanelW, PanelH));
        p.SetActive(false);
        UiKit.Label(p, "Title", new UiRect(0, 60, PanelW, 60), title, 46, UiKit.Gold);
        UiKit.Label(p, "Line1", new UiRect(0, 540, PanelW, 36), line1, 26, UiKit.Ink);
        UiKit.Label(p, "Line2", new UiRect(0, 584, PanelW, 36), line2, 26, UiKit.Ink);
        return p;
    }

    private static void Sprite(GameObject parent, string sprite, UiRect rect)
    {
        var image = UiKit.Icon(parent, sprite, rect);
        image.PreserveAspect = true;
    }
}
