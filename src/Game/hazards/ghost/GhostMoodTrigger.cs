using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// An area that flips the ghosts' shared mood half a second after the hero enters it: calm ghosts turn
/// angry, angry ones calm. The flip is chosen at the moment of contact.
/// </summary>
internal abstract class GhostMoodTrigger : GameBehaviour
{
    public const float FlipWait = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!HazardContact.IsHeroCollider(other))
            return;
        HeroEntered();
        StartSequence(State.Ghosts.angry ? GhostNotAngry(FlipWait) : GhostAngry(FlipWait));
    }

    /// <summary>What the area does first, before the mood flip.</summary>
    protected virtual void HeroEntered()
    {
    }

    public IEnumerator<Wait> GhostAngry(float waitTime) => SetMood(true, Ghost.AngrySound, waitTime);

    public IEnumerator<Wait> GhostNotAngry(float waitTime) => SetMood(false, Ghost.CalmSound, waitTime);

    /// <summary>Readies the flips of a room's mood areas before it runs, so a flip allocates nothing.</summary>
    public static void ReserveFlips(int areas) => WaitThen<(GameState, bool, int)>.Reserve(2 * areas);

    // Whether the ghosts are gone is told as the flip starts, at the moment of contact.
    private IEnumerator<Wait> SetMood(bool mood, int sound, float waitTime)
    {
        if (!State.Ghosts.dead)
            return WaitThen<(GameState, bool, int)>.Start(waitTime, Flip, (State, mood, sound));
        Log.Info("Ghost dead");
        return Enumerable.Empty<Wait>().GetEnumerator();
    }

    private static readonly Action<(GameState State, bool Mood, int Sound)> Flip = m =>
    {
        m.State.Kept.audio?.PlaySFX(m.Sound);
        m.State.Ghosts.angry = m.Mood;
    };
}
