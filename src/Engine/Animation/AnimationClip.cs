namespace Slipvault.Engine.Animation;

/// <summary>
/// One animation: sprite frames at a frame rate, a loop flag, events at times, and an optional
/// per-frame delegate that animates anything else (a panel's scale or position) from the clip's time.
/// Clips are shared art: events receive the animating object, so one clip serves many objects.
/// </summary>
public sealed class AnimationClip
{
    private static readonly Sprite[] NoFrames = [];
    private readonly List<AnimationEvent> events = new();
    private readonly Sprite[] frames;

    /// <summary>A sprite animation; its length is frames / frame rate.</summary>
    public AnimationClip(string name, Sprite[] frames, float frameRate = 12f, bool loop = true)
    {
        if (frameRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameRate), "A clip's frame rate must be above 0.");
        Name = name;
        this.frames = frames.Length == 0 ? NoFrames : (Sprite[])frames.Clone();
        FrameRate = frameRate;
        Loop = loop;
        Length = this.frames.Length / frameRate;
    }

    /// <summary>A clip with no sprites (a panel opening, a timer): only its delegate and events act.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), "A clip's length cannot be negative.");
        Name = name;
        frames = NoFrames;
        FrameRate = 12f;
        Loop = loop;
        Length = length;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames => frames;

    /// <summary>Sprite frames per second.</summary>
    public float FrameRate { get; }

    /// <summary>A looping clip starts again at its end; another one holds its last frame.</summary>
    public bool Loop { get; }

    /// <summary>Seconds; by default frames / frame rate. A longer length holds the last frame.</summary>
    public float Length { get; init; }

    /// <summary>Called every animator update with the animating object and the clip time in seconds (0 to Length).</summary>
    public Action<GameObject, float>? Animate { get; init; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>
    /// Adds a call at a time in seconds. It fires once each time the clip's clock passes it, on every loop;
    /// in a looping clip a time at or past the length is taken modulo the length.
    /// </summary>
    public AnimationClip AddEvent(float time, Action<GameObject> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Loop && Length > 0 && time >= Length)
            time %= Length;
        InsertByTime(events, new AnimationEvent(Math.Max(0f, time), action));
        return this;
    }

    /// <summary>The sprite shown at a clip time, or null for a clip with no frames.</summary>
    public Sprite? FrameAt(float time)
    {
        if (frames.Length == 0)
            return null;
        int index = (int)(time * FrameRate + 1e-4f);
        if (index < 0)
            index = 0;
        if (Loop)
            index %= frames.Length;
        else if (index >= frames.Length)
            index = frames.Length - 1;
        return frames[index];
    }

    public override string ToString() => Name;

    internal static void InsertByTime(List<AnimationEvent> list, AnimationEvent e)
    {
        int at = list.Count;
        while (at > 0 && list[at - 1].Time > e.Time)
            at--;
        list.Insert(at, e);
    }
}
