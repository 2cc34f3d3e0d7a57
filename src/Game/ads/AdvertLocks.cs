namespace Slipvault.Game;

/// <summary>How long each advert button stays locked once its placement locks it, in milliseconds of wall-clock time.</summary>
public static class AdvertLocks
{
    /// <summary>After three retry adverts, in a level or on the level select together.</summary>
    public const float RetryMs = 15 * 60 * 1000f;

    /// <summary>After each life earned with an advert.</summary>
    public const float LifeMs = 20 * 60 * 1000f;

    /// <summary>After three skeleton adverts.</summary>
    public const float SkeletonMs = 30 * 60 * 1000f;
}
