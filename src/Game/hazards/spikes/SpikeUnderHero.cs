using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// The hero's sprite hides floor spikes it stands on, so while such spikes rise, stand up or fall, a ring of
/// tips shows round the hero, above it: hot while they rise, white and sharp once they are up.
/// </summary>
internal class SpikeUnderHero : Behaviour
{
    /// <summary>How far from the spikes' centre the hero counts as standing over them, in cells.</summary>
    public const float Over = 0.75f;

    public Spikes? spikes;

    public SpriteRenderer? ring;

    public Sprite? rising;

    public Sprite? up;

    /// <summary>Whether the ring shows now.</summary>
    public bool Showing => ring != null && ring.Visible;

    protected override void OnStart()
    {
        if (ring != null)
            ring.Visible = false;
    }

    protected override void OnFrame()
    {
        if (spikes == null || ring == null)
            return;
        var hero = spikes.playerSwipeController;
        bool over = false;
        if (hero != null)
        {
            var d = hero.Transform.Position2 - Transform.Position2;
            over = MathF.Abs(d.X) < Over && MathF.Abs(d.Y) < Over;
        }
        bool show = over && !spikes.IsDown;
        ring.Visible = show;
        if (show)
            ring.Sprite = spikes.trapActivated ? up : rising;
    }
}
