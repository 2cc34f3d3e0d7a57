using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>The question before a large spend: a dimmed screen that stops clicks, the price, what it buys, Cancel and Buy.</summary>
internal static class SpendConfirmDialog
{
    /// <summary>Above every page, panel and pop-up that can spend.</summary>
    public const int SortOrder = 70;

    public const string Name = "SpendConfirm";
    public const string YesName = "SpendYes";
    public const string NoName = "SpendNo";

    private const float PanelW = 480;
    private const float ButtonH = 72;

    public static SpendConfirm Build(GameHost host)
    {
        var o = UiKit.Canvas(host, Name, SortOrder, enabled: false);
        var confirm = o.AddComponent<SpendConfirm>();
        confirm.canvas = o.GetComponent<Canvas>()!;
        UiKit.Veil(o, 190);
        float panelH = 300;
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, Screen.Height / 2f, PanelW, panelH));
        confirm.title = UiKit.Label(panel, "Title", new UiRect(0, 32, PanelW, 48), "", 38, UiKit.Gold);
        confirm.message = UiKit.Label(panel, "Message", new UiRect(20, 96, PanelW - 40, 36), "", 28, UiKit.Ink);
        confirm.keep = UiKit.Label(panel, "Keep", new UiRect(20, 140, PanelW - 40, 32), "", 22, UiKit.Muted);
        float bw = (PanelW - 3 * 34) / 2, top = panelH - ButtonH - 34;
        // Cancel stands first and takes the focus, so a second press of the key that asked never spends.
        var no = UiKit.Button(panel, NoName, new UiRect(34, top, bw, ButtonH), SpendConfirm.NoLabel, confirm.Cancel, "grey", "icon_close", 28);
        var yes = UiKit.Button(panel, YesName, new UiRect(34 * 2 + bw, top, bw, ButtonH), SpendConfirm.YesLabel, confirm.Confirm, "green", "icon_check", 28);
        UiKit.Keyboard(o, back: no, no, yes);
        return confirm;
    }
}
