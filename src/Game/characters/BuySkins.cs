using Slipvault.Engine;

namespace Slipvault.Game.Characters;

/// <summary>
/// The skin shop: which skins are owned (their buy buttons give way to select buttons), which one is selected
/// (its marker shows), and the selected skin's gold and experience bonuses, which the rooms read.
/// </summary>
internal class BuySkins : Behaviour
{
    public const string BuySkinsTag = Tags.BuySkins;

    public GameObject?[] buyButtons = [];
    public GameObject?[] selectButton = [];
    public GameObject?[] selectedCharacter = [];
    public float[] bonusGold = [];
    public int[] bonusExp = [];

    /// <summary>The selected index read at start-up.</summary>
    public int i;

    protected override void OnCreate()
    {
        for (int k = 0; k < buyButtons.Length; k++)
            ShowOwned(k, SkinCatalog.Owned(Prefs, k));
        // A stored selection that names no skin the player owns falls back to the first skin.
        i = SkinCatalog.Selected(Prefs);
        ShowMarker(i);
    }

    public bool IsOwned(int characterIndex) => SkinCatalog.Owned(Prefs, characterIndex);

    public void UnlockCharacter(int characterIndex)
    {
        if (!SkinCatalog.InRange(characterIndex))
            return;
        Prefs.SetInt(PrefKeys.PurchasedCharacter(characterIndex), 1);
        ShowOwned(characterIndex, true);
    }

    /// <summary>Selects an owned skin; its bonuses replace the ones of the skin before. A skin not owned is refused.</summary>
    public void SelectCharacter(int index)
    {
        if (!IsOwned(index) || index >= bonusGold.Length || index >= bonusExp.Length)
        {
            Log.Info("Skin " + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not owned");
            return;
        }
        i = index;
        ShowMarker(index);
        Prefs.SetInt(PrefKeys.CharacterSelected, index);
        Prefs.SetFloat(PrefKeys.CurrentBonusGoldOnCharacter, bonusGold[index]);
        Prefs.SetInt(PrefKeys.CurrentBonusExpOnCharacter, bonusExp[index]);
    }

    private void ShowOwned(int k, bool owned)
    {
        if (k < buyButtons.Length)
            buyButtons[k]?.SetActive(!owned);
        if (k < selectButton.Length)
            selectButton[k]?.SetActive(owned);
    }

    private void ShowMarker(int index)
    {
        for (int k = 0; k < selectedCharacter.Length; k++)
            selectedCharacter[k]?.SetActive(k == index);
    }
}
