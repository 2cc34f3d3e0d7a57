using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>
/// How a death looks on the hero: it flashes red, then dims where it lies, frozen in the pose it died in; the
/// camera gives a short shake and the blood stays on the floor where it fell. The hero's rules are not touched:
/// it slides on to the wall and the canvases come when they always do.
/// </summary>
internal class DeathLook : Behaviour
{
    public PlayerSwipeController? hero;
    public SpriteRenderer? body;
    public Animator? anim;
    public CameraShaker? shaker;

    /// <summary>The blood on the floor: a scene object of its own, so it stays where the hero fell.</summary>
    public GameObject? splat;

    public float flashTime = 0.48f;
    private float flashPeriod = 0.12f;
    public float dimTime = 0.7f;
    public Rgba flashColour = new(255, 72, 64);
    public Rgba dimColour = new(128, 108, 140, 215);
    public float shakeAmount = 0.06f;
    private float shakeLength = 0.3f;

    /// <summary>The player asked to reduce motion: the hero turns red and stays so instead of flashing.</summary>
    private bool steadyFlash;

    private bool dead;
    private double diedAt;

    public bool Dead => dead;

    protected override void OnStart()
    {
        hero ??= GetComponent<PlayerSwipeController>();
        shaker ??= FindObjectOfType<CameraShaker>();
    }

    protected override void OnFrame()
    {
        if (!dead)
        {
            if (hero == null || !hero.playerDead)
                return;
            Begin();
        }
        if (body != null)
            body.Color = ColourAt((float)(Time.ScaledTime - diedAt));
    }

    /// <summary>The hero's tint <paramref name="t"/> seconds of game time after the death.</summary>
    public Rgba ColourAt(float t)
    {
        if (t < flashTime)
            return steadyFlash || (int)(t / (flashPeriod / 2)) % 2 == 0 ? flashColour : Rgba.White;
        return Rgba.Lerp(Rgba.White, dimColour, (t - flashTime) / dimTime);
    }

    private void Begin()
    {
        dead = true;
        diedAt = Time.ScaledTime;
        steadyFlash |= MotionSettings.ReduceMotion(Prefs);
        if (anim != null)
            anim.Enabled = false;
        shaker?.Shake(shakeAmount, shakeLength);
        if (splat != null)
        {
            var p = Transform.Position;
            splat.Transform.Position = new Vector3(p.X, p.Y - 0.15f, 0);
            splat.SetActive(true);
        }
    }
}
