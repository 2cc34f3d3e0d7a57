namespace Slipvault.Game.Ads;

/// <summary>How long each advert button stays locked once its placement locks it, in milliseconds of wall-clock time.</summary>
internal static class AdvertLocks
{
    /// <summary>After three retry adverts, in a level or on the level select together.</summary>
    public const float RetryMs = EconomySettings.RetryAdvertLockMs;

    /// <summary>After each life earned with an advert.</summary>
    public const float LifeMs = EconomySettings.LifeAdvertLockMs;

    /// <summary>After three skeleton adverts.</summary>
    public const float SkeletonMs = EconomySettings.SkeletonAdvertLockMs;
}
