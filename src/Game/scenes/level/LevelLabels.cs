using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Keeps the retry panel's hearts-left label up to date.</summary>
public class LevelLabels : Behaviour
{
    public LevelSceneContext? Context;

    protected override void OnFrame()
    {
        if (Context == null)
            return;
        Context.RetryHeartsLabel?.SetNumber(Math.Max(0, GameControl.hearts), "x ");
    }
}
