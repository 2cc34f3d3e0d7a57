namespace Slipvault.Game.Menus.Front;

/// <summary>
/// Where this build's privacy policy lives on the web, for a build that has one (it opens only as an http or https
/// address). Empty: the game has none on the web, and its own privacy page says what it keeps.
/// </summary>
internal static class PrivacySettings
{
    public const string PrivacyPolicyAddress = "";
}
