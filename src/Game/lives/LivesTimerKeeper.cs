using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Keeps the object that carries the lives service alive across scene loads; a copy brought in by loading its scene again removes itself.</summary>
public class LivesTimerKeeper : Behaviour
{
    /// <summary>The one surviving keeper.</summary>
    public static LivesTimerKeeper? instance;

    protected override void OnCreate() => Scenes.KeepOne(this, ref instance);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
