namespace Slipvault.Engine.Timing;

/// <summary>What a timed sequence waits for before it resumes.</summary>
public readonly struct Wait
{
    internal enum Kind : byte
    {
        NextFrame,
        Scaled,
        Real,
    }

    internal readonly Kind WaitKind;
    internal readonly float Duration;

    private Wait(Kind kind, float duration)
    {
        WaitKind = kind;
        Duration = duration;
    }

    /// <summary>Waits this many seconds of scaled game time (stops while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(Kind.Scaled, seconds);

    /// <summary>Waits this many seconds of unscaled time.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.Real, seconds);

    /// <summary>Resumes on the next frame.</summary>
    public static Wait NextFrame => new(Kind.NextFrame, 0);
}
