/*
 * Builds one equally wide tab for each page name and hands the row of buttons to PageTabLook,
 * together with the lit and unlit sprites and inks. A click goes straight to HomePages.Show with
 * the page's name.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>The bar of page tabs along the bottom of the front end; the shown page's tab is lit.</summary>
internal static class PageTabs
{
    public const int SortOrder = 5;
    public const float Top = 884;
    public const string TabPrefix = "Tab";

    public static Canvas Build(GameHost host, HomePages pages)
    {
        var o = UiKit.Canvas(host, "PageTabs", SortOrder);
        HomeKit.Strip(o, "TabBar", Top, Screen.Height - Top, edgeBelow: false);
        var names = pages.Names;
        float w = Screen.Width / (float)names.Count;
        var buttons = new Button[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            // A copy for each turn of the loop: the click handler runs later, when a captured i
            // would already equal names.Count and lie out of range.
            string name = names[i];
            var rect = new UiRect(i * w + 3, Top + 10, w - 6, Screen.Height - Top - 16);
            buttons[i] = UiKit.Button(o, TabPrefix + name, rect, name, () => pages.Show(name), "grey", null, UiKit.SmallestText);
        }
        var look = o.AddComponent<PageTabLook>();
        look.pages = pages;
        look.tabs = buttons;
        look.lit = GameArt.Atlas["button_gold"];
        look.unlit = GameArt.Atlas["button_grey"];
        look.litInk = UiKit.TextOn("gold");
        look.unlitInk = UiKit.TextOn("grey");
        return o.GetComponent<Canvas>()!;
    }
}
