using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// The marks each room shows on the level select: its stars and its best swipes, to the exit and with every star. Clearing them puts the
/// stars back in the rooms; what they paid stays paid, so taking them again pays nothing twice.
/// </summary>
internal static class LevelMarks
{
    public static void Clear(PreferenceStore prefs)
    {
        PaidMarks.KeepPaid(prefs);
        var marks = new List<string>();
        foreach (var key in prefs.Keys)
            if (IsMark(key))
                marks.Add(key);
        foreach (var key in marks)
            prefs.DeleteKey(key);
    }

    public static bool IsMark(string key) =>
        PrefKeys.IsPrefixAndDigits(key, PrefKeys.SavedStarsLevelSelectPrefix, 1)
        || PrefKeys.IsPrefixAndDigits(key, PrefKeys.LevelStarPrefix, 2)
        || PrefKeys.IsPrefixAndDigits(key, PrefKeys.BestSwipesPrefix, 1)
        || PrefKeys.IsPrefixAndDigits(key, PrefKeys.BestAllStarsPrefix, 1);
}
