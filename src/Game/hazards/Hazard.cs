using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// A hazard's side of a contact with the hero, by the shared contact rules of its kind. A hazard class
/// adds only its own movement and timing: when it is deadly, and anything it does just before a kill.
/// </summary>
public abstract class Hazard : GameBehaviour, IHazardReport
{
    public const string Armed = "armed";
    public const string Harmless = "harmless";

    private readonly Action endShield;
    private readonly Action endShoes;

    public PlayerSwipeController? playerSwipeController;

    /// <summary>The blink on the skin holder; found when the hazard starts.</summary>
    public ShieldExpire? shieldExpire;

    public abstract HazardKind Kind { get; }

    public HazardRules Rules => HazardRules.For(Kind);

    protected Hazard()
    {
        endShield = EndShieldBreak;
        endShoes = EndShoeBreak;
    }

    /// <summary>Whether a touch now can harm the hero; spikes are harmful only while armed.</summary>
    protected virtual bool IsDeadly => true;

    public virtual string ReportKind => Kind.Name;

    /// <summary>"armed" while a touch can harm the hero, else "harmless"; a hazard with more states says which.</summary>
    public virtual string ReportState => IsDeadly ? Armed : Harmless;

    protected override void OnStart()
    {
        // A room's builder hands every hazard the hero up front: a search per hazard would grow with the room squared.
        playerSwipeController ??= FindWithTag(Tags.Player)?.GetComponent<PlayerSwipeController>();
        shieldExpire ??= FindWithTag(Tags.CharacterSelection)?.GetComponent<ShieldExpire>();
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (Rules.EveryStep)
            Touch(other);
    }

    /// <summary>
    /// This hazard's shield break: the hero blinks (where the hazard's kind does), and the shield ends after the
    /// wait. A hero resting on a hazard starts one on every physics step, so it is a delayed call on a delegate
    /// kept from creation: nothing is allocated per step.
    /// </summary>
    public void DeactivateShield(float waitTime)
    {
        BlinkOnBreak();
        HazardContact.StartShield(State.Abilities, Time.ScaledTime, waitTime);
        Invoke(endShield, waitTime);
    }

    /// <summary>This hazard's shoe break, as the shield break for the shoes.</summary>
    public void DeactivateShoes(float waitTime)
    {
        BlinkOnBreak();
        HazardContact.StartShoes(State.Abilities, Time.ScaledTime, waitTime);
        Invoke(endShoes, waitTime);
    }

    /// <summary>Runs just before the hero is killed (a sound, a message).</summary>
    protected virtual void BeforeKill()
    {
    }

    /// <summary>Runs once the hero is killed and its collider gone.</summary>
    protected virtual void AfterKill()
    {
    }

    /// <summary>The hero touches the hazard while it cannot harm it: spikes that rise or arm on a touch do it here.</summary>
    protected virtual void TouchedWhileHarmless()
    {
    }

    private void EndShieldBreak() => HazardContact.EndShield(State.Abilities, Time.ScaledTime);

    private void EndShoeBreak() => HazardContact.EndShoes(State.Abilities, Time.ScaledTime);

    private void BlinkOnBreak()
    {
        if (Rules.BlinkOnBreak)
            shieldExpire?.Blink();
    }

    private void Touch(Collider other)
    {
        if (!HazardContact.IsHeroCollider(other))
            return;
        if (!IsDeadly)
        {
            TouchedWhileHarmless();
            return;
        }
        switch (HazardContact.Decide(State.Abilities, Rules))
        {
            case ContactOutcome.ShoeBreak:
                DeactivateShoes(HazardContact.BreakWait);
                break;
            case ContactOutcome.ShieldBreak:
                DeactivateShield(HazardContact.BreakWait);
                break;
            default:
                BeforeKill();
                HazardContact.Kill(playerSwipeController, other);
                AfterKill();
                break;
        }
    }
}
