namespace Slipvault.Game;

/// <summary>
/// The game's economy in one place: the prices, rewards, cooldowns and chest prizes the rules leave open.
/// The values and the reasons for them are in docs/economy.md, checked by the player simulation.
/// </summary>
public static class EconomySettings
{
    /// <summary>Gold a press of a room's hint button takes: about what two coin-rich rooms pay, so a hint is a help, not a habit.</summary>
    public const int HintGold = 25;

    /// <summary>How long the free gold chest stays shut after it is opened: four hours of wall-clock time.</summary>
    public const float ChestMs = 4f * 60 * 60 * 1000;

    /// <summary>The chest's prize tiles, one tile each: every amount comes once in six rolls on average.</summary>
    public static readonly string[] ChestPrizes = ["Gold10", "Gold20", "Gold30", "Gold50", "Gold100", "Gold200"];
}
