using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The Shop page of the front end: its title bar for now; lane-shop fills in what it sells.</summary>
internal static class ShopPage
{
    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "ShopPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Shop, "Abilities for your runs");
        return UiKit.Keyboard(canvas, back, back);
    }
}
