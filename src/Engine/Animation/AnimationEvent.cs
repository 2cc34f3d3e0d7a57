namespace Slipvault.Engine.Animation;

/// <summary>A call made when an animation's clock passes <see cref="Time"/> (seconds into the clip).</summary>
public readonly struct AnimationEvent
{
    public AnimationEvent(float time, Action<GameObject> action)
    {
        Time = time;
        Action = action;
    }

    public float Time { get; }

    /// <summary>Called with the object whose animator plays the clip.</summary>
    public Action<GameObject> Action { get; }
}
