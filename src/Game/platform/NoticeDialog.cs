using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>A framed message with one button over a dimmed screen: what the program says when it cannot go on.</summary>
public static class NoticeDialog
{
    public const string SceneName = "Notice";
    public const string ButtonText = "OK";

    private const float PanelW = 460;
    private const int LineChars = 24;

    /// <summary>Registers and loads a scene holding only the notice; the button calls <paramref name="onOk"/>.</summary>
    public static void Show(GameHost host, string title, string message, Action onOk)
    {
        host.Scenes.RegisterOrReplace(new SceneDefinition(0, SceneName, h => Build(h, title, message, onOk)));
        host.Scenes.LoadScene(0);
    }

    public static GameObject Build(GameHost host, string title, string message, Action onOk)
    {
        host.Drawing.Atlas ??= GameArt.Atlas;
        var canvas = UiKit.Canvas(host, "NoticeDialog", RatingDialog.SortOrder);
        UiKit.Veil(canvas, 220);
        var lines = RatingDialog.WrapLines(message, LineChars);
        float messageTop = 110, lineH = 34;
        float buttonTop = messageTop + lines.Count * lineH + 30;
        float panelH = buttonTop + 86 + 34;
        var panel = UiKit.Panel(canvas, "Panel", UiRect.Centered(Screen.Width / 2f, Screen.Height / 2f, PanelW, panelH));
        UiKit.Label(panel, "Title", new UiRect(0, 36, PanelW, 54), title, 40, UiKit.Gold);
        for (int i = 0; i < lines.Count; i++)
            UiKit.Label(panel, "Message", new UiRect(20, messageTop + i * lineH, PanelW - 40, lineH), lines[i], 26, UiKit.Ink);
        var ok = UiKit.Button(panel, ButtonText, new UiRect((PanelW - 200) / 2, buttonTop, 200, 86), ButtonText, onOk, "gold", fontSize: 30);
        // Its one button is both the answer and the way out: Enter, Space, Esc and the gamepad all close it.
        UiKit.Keyboard(canvas, ok, ok);
        return canvas;
    }
}
