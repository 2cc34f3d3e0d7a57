using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The Stats page of the front end: its title bar for now; lane-shop fills in what it sells.</summary>
internal static class StatsPage
{
    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "StatsPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Stats, "Spend your skill points");
        return UiKit.Keyboard(canvas, back, back);
    }
}
