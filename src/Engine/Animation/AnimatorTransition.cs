namespace Slipvault.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and,
/// with an exit time, once the current state's normalized time has reached it.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorCondition[] conditions;

    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        this.conditions = conditions.Length == 0 ? [] : (AnimatorCondition[])conditions.Clone();
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>When set, the transition waits until the state's normalized time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the current state: 1 is the end of its clip; loops count on (1.5 is mid second loop).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>A transition from any state may restart its own target only when this is set.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Waits for the state's normalized time to reach the value before the transition may fire.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    internal AnimatorCondition[] ConditionArray => conditions;
}
