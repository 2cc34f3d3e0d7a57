using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// The lock on an advert button: once begun it holds the button for <see cref="msToWait"/> of wall-clock time, across
/// restarts, and shows a countdown meanwhile. Time counts through the shared wall-clock rule (latest time ever
/// seen), so a clock set back and put right again unlocks nothing early. The countdown text is built only when the
/// whole seconds it shows change.
/// </summary>
public abstract class AdvertLock : GameBehaviour
{
    public float msToWait = 5000f;
    public ulong lastChestOpen;
    public Button? chestButton;

    /// <summary>Receives the countdown.</summary>
    public Label? chestTimer;

    /// <summary>The advert symbol on the button: shown while it can be used.</summary>
    public GameObject? adIcon;

    private long shownKey = long.MinValue;

    /// <summary>The preference key of the lock start.</summary>
    protected abstract string Key { get; }

    /// <summary>What the label reads once the lock is over.</summary>
    protected abstract string ReadyLabel { get; }

    /// <summary>Whether a lock found at start-up also hides the icon and clears the label.</summary>
    protected virtual bool StartupHidesIcon => true;

    /// <summary>The countdown as this lock writes it.</summary>
    protected abstract string Countdown(long hours, long minutes, string seconds);

    public bool Locked => chestButton != null && !chestButton.Interactable;

    protected override void OnCreate()
    {
        lastChestOpen = TickClock.ParseOrNever(Prefs.GetString(Key, PrefKeys.TickCountDefault));
        chestButton ??= GetComponent<Button>() ?? GameObject.GetComponentInChildren<Button>();
        if (IsChestReady() || chestButton == null)
            return;
        chestButton.Interactable = false;
        if (!StartupHidesIcon)
            return;
        adIcon?.SetActive(false);
        SetLabel("");
    }

    protected override void OnFrame()
    {
        if (chestButton == null || chestButton.Interactable)
            return;
        if (IsChestReady())
        {
            chestButton.Interactable = true;
            adIcon?.SetActive(true);
            SetLabel("");
            return;
        }
        WriteCountdown(SecondsLeft());
    }

    public bool IsChestReady()
    {
        if (!TickClock.IsOver(SecondsLeft()))
            return false;
        SetLabel(ReadyLabel);
        return true;
    }

    /// <summary>Begins a lock now; it is stored at once, so it also holds in the next scene and after a restart.</summary>
    public void ChestClick()
    {
        lastChestOpen = TickClock.Now(Host);
        Prefs.SetString(Key, TickClock.Format(lastChestOpen));
        WallClockRule.Persist(Host);
        Log.Info(TickClock.Format(lastChestOpen));
        if (chestButton != null)
            chestButton.Interactable = false;
        adIcon?.SetActive(false);
        WriteCountdown(SecondsLeft());
    }

    /// <summary>The countdown text for this many seconds left, by this lock's format.</summary>
    public string CountdownText(float secondsLeft)
    {
        CountdownSplit.Split(secondsLeft, out long h, out long m, out long s);
        return Countdown(h, m, s.ToString("00", CultureInfo.InvariantCulture));
    }

    private float SecondsLeft() => TickClock.SecondsLeftNow(Host, ref lastChestOpen, msToWait);

    private void WriteCountdown(float secondsLeft)
    {
        CountdownSplit.Split(secondsLeft, out long h, out long m, out long s);
        long key = (h * 60 + m) * 60 + s;
        if (key == shownKey)
            return;
        SetLabel(Countdown(h, m, s.ToString("00", CultureInfo.InvariantCulture)));
        shownKey = key;
    }

    private void SetLabel(string text)
    {
        shownKey = long.MinValue;
        if (chestTimer != null && chestTimer.Text != text)
            chestTimer.Text = text;
    }
}
