using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// The home page's rate button while the rating prompt waits: after the dialog was shown (rated, put off, or asked
/// from a room) the button is locked with the lock's countdown on it, instead of a press that silently shows
/// nothing. Once a player who rated finds it open again, it takes them to the store page itself, paying nothing more.
/// </summary>
internal sealed class RateButtonLock : Behaviour
{
    public RateUsStart? ask;
    public Button? button;

    /// <summary>The button's name line: it moves up to make room for the countdown while locked.</summary>
    public Label? caption;
    public Label? timer;
    public GameObject? readyIcon;
    public GameObject? lockIcon;

    private UiRect captionRect;
    private long shownKey = long.MinValue;

    public bool Locked => button != null && !button.Interactable;

    // Before the rate button has found its prompt, the one of ours beside it, whose wait is stored.
    private LocalRatingPrompt? Prompt => ask?.ratingPrompt as LocalRatingPrompt ?? (ask?.ratingPrompt == null ? GetComponent<LocalRatingPrompt>() : null);

    protected override void OnCreate()
    {
        if (caption != null)
            captionRect = caption.Rect;
        lockIcon?.SetActive(false);
        Refresh();
    }

    /// <summary>The button: the rating prompt as ever, or the store page for a player who has rated.</summary>
    public void Press()
    {
        if (Locked)
            return;
        var prompt = Prompt;
        if (prompt != null && prompt.Answered)
            prompt.OpenStorePage();
        else
            ask?.RateUs();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var prompt = Prompt;
        if (prompt == null || button == null)
            return;
        float left = prompt.WaitSecondsLeft();
        bool locked = !TickClock.IsOver(left);
        if (locked != Locked)
            SetLocked(locked);
        if (locked)
            WriteCountdown(left);
    }

    private void SetLocked(bool locked)
    {
        button!.Interactable = !locked;
        readyIcon?.SetActive(!locked);
        lockIcon?.SetActive(locked);
        if (caption != null)
            caption.Rect = locked ? captionRect with { H = captionRect.H - 24 } : captionRect;
        shownKey = long.MinValue;
        if (!locked && timer != null)
            timer.Text = "";
    }

    private void WriteCountdown(float secondsLeft)
    {
        CountdownSplit.Split(secondsLeft, out long h, out long m, out long s);
        long key = (h * 60 + m) * 60 + s;
        if (key == shownKey || timer == null)
            return;
        shownKey = key;
        timer.Text = AdChestRoll.CountdownText(secondsLeft);
    }
}
