using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// What the settings' reset keeps while it deletes the other preferences: a reset must not give a chest,
/// an advert reward, lives, a rating reward or a first-run refill again, nor take back what gold bought;
/// and the stars and player levels that paid out stay paid, so taking them again pays nothing twice.
/// </summary>
internal static class ResetKeeps
{
    /// <summary>Keys kept as they are; a new cooldown or one-time reward adds its key here.</summary>
    public static readonly List<string> Keys =
    [
        PrefKeys.FirstGame,
        PrefKeys.AdChestLastChestOpen,
        PrefKeys.LastChestOpen,
        PrefKeys.LastChestOpenSkeleton,
        PrefKeys.CooldownAdEnergy,
        PrefKeys.LastShownRateUs,
        PrefKeys.Consent,
        LocalLivesService.CountKey,
        LocalLivesService.RefillStartKey,
        LocalRatingPrompt.RatedKey,
        LocalRatingPrompt.RejectedKey,
        LocalRatingPrompt.LastShownKey,
        WallClockRule.LatestSeenKey,
        DailyProgress.PaidDayKey,
        PrefKeys.UnlockAlien,
        PrefKeys.UnlockRobot,
        PrefKeys.UnlockSkeleton,
        PrefKeys.UnlockSpartan,
        PrefKeys.UnlockTurtle,
        PrefKeys.UnlockVampire,
        PrefKeys.AdCountSkeleton,
        PrefKeys.AdCountSpartan,
        PrefKeys.SkeletonAdCount,
        PrefKeys.PaidPlayerLevel,
        // The skin worn stays on with its bonuses: the skins stay, the one chosen among them too.
        PrefKeys.CharacterSelected,
        PrefKeys.CurrentBonusExpOnCharacter,
        PrefKeys.CurrentBonusGoldOnCharacter,
    ];

    /// <summary>
    /// Key prefixes kept: the skins bought, the worlds' boxes claimed and the stars paid (the reset keeps the
    /// gold, stars and experience they paid, so clearing a world or taking a star again must not pay twice).
    /// </summary>
    public static readonly List<string> Prefixes = [PrefKeys.PurchasedCharacterPrefix, PrefKeys.BoxClaimedPrefix, PrefKeys.PaidStarPrefix];

    public static bool Keeps(string key)
    {
        if (Keys.Contains(key))
            return true;
        foreach (var prefix in Prefixes)
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        return false;
    }

    public static void DeleteAllBut(PreferenceStore prefs)
    {
        PaidMarks.KeepPaid(prefs);
        var kept = new List<(string Key, char Type, int I, float F, string S)>();
        foreach (var key in prefs.Keys)
            if (Keeps(key))
                kept.Add((key, prefs.TypeOf(key), prefs.GetInt(key), prefs.GetFloat(key), prefs.GetString(key)));
        prefs.DeleteAll();
        foreach (var (key, type, i, f, s) in kept)
        {
            if (type == 'i')
                prefs.SetInt(key, i);
            else if (type == 'f')
                prefs.SetFloat(key, f);
            else
                prefs.SetString(key, s);
        }
    }
}
