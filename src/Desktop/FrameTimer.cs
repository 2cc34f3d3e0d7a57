using System.Diagnostics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// What one timed run of frames came to: the mean and 99th percentile, in the unit asked for, the bytes allocated
/// and the garbage collections that ran meanwhile (any thread's allocations can start one, and it stops them all).
/// </summary>
internal readonly record struct FrameTimes(int Frames, double Mean, double P99, long Allocated, int Collections)
{
    public double BytesPerFrame => Frames > 0 ? (double)Allocated / Frames : 0;
}

/// <summary>The benches' one timing loop: warm up, then time each frame and count what it allocated.</summary>
internal static class FrameTimer
{
    /// <summary>Frames and time both: a room's first moves (a hazard setting off) come at a time, not at a frame.</summary>
    public static void WarmUp(GameHost host, int warmUpFrames, double warmUpSeconds)
    {
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; (i < warmUpFrames || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < warmUpSeconds) && !host.QuitRequested; i++)
            host.RunFrame();
    }

    public static FrameTimes Time(GameHost host, int frames, double unitsPerSecond)
    {
        var times = new double[frames];
        int n = 0;
        int collectionsBefore = GC.CollectionCount(0);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        while (n < frames && !host.QuitRequested)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame();
            times[n++] = Stopwatch.GetElapsedTime(t0).TotalSeconds * unitsPerSecond;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return Summarise(times.AsSpan(0, n), allocated, GC.CollectionCount(0) - collectionsBefore);
    }

    private static FrameTimes Summarise(Span<double> times, long allocated, int collections)
    {
        int n = times.Length;
        double mean = 0;
        foreach (var t in times)
            mean += t;
        mean = n > 0 ? mean / n : 0;
        times.Sort();
        double p99 = n > 0 ? times[Math.Clamp((int)Math.Ceiling(n * 0.99) - 1, 0, n - 1)] : 0;
        return new FrameTimes(n, mean, p99, allocated, collections);
    }
}
