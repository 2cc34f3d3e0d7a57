namespace Slipvault.Game.Platform;

/// <summary>The five ad units of our one ads account: the interstitial and one per rewarded placement.</summary>
internal static class AdUnitIds
{
    public const string Interstitial = "slipvault-house/interstitial";
    public const string RetryInLevel = "slipvault-house/rewarded-retry";
    public const string HeartsOnLevelSelect = "slipvault-house/rewarded-hearts";
    public const string LifeOnHome = "slipvault-house/rewarded-life";
    public const string Skeleton = "slipvault-house/rewarded-skeleton";
    public const string SkinCover = "slipvault-house/rewarded-skin";
}
