using System.Diagnostics;
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Times frames of a fixed scene in the window, uncapped, and prints one line.</summary>
internal static class Bench
{
    public const int DefaultFrames = 3000;

    /// <summary>The bench times a room being played, so the run starts with its hearts as a level entry gives them.</summary>
    public static void LoadScene(GameHost host)
    {
        int room = BusiestRoom.Pick(SceneList.Catalog.Levels);
        if (room < 0 || host.Scenes.Find(room) == null)
        {
            host.Scenes.LoadScene(SceneList.StartScene);
            return;
        }
        host.Scenes.SceneLoaded += (_, _) =>
        {
            if (GameControl.hearts <= 0)
                GameControl.hearts = GameControl.totalHearts;
        };
        host.Scenes.LoadScene(room);
    }

    /// <summary>Frames run first and not measured: the scene settles and the code is compiled.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>The least time the warm-up lasts.</summary>
    public const double WarmUpSeconds = 2.0;

    public static int Run(GameHost host, RaylibBackend window, int frames, TextWriter output)
    {
        window.Uncapped = true;
        host.Pacing.VSync = false;
        host.Pacing.TargetFrameRate = 0;
        // Frames and time both: a room's first moves (a hazard setting off) come at a time, not at a frame.
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; (i < WarmUpFrames || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < WarmUpSeconds) && !host.QuitRequested; i++)
            host.RunFrame();
        var times = new double[frames];
        int n = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        while (n < frames && !host.QuitRequested)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame();
            times[n++] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        output.WriteLine(Line(host.Scenes.ActiveSceneName, times.AsSpan(0, n), allocated));
        return 0;
    }

    internal static string Line(string scene, Span<double> times, long allocated)
    {
        int n = times.Length;
        double mean = 0;
        foreach (var t in times)
            mean += t;
        mean = n > 0 ? mean / n : 0;
        times.Sort();
        double p99 = n > 0 ? times[Math.Clamp((int)Math.Ceiling(n * 0.99) - 1, 0, n - 1)] : 0;
        double perFrame = n > 0 ? (double)allocated / n : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: scene \"{scene}\", frames {n}, mean {mean:F3} ms, p99 {p99:F3} ms, allocated {perFrame:F1} bytes/frame ({allocated} bytes in all)");
    }
}
