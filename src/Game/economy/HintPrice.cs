namespace Slipvault.Game;

/// <summary>What a hint in a room costs, kept with the other prices of the economy.</summary>
public static class HintPrice
{
    /// <summary>Gold a press of the hint button takes: about what two coins-rich rooms pay, so hints are a help, not a habit.</summary>
    public const int Gold = 25;
}
