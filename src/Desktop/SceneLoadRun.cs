using System.Diagnostics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// Scenes loaded one after another as a player moves about (home, the rooms in turn, each room twice as
/// a retry does): how long a load takes to its first frame, and whether memory stays flat.
/// </summary>
internal static class SceneLoadRun
{
    public readonly record struct Result(int Loads, double MeanLoadMs, double MaxLoadMs, long PeakAfterTenBytes, long LastBytes);

    public static Result Run(GameHost host, int loads)
    {
        var levels = SceneList.Catalog.Levels;
        double total = 0, max = 0;
        long peakAfterTen = 0, last = 0;
        for (int i = 0; i < loads; i++)
        {
            // Home every fourth load; otherwise the rooms in turn, each loaded twice running, as a retry.
            int index = i % 4 == 0 || levels.Count == 0 ? 0 : levels[(i / 2) % levels.Count].Number;
            if (host.State.hearts <= 0)
                host.State.hearts = host.State.totalHearts;
            long t0 = Stopwatch.GetTimestamp();
            host.Scenes.LoadScene(index);
            host.RunFrame();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            total += ms;
            max = Math.Max(max, ms);
            host.RunFrame();
            last = GC.GetTotalMemory(forceFullCollection: true);
            if (i == 9)
                peakAfterTen = last;
            else if (i > 9)
                peakAfterTen = Math.Max(peakAfterTen, last);
        }
        return new Result(loads, loads > 0 ? total / loads : 0, max, peakAfterTen, last);
    }
}
