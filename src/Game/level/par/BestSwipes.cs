using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The fewest swipes each shipped room was ever cleared in, under "BestSwipes" + its number; 0 reads as never cleared.</summary>
public static class BestSwipes
{
    public static int Read(PreferenceStore prefs, int buildIndex) => PrefBounds.Int(prefs, PrefKeys.BestSwipes(buildIndex), 0);

    /// <summary>Keeps a clear's count when it beats the stored best (or there is none); true when it was stored.</summary>
    public static bool Offer(PreferenceStore prefs, int buildIndex, int swipes)
    {
        if (swipes <= 0)
            return false;
        int best = Read(prefs, buildIndex);
        if (best > 0 && best <= swipes)
            return false;
        prefs.SetInt(PrefKeys.BestSwipes(buildIndex), swipes);
        return true;
    }
}
