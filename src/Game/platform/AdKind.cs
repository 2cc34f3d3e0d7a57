namespace Slipvault.Game.Platform;

/// <summary>The two kinds of advert: one shown between attempts, and one watched for a reward.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
