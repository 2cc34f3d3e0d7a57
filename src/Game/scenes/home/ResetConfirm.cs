/*
 * Builds the reset question as a canvas of its own that starts disabled; SettingsPage enables it
 * when its reset button is clicked. The yes button runs Reset on the Settings component passed in,
 * while the no button only disables the canvas, which keeps it ready to be shown again.
 */
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Asks before the big reset: what starts over and what stays.</summary>
internal static class ResetConfirm
{
    public const int SortOrder = 40;
    public const string YesLabel = "Reset";
    public const string NoLabel = "Cancel";

    private const float PanelW = 460;

    public static Canvas Build(GameHost host, Settings settings)
    {
        var o = UiKit.Canvas(host, "ResetConfirm", SortOrder, enabled: false);
        var canvas = o.GetComponent<Canvas>()!;
        UiKit.Veil(o, 190);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 470, PanelW, 420));
        UiKit.Label(panel, "Title", new UiRect(0, 32, PanelW, 48), "Reset progress?", 38, HomeKit.Danger);
        UiKit.Label(panel, "Line1", new UiRect(0, 100, PanelW, 30), "Player level, stars, rooms", 24, UiKit.Ink);
        UiKit.Label(panel, "Line2", new UiRect(0, 130, PanelW, 30), "and settings start over.", 24, UiKit.Ink);
        UiKit.Label(panel, "Line3", new UiRect(0, 172, PanelW, 30), "Gold, lives and skins stay.", 24, UiKit.Gold);
        var yes = UiKit.Button(panel, "ResetYes", new UiRect(40, 226, PanelW - 80, 72), YesLabel, settings.Reset, "red", "icon_retry", 28);
        var no = UiKit.Button(panel, "ResetNo", new UiRect(40, 318, PanelW - 80, 72), NoLabel, () => canvas.Enabled = false, "grey", "icon_close", 28);
        // Cancel serves as the back button and also comes before the reset in the keyboard list,
        // so the harmless choice is the first one.
        UiKit.Keyboard(o, back: no, no, yes);
        return canvas;
    }
}
