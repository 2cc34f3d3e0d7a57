using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>A torch switch on a wall: the first touch puts the torch out, once; it never changes again.</summary>
public class Switch : Behaviour
{
    public const string TorchState = "TorchState";

    /// <summary>The torch's light, hidden when the switch is touched.</summary>
    public GameObject? torchLight;

    public Animator? anim;

    private Collider? trigger;

    protected override void OnStart()
    {
        trigger = GetComponent<Collider>();
        anim = GetComponent<Animator>();
        anim?.SetFloat(TorchState, 0);
    }

    /// <summary>
    /// Any collider that comes in flips it, except the room's walls: the torch stands on a wall and reaches over
    /// its neighbours, and those never move in, so they would flip every torch on the first step of the room.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == Tags.Wall || trigger is not { Enabled: true })
            return;
        anim?.SetFloat(TorchState, 1);
        torchLight?.SetActive(false);
        trigger.Enabled = false;
    }

    /// <summary>Put out by a touch.</summary>
    public bool Flipped => trigger is { Enabled: false };
}
