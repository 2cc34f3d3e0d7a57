using Slipvault.Engine;

namespace Slipvault.Game.Lives;

/// <summary>The buy-a-life button's behaviour: one life of the lives service for 200 gold.</summary>
internal class LivesShop : GameBehaviour
{
    public const float EnergyPrice = 200f;

    /// <summary>Set by the scene; found by tag when the scene leaves it empty.</summary>
    public ILivesService? livesService;

    protected override void OnStart() => livesService ??= LivesServiceLookup.Find(Host);

    /// <summary>Whether a press buys a life now: gold enough, lives below full, and a lives service to give it.</summary>
    public bool WouldBuy
    {
        get
        {
            if (State.coin < EnergyPrice)
                return false;
            livesService ??= LivesServiceLookup.Find(Host);
            // A scene without a lives service would take the gold for nothing.
            return livesService != null && livesService.Lives < LevelSelectCheckLives.FullLives;
        }
    }

    /// <summary>
    /// One life for 200 gold. With the lives full (as the lives buttons read them) nothing is taken; a service
    /// whose own maximum is lower hands the gold back when no life came. The purchase is one payment:
    /// the gold and the life are stored together, so a kill never keeps one without the other.
    /// </summary>
    public void BuyEnergyForGold()
    {
        if (!WouldBuy)
            return;
        using var payment = Payment.Begin(Host);
        var livesService = this.livesService!;
        int before = livesService.Lives;
        State.coin -= EnergyPrice;
        livesService.GiveLives(1);
        if (livesService.Lives <= before)
            State.coin += EnergyPrice;
    }
}
