using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Keeps the audio object alive across scene loads; a copy brought in by loading its scene again removes itself.</summary>
public class AudioKeeper : Behaviour
{
    /// <summary>The one surviving keeper.</summary>
    public static AudioKeeper? instance;

    /// <summary>True while another keeper already survives, so this object is a copy that is about to go.</summary>
    public bool IsCopy => instance != null && instance != this && !instance.GameObject.IsDestroyed;

    protected override void OnStart()
    {
        if (IsCopy)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        Scenes.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
