using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>A sword's blade: kills the hero on a new touch unless the shield is on, which it breaks instead.</summary>
public class Sword : Hazard
{
    private Animator? anim;

    public override HazardKind Kind => HazardKind.Sword;

    /// <summary>"swinging" while a swing plays, else "resting".</summary>
    public override string ReportState =>
        anim != null && (anim.IsInState(SwordSwing.SingleSwing) || anim.IsInState(SwordSwing.SwingKill)) && !anim.IsFinished ? "swinging" : "resting";

    protected override void OnStart()
    {
        base.OnStart();
        anim = GetComponent<Animator>();
    }
}
