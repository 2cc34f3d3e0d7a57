using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Characters;

/// <summary>A skin's buy button: buys the skin for its price in stars; a star total equal to the price is enough.</summary>
internal class SkinCost : GameBehaviour
{
    public const string NotEnoughStars = "Not Enough Stars";

    private BuySkins? buySkins;
    public GameObject? selectButton;
    public int characterIndex;
    public int characterCost;
    public Label? skinCostText;

    /// <summary>Shown when the stars are short.</summary>
    public GameObject? notEnoughNotice;

    protected override void OnCreate()
    {
        buySkins ??= FindWithTag(BuySkins.BuySkinsTag)?.GetComponent<BuySkins>();
        if (skinCostText != null)
            skinCostText.Text = characterCost.ToString(CultureInfo.InvariantCulture);
    }

    public void BuyCharacter()
    {
        if (State.totalStars < characterCost)
        {
            Log.Info(NotEnoughStars);
            State.Kept.audio?.PlaySFX(AbilitiesCounter.RefusedSound);
            notEnoughNotice?.SetActive(true);
            return;
        }
        using var payment = Payment.Begin(Host);
        State.totalStars -= characterCost;
        State.Kept.audio?.PlaySFX(AbilitiesCounter.BoughtSound);
        buySkins?.UnlockCharacter(characterIndex);
        selectButton?.SetActive(true);
    }
}
