using Slipvault.Engine;

namespace Slipvault.Game.Audio;

/// <summary>Keeps the audio object alive across scene loads; a copy brought in by loading its scene again removes itself.</summary>
public class AudioKeeper : GameBehaviour
{

    /// <summary>True while another keeper already survives, so this object is a copy that is about to go.</summary>
    public bool IsCopy => State.Kept.audioKeeper != null && State.Kept.audioKeeper != this && !State.Kept.audioKeeper.GameObject.IsDestroyed;

    // Late creation, so the player on the same object has already asked IsCopy in its early creation.
    protected override void OnStart() => Scenes.KeepOne(this, ref State.Kept.audioKeeper);

    protected override void OnDestroy()
    {
        if (State.Kept.audioKeeper == this)
            State.Kept.audioKeeper = null;
    }

}
