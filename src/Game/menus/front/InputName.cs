using Slipvault.Engine;

namespace Slipvault.Game.Menus.Front;

/// <summary>A pop-up that asks for the player's name once; the name is stored cleaned (see <see cref="PlayerNames"/>).</summary>
internal class InputName : Behaviour
{
    public Canvas? canvas;
    public TextField? inputField;
    public Button? submitButton;

    protected override void OnCreate()
    {
        canvas ??= GetComponent<Canvas>();
        inputField ??= GameObject.GetComponentInChildren<TextField>();
        submitButton ??= GameObject.GetComponentInChildren<Button>();
        if (Prefs.GetInt(PrefKeys.PopupNameInput, 0) == 1 && canvas != null)
            canvas.Enabled = false;
    }

    protected override void OnFrame()
    {
        // The field takes the keys while the pop-up is up, so a keyboard player can type at once.
        if (canvas != null && canvas.Enabled && inputField != null && !inputField.Focused
            && Host.Ui.KeyboardCanvas == canvas)
            Host.Ui.FocusText(inputField);
    }

    public void SubmitName()
    {
        Prefs.SetString(PrefKeys.PlayerName, PlayerNames.Clean(inputField?.Text));
        Prefs.SetInt(PrefKeys.PopupNameInput, 1);
        Prefs.Flush();
        if (canvas != null)
            canvas.Enabled = false;
    }

    /// <summary>Brings the pop-up back to change the name (from the settings), with the stored name in the field.</summary>
    public void Show()
    {
        if (inputField != null)
            inputField.Text = Prefs.GetString(PrefKeys.PlayerName, "");
        if (canvas != null)
            canvas.Enabled = true;
    }
}
