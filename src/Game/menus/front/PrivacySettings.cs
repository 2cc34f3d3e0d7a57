namespace Slipvault.Game;

/// <summary>Where the privacy policy lives; it opens only as an http or https address.</summary>
public static class PrivacySettings
{
    public const string PrivacyPolicyAddress = "https://slipvault.example/privacy";
}
