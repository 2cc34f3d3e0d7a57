using Slipvault.Engine;

namespace Slipvault.Game.Abilities;

/// <summary>
/// The ability shop: shows the four stocks and sells one unit of an ability for its price in gold; short of
/// gold it plays the refusal and shows its notice, and nothing changes.
/// </summary>
internal class AbilitiesCounter : GameBehaviour
{
    public const int BoughtSound = 11;
    public const int RefusedSound = 12;

    public Label? totalShoesText;
    public Label? totalShieldsText;
    public Label? totalHammerText;
    public Label? totalCloverText;
    public GameObject? notEnoughGold;

    public void BuyShoe(int amount)
    {
        if (Pay(amount))
            State.totalShoes += 1;
    }

    public void BuyShield(int amount)
    {
        if (Pay(amount))
            State.totalShields += 1;
    }

    public void BuyClover(int amount)
    {
        if (Pay(amount))
            State.totalClovers += 1;
    }

    public void BuyHammer(int amount)
    {
        if (Pay(amount))
            State.totalHammers += 1;
    }

    protected override void OnStart() => Refresh();

    protected override void OnFrame() => Refresh();

    private bool Pay(int amount)
    {
        if (State.coin >= amount)
        {
            State.coin -= amount;
            State.Kept.audio?.PlaySFX(BoughtSound);
            return true;
        }
        State.Kept.audio?.PlaySFX(RefusedSound);
        notEnoughGold?.SetActive(true);
        return false;
    }

    private void Refresh()
    {
        totalShoesText?.SetNumber(State.totalShoes);
        totalShieldsText?.SetNumber(State.totalShields);
        totalHammerText?.SetNumber(State.totalHammers);
        totalCloverText?.SetNumber(State.totalClovers);
    }
}
