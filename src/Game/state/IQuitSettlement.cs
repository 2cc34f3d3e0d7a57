namespace Slipvault.Game.State;

/// <summary>
/// Something on screen that owes the game state a payout or a use-up when the game closes (an opened gift, a
/// rolling chest, a win panel's gold). The state holder settles every one before the quit's save, whichever
/// of them hears of the quit first.
/// </summary>
internal interface IQuitSettlement
{
    /// <summary>Settles now; settling twice does nothing more. True when the game state changed.</summary>
    bool SettleForQuit();
}
