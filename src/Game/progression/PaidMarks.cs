using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// What the rooms' stars and the player levels have already paid, kept apart from the marks a reset clears:
/// a star taken again after a reset shows and counts in its room but adds no star to the total and no
/// experience, and a player level reached again grants no skill points or gift.
/// </summary>
internal static class PaidMarks
{
    /// <summary>True once star <paramref name="star"/> of the room at <paramref name="buildIndex"/> has paid out.</summary>
    public static bool StarPaid(PreferenceStore prefs, int buildIndex, int star) =>
        prefs.GetInt(PrefKeys.PaidStar(buildIndex, star), 0) == 1
        || prefs.GetInt(PrefKeys.LevelStar(buildIndex, star), 0) == 1;

    public static void MarkStarPaid(PreferenceStore prefs, int buildIndex, int star) =>
        prefs.SetInt(PrefKeys.PaidStar(buildIndex, star), 1);

    /// <summary>True when reaching <paramref name="level"/> still owes its reward; marks it paid if so.</summary>
    public static bool TakeLevelReward(PreferenceStore prefs, int level)
    {
        if (level <= PrefBounds.Int(prefs, PrefKeys.PaidPlayerLevel, 0))
            return false;
        prefs.SetInt(PrefKeys.PaidPlayerLevel, level);
        return true;
    }

    /// <summary>
    /// Turns the star marks and the player level stored now into paid marks, before a reset clears them:
    /// progress from before the paid marks existed is covered too.
    /// </summary>
    public static void KeepPaid(PreferenceStore prefs)
    {
        var starMarks = new List<string>();
        foreach (var key in prefs.Keys)
            if (PrefKeys.IsPrefixAndDigits(key, PrefKeys.LevelStarPrefix, 2) && prefs.GetInt(key, 0) == 1)
                starMarks.Add(key);
        foreach (var key in starMarks)
            prefs.SetInt(PrefKeys.PaidStarPrefix + key[PrefKeys.LevelStarPrefix.Length..], 1);
        // The level stored now was paid on the way up.
        int level = PrefBounds.Int(prefs, PrefKeys.PlayerLevel, 0);
        if (level > PrefBounds.Int(prefs, PrefKeys.PaidPlayerLevel, 0))
            prefs.SetInt(PrefKeys.PaidPlayerLevel, level);
    }
}
