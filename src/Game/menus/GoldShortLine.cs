using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The line under a shop's buy button: empty while the gold covers the price, "Need N more" while it does not.
/// The button stays pressable so a short press is refused with the shop's own notice; the text changes only
/// when the gold missing does.
/// </summary>
public class GoldShortLine : Behaviour
{
    public Label? missing;
    public float price;

    private int shown = -1;

    protected override void OnFrame()
    {
        int need = GameControl.coin >= price ? 0 : PaidButton.GoldShort(price - GameControl.coin);
        if (missing == null || need == shown)
            return;
        shown = need;
        missing.Text = need == 0 ? "" : PaidButton.MissingText(PriceKind.Gold, price, GameControl.coin, 0, shortText: true);
    }
}
