using Slipvault.Engine;

namespace Slipvault.Game.Lives;

/// <summary>Keeps the object that carries the lives service alive across scene loads; a copy brought in by loading its scene again removes itself.</summary>
public class LivesTimerKeeper : GameBehaviour
{

    protected override void OnCreate() => Scenes.KeepOne(this, ref State.Kept.livesTimer);

    protected override void OnDestroy()
    {
        if (State.Kept.livesTimer == this)
            State.Kept.livesTimer = null;
    }

}
