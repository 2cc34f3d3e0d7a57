using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A sword's blade: kills the hero on a new touch unless the shield is on, which it breaks instead.</summary>
internal class Sword : Hazard
{
    private Animator? anim;

    public override HazardKind Kind => HazardKind.Sword;

    /// <summary>True while a swing plays.</summary>
    public bool Swinging =>
        anim != null && (anim.IsInState(SwordSwing.SingleSwing) || anim.IsInState(SwordSwing.SwingKill)) && !anim.IsFinished;

    /// <summary>"swinging" while a swing plays, else "resting".</summary>
    public override string ReportState => Swinging ? "swinging" : "resting";

    protected override void OnStart()
    {
        base.OnStart();
        anim = GetComponent<Animator>();
    }
}
