using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The game's own cost with no drawing: frames of the busiest room, then of generated stress rooms with
/// more and more bats (up to 500: a bat costs little enough that fewer drown in the machine's noise), each
/// timed with the headless host's fixed clock, one line each, and the cost a bat adds.
/// </summary>
internal static class HeadlessBench
{
    public const int StressSize = 60;
    private static readonly int[] StressBats = [0, 200, 500];

    /// <summary>Untimed frames first: headless frames are cheap, and the code reaches its optimised form.</summary>
    public const int WarmUpFrames = 2000;

    /// <summary>The least time a warm-up lasts: the runtime compiles the busy code again, optimised, a little later.</summary>
    public const double WarmUpSeconds = 1.0;

    /// <summary>
    /// The first room's: the program's own code, compiled ahead of time, is compiled again optimised only once it
    /// has run hot for a while (with one second the first room read up to a third slower than the same room later).
    /// </summary>
    public const double FirstWarmUpSeconds = 3.0;

    public static int Run(GameHost host, int frames, TextWriter output)
    {
        output.WriteLine(Time(host, frames, FirstWarmUpSeconds, out _));
        var retries = RetryRun.Run(host, RetryRun.Retries);
        output.WriteLine(retries.Line("headless"));
        if (retries.Failure != null)
            return 1;
        var means = new double[StressBats.Length];
        for (int i = 0; i < StressBats.Length; i++)
        {
            var parsed = LevelParser.Parse("stress.level", StressRoom.Text(StressSize, StressBats[i]));
            if (parsed.Level is not LevelData level)
            {
                output.WriteLine($"bench: the stress room could not be made: {parsed.Errors[0]}");
                return 1;
            }
            if (host.State.hearts <= 0)
                host.State.hearts = host.State.totalHearts;
            host.Scenes.RegisterOrReplace(LevelSceneBuilder.Definition(level, LevelSceneBuilder.LooseLevelIndex, SceneList.Catalog.Count));
            host.Scenes.LoadScene(LevelSceneBuilder.LooseLevelIndex);
            string line = Time(host, frames, WarmUpSeconds, out means[i]);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{line}, {StressSize}x{StressSize} cells, {StressBats[i]} bats"));
        }
        int last = StressBats.Length - 1;
        double perBat = (means[last] - means[0]) / StressBats[last];
        double perBatHalf = (means[1] - means[0]) / StressBats[1];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: per bat {perBat:F3} µs a frame (0 to {StressBats[last]} bats), {perBatHalf:F3} µs (0 to {StressBats[1]})"));
        var loads = SceneLoadRun.Run(host, SceneLoads);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: scene loads {loads.Loads}, load to first frame mean {loads.MeanLoadMs:F2} ms, max {loads.MaxLoadMs:F2} ms, memory after ten loads (peak) {loads.PeakAfterTenBytes / 1048576.0:F1} MiB, at the end {loads.LastBytes / 1048576.0:F1} MiB"));
        foreach (var line in SolverRun.Lines())
            output.WriteLine(line);
        foreach (var line in VerdictRun.Lines())
            output.WriteLine(line);
        foreach (int pause in UndoRun.Pauses)
        {
            var undo = UndoRun.Run(host, UndoRun.Swipes, pause);
            output.WriteLine(undo.Line());
            if (undo.Failure != null)
                return 1;
        }
        return 0;
    }

    /// <summary>Scenes loaded in a row to see that memory stays flat.</summary>
    public const int SceneLoads = 100;

    private static string Time(GameHost host, int frames, double warmUpSeconds, out double meanMicros)
    {
        FrameTimer.WarmUp(host, WarmUpFrames, warmUpSeconds);
        string scene = host.Scenes.ActiveSceneName;
        var t = FrameTimer.Time(host, frames, 1_000_000.0);
        meanMicros = t.Mean;
        string after = host.Scenes.ActiveSceneName == scene ? "" : $" (ended in \"{host.Scenes.ActiveSceneName}\")";
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: scene \"{scene}\"{after}, headless, frames {t.Frames}, mean {t.Mean:F1} µs, p99 {t.P99:F1} µs, allocated {t.BytesPerFrame:F1} bytes/frame ({t.Allocated} bytes in all), {t.Collections} collections");
    }
}
