using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Keeps the level's plain labels up to date: hearts left, and the hearts on the retry panel.</summary>
public class LevelLabels : Behaviour
{
    public LevelSceneContext? Context;

    protected override void OnFrame()
    {
        if (Context == null)
            return;
        Context.HeartsLabel?.SetNumber(Math.Max(0, GameControl.hearts));
        Context.RetryHeartsLabel?.SetNumber(Math.Max(0, GameControl.hearts), "x ");
    }
}
