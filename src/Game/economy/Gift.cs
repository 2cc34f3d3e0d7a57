using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// The gift screen: opens one waiting gift for one of five rewards; the closing press uses the gift up. The gift
/// icon and its button show while gifts wait. A gift opens only while one waits and only once, and the count never
/// goes below 0.
/// </summary>
internal sealed class Gift : GiftScreenBase, IQuitSettlement
{
    public const string IsOn = "isOn";
    public const string PlayerCanvasGiftTag = Tags.PlayerCanvasGift;
    public const string GiftIconTag = Tags.GiftIcon;

    public Animator? playerCanvasGiftAnim;
    public GameObject? giftIcon;
    public Label? playerCanvasText;
    public Button? giftButton;

    private int shownCount = int.MinValue;

    protected override GiftReward[] Outcomes => GiftReward.Gifts;

    protected override bool Armed
    {
        get => State.openedGift;
        set => State.openedGift = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        playerCanvasGiftAnim ??= Host.FindWithTag(PlayerCanvasGiftTag)?.GetComponent<Animator>();
        giftIcon ??= Host.FindWithTag(GiftIconTag);
    }

    public override void Show()
    {
        if (State.totalGifts > 0)
            base.Show();
    }

    protected override bool CanOpen() => State.totalGifts > 0 && canvas is { Enabled: true };

    protected override void OnFrame()
    {
        int count = State.totalGifts;
        if (count != shownCount && playerCanvasText != null)
        {
            playerCanvasText.Text = count.ToString(CultureInfo.InvariantCulture);
            shownCount = count;
        }
        bool waiting = count > 0;
        if (giftIcon != null && giftIcon.ActiveSelf != waiting)
            giftIcon.SetActive(waiting);
        bool screenShown = canvas is { Enabled: true };
        if (!waiting)
        {
            playerCanvasGiftAnim?.SetBool(IsOn, false);
            giftButton?.Interactable = false;
        }
        else if (!screenShown)
        {
            playerCanvasGiftAnim?.SetBool(IsOn, true);
            giftButton?.Interactable = true;
        }
        base.OnFrame();
    }

    // Until the closing press the opened gift is still counted on screen, but every save already writes it used up.
    protected override void OnGranted() => State.Payouts.giftToUseUp = true;

    // A gift opened and left on screen when the scene goes is used up all the same, so it never pays twice.
    protected override void OnDestroy() => UseUpOpened();

    protected override void OnQuit() => UseUpOpened();

    public bool SettleForQuit() => UseUpOpened();

    private bool UseUpOpened()
    {
        Armed = false;
        if (!State.Payouts.giftToUseUp)
            return false;
        if (State.totalGifts > 0)
            State.totalGifts--;
        State.Payouts.giftToUseUp = false;
        return true;
    }

    protected override void Close()
    {
        UseUpOpened();
        base.Close();
    }

}
