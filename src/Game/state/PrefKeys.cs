using System.Globalization;

namespace Slipvault.Game.State;

/// <summary>Every preference key the game uses, spelled once. Computed keys join the prefix and decimal numbers.</summary>
public static class PrefKeys
{
    public const string LevelReached = "levelReached";
    public const string SavedStarsLevelSelectPrefix = "SavedStarsLevelSelect";
    public const string LevelStarPrefix = "Level";
    public const string CurrentBonusExpOnCharacter = "CurrentBonusExpOnCharacter";
    public const string CurrentBonusGoldOnCharacter = "CurrentBonusGoldOnCharacter";
    public const string CharacterSelected = "CharacterSelected";
    public const string PurchasedCharacterPrefix = "PurchasedCharacter";
    public const string BestSwipesPrefix = "BestSwipes";
    public const string BestAllStarsPrefix = "BestAllStars";
    public const string BoxClaimedPrefix = "BoxClaimedWorld";
    public const string UnlockAlien = "UnlockAlien";
    public const string UnlockRobot = "UnlockRobot";
    public const string UnlockSkeleton = "UnlockSkeleton";
    public const string UnlockSpartan = "UnlockSpartan";
    public const string UnlockTurtle = "UnlockTurtle";
    public const string UnlockVampire = "UnlockVampire";
    public const string AdCountSkeleton = "adCountSkeleton";
    public const string AdCountSpartan = "adCountSpartan";
    public const string SkeletonAdCount = "SkeletonAdCount";
    public const string PlayerLevel = "playerLevel";
    public const string CurrentExp = "currentEXP";
    public const string FirstGame = "firstGame";
    public const string Tutorial = "Tutorial";
    public const string SfxOff = "sfxoff";
    public const string SoundOff = "SoundOff";
    public const string SoundOn = "SoundOn";
    public const string MasterVolume = "master_volume";
    public const string EffectsVolume = "effects_volume";
    public const string CurrentLevel = "CurrentLevel";
    public const string Money = "Money";
    public const string Score = "Score";
    public const string AdChestLastChestOpen = "AdChestLastChestOpen";
    public const string LastChestOpen = "LastChestOpen";
    public const string LastChestOpenSkeleton = "LastChestOpenSkeleton";
    public const string CooldownAdEnergy = "CooldownAdEnergy";
    public const string LastShownRateUs = "LastShownRateUs";
    public const string Consent = "Consent";
    public const string PopupNameInput = "PopupNameInput";
    public const string PlayerName = "PlayerName";
    public const string FullScreen = "FullScreen";
    public const string ReduceMotion = "ReduceMotion";

    public const string LargerText = "LargerText";
    public const string HighContrast = "HighContrast";

    /// <summary>The player's keys and buttons, as <see cref="StoredBindings"/> writes them.</summary>
    public const string ControlBindings = "ControlBindings";

    /// <summary>1 once the line that tells what the red marker over the hero means has been shown.</summary>
    public const string RedMarkerExplained = "RedMarkerExplained";

    /// <summary>One bit per hazard card (by its place in the catalogue) once it has been shown.</summary>
    public const string HazardCardsSeen = "HazardCardsSeen";

    /// <summary>"PaidStar" + B + n: 1 once star n of room B has paid its star and experience (0 when never written); a reset keeps it.</summary>
    public const string PaidStarPrefix = "PaidStar";

    /// <summary>The highest player level whose reward has been paid (0 when never written); a reset keeps it.</summary>
    public const string PaidPlayerLevel = "PaidPlayerLevel";

    /// <summary>What "levelReached" reads before any level was opened.</summary>
    public const int LevelReachedDefault = 1;

    /// <summary>What the tick-count keys read before they were ever written.</summary>
    public const string TickCountDefault = "0";

