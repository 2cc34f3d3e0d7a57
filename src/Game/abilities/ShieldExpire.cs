using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The hero blinks when a hazard breaks its shield or shoes: its sprites go and come back three times,
/// telling the player the protection is about to end. Sits on the skin holder.
/// </summary>
public class ShieldExpire : Behaviour
{
    public const int Hides = 3;

    public float timeBetweenBlinks = 0.25f;

    /// <summary>The skin holder's sprites and its active children's, as they were at creation.</summary>
    public readonly List<SpriteRenderer> sprites = new();

    protected override void OnCreate() => Collect(GameObject);

    /// <summary>Starts one blink; blinks started while another runs go on side by side.</summary>
    public void Blink() => StartSequence(Blinking());

    public IEnumerator<Wait> Blinking()
    {
        for (int i = 0; i < Hides; i++)
        {
            Show(false);
            yield return Wait.Seconds(timeBetweenBlinks);
            Show(true);
            if (i < Hides - 1)
                yield return Wait.Seconds(timeBetweenBlinks);
        }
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
