using Slipvault.Engine;

namespace Slipvault.Game.Level.Par;

/// <summary>
/// The fewest swipes each shipped room was ever cleared in, under "BestSwipes" + its number, and the fewest it
/// was cleared in with every star taken on the way, under "BestAllStars" + its number; 0 reads as never.
/// </summary>
internal static class BestSwipes
{
    public static int Read(PreferenceStore prefs, int buildIndex) => ReadKey(prefs, PrefKeys.BestSwipes(buildIndex));

    public static int ReadAllStars(PreferenceStore prefs, int buildIndex) => ReadKey(prefs, PrefKeys.BestAllStars(buildIndex));

    /// <summary>Keeps a clear's count when it beats the stored best (or there is none); true when it was stored.</summary>
    public static bool Offer(PreferenceStore prefs, int buildIndex, int swipes) => OfferKey(prefs, PrefKeys.BestSwipes(buildIndex), swipes);

    /// <summary>The same for a clear that took every star of the room on the way.</summary>
    public static bool OfferAllStars(PreferenceStore prefs, int buildIndex, int swipes) => OfferKey(prefs, PrefKeys.BestAllStars(buildIndex), swipes);

    private static int ReadKey(PreferenceStore prefs, string key) => PrefBounds.Int(prefs, key, 0);

    private static bool OfferKey(PreferenceStore prefs, string key, int swipes)
    {
        if (swipes <= 0)
            return false;
        int best = ReadKey(prefs, key);
        if (best > 0 && best <= swipes)
            return false;
        prefs.SetInt(key, swipes);
        return true;
    }
}
