using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>
/// The range each stored number is trusted within. The preferences file is the player's to edit, so a number the
/// rules add, multiply or count on is read through here: a value past an end reads as that end, and a float that
/// is not a finite number reads as its default, as the save file's fields are mended. Flags are only ever compared with
/// 0 or 1, so every value already means one of the two and they are read as they are.
/// </summary>
internal static class PrefBounds
{
    /// <summary>Int keys the rules count on, with their ranges; computed keys by their prefix.</summary>
    public static readonly IReadOnlyList<(string Key, int Min, int Max)> Ints =
    [
        (PrefKeys.LevelReached, PrefKeys.LevelReachedDefault, int.MaxValue),
        (PrefKeys.CurrentBonusExpOnCharacter, SkinBonuses.MinExp, SkinBonuses.MaxExp),
        (PrefKeys.CharacterSelected, 0, SkinCatalog.Count - 1),
        (PrefKeys.AdCountSkeleton, 0, int.MaxValue),
        (PrefKeys.AdCountSpartan, 0, int.MaxValue),
        (PrefKeys.SkeletonAdCount, 0, int.MaxValue),
        // One more level must still fit.
        (PrefKeys.PlayerLevel, 1, int.MaxValue - 1),
        (PrefKeys.CurrentExp, 0, int.MaxValue),
        (PrefKeys.PaidPlayerLevel, 0, int.MaxValue),
        (PrefKeys.HazardCardsSeen, 0, int.MaxValue),
        (LocalLivesService.CountKey, 0, int.MaxValue),
    ];

    /// <summary>Computed int keys: the prefix, then the range of every key made from it.</summary>
    public static readonly IReadOnlyList<(string Prefix, int Min, int Max)> IntPrefixes =
    [
        (PrefKeys.BestSwipesPrefix, 0, int.MaxValue),
        (PrefKeys.BestAllStarsPrefix, 0, int.MaxValue),
    ];

    public static readonly IReadOnlyList<(string Key, float Min, float Max)> Floats =
    [
        (PrefKeys.CurrentBonusGoldOnCharacter, SkinBonuses.MinGold, SkinBonuses.MaxGold),
        (PrefKeys.MasterVolume, 0f, 1f),
        (PrefKeys.EffectsVolume, 0f, 1f),
    ];

    /// <summary>Keys only ever compared with 0 or 1.</summary>
    public static readonly IReadOnlyList<string> Flags =
    [
        PrefKeys.UnlockAlien, PrefKeys.UnlockRobot, PrefKeys.UnlockSkeleton, PrefKeys.UnlockSpartan, PrefKeys.UnlockTurtle,
        PrefKeys.UnlockVampire, PrefKeys.FirstGame, PrefKeys.Tutorial, PrefKeys.SfxOff, PrefKeys.SoundOff, PrefKeys.SoundOn, PrefKeys.RedMarkerExplained,
        PrefKeys.Consent, PrefKeys.PopupNameInput, PrefKeys.FullScreen, PrefKeys.ReduceMotion, PrefKeys.LargerText, PrefKeys.HighContrast,
        PrefKeys.LevelStarPrefix, PrefKeys.PaidStarPrefix, PrefKeys.PurchasedCharacterPrefix, PrefKeys.BoxClaimedPrefix,
    ];

    /// <summary>
    /// Star counts, whose readers take only 0 to 3: any other count lights no star and awards nothing, and a room's
    /// stars in a world's total count up to the room's own.
    /// </summary>
    public static readonly IReadOnlyList<string> CheckedWhereRead = [PrefKeys.SavedStarsLevelSelectPrefix];

    /// <summary>Keys the level-and-gold reset writes and nothing reads.</summary>
    public static readonly IReadOnlyList<string> NeverRead = [PrefKeys.CurrentLevel, PrefKeys.Money, PrefKeys.Score];

    /// <summary>The stored int within its key's range; a key never written reads as <paramref name="defaultValue"/>.</summary>
    public static int Int(PreferenceStore prefs, string key, int defaultValue)
    {
        if (!prefs.HasKey(key))
            return defaultValue;
        var (min, max) = IntRange(key);
        return Math.Clamp(prefs.GetInt(key, defaultValue), min, max);
    }

    /// <summary>The stored float within its key's range; one never written, or not a finite number, reads as <paramref name="defaultValue"/>.</summary>
    public static float Float(PreferenceStore prefs, string key, float defaultValue)
    {
        float value = prefs.GetFloat(key, defaultValue);
        if (!prefs.HasKey(key) || !float.IsFinite(value))
            return defaultValue;
        var (min, max) = FloatRange(key);
        return Math.Clamp(value, min, max);
    }

    /// <summary>The range of an int key the rules count on; a key with none is a mistake of ours, not of the file.</summary>
    public static (int Min, int Max) IntRange(string key)
    {
        foreach (var entry in Ints)
            if (entry.Key == key)
                return (entry.Min, entry.Max);
        foreach (var entry in IntPrefixes)
            if (key.StartsWith(entry.Prefix, StringComparison.Ordinal))
                return (entry.Min, entry.Max);
        throw new ArgumentException("No range for the stored int '" + key + "'", nameof(key));
    }

    public static (float Min, float Max) FloatRange(string key)
    {
        foreach (var entry in Floats)
            if (entry.Key == key)
                return (entry.Min, entry.Max);
        throw new ArgumentException("No range for the stored float '" + key + "'", nameof(key));
    }
}
