using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A torch switch on a wall: the first touch puts the torch out, once; it never changes again.</summary>
internal class Switch : Behaviour
{
    public const string TorchState = "TorchState";

    /// <summary>The torch's light, hidden when the switch is touched.</summary>
    public GameObject? torchLight;

    public Animator? anim;

    private Collider? trigger;

    /// <summary>Physics steps since the switch came, counted to 2: contacts of the first are with what already stood there.</summary>
    private int steps;

    protected override void OnStart()
    {
        trigger = GetComponent<Collider>();
        anim = GetComponent<Animator>();
        anim?.SetFloat(TorchState, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (steps < 2)
            steps++;
    }

    /// <summary>
    /// Any collider that comes in flips it, but not what stood there from the start: the torch stands on a wall
    /// and reaches over its neighbours, and its own wall, the walls beside it and the coins or stars before it
    /// would otherwise flip every torch on the first step of the room.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (steps < 2 || trigger is not { Enabled: true })
            return;
        anim?.SetFloat(TorchState, 1);
        torchLight?.SetActive(false);
        trigger.Enabled = false;
    }

    /// <summary>Put out by a touch.</summary>
    public bool Flipped => trigger is { Enabled: false };
}
