namespace Slipvault.Game.State;

/// <summary>The run's advert counters; none of them is stored.</summary>
public sealed class AdCounters
{
    /// <summary>The interstitial counter: level completions and trap deaths since the last interstitial.</summary>
    public int adCount;

    /// <summary>Adverts of the two retry-for-an-advert placements since their last lock (the lock's own adCount).</summary>
    public int cooldownAdCount;

    /// <summary>Skeleton-skin adverts since the last lock.</summary>
    public int currentAdCount;

    /// <summary>The advert that stopped game time, compared by reference only.</summary>
    internal object? timeHolder;
}
