namespace Slipvault.Engine.Timing;

/// <summary>Scaled and unscaled frame time, the time scale and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>Physics runs in fixed steps of this much scaled time.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>No frame runs more physics steps than this, so a long stall cannot snowball.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Scale of game time: 0 stops game time, physics, sequences and timers.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled seconds since the active scene loaded.</summary>
    public float TimeSinceSceneLoad { get; private set; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    private bool sceneLoadedBeforeFrame;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0)
            realDelta = 0;
        if (realDelta > 0.25f)
            realDelta = 0.25f;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * TimeScale;
        ScaledTime += DeltaTime;
        RealTime += realDelta;
        // A scene built before the first frame starts its clock with that frame, as one loaded within it does.
        TimeSinceSceneLoad = sceneLoadedBeforeFrame ? 0f : TimeSinceSceneLoad + DeltaTime;
        sceneLoadedBeforeFrame = false;
        FrameCount++;
    }

    /// <summary>A frame played again: its real and scaled lengths as they were, whatever the scale now.</summary>
    internal void BeginFrameAgain(float realDelta, float scaledDelta)
    {
        UnscaledDeltaTime = realDelta;
        DeltaTime = scaledDelta;
        ScaledTime += scaledDelta;
        RealTime += realDelta;
        TimeSinceSceneLoad = sceneLoadedBeforeFrame ? 0f : TimeSinceSceneLoad + scaledDelta;
        sceneLoadedBeforeFrame = false;
        FrameCount++;
    }

    internal void Rewind(double scaledTime, double realTime, long frameCount)
    {
        ScaledTime = scaledTime;
        RealTime = realTime;
        FrameCount = frameCount;
    }

    internal void SceneLoaded() => TimeSinceSceneLoad = 0;

    internal void SceneLoadedBeforeFrame() => sceneLoadedBeforeFrame = true;
}
