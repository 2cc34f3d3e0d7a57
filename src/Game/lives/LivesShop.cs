using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The buy-a-life button's behaviour: one life of the lives service for 200 gold.</summary>
public class LivesShop : Behaviour
{
    public const float EnergyPrice = 200f;

    /// <summary>Set by the scene; found by tag when the scene leaves it empty.</summary>
    public ILivesService? livesService;

    protected override void OnStart() => livesService ??= LivesServiceLookup.Find(Host);

    /// <summary>
    /// Takes the gold first and then asks for the life, so with lives at the maximum the gold is spent and no life
    /// comes. The game state is not saved here; the next save records the gold.
    /// </summary>
    public void BuyEnergyForGold()
    {
        if (GameControl.coin < EnergyPrice)
            return;
        livesService ??= LivesServiceLookup.Find(Host);
        // A scene without a lives service would take the gold for nothing.
        if (livesService == null)
            return;
        GameControl.coin -= EnergyPrice;
        livesService.GiveLives(1);
    }
}
