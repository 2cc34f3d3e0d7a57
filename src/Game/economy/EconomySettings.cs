namespace Slipvault.Game.Economy;

/// <summary>
/// The game's economy in one place: the prices, rewards, cooldowns and chest prizes the rules leave open. The
/// fixed ones (a retry for 200 gold, a heart for 100, a life for 200, the gift and box rewards) stay where their
/// rule is. The values and the reasons for them are in docs/economy.md.
/// </summary>
internal static class EconomySettings
{
    /// <summary>Gold a press of a room's hint button takes: about what two coin-rich rooms pay, so a hint is a help, not a habit.</summary>
    public const int HintGold = 25;

    /// <summary>How long the free gold chest stays shut after it is opened: four hours of wall-clock time.</summary>
    public const float ChestMs = 4f * 60 * 60 * 1000;

    /// <summary>The chest's prize tiles, one tile each: every amount comes once in six rolls, 68 gold on average.</summary>
    public static readonly string[] ChestPrizes = ["Gold10", "Gold20", "Gold30", "Gold50", "Gold100", "Gold200"];

    /// <summary>Ability prices in gold, one unit per buy.</summary>
    public const int ShoesPrice = 30;
    public const int ShieldPrice = 50;
    public const int CloverPrice = 40;
    public const int HammerPrice = 60;

    /// <summary>Stat upgrades in skill points: an extra heart, and a tenth more gold or experience bonus.</summary>
    public const int ExtraHeartSkillPoints = 3;
    public const int GoldBonusSkillPoints = 2;
    public const int ExpBonusSkillPoints = 2;

    /// <summary>The lives service: at most this many lives, one more every this many minutes below it.</summary>
    public const int MaxLives = 8;
    public const float LifeRefillMinutes = 20f;

    /// <summary>Advert buttons' locks, in wall-clock milliseconds: after three retry adverts, after a life for an advert, after three skeleton adverts.</summary>
    public const float RetryAdvertLockMs = 15 * 60 * 1000f;
    public const float LifeAdvertLockMs = 20 * 60 * 1000f;
    public const float SkeletonAdvertLockMs = 30 * 60 * 1000f;
}
