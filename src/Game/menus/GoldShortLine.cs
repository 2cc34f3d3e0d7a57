using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// The line under a shop's buy button: empty while the gold covers the price, "Need N more" while it does not.
/// The button stays pressable so a short press is refused with the shop's own notice; the text changes only
/// when the gold missing does.
/// </summary>
internal class GoldShortLine : GameBehaviour
{
    public Label? missing;
    public float price;

    /// <summary>The price is paid only with strictly more gold (a skin's lock): equal gold still lacks one.</summary>
    public bool strictlyAbove;

    /// <summary>"Need N" alone, where the line shares its row with something else.</summary>
    public bool compact;

    private int shown = -1;

    protected override void OnFrame()
    {
        int need = Need(price, State.coin, strictlyAbove);
        if (missing == null || need == shown)
            return;
        shown = need;
        missing.Text = need == 0 ? "" : "Need " + need.ToString(System.Globalization.CultureInfo.InvariantCulture) + (compact ? "" : " more");
    }

    /// <summary>Whole gold pieces still missing, 0 when the gold pays.</summary>
    public static int Need(float price, float coin, bool strictlyAbove)
    {
        if (strictlyAbove ? coin > price : coin >= price)
            return 0;
        return GoldDisplay.Missing(price, coin, strictlyAbove);
    }
}
