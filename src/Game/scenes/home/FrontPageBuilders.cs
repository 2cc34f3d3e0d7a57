using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>The front end's pages in the order they lie side by side, each made by its own builder.</summary>
internal static class FrontPageBuilders
{
    /// <summary>Sort order of every page canvas; pop-ups and the tab bar sit above.</summary>
    public const int PageOrder = 0;

    public static readonly (string Name, Func<FrontPage, Canvas> Build)[] All =
    [
        (FrontPageNames.Home, HomePage.Build),
        (FrontPageNames.Levels, LevelSelectPage.Build),
        (FrontPageNames.Shop, ShopPage.Build),
        (FrontPageNames.Skins, SkinsPage.Build),
        (FrontPageNames.Stats, StatsPage.Build),
        (FrontPageNames.Settings, SettingsPage.Build),
    ];
}
