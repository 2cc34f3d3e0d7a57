using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Front;

/// <summary>
/// The consent screen, shown until the player accepts. Its privacy link opens the policy's web page in a build that
/// has one, and otherwise the game's own privacy page.
/// </summary>
internal class GDPR : Behaviour
{
    public Canvas? canvas;
    public bool consent;

    /// <summary>The privacy policy's address; anything but http or https is refused by the browser opener.</summary>
    public string privacyPolicyAddress = PrivacySettings.PrivacyPolicyAddress;

    /// <summary>The game's own privacy page.</summary>
    public PrivacyPage? privacyPage;

    protected override void OnCreate()
    {
        int value = Prefs.GetInt(PrefKeys.Consent, 0);
        Log.Info("Consent " + value.ToString(CultureInfo.InvariantCulture));
        consent = value != 0;
        if (canvas != null)
            canvas.Enabled = value == 0;
    }

    public void AcceptConsent()
    {
        Prefs.SetInt(PrefKeys.Consent, 1);
        Prefs.Flush();
    }

    public void OpenPrivacyPolicy()
    {
        if (privacyPolicyAddress.Length > 0 || privacyPage == null)
            WebPage.Open(Host, privacyPolicyAddress, "privacy policy");
        else
            privacyPage.Open();
    }
}
