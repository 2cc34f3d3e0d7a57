using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// A hazard's side of a contact with the hero, by the shared contact rules of its kind. A hazard class
/// adds only its own movement and timing: when it is deadly, and anything it does just before a kill.
/// </summary>
public abstract class Hazard : Behaviour
{
    public PlayerSwipeController? playerSwipeController;

    public abstract HazardKind Kind { get; }

    public HazardRules Rules => HazardRules.For(Kind);

    /// <summary>Whether a touch now can harm the hero; spikes are harmful only while armed.</summary>
    protected virtual bool IsDeadly => true;

    protected override void OnStart() =>
        playerSwipeController = FindWithTag(Tags.Player)?.GetComponent<PlayerSwipeController>();

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (Rules.EveryStep)
            Touch(other);
    }

    /// <summary>This hazard's shield break.</summary>
    public IEnumerator<Wait> DeactivateShield(float waitTime) => HazardContact.ShieldBreak(waitTime);

    /// <summary>This hazard's shoe break.</summary>
    public IEnumerator<Wait> DeactivateShoes(float waitTime) => HazardContact.ShoeBreak(waitTime);

    /// <summary>Runs just before the hero is killed (a sound, a message).</summary>
    protected virtual void BeforeKill()
    {
    }

    private void Touch(Collider other)
    {
        if (!HazardContact.IsHeroCollider(other) || !IsDeadly)
            return;
        switch (HazardContact.Decide(Rules))
        {
            case ContactOutcome.ShoeBreak:
                StartSequence(DeactivateShoes(HazardContact.BreakWait));
                break;
            case ContactOutcome.ShieldBreak:
                StartSequence(DeactivateShield(HazardContact.BreakWait));
                break;
            default:
                BeforeKill();
                HazardContact.Kill(playerSwipeController, other);
                break;
        }
    }
}
