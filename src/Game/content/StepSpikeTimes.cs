namespace Slipvault.Game.Content;

/// <summary>
/// A step spike's cycle counted in physics steps from the step the hero's touch asked it up, as the room's
/// animation plays it one frame a step: rising and harmless, then up and deadly, then falling, then down. A
/// touch while it falls asks it up again as soon as it is down.
/// </summary>
internal static class StepSpikeTimes
{
    /// <summary>The animation reaches "up" on this step; from the next one a touch kills.</summary>
    public static readonly long UpAt = Steps(SpikesBuilder.SpikeRise);

    /// <summary>The last step on which a touch kills.</summary>
    public static readonly long LastDeadly = UpAt + Steps(SpikesBuilder.SpikeUp);

    /// <summary>The spike is down again on this step; a touch while it fell raises it on the next.</summary>
    public static readonly long DownAt = LastDeadly + Steps(SpikesBuilder.SpikeFall);

    public static bool Deadly(long sinceRise) => sinceRise > UpAt && sinceRise <= LastDeadly;

    public static bool Falling(long sinceRise) => sinceRise > LastDeadly && sinceRise <= DownAt;

    /// <summary>Frames of a step each until an animation state of this length is over, its clock summed in floats as the animator sums it.</summary>
    private static long Steps(float seconds)
    {
        float clock = 0f;
        long steps = 0;
        while (clock < seconds)
        {
            clock += Slipvault.Engine.Timing.GameTime.FixedStep;
            steps++;
        }
        return steps;
    }
}
