using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// The Controls page: every action with its main key, second key and gamepad button. A slot's button waits
/// for the next key (or gamepad button) and binds it; Esc cancels. A key another action holds asks to swap;
/// one the menus keep is refused with a line that says why. Each change is stored at once.
/// </summary>
internal sealed class ControlsPage : Behaviour
{
    public const string Choose = "Choose an action to bind its main key";
    public const string DefaultsDone = "Every control is back to its default";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPads = Enum.GetValues<GamepadButton>();

    public Canvas? canvas;
    public Canvas? listenCanvas;
    public Label? listenLine;
    public Canvas? swapCanvas;
    public Label? swapLine;
    public Label? status;

    /// <summary>One per action, in the table's order.</summary>
    public Label?[] mainKeys = [];

    public Label?[] secondKeys = [];

    public Label?[] pads = [];

    private GameAction listening;
    private BindingSlot listeningSlot;
    private long listenFrom = -1;
    private Key pendingKey;
    private GamepadButton? pendingPad;
    private int shownVersion = -1;

    public bool IsOpen => canvas != null && canvas.Enabled;

    public bool IsListening => listenCanvas != null && listenCanvas.Enabled;

    public bool IsAskingToSwap => swapCanvas != null && swapCanvas.Enabled;

    public string StatusText => status?.Text ?? "";

    private static ControlBindings Controls => GameServices.Controls;

    protected override void OnCreate()
    {
        Show(canvas, false);
        Show(listenCanvas, false);
        Show(swapCanvas, false);
    }

    public void Open()
    {
        Say(Choose);
        Show(canvas, true);
        Refresh();
    }

    public void Close()
    {
        Show(listenCanvas, false);
        Show(swapCanvas, false);
        Show(canvas, false);
    }

    /// <summary>Waits for the next press for a slot; the press that chose the slot is not it.</summary>
    public void Listen(GameAction action, BindingSlot slot)
    {
        listening = action;
        listeningSlot = slot;
        listenFrom = Time.FrameCount + 1;
        if (listenLine != null)
            listenLine.Text = (slot == BindingSlot.Pad ? "Press a gamepad button for " : "Press a key for ") + ControlActions.NameOf(action);
        Show(listenCanvas, true);
    }

    public void CancelListening()
    {
        Show(listenCanvas, false);
        Say("Cancelled: " + ControlActions.NameOf(listening) + " keeps its controls");
    }

    public void Defaults()
    {
        Controls.ResetToDefaults();
        StoredBindings.Save(Prefs, Controls);
        Refresh();
        Say(DefaultsDone);
    }

    public void ConfirmSwap()
    {
        Show(swapCanvas, false);
        Bind(pendingKey, pendingPad);
    }

    public void RefuseSwap()
    {
        Show(swapCanvas, false);
        string what = listeningSlot == BindingSlot.Pad ? KeyNames.Of(pendingPad) : KeyNames.Of(pendingKey);
        Say("Not changed: " + what + " stays with " + OwnerName());
    }

    protected override void OnFrame()
    {
        if (IsOpen && shownVersion != Controls.Version)
            Refresh();
        if (!IsListening || Time.FrameCount < listenFrom)
            return;
        if (Input.KeyPressed(Key.Escape) || Input.GamepadPressed(GamepadButton.East))
        {
            CancelListening();
            return;
        }
        if (listeningSlot == BindingSlot.Pad)
            TakePad();
        else
            TakeKey();
    }

    private void TakeKey()
    {
        Key menuKey = Key.None;
        foreach (var key in AllKeys)
        {
            if (key == Key.None || !Input.KeyPressed(key))
                continue;
            if (!ControlActions.KeptForMenus(key))
            {
                Offer(key, null);
                return;
            }
            menuKey = key;
        }
        if (menuKey != Key.None)
            Refuse(KeyNames.Of(menuKey));
    }

    private void TakePad()
    {
        foreach (var pad in AllPads)
        {
            if (!Input.GamepadPressed(pad))
                continue;
            if (ControlActions.KeptForMenus(pad))
                Refuse(KeyNames.Of(pad));
            else
                Offer(Key.None, pad);
            return;
        }
    }

    private void Refuse(string what)
    {
        Show(listenCanvas, false);
        Say(what + " is kept for the menus: not bound");
    }

    /// <summary>A free key binds at once, as does one of the same action; another action's asks first.</summary>
    private void Offer(Key key, GamepadButton? pad)
    {
        Show(listenCanvas, false);
        pendingKey = key;
        pendingPad = pad;
        if (!TryFindPendingOwner(out var owner) || owner == listening)
        {
            Bind(key, pad);
            return;
        }
        if (swapLine != null)
        {
            string name = ControlActions.NameOf(owner);
            swapLine.Text = (pad is null ? KeyNames.Of(key) : KeyNames.Of(pad)) + " is " + name + "'s. "
                + (HandsBack() ? "Swap them?" : "Take it from " + name + "?");
        }
        Show(swapCanvas, true);
    }

    /// <summary>Whether a swap gives the owner this slot's control back: an empty slot or a menu key gives it nothing.</summary>
    private bool HandsBack()
    {
        var b = Controls[listening];
        if (listeningSlot == BindingSlot.Pad)
            return b.Pad != null;
        var old = b.KeyIn(listeningSlot);
        return old != Key.None && !ControlActions.KeptForMenus(old);
    }

    private void Bind(Key key, GamepadButton? pad)
    {
        if (listeningSlot == BindingSlot.Pad)
            Controls.SetPad(listening, pad);
        else
            Controls.SetKey(listening, listeningSlot, key);
        StoredBindings.Save(Prefs, Controls);
        Refresh();
        Say(ControlActions.NameOf(listening) + ": " + (pad is null ? KeyNames.Of(key) : KeyNames.Of(pad)));
    }

    private string OwnerName() => ControlActions.NameOf(TryFindPendingOwner(out var owner) ? owner : listening);

    private bool TryFindPendingOwner(out GameAction owner) =>
        pendingPad is GamepadButton p ? Controls.TryFindOwner(p, out owner) : Controls.TryFindOwner(pendingKey, out owner, out _);

    private void Refresh()
    {
        shownVersion = Controls.Version;
        for (int i = 0; i < mainKeys.Length && i < ControlActions.Count; i++)
        {
            var b = Controls[(GameAction)i];
            SetText(mainKeys[i], KeyNames.Of(b.Main));
            SetText(secondKeys[i], KeyNames.Of(b.Second));
            SetText(pads[i], KeyNames.Of(b.Pad));
        }
    }

    /// <summary>The page's line, also in the log, so a player's report says what the keys did.</summary>
    private void Say(string text)
    {
        if (status == null || status.Text == text)
            return;
        status.Text = text;
        Log.Info("Controls: " + text);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    private static void Show(Canvas? c, bool on)
    {
        if (c != null)
            c.Enabled = on;
    }
}
