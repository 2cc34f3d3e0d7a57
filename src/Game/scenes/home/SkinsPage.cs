using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The Skins page of the front end: its title bar for now; lane-shop fills in what it sells.</summary>
internal static class SkinsPage
{
    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "SkinsPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Skins, "Looks for your hero");
        return UiKit.Keyboard(canvas, back, back);
    }
}
