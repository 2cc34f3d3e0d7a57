using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The top bar every page but Home wears: a home button, the page's title and a line under it.</summary>
internal static class PageTitle
{
    public const string BackName = "Back";

    public static Button Build(GameObject canvas, HomePages pages, string title, string subtitle)
    {
        HomeKit.Strip(canvas, "TopBar", 0, 124, edgeBelow: true);
        var back = UiKit.IconButton(canvas, BackName, new UiRect(16, 20, 80, 80), "icon_home", "Home", pages.ShowHome, "blue");
        UiKit.Label(canvas, "Title", new UiRect(112, 20, 300, 46), title, 38, UiKit.Gold, TextAlign.Left);
        HomeKit.Caption(canvas, "Subtitle", new UiRect(112, 66, 300, 28), subtitle, 22, TextAlign.Left);
        return back;
    }
}
