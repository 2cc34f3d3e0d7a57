using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Keeps the audio object alive across scene loads; a copy brought in by loading its scene again removes itself.</summary>
public class AudioKeeper : Behaviour
{
    /// <summary>The one surviving keeper.</summary>
    public static AudioKeeper? instance;

    /// <summary>True while another keeper already survives, so this object is a copy that is about to go.</summary>
    public bool IsCopy => instance != null && instance != this && !instance.GameObject.IsDestroyed;

    // Late creation, so the player on the same object has already asked IsCopy in its early creation.
    protected override void OnStart() => Scenes.KeepOne(this, ref instance);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