    /// <summary>Every fixed key with the one type it is used with.</summary>
    public static readonly IReadOnlyList<(string Key, PrefType Type)> Fixed =
    [
        (LevelReached, PrefType.Int),
        (CurrentBonusExpOnCharacter, PrefType.Int),
        (CurrentBonusGoldOnCharacter, PrefType.Float),
        (CharacterSelected, PrefType.Int),
        (UnlockAlien, PrefType.Int),
        (UnlockRobot, PrefType.Int),
        (UnlockSkeleton, PrefType.Int),
        (UnlockSpartan, PrefType.Int),
        (UnlockTurtle, PrefType.Int),
        (UnlockVampire, PrefType.Int),
        (AdCountSkeleton, PrefType.Int),
        (AdCountSpartan, PrefType.Int),
        (SkeletonAdCount, PrefType.Int),
        (PlayerLevel, PrefType.Int),
        (CurrentExp, PrefType.Int),
        (FirstGame, PrefType.Int),
        (Tutorial, PrefType.Int),
        (SfxOff, PrefType.Int),
        (SoundOff, PrefType.Int),
        (SoundOn, PrefType.Int),
        (MasterVolume, PrefType.Float),
        (EffectsVolume, PrefType.Float),
        (CurrentLevel, PrefType.Int),
        (Money, PrefType.Int),
        (Score, PrefType.Int),
        (AdChestLastChestOpen, PrefType.String),
        (LastChestOpen, PrefType.String),
        (LastChestOpenSkeleton, PrefType.String),
        (CooldownAdEnergy, PrefType.String),
        (LastShownRateUs, PrefType.String),
        (Consent, PrefType.Int),
        (PopupNameInput, PrefType.Int),
        (PlayerName, PrefType.String),
        (FullScreen, PrefType.Int),
        (ReduceMotion, PrefType.Int),
        (ControlBindings, PrefType.String),
        (LargerText, PrefType.Int),
        (HighContrast, PrefType.Int),
        (PaidPlayerLevel, PrefType.Int),
        (RedMarkerExplained, PrefType.Int),
        (HazardCardsSeen, PrefType.Int),
    ];

    /// <summary>"SavedStarsLevelSelect" + B: stars counted for the level at build index B.</summary>
    public static string SavedStarsLevelSelect(int buildIndex) => SavedStarsLevelSelectPrefix + buildIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Level" + B + n: 1 once star n of the level at build index B has been counted.</summary>
    public static string LevelStar(int buildIndex, int star) =>
        LevelStarPrefix + buildIndex.ToString(CultureInfo.InvariantCulture) + star.ToString(CultureInfo.InvariantCulture);

    /// <summary>"PaidStar" + B + n: 1 once star n of the level at build index B has paid out.</summary>
    public static string PaidStar(int buildIndex, int star) =>
        PaidStarPrefix + buildIndex.ToString(CultureInfo.InvariantCulture) + star.ToString(CultureInfo.InvariantCulture);

    /// <summary>"PurchasedCharacter" + i: 1 once character i has been bought.</summary>
    public static string PurchasedCharacter(int index) => PurchasedCharacterPrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>"BestSwipes" + B: the fewest swipes the level at build index B was cleared in.</summary>
    public static string BestSwipes(int buildIndex) => BestSwipesPrefix + buildIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>"BestAllStars" + B: the fewest swipes the level at build index B was cleared in with every star taken on the way.</summary>
    public static string BestAllStars(int buildIndex) => BestAllStarsPrefix + buildIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>"BoxClaimedWorld" + w: 1 once the box of world w (1 the first) has been claimed.</summary>
    public static string BoxClaimed(int world) => BoxClaimedPrefix + (world + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The type the game uses a key with, fixed or computed; false for keys the game does not know.</summary>
    public static bool TryGetType(string key, out PrefType type)
    {
        foreach (var entry in Fixed)
        {
            if (entry.Key == key)
            {
                type = entry.Type;
                return true;
            }
        }
        type = PrefType.Int;
        return IsPrefixAndDigits(key, SavedStarsLevelSelectPrefix, 1)
            || IsPrefixAndDigits(key, LevelStarPrefix, 2)
            || IsPrefixAndDigits(key, PaidStarPrefix, 2)
            || IsPrefixAndDigits(key, PurchasedCharacterPrefix, 1)
            || IsPrefixAndDigits(key, BestSwipesPrefix, 1)
            || IsPrefixAndDigits(key, BestAllStarsPrefix, 1)
            || IsPrefixAndDigits(key, BoxClaimedPrefix, 1);
    }

    internal static bool IsPrefixAndDigits(string key, string prefix, int minDigits)
    {
        if (key.Length < prefix.Length + minDigits || !key.StartsWith(prefix, StringComparison.Ordinal))
            return false;
        for (int i = prefix.Length; i < key.Length; i++)
            if (!char.IsAsciiDigit(key[i]))
                return false;
        return true;
    }
}
