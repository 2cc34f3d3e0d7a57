using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The Settings page of the front end: sound, music, volume, the screen and the resets.</summary>
internal static class SettingsPage
{
    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "SettingsPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Settings, "Sound, screen and data");
        return UiKit.Keyboard(canvas, back, back);
    }
}
