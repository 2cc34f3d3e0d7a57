using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>The hint under the tutorial's room: it shows only in a play that starts with the tutorial still to do.</summary>
internal class TutorialHint : Behaviour
{
    public Canvas? canvas;

    protected override void OnStart()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas != null)
            canvas.Enabled = Prefs.GetInt(PrefKeys.Tutorial, 0) != 1;
    }
}
