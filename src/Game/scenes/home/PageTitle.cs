using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>The top bar every page but Home wears: a home button, the page's title and a line under it.</summary>
internal static class PageTitle
{
    public const string BackName = "Back";

    /// <summary>Where the purse (gold, and stars on some pages) starts at the bar's right.</summary>
    public const float PurseLeft = 372;

    private const float TextLeft = 112;

    public static Button Build(GameObject canvas, HomePages pages, string title, string subtitle)
    {
        HomeKit.Strip(canvas, "TopBar", 0, 124, edgeBelow: true);
        var back = UiKit.IconButton(canvas, BackName, new UiRect(16, 20, 80, 80), "icon_home", "Home", pages.ShowHome, "blue");
        var heading = UiKit.Label(canvas, "Title", new UiRect(TextLeft, 20, 300, 46), title, 38, UiKit.Gold, TextAlign.Left);
        var line = HomeKit.Caption(canvas, "Subtitle", new UiRect(TextLeft, 66, 300, 28), subtitle, 22, TextAlign.Left);
        // Larger text stops short of the purse's icon.
        heading.GrowWidth = line.GrowWidth = PurseLeft - 8 - TextLeft;
        return back;
    }
}
