using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// The stats page: spends skill points on one more heart per run, a larger gold boost or a larger experience
/// boost (each step a tenth more, compounding), and shows the values and prices. Labels rebuild only on change.
/// </summary>
internal class StatsManager : GameBehaviour
{
    public const string NotEnoughPoints = "Not enough skill points";

    /// <summary>From this many hearts per run on, the heart button is hidden.</summary>
    public const int MostHearts = 3;

    private int heartCost = ShopPrices.HeartCost;
    private int bonusGoldCost = ShopPrices.BonusGoldCost;
    private int bonusExpCost = ShopPrices.BonusExpCost;

    public GameObject? heartCostButton;
    public Label? heartText;
    public Label? heartCostText;
    public Label? goldCostText;
    public Label? bonusGoldCostText;
    public Label? expCostText;
    public Label? bonusExpCostText;
    public Label? skillPointsText;

    /// <summary>Shown when an upgrade is refused for lack of points.</summary>
    public GameObject? notEnoughPoints;

    private int shownGoldPercent = int.MinValue;
    private int shownExpPercent = int.MinValue;
    private bool heartButtonHidden;

    public void BuyHeart()
    {
        if (!Pay(heartCost))
        {
            Log.Info(NotEnoughPoints);
            return;
        }
        State.totalHearts += 1;
        // The heart joins the run under way too, so the home page and the next room show it at once.
        State.hearts = Math.Min(State.hearts + 1, State.totalHearts);
    }

    public void BuyBonusGold()
    {
        if (Pay(bonusGoldCost))
            State.goldBoost += State.goldBoost * 0.1f;
    }

    public void BuyBonusExp()
    {
        if (Pay(bonusExpCost))
            State.expBoost += State.expBoost * 0.1f;
    }

    /// <summary>A boost as the page shows it: rounded to a whole percent, halves to even, with "%".</summary>
    public static string PercentText(float boost) => Percent(boost).ToString(CultureInfo.InvariantCulture) + "%";

    private static int Percent(float boost) => (int)MathF.Round(boost, MidpointRounding.ToEven);

    protected override void OnStart() => Refresh();

    protected override void OnFrame() => Refresh();

    private bool Pay(int cost)
    {
        if (State.skillPoints < cost)
        {
            State.Kept.audio?.PlaySFX(AbilitiesCounter.RefusedSound);
            notEnoughPoints?.SetActive(true);
            return false;
        }
        State.skillPoints -= cost;
        State.Kept.audio?.PlaySFX(AbilitiesCounter.BoughtSound);
        return true;
    }

    private void Refresh()
    {
        heartText?.SetNumber(State.totalHearts);
        ShowPercent(bonusGoldCostText, State.goldBoost, ref shownGoldPercent);
        ShowPercent(bonusExpCostText, State.expBoost, ref shownExpPercent);
        skillPointsText?.SetNumber(State.skillPoints);
        heartCostText?.SetNumber(heartCost);
        goldCostText?.SetNumber(bonusGoldCost);
        expCostText?.SetNumber(bonusExpCost);
        if (!heartButtonHidden && State.totalHearts >= MostHearts && heartCostButton != null)
        {
            heartButtonHidden = true;
            heartCostButton.SetActive(false);
        }
    }

    private static void ShowPercent(Label? label, float boost, ref int shown)
    {
        int percent = Percent(boost);
        if (label == null || percent == shown)
            return;
        shown = percent;
        label.Text = PercentText(boost);
    }
}
