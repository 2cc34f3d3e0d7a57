using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// While the hero is on its way through a portal, a ring round the portal and round the mark where it leads
/// fills, full at the moment the hero is put there: the delay is seen, not guessed.
/// </summary>
internal class PortalDelay : Behaviour
{
    public MagicPortal? portal;

    /// <summary>The ring at the portal and the one at its mark.</summary>
    public SpriteRenderer? atPortal;

    public SpriteRenderer? atMark;

    /// <summary>Empty to full.</summary>
    public Sprite[] steps = [];

    /// <summary>The step shown now, or -1 while no teleport is on its way.</summary>
    public int Step { get; private set; } = -1;

    protected override void OnStart() => Show(-1);

    protected override void OnFrame()
    {
        if (portal == null || steps.Length == 0)
            return;
        int step = -1;
        if (portal.Pending > 0)
        {
            double done = portal.time > 0 ? (Time.ScaledTime - portal.FirstPendingSince) / portal.time : 1.0;
            step = Math.Clamp((int)(done * (steps.Length - 1)), 0, steps.Length - 1);
        }
        if (step != Step)
            Show(step);
    }

    private void Show(int step)
    {
        Step = step;
        foreach (var ring in (ReadOnlySpan<SpriteRenderer?>)[atPortal, atMark])
        {
            if (ring == null)
                continue;
            ring.Visible = step >= 0;
            if (step >= 0)
                ring.Sprite = steps[step];
        }
    }
}
