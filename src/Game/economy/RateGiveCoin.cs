using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>A button that grants 50 gold; the gold becomes durable with the next save of the game state.</summary>
internal class RateGiveCoin : GameBehaviour
{
    public const float Reward = 50f;

    public void GiveCoin() => State.coin += Reward;
}
