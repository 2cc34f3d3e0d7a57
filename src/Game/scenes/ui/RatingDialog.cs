using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>
/// The rating dialog: a canvas above everything with a dimmed background that also stops clicks, a framed
/// panel with a row of stars, the title, the message and the buttons.
/// </summary>
internal static class RatingDialog
{
    public const int SortOrder = 80;

    private const float PanelW = 460;
    private const int MessageLineChars = 24;

    public static GameObject Build(GameHost host, string title, string message, string rateText, string postponeText,
        string? rejectText, Action onRate, Action onPostpone, Action? onReject)
    {
        var canvas = UiKit.Canvas(host, "RatingDialog", SortOrder);
        UiKit.Veil(canvas, 180);
        var lines = WrapLines(message, MessageLineChars);
        float messageTop = 206;
        float lineH = 34;
        float buttonsTop = messageTop + lines.Count * lineH + 30;
        float panelH = buttonsTop + 96 + (rejectText == null ? 0 : 70) + 34;
        var panel = UiKit.Panel(canvas, "Panel", UiRect.Centered(Screen.Width / 2f, Screen.Height / 2f, PanelW, panelH));
        UiKit.Label(panel, "Title", new UiRect(0, 36, PanelW, 54), title, 44, UiKit.Gold);
        for (int i = 0; i < 5; i++)
        {
            float size = i == 2 ? 64 : 50;
            float cx = PanelW / 2 + (i - 2) * 66;
            UiKit.Icon(panel, "star_full", new UiRect(cx - size / 2, 126 - size / 2, size, size));
        }
        for (int i = 0; i < lines.Count; i++)
            UiKit.Label(panel, "Message", new UiRect(20, messageTop + i * lineH, PanelW - 40, lineH), lines[i], 26, UiKit.Ink);
        float bw = (PanelW - 3 * 34) / 2;
        var later = UiKit.Button(panel, "Later", new UiRect(34, buttonsTop, bw, 86), postponeText, onPostpone, "grey", fontSize: 30);
        var rate = UiKit.Button(panel, "Rate", new UiRect(34 * 2 + bw, buttonsTop, bw, 86), rateText, onRate, "green", "star_full", 30);
        UiKit.Keyboard(canvas, back: later, rate);
        if (rejectText != null && onReject != null)
            UiKit.Button(panel, "Reject", new UiRect(34, buttonsTop + 100, PanelW - 68, 60), rejectText, onReject, "red", fontSize: 24);
        return canvas;
    }

    /// <summary>Breaks the text at spaces into lines of at most this many characters (a longer word gets a line of its own).</summary>
    public static List<string> WrapLines(string text, int maxChars)
    {
        var lines = new List<string>();
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string line = "";
        foreach (var word in words)
        {
            if (line.Length == 0)
                line = word;
            else if (line.Length + 1 + word.Length <= maxChars)
                line += " " + word;
            else
            {
                lines.Add(line);
                line = word;
            }
        }
        if (line.Length > 0 || lines.Count == 0)
            lines.Add(line);
        return lines;
    }
}
