using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// The gold chest's second button, on the level select: it opens the same chest, is locked and unlocked with it and
/// shows its countdown. The strip rolls on the home page, out of sight, so this line says the chest is rolling and
/// then what it paid.
/// </summary>
internal sealed class ChestMirror : Behaviour
{
    public const string RollingText = "Rolling...";

    public AdChestRoll? chest;
    public Button? button;

    /// <summary>The chest's countdown beside the button; empty while the chest is ready.</summary>
    public Label? timer;

    /// <summary>Over the countdown: the roll, then the gold it paid.</summary>
    public Label? news;

    private float showLeft;
    private bool rolling;

    protected override void OnCreate()
    {
        chest ??= FindObjectOfType<AdChestRoll>();
        if (chest == null)
        {
            GameObject.SetActive(false);
            return;
        }
        chest.chestButtonLevelSelect = button;
        chest.chestTimerLevelSelect = timer;
        // The chest may have read its lock already: the mirror starts as its button does.
        if (button != null && chest.chestButton != null)
            button.Interactable = chest.chestButton.Interactable;
        Show(null);
    }

    // After every creation, so the chest card's own look has taken the chest's report first.
    protected override void OnStart()
    {
        if (chest != null)
            chest.Paid += OnPaid;
    }

    /// <summary>The mirror's press: the chest's own, which a locked or rolling chest ignores.</summary>
    public void Press() => chest?.ChestClick();

    protected override void OnFrame()
    {
        if (chest == null)
            return;
        if (chest.isRolling != rolling)
        {
            rolling = chest.isRolling;
            if (rolling)
                Show(RollingText);
        }
        if (rolling || showLeft <= 0f)
            return;
        showLeft -= Time.UnscaledDeltaTime;
        if (showLeft <= 0f)
            Show(null);
    }

    private void OnPaid(int gold)
    {
        rolling = false;
        showLeft = ChestLook.ShowAfter;
        Show(gold > 0 ? "+" + gold.ToString(CultureInfo.InvariantCulture) + " gold" : null);
    }

    private void Show(string? text)
    {
        if (news != null)
        {
            news.Text = text ?? "";
            news.GameObject.SetActive(text != null);
        }
        timer?.GameObject.SetActive(text == null);
    }
}
