using Slipvault.Engine;

namespace Slipvault.Game.Abilities;

/// <summary>
/// The hero blinks when a hazard breaks its shield or shoes: its sprites go and come back three times,
/// telling the player the protection is about to end. Sits on the skin holder.
/// </summary>
public class ShieldExpire : Behaviour
{
    public const int Hides = 3;

    private float timeBetweenBlinks = 0.25f;

    /// <summary>The skin holder's sprites and its active children's, as they were at creation.</summary>
    public readonly List<SpriteRenderer> sprites = new();

    // A hero resting on spikes is blinked on every physics step: each phase is a delayed call on a
    // delegate kept from creation, so a blink allocates nothing, and blinks on top of each other each
    // keep their own phases.
    private readonly Action[] phases = new Action[2 * Hides - 1];

    protected override void OnCreate()
    {
        Collect(GameObject);
        for (int i = 0; i < phases.Length; i++)
        {
            int phase = i + 1;
            phases[i] = () => Phase(phase);
        }
    }

    /// <summary>Starts one blink: hidden, then shown, three times, each phase lasting <see cref="timeBetweenBlinks"/>.</summary>
    public void Blink() => Phase(0);

    private void Phase(int phase)
    {
        Show(phase % 2 == 1);
        // The time is read before each wait, so a change takes effect in a blink already running.
        if (phase < phases.Length)
            Invoke(phases[phase], timeBetweenBlinks);
    }

    private void Show(bool shown)
    {
        for (int i = 0; i < sprites.Count; i++)
            sprites[i].Enabled = shown;
    }

    private void Collect(GameObject o)
    {
        if (o.GetComponent<SpriteRenderer>() is { } renderer)
            sprites.Add(renderer);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Collect(children[i]);
    }
}
