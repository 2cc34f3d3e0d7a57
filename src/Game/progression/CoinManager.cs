using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The gold picked up in this level and not yet banked.</summary>
public class CoinManager : Behaviour
{
    public float coinsCollectedOnThisLevel;
}
