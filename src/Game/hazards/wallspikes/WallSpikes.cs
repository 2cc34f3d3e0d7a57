using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// Spikes on a wall: the hero's touch sets them off and, a fixed time later, they shoot out armed and kill the
/// hero still against them. No ability protects against them.
/// </summary>
internal class WallSpikes : Hazard
{
    public const string IsOn = "isOn";

    /// <summary>Animator flag: an arming is on its way, so the wall rattles.</summary>
    public const string IsPrimed = "isPrimed";

    /// <summary>The ratchet heard when the wall is set off.</summary>
    public const int PrimedSound = 14;
    public const string TrapIsOn = "TRAP IS ON";
    public const string TrapIsOff = "TRAP IS OFF";

    private readonly Action arm;

    private bool windingUp;

    /// <summary>Seconds between a touch and the spikes shooting out.</summary>
    public float timeForSpikeActivate = LevelData.DefaultWallSpikeDelay;

    public bool trapActivated;

    public Animator? anim;

    /// <summary>The plate on the wall, lit while this side is set off.</summary>
    public SpikedWallPlate? plate;

    public WallSpikes() => arm = Arm;

    public override HazardKind Kind => HazardKind.WallSpikes;

    protected override bool IsDeadly => trapActivated;

    /// <summary>"armed" while out, "set off" while an arming is on its way, else "in".</summary>
    public override string ReportState => trapActivated ? Armed : PendingArmings > 0 ? "set off" : "in";

    /// <summary>Arming sequences started and not yet ended.</summary>
    public int PendingArmings { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        anim = GetComponent<Animator>();
    }

    /// <summary>
    /// After the wait the spikes come out armed. Every touch while they are in starts its own; a hero resting
    /// against them starts one each physics step, so it is a delayed call on a kept delegate, allocating nothing.
    /// </summary>
    public void ActivateSpikes(float waitTime)
    {
        // Only the touch that sets the wall off is heard; a resting hero's later touches join its wind-up.
        if (PendingArmings == 0)
            State.Kept.audio?.PlaySFX(PrimedSound);
        PendingArmings++;
        WindUp(!trapActivated);
        Invoke(arm, waitTime);
    }

    /// <summary>Called by the animation once the spikes are back in.</summary>
    public void DisableSpikes()
    {
        trapActivated = false;
        anim?.SetBool(IsOn, false);
        Log.Info(TrapIsOff);
        // An arming still on its way will shoot them again: the wall warns of that too.
        if (PendingArmings > 0)
            WindUp(true);
    }

    protected override void TouchedWhileHarmless() => ActivateSpikes(timeForSpikeActivate);

    private void Arm()
    {
        PendingArmings--;
        WindUp(false);
        anim?.SetBool(IsOn, true);
        trapActivated = true;
        Log.Info(TrapIsOn);
    }

    /// <summary>The rattle of this side and the glow of the wall's plate, on from the setting off until the spikes shoot.</summary>
    private void WindUp(bool on)
    {
        if (on == windingUp)
            return;
        windingUp = on;
        anim?.SetBool(IsPrimed, on);
        if (on)
            plate?.Prime();
        else
            plate?.Release();
    }
}
