using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// Floor spikes: a patch of floor that raises spikes. Manual spikes rise at the hero's first touch, automatic
/// ones by themselves over and over; either kind kills only once its animation has armed it, and the shoes,
/// then the shield, hold it off for 2 seconds.
/// </summary>
public class Spikes : Hazard
{
    public const string IsOn = "isOn";
    public const string TrapIsOff = "TRAP IS OFF";

    /// <summary>Cycling by themselves instead of rising at the hero's touch.</summary>
    public bool automatic;

    /// <summary>Up and deadly.</summary>
    public bool trapActivated;

    public Animator? anim;

    /// <summary>Counts down from 0 and is never reset, so automatic spikes are asked to rise on every frame.</summary>
    private float timer;

    public override HazardKind Kind => HazardKind.FloorSpikes;

    protected override bool IsDeadly => trapActivated;

    public override string ReportKind => automatic ? "autoSpikes" : "floorSpikes";

    /// <summary>"armed" while up and deadly, "rising" once asked up, else "down".</summary>
    public override string ReportState => trapActivated ? Armed : anim != null && anim.GetBool(IsOn) ? "rising" : "down";

    /// <summary>All the way down and not asked up: a slide over it now is safe, and it starts its full rise at the touch.</summary>
    public bool IsDown => !trapActivated && (anim == null || (!anim.GetBool(IsOn) && anim.IsInState("Down")));

    protected override void OnStart()
    {
        base.OnStart();
        anim = GetComponent<Animator>();
    }

    protected override void OnFrame()
    {
        if (!automatic)
            return;
        timer -= Time.DeltaTime;
        if (timer <= 0)
            ActivateSpikes();
    }

    /// <summary>Asks the spikes to rise; they arm later, when their animation is up.</summary>
    public void ActivateSpikes() => anim?.SetBool(IsOn, true);

    /// <summary>Called by the animation once the spikes are up.</summary>
    public void TrapOn() => trapActivated = true;

    /// <summary>Called by the animation at the end of the armed phase.</summary>
    public void DisableSpikes()
    {
        trapActivated = false;
        anim?.SetBool(IsOn, false);
        Log.Info(TrapIsOff);
    }

    /// <summary>Manual spikes start to rise at a touch; automatic ones ignore a touch while down.</summary>
    protected override void TouchedWhileHarmless()
    {
        if (!automatic)
            ActivateSpikes();
    }
}
