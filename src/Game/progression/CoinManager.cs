using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>The gold picked up in this level and not yet banked, on the object tagged "CoinManager".</summary>
public class CoinManager : Behaviour
{
    public const string CoinManagerTag = Tags.CoinManager;

    public float coinsCollectedOnThisLevel;
}
