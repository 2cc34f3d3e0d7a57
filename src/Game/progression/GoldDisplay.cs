namespace Slipvault.Game.Progression;

/// <summary>
/// Every gold number the player reads comes from here, so the purse, the "Need N more" lines and the panels
/// add up on screen: what is missing is the price less the purse as shown, and the gold a room found is what
/// it adds to the shown purse.
/// </summary>
internal static class GoldDisplay
{
    /// <summary>The purse as shown: the nearest whole gold, halves to the even neighbour.</summary>
    public static int Purse(float gold) => GoldRounding.Whole(gold);

    /// <summary>
    /// Whole gold still missing for a price the purse cannot pay, at least 1 (a purse a fraction short that
    /// rounds up to the price still lacks one). A purse past counting reads as the most.
    /// </summary>
    public static int Missing(float price, float coin, bool strictlyAbove = false)
    {
        if (!float.IsFinite(coin) || !float.IsFinite(price))
            return int.MaxValue;
        long need = (long)GoldRounding.Whole(price) - Purse(coin) + (strictlyAbove ? 1 : 0);
        return (int)Math.Clamp(need, 1L, int.MaxValue);
    }

    /// <summary>The gold a room found as it shows beside the purse: the shown purse with it less the shown purse without it.</summary>
    public static int Found(float banked, float levelGold) =>
        (int)Math.Clamp((long)Purse(banked + levelGold) - Purse(banked), 0L, int.MaxValue);
}
