using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// The sword's warning: its reach lies dotted round it at all times, and in the last moments before each chop
/// the blade trembles and the dots burn bright. The trembling frames keep the resting blade's place, so the
/// deadly area is the resting one until the swing itself begins.
/// </summary>
internal class SwordWindUp : Behaviour
{
    public const string WindUp = "WindUp";

    /// <summary>How long before a swing the blade winds up; a shorter rest winds up for all of it.</summary>
    public const float Seconds = 0.4f;

    public const float ReachAtRest = 0.3f;

    public const float ReachWinding = 0.95f;

    public SwordSwing? swing;

    public Animator? anim;

    public SpriteRenderer? reach;

    /// <summary>Whether the blade is winding up now.</summary>
    public bool Winding { get; private set; }

    protected override void OnStart() => Show(false);

    protected override void OnFrame()
    {
        if (swing == null || anim == null)
            return;
        // The arc lies on the side the blade sweeps, mirrored with it.
        if (reach != null && swing.look != null)
            reach.FlipX = swing.look.FlipX;
        bool resting = anim.IsInState("Rest") || anim.IsInState(WindUp) || anim.IsFinished;
        bool winding = resting && swing.timer <= Seconds;
        if (winding && !anim.IsInState(WindUp))
            anim.Play(WindUp, 0f);
        if (winding != Winding)
            Show(winding);
    }

    private void Show(bool winding)
    {
        Winding = winding;
        if (reach != null)
            reach.Color = Rgba.White.WithAlpha(winding ? ReachWinding : ReachAtRest);
    }
}
