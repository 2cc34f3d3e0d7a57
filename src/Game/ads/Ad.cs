using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The interstitial advert; for now only its counter of completions and trap deaths.</summary>
public class Ad : Behaviour
{
    /// <summary>Completions and trap deaths since the last interstitial; never stored.</summary>
    public static int adCount;

    internal static void ResetStatics() => adCount = 0;
}
