using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The swipe tutorial of the first level: shown until the player has finished it once.</summary>
public class Tutorial : Behaviour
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

    public void SkipTutorial()
    {
        Prefs.SetInt(PrefKeys.Tutorial, 1);
        if (canvas != null)
            canvas.Enabled = false;
        Time.TimeScale = 1;
        PlayerSwipeController.skippedTutorial = 1;
    }
}
