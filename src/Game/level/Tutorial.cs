using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>The swipe tutorial of the first level: shown until the player has finished it once.</summary>
internal class Tutorial : GameBehaviour
{
    public Canvas? canvas;

    protected override void OnStart()
    {
        canvas = GetComponent<Canvas>();
        if (Prefs.GetInt(PrefKeys.Tutorial, 0) == 1)
        {
            Log.Info("Tutorial done!");
            return;
        }
        if (canvas != null)
            canvas.Enabled = true;
    }

    /// <summary>An arrow key, the d-pad or a key bound to a slide sends the tutorial away too, as its text promises; Enter and Space press its button.</summary>
    protected override void OnFrame()
    {
        if (canvas == null || !canvas.Enabled || Host.Ui.KeyboardCanvas != canvas)
            return;
        var input = Input;
        // The arrows and the d-pad are the menus' own and send it away whatever the bindings.
        if (input.KeyPressed(Key.Left) || input.KeyPressed(Key.Right) || input.KeyPressed(Key.Up) || input.KeyPressed(Key.Down)
            || input.GamepadPressed(GamepadButton.DpadLeft) || input.GamepadPressed(GamepadButton.DpadRight)
            || input.GamepadPressed(GamepadButton.DpadUp) || input.GamepadPressed(GamepadButton.DpadDown)
            || GameServices.Controls.SlidePressed(input))
            SkipTutorial();
    }

    public void SkipTutorial()
    {
        Prefs.SetInt(PrefKeys.Tutorial, 1);
        if (canvas != null)
            canvas.Enabled = false;
        Time.TimeScale = 1;
        State.skippedTutorial = 1;
    }
}
