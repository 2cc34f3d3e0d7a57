using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// Our rating prompt: an in-game modal dialog. Whether the player rated or refused, and when the dialog was
/// last shown, are kept under its own stored keys, so its conditions hold across restarts.
/// </summary>
internal class LocalRatingPrompt : Behaviour, IRatingPrompt
{
    public const string RatedKey = "RatingPrompt.Rated";
    public const string RejectedKey = "RatingPrompt.Rejected";
    public const string LastShownKey = "RatingPrompt.LastShownTicks";

    /// <summary>The desktop game has no connection check of its own, so a connection counts as present.</summary>
    public bool connectionPresent = true;

    /// <summary>Set by the scene: what the game gives for a rating, called when the rate button is pressed.</summary>
    public Action? OnRated;

    private RatingPromptSettings? settings;
    private GameObject? dialog;

    private bool IsInitialised => settings != null;

    public bool IsShowing => dialog != null && !dialog.IsDestroyed;

    public RatingPromptSettings? Settings => settings;

    public void Initialise(RatingPromptSettings promptSettings) => settings = promptSettings;

    /// <summary>True once the player rated or refused: the dialog never comes again.</summary>
    public bool Answered => Prefs.GetInt(RatedKey, 0) != 0 || Prefs.GetInt(RejectedKey, 0) != 0;

    /// <summary>
    /// Seconds left of the wait since the dialog was last shown; below 0 once it is over. The same time-left rule as
    /// the game's cooldowns, on the counted time: a clock set back does not end the wait.
    /// </summary>
    public float WaitSecondsLeft()
    {
        float wait = settings?.WaitAfterShownSeconds ?? RatingPromptSettings.DefaultWaitAfterShownSeconds;
        // The clock is read first: a reading that finds it put back a long way brings the stored time back too.
        TickClock.Now(Host);
        ulong lastShown = TickClock.ParseOrNever(Prefs.GetString(LastShownKey, PrefKeys.TickCountDefault));
        return TickClock.SecondsLeftNow(Host, ref lastShown, wait * 1000f);
    }

    /// <summary>The store page itself, without the dialog (and without its reward), for a player who has rated.</summary>
    public void OpenStorePage() => WebPage.Open(Host, settings?.StorePageAddress ?? "", "store page");

    /// <summary>Whether <see cref="Show"/> would show the dialog now.</summary>
    public bool ConditionsMet()
    {
        if (settings == null || IsShowing)
            return false;
        if (Answered)
            return false;
        if (settings.ConnectionRequired && !connectionPresent)
            return false;
        return TickClock.IsOver(WaitSecondsLeft());
    }

    public void Show(string title, string message, string rateText, string postponeText, string? rejectText)
    {
        if (!ConditionsMet())
            return;
        Prefs.SetString(LastShownKey, TickClock.Format(TickClock.Now(Host)));
        WallClockRule.Persist(Host);
        Prefs.Flush();
        dialog = RatingDialog.Build(Host, title, message, rateText, postponeText, rejectText,
            Rate, Later, rejectText == null ? null : Reject);
    }

    /// <summary>The rate button: never asks again and opens the store page; only the first rating is rewarded.</summary>
    public void Rate()
    {
        bool first = Prefs.GetInt(RatedKey, 0) == 0;
        // The mark and the reward are stored together: a kill never keeps the mark without the gold.
        using (Payment.Begin(Host))
        {
            Remember(RatedKey);
            if (first)
                OnRated?.Invoke();
        }
        Close();
        if (settings != null)
            WebPage.Open(Host, settings.StorePageAddress, "store page");
    }

    /// <summary>The postpone button: the dialog comes back once the wait is over.</summary>
    public void Later() => Close();

    /// <summary>The reject button, when there is one: never asks again.</summary>
    public void Reject()
    {
        Remember(RejectedKey);
        Close();
    }

    protected override void OnDestroy() => Close();

    private void Remember(string key)
    {
        Prefs.SetInt(key, 1);
        Prefs.Flush();
    }

    private void Close()
    {
        if (dialog != null && !dialog.IsDestroyed)
            Host.Destroy(dialog);
        dialog = null;
    }
}
