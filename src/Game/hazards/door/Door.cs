using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>The states of an entry or an exit door, set by the scene: the kind is read from the name of the <see cref="DoorType"/> object.</summary>
internal class Door : Behaviour
{
    public const string ExitDoor = "ExitDoor";
    public const string EntryDoor = "EntryDoor";
    public const string DoorState = "DoorState";
    public const int Initial = 0;
    public const int Locked = 1;
    public const int Open = 2;

    public GameObject? DoorType;

    /// <summary>Carries the beam shown when the exit door unlocks.</summary>
    public GameObject? beam;

    public Animator? anim;

    private int stateOfDoor = Initial;

    public bool particleOn;

    private bool IsExit => DoorType?.Name == ExitDoor;

    private bool IsEntry => DoorType?.Name == EntryDoor;

    /// <summary>
    /// The door's own controller, found on first use; a state asked for before the door had one is handed to it
    /// then, so a door told to lock or open too early still shows it.
    /// </summary>
    private Animator? Anim
    {
        get
        {
            if (anim == null && (anim = GetComponent<Animator>()) != null && stateOfDoor != Initial)
                anim.SetFloat(DoorState, stateOfDoor);
            return anim;
        }
    }

    protected override void OnStart() => _ = Anim;

    public void LockDoor()
    {
        if (!IsExit)
            return;
        Anim?.SetFloat(DoorState, Locked);
        stateOfDoor = Locked;
    }

    public void UnlockDoor()
    {
        if (!IsExit)
            return;
        stateOfDoor = Open;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = true;
        Anim?.SetFloat(DoorState, Open);
        if (!particleOn)
        {
            beam?.GetComponent<ParticleEffect>()?.Play();
            particleOn = true;
        }
    }

    public void OpenDoor()
    {
        if (!IsEntry)
            return;
        Anim?.SetFloat(DoorState, Open);
        stateOfDoor = Open;
    }

    /// <summary>State 1 locks an exit door; state 2 opens either kind, the exit door by unlocking it.</summary>
    public void SetDoorState(int state)
    {
        if (state == Locked)
            LockDoor();
        else if (state == Open && IsExit)
            UnlockDoor();
        else if (state == Open)
            OpenDoor();
    }

    public int GetDoorState() => stateOfDoor;
}
