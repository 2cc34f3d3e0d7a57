using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// The house advert on screen: a full-screen layer above every canvas, labelled "Advert", promoting something of
/// the game in our pixel art, with a close button that works at any time (Esc and the gamepad's east button too).
/// It takes every press while it shows. A rewarded advert counts down before its reward is earned.
/// </summary>
public sealed class AdsOverlay : Behaviour
{
    public const int SortOrder = 1000;
    /// <summary>The word on the badge in the advert's corner (a label, not a tag of the tag table).</summary>
    public const string BadgeText = "Advert";
    public const string CloseLabel = "Close";
    public const string EarnedText = "Reward earned! Close to collect it";
    public const string InterstitialFoot = "Close the advert to go on";

    public Canvas? canvas;
    private Label? kindLabel;
    private Label? footLabel;
    private GameObject[] promos = [];

    private int nextPromo;
    private int shownSeconds = -1;
    private AdKind kind;

    /// <summary>The promotion on screen, by its object's name ("Skin", "Chests", "Shop", "World").</summary>
    public string? PromoOnScreen { get; private set; }

    public static AdsOverlay Build(GameHost host, Action close)
    {
        var o = UiKit.Canvas(host, "AdsOverlay", SortOrder, enabled: false);
        host.Scenes.KeepAcrossLoads(o);
        var back = o.AddChild("Backdrop").AddComponent<Image>();
        back.Rect = new UiRect(0, 0, Screen.Width, Screen.Height);
        back.Color = new Rgba(14, 10, 24);
        var view = o.AddComponent<AdsOverlay>();
        view.canvas = o.GetComponent<Canvas>();
        var badge = UiKit.Panel(o, "AdvertBadge", new UiRect(20, 24, 150, 56));
        UiKit.Label(badge, "Text", new UiRect(0, 6, 150, 44), BadgeText, 30, UiKit.Gold);
        view.kindLabel = UiKit.Label(o, "Kind", new UiRect(180, 38, 190, 30), "", 20, UiKit.Muted, TextAlign.Left);
        var closeButton = UiKit.Button(o, CloseLabel, new UiRect(370, 20, 150, 64), CloseLabel, close, "grey", "icon_close", 26);
        UiKit.Keyboard(o, back: closeButton, closeButton);
        view.promos = AdPromos.Build(o);
        view.footLabel = UiKit.Label(o, "Foot", new UiRect(0, 860, Screen.Width, 40), "", 28, UiKit.Ink);
        return view;
    }

    /// <summary>Puts the next promotion on screen, the house adverts taking turns.</summary>
    public void Open(AdKind adKind, int secondsLeft)
    {
        kind = adKind;
        for (int i = 0; i < promos.Length; i++)
            promos[i].SetActive(i == nextPromo);
        PromoOnScreen = promos.Length > 0 ? promos[nextPromo].Name : null;
        if (promos.Length > 0)
            nextPromo = (nextPromo + 1) % promos.Length;
        if (kindLabel != null)
            kindLabel.Text = adKind == AdKind.Rewarded ? "Rewarded" : "House advert";
        shownSeconds = -1;
        ShowSecondsLeft(secondsLeft);
        if (canvas != null)
            canvas.Enabled = true;
    }

    /// <summary>The countdown's text changes only when its whole seconds do.</summary>
    public void ShowSecondsLeft(int seconds)
    {
        if (seconds == shownSeconds || footLabel == null)
            return;
        shownSeconds = seconds;
        footLabel.Text = kind == AdKind.Interstitial ? InterstitialFoot
            : seconds > 0 ? "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s"
            : EarnedText;
        footLabel.Color = kind == AdKind.Rewarded && seconds <= 0 ? UiKit.Gold : UiKit.Ink;
    }

    public void Hide()
    {
        PromoOnScreen = null;
        if (canvas != null)
            canvas.Enabled = false;
    }
}
