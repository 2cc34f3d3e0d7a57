using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>Swings the sword once every <see cref="num"/> seconds of game time, the first swing one period after the room starts.</summary>
internal class SwordSwing : Behaviour
{
    public const string SwingKill = "SwingKill";
    public const string SingleSwing = "Single Swing";

    public float num;
    public float timer;
    public bool roundSwing;
    public bool flipCharacter;
    public Animator? anim;

    /// <summary>The drawing the facing mirrors; a sword not mirrored swings through its right side.</summary>
    public SpriteRenderer? look;

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        timer = num;
        // Unmirrored only when set: the mirror is the rest facing.
        if (look != null)
            look.FlipX = !flipCharacter;
    }

    protected override void OnFrame()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0 && roundSwing)
        {
            anim?.Play(SwingKill, 0f);
            timer = num;
        }
        if (timer <= 0 && !roundSwing)
        {
            anim?.Play(SingleSwing, 0f);
            timer = num;
        }
    }

    /// <summary>Restarts the countdown to the next swing.</summary>
    public void PlayStarAnimation() => timer = num;

    /// <summary>Inverts the facing; it shows only when the sword is created again.</summary>
    public void FlipCharacter() => flipCharacter = !flipCharacter;
}
