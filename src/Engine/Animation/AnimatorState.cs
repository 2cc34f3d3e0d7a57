namespace Slipvault.Engine.Animation;

/// <summary>A named state of an animator: the clip it plays, its speed, its own events and its transitions.</summary>
public sealed class AnimatorState
{
    private static readonly AnimationEvent[] NoEvents = [];

    // Made with the first event: most states have none, and a large room has thousands of states.
    private List<AnimationEvent>? events;
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the animator's clock in this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>This state's own events (added to the clip's), in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => (IReadOnlyList<AnimationEvent>?)events ?? NoEvents;

    /// <summary>Transitions out of this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>
    /// Adds a call at a clip time in seconds for this animator only (a scene binds its object's operations here).
    /// It fires each time the clock passes it, on every loop, like a clip event.
    /// </summary>
    public AnimatorState AddEvent(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var clip = Clip;
        if (clip.Loop && clip.Length > 0 && time >= clip.Length)
            time %= clip.Length;
        AnimationClip.InsertByTime(events ??= new List<AnimationEvent>(1), new AnimationEvent(Math.Max(0f, time), _ => action()));
        return this;
    }

    internal List<AnimatorTransition> TransitionList => transitions;


    public override string ToString() => Name;
}
