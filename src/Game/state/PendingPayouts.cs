namespace Slipvault.Game.State;

/// <summary>
/// Payouts already won but still on screen: an opened gift is used up by its closing press, a rolling chest's prize
/// is added when the strip stops. Every save writes them as done, so a quit (whatever saves first) or a kill in
/// the meantime neither pays the gift again nor loses the prize whose lock is stored; the game state in memory
/// takes them when the screen is through.
/// </summary>
public sealed class PendingPayouts
{
    /// <summary>An opened gift waits for its closing press.</summary>
    public bool giftToUseUp;

    /// <summary>The prize of the chest that is rolling.</summary>
    public int chestGold;

    /// <summary>What a save writes: the state with every pending payout done.</summary>
    internal void Settle(PlayerData d)
    {
        d.coin += chestGold;
        if (giftToUseUp && d.totalGifts > 0)
            d.totalGifts--;
    }

    /// <summary>The state in memory from a file written by <see cref="Settle"/> while the same payouts still wait.</summary>
    internal void Unsettle(PlayerData d)
    {
        d.coin -= chestGold;
        if (giftToUseUp)
            d.totalGifts++;
    }
}
