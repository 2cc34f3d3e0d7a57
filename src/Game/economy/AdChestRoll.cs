using System.Globalization;
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// The free gold chest: pressing it locks it for <see cref="msToWait"/> of wall-clock time (across restarts, through
/// the shared wall-clock rule) and rolls the prize strip for 3 seconds of game time; the tile that stops in the
/// middle pays its gold and the game is saved. The prize is drawn at the press and stored with the lock at once
/// (every save meanwhile writes it as paid), so a kill during the roll neither frees the chest nor loses the
/// prize; a roll cut short by leaving the scene or quitting pays at once. A press that locks the chest pays once.
/// </summary>
internal sealed class AdChestRoll : GameBehaviour, IQuitSettlement
{
    public const string Ready = "Ready!";

    /// <summary>Spacing of the prize tiles, in strip units.</summary>
    public const float ROLL_OFFSET = 300f;

    /// <summary>Seconds of game time the strip rolls.</summary>
    public const float RollSeconds = 3f;

    public float msToWait = 5000f;
    public ulong lastChestOpen;
    public Button? chestButton;
    public Button? chestButtonLevelSelect;
    public Label? chestTimer;
    public Label? chestTimerLevelSelect;

    /// <summary>The strip; its children are the prize tiles.</summary>
    public Transform? rollContainer;

    /// <summary>Screen pixels per strip unit.</summary>
    public float pixelsPerUnit = 1f;

    /// <summary>Maps roll progress (0 to 1) to how far the strip has come: quick at first, settling at the end.</summary>
    private Func<float, float> rollCurve = EaseOut;

    public Transform[] rolls = [];
    public bool isRolling;
    public float transition;
    public string? giftName;
    public GameControl? gameControl;

    /// <summary>Called with the gold paid when a roll ends (0 for a tile that names no prize).</summary>
    public Action<int>? Paid;

    private long shownKey = long.MinValue;

    protected override void OnCreate()
    {
        lastChestOpen = TickClock.ParseOrNever(Prefs.GetString(PrefKeys.AdChestLastChestOpen, PrefKeys.TickCountDefault));
        chestButton ??= GetComponent<Button>();
        chestTimer ??= GameObject.GetComponentInChildren<Label>();
        if (!IsChestReady())
            SetButtons(false);
        if (rollContainer != null)
        {
            var children = rollContainer.GameObject.Children;
            rolls = new Transform[children.Count];
            for (int i = 0; i < children.Count; i++)
                rolls[i] = children[i].Transform;
        }
    }

    protected override void OnStart() => gameControl ??= FindObjectOfType<GameControl>();

    protected override void OnFrame()
    {
        if (chestButton != null && !chestButton.Interactable && !isRolling)
        {
            if (IsChestReady())
            {
                SetButtons(true);
                return;
            }
            WriteCountdown(SecondsLeft());
        }
        if (isRolling)
            RollStep();
    }

    protected override void OnDestroy() => FinishEarly();

    protected override void OnQuit() => FinishEarly();

    public bool SettleForQuit() => FinishEarly();

    /// <summary>Whether the lock is over; when it is, the label reads "Ready!".</summary>
    public bool IsChestReady()
    {
        if (!TickClock.IsOver(SecondsLeft()))
            return false;
        SetLabel(chestTimer, Ready);
        SetLabel(chestTimerLevelSelect, "");
        return true;
    }

    /// <summary>The chest button: locks the chest now (stored at once) and starts the roll. A locked or rolling chest ignores it.</summary>
    public void ChestClick()
    {
        if (isRolling || !IsChestReady())
            return;
        using var payment = Payment.Begin(Host);
        lastChestOpen = TickClock.Now(Host);
        Prefs.SetString(PrefKeys.AdChestLastChestOpen, TickClock.Format(lastChestOpen));
        WallClockRule.Persist(Host);
        SetButtons(false);
        shownKey = long.MinValue;
        SetLabel(chestTimer, "");
        SetLabel(chestTimerLevelSelect, "");
        transition = 0f;
        isRolling = true;
        Shuffle();
        State.Payouts.chestGold = ChestPrize.GoldOf(giftName);
    }

    /// <summary>The countdown as the chest writes it: 1h 05m 09s.</summary>
    public static string CountdownText(float secondsLeft)
    {
        CountdownSplit.Split(secondsLeft, out long h, out long m, out long s);
        return h.ToString(CultureInfo.InvariantCulture) + "h " + m.ToString("00", CultureInfo.InvariantCulture) + "m " + s.ToString("00", CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>The strip's place for a roll progress, in strip units: one spacing right of rest at 0, the last tile in the middle at 1.</summary>
    public float StripX(float progress)
    {
        float k = Math.Clamp(rollCurve(Math.Clamp(progress, 0f, 1f)), 0f, 1f);
        float end = -ROLL_OFFSET * Math.Max(rolls.Length - 1, 0);
        return ROLL_OFFSET + (end - ROLL_OFFSET) * k;
    }

    private void Shuffle()
    {
        int n = rolls.Length;
        Span<int> left = n <= 64 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++)
            left[i] = i;
        int count = n;
        float x = 0f;
        for (int i = 0; i < n; i++)
        {
            int r = Host.Random.Range(0, count);
            int index = left[r];
            for (int j = r; j < count - 1; j++)
                left[j] = left[j + 1];
            count--;
            var tile = rolls[index];
            tile.LocalPosition = new Vector3(x * pixelsPerUnit, 0, 0);
            giftName = tile.GameObject.Name;
            x += ROLL_OFFSET;
        }
    }

    private void RollStep()
    {
        if (rollContainer != null)
            rollContainer.LocalPosition = new Vector3(StripX(transition) * pixelsPerUnit, 0, 0);
        transition += Time.DeltaTime / RollSeconds;
        if (transition > 1f)
            Finish();
    }

    private bool FinishEarly()
    {
        if (!isRolling)
            return false;
        if (rollContainer != null)
            rollContainer.LocalPosition = new Vector3(StripX(1f) * pixelsPerUnit, 0, 0);
        Finish();
        return true;
    }

    private void Finish()
    {
        isRolling = false;
        State.Payouts.chestGold = 0;
        int gold = ChestPrize.GoldOf(giftName);
        if (gold > 0)
        {
            State.coin += gold;
            Log.Info(ChestPrize.LogLine(gold));
            (gameControl ?? State.Kept.control)?.AskSave();
        }
        Paid?.Invoke(gold);
    }

    private float SecondsLeft() => TickClock.SecondsLeftNow(Host, ref lastChestOpen, msToWait);

    private void SetButtons(bool on)
    {
        if (chestButton != null)
            chestButton.Interactable = on;
        if (chestButtonLevelSelect != null)
            chestButtonLevelSelect.Interactable = on;
    }

    private void WriteCountdown(float secondsLeft)
    {
        CountdownSplit.Split(secondsLeft, out long h, out long m, out long s);
        long key = (h * 60 + m) * 60 + s;
        if (key == shownKey)
            return;
        string text = CountdownText(secondsLeft);
        SetLabel(chestTimer, text);
        SetLabel(chestTimerLevelSelect, text);
        shownKey = key;
    }

    private static void SetLabel(Label? label, string text)
    {
        if (label != null && label.Text != text)
            label.Text = text;
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t) * (1f - t);
}
