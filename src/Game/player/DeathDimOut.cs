using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>
/// Dims the room over the wait between a death and its canvas, so that wait reads as the light going out
/// rather than a pause. It runs on game time, as the wait does, and is at its darkest when the canvas comes.
/// </summary>
internal class DeathDimOut : Behaviour
{
    public PlayerSwipeController? hero;
    public Image? shade;

    /// <summary>How dark the room gets, 0 to 255.</summary>
    public byte darkest = 190;

    /// <summary>The flash plays in full light before the dimming starts.</summary>
    public float delay = 0.35f;

    private bool dead;
    private double diedAt;
    private byte shown;

    protected override void OnStart()
    {
        if (shade != null)
            shade.Color = shade.Color with { A = 0 };
    }

    protected override void OnFrame()
    {
        if (!dead)
        {
            if (hero == null || !hero.playerDead)
                return;
            dead = true;
            diedAt = Time.ScaledTime;
        }
        byte alpha = AlphaAt((float)(Time.ScaledTime - diedAt), hero!.WaitShowRetryPanel);
        if (shade == null || alpha == shown)
            return;
        shown = alpha;
        shade.Color = shade.Color with { A = alpha };
    }

    /// <summary>The shade's alpha <paramref name="t"/> seconds after the death, for a canvas that comes after <paramref name="wait"/>.</summary>
    public byte AlphaAt(float t, float wait)
    {
        float span = Math.Max(wait - delay, 0.01f);
        float k = Math.Clamp((t - delay) / span, 0f, 1f);
        return (byte)MathF.Round(darkest * k * k * (3 - 2 * k));
    }
}
