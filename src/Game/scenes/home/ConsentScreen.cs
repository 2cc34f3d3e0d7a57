/*
 * Builds the consent pop-up and returns its GDPR component. The privacy page is built along with
 * it, so the link has a page to open. Accept records the consent through GDPR and then hides this
 * canvas.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>The consent screen of the first start: what the game keeps, the privacy policy link, and Accept.</summary>
internal static class ConsentScreen
{
    public const int SortOrder = 50;
    public const string AcceptLabel = "Accept";
    public const string PrivacyLabel = "Privacy policy";

    private const float PanelW = 480;

    public static GDPR Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "ConsentScreen", SortOrder);
        var canvas = o.GetComponent<Canvas>()!;
        UiKit.Veil(o, 235);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 470, PanelW, 600));
        UiKit.Icon(panel, "logo", new UiRect(40, 30, PanelW - 80, 80));
        UiKit.Label(panel, "Title", new UiRect(0, 126, PanelW, 46), "Before you play", 36, UiKit.Gold);
        string[] lines =
        [
            "Slipvault keeps your progress,",
            "settings and name on this",
            "computer only. Our adverts come",
            "from the game itself: nothing",
            "is sent anywhere.",
        ];
        // The text is broken by hand, one label per line. Five lines end at 186 + 5 * 32 = 346; a
        // sixth would run into the privacy button at 364.
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(panel, "Line" + i, new UiRect(0, 186 + i * 32, PanelW, 32), lines[i], 23, UiKit.Ink);
        var gdpr = o.AddComponent<GDPR>();
        gdpr.canvas = canvas;
        gdpr.privacyPage = PrivacyScreen.Build(host);
        var privacy = UiKit.Button(panel, "Privacy", new UiRect(50, 364, PanelW - 100, 72), PrivacyLabel, gdpr.OpenPrivacyPolicy, "blue", null, 26);
        var accept = UiKit.Button(panel, "Accept", new UiRect(50, 470, PanelW - 100, 90), AcceptLabel, () =>
        {
            gdpr.AcceptConsent();
            canvas.Enabled = false;
        }, "green", "icon_check", 34);
        // No back button is named, so of the two buttons given to the keyboard only Accept closes
        // the screen.
        UiKit.Keyboard(o, back: null, accept, privacy);
        return gdpr;
    }
}
