using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// What the chest card shows: the chest shut while it can be opened and open while it cools down, the prize
/// strip while it rolls and a moment after, and the gold won.
/// </summary>
internal sealed class ChestLook : Behaviour
{
    /// <summary>Seconds the strip and the prize stay on show after the roll.</summary>
    public const float ShowAfter = 2.5f;

    public AdChestRoll? chest;
    public Image? chestImage;
    public GameObject? strip;
    public Label? wonLabel;

    private Sprite? closed;
    private Sprite? open;
    private float showLeft;
    private bool wasLocked = true;

    protected override void OnCreate()
    {
        closed = GameArt.Atlas["chest_closed"];
        open = GameArt.Atlas["chest_open"];
        if (chest != null)
            chest.Paid = OnPaid;
        strip?.SetActive(false);
        wonLabel?.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (chest == null)
            return;
        bool locked = chest.chestButton != null && !chest.chestButton.Interactable;
        if (locked != wasLocked && chestImage != null)
            chestImage.Sprite = locked ? open : closed;
        wasLocked = locked;
        bool shown = chest.isRolling || showLeft > 0f;
        if (strip != null && strip.ActiveSelf != shown)
            strip.SetActive(shown);
        if (!chest.isRolling && showLeft > 0f)
        {
            showLeft -= Time.UnscaledDeltaTime;
            if (showLeft <= 0f)
                wonLabel?.GameObject.SetActive(false);
        }
    }

    private void OnPaid(int gold)
    {
        showLeft = ShowAfter;
        if (wonLabel == null || gold <= 0)
            return;
        wonLabel.Text = "+" + gold.ToString(CultureInfo.InvariantCulture) + " gold";
        wonLabel.GameObject.SetActive(true);
    }
}
