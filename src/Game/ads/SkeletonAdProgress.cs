using Slipvault.Engine;

namespace Slipvault.Game.Ads;

/// <summary>
/// The one count of adverts watched toward the skeleton: the advert placement and the skin's cover both read it, so
/// the skin is not earned twice by two counts, and every step is written to storage at once.
/// </summary>
internal static class SkeletonAdProgress
{
    public const int Target = 20;
    public const int CharacterIndex = 6;
    public const string Key = PrefKeys.SkeletonAdCount;

    public static int Read(PreferenceStore prefs) => PrefBounds.Int(prefs, Key, 0);

    /// <summary>Adds one step and stores it at once; the count only grows.</summary>
    public static int Step(PreferenceStore prefs)
    {
        int count = Read(prefs);
        if (count < int.MaxValue)
            count += 1;
        prefs.SetInt(Key, count);
        prefs.Flush();
        return count;
    }

    public static bool Reached(int count) => count >= Target;
}
