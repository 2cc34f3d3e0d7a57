using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// A short notice above every scene when a web page could not be opened: there is no such page in this copy of the
/// game, or the browser did not start, or it said later that it could not open the address. OK, Enter or Esc closes it.
/// </summary>
internal sealed class BrowserNotice : Behaviour
{
    public const int SortOrder = 96;
    public const string Title = "Page not opened";
    public const string BrowserFailed = "The browser did not open:";
    public const string OkLabel = "OK";

    private const float PanelW = 460;
    private const int LineChars = 30;
    private const int AddressLines = 3;
    private const float MessageTop = 86;
    private const float MessageAlone = 134;

    public Canvas? canvas;
    public Label? message;
    private Label[] addressLines = [];

    public bool IsShowing => canvas != null && canvas.Enabled;

    /// <summary>Builds the notice once, hidden; it survives every scene load.</summary>
    public static BrowserNotice Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "BrowserNotice", SortOrder, enabled: false);
        host.Scenes.KeepAcrossLoads(o);
        UiKit.Veil(o, 150);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, Screen.Height / 2f, PanelW, 330));
        UiKit.Label(panel, "Title", new UiRect(0, 28, PanelW, 48), Title, 36, UiKit.Gold);
        var notice = o.AddComponent<BrowserNotice>();
        notice.canvas = o.GetComponent<Canvas>();
        notice.message = UiKit.Label(panel, "Message", new UiRect(20, MessageTop, PanelW - 40, 34), "", 24, UiKit.Ink);
        notice.addressLines = new Label[AddressLines];
        for (int i = 0; i < AddressLines; i++)
            notice.addressLines[i] = UiKit.Label(panel, "Address", new UiRect(20, 124 + i * 28, PanelW - 40, 28), "", 20, UiKit.Gold);
        var ok = UiKit.Button(panel, OkLabel, new UiRect((PanelW - 180) / 2, 226, 180, 76), OkLabel, notice.Close, "gold", fontSize: 30);
        UiKit.Keyboard(o, back: ok, ok);
        return notice;
    }

    /// <summary>Says the address could not be opened; an empty address is a page this copy of the game does not have.</summary>
    public void Show(string address, string whatFor)
    {
        if (canvas == null)
            return;
        if (message != null)
        {
            message.Text = address.Length == 0 ? "This copy has no " + whatFor + "." : BrowserFailed;
            // With no address under it the line sits in the middle of the panel.
            message.Rect = message.Rect with { Y = address.Length == 0 ? MessageAlone : MessageTop };
        }
        for (int i = 0; i < addressLines.Length; i++)
            addressLines[i].Text = Piece(address, i);
        canvas.Enabled = true;
    }

    public void Close()
    {
        if (canvas != null)
            canvas.Enabled = false;
    }

    // A browser that started and gave up later is heard here, on the game's thread.
    protected override void OnFrame()
    {
        if (Host.Browser.TryTakeLateFailure(out string address))
            Show(address, "page");
    }

    /// <summary>Line i of the address as the notice writes it; the last line ends in "..." when the address goes on.</summary>
    public static string Piece(string address, int i)
    {
        int start = i * LineChars;
        if (start >= address.Length)
            return "";
        int length = Math.Min(LineChars, address.Length - start);
        bool cut = i == AddressLines - 1 && start + length < address.Length;
        return cut ? address.Substring(start, LineChars - 3) + "..." : address.Substring(start, length);
    }
}
