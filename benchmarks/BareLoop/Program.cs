using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Slipvault.Benchmarks;

/// <summary>
/// bare-loop: the least a busy room costs with raylib alone, no engine and no game. It draws a room like
/// the game's busiest (12 x 20 atlas tiles, 40 moving sprites, a translucent panel, a dozen text lines),
/// uncapped, and prints one line in the shape of <c>slipvault --bench</c>.
/// </summary>
public static class Program
{
    public const int DefaultFrames = 3000;
    public const int WarmUpFrames = 120;

    public static int Main(string[] args)
    {
        var (options, problem) = BareOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"bare-loop: {problem}");
            Console.Error.Write(BareOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(BareOptions.Usage);
            return 0;
        }
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("bare-loop: no display: DISPLAY is not set (run under xvfb-run)");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(options.Width, options.Height, "bare-loop");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("bare-loop: the window could not be opened");
            return 1;
        }
        if (options.WindowOnly)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            Raylib.CloseWindow();
            return 0;
        }
        // Uncapped, as --bench runs the game: no frame cap and no vertical sync; or capped, as the game plays.
        if (options.Fps > 0)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(options.Fps);
        var room = new BareRoom();
        var screen = options.RenderTexture ? new ScaledScreen(options.Width, options.Height) : null;

        for (int f = 0; f < WarmUpFrames; f++)
            Frame(room, screen, f);
        var times = new double[options.Frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < options.Frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(room, screen, WarmUpFrames + f);
            times[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        if (options.Screenshot != null)
            SaveScreen(options.Screenshot);
        screen?.Dispose();
        room.Dispose();
        Raylib.CloseWindow();
        Console.WriteLine(Line(options.RenderTexture ? "bare room, 540x960 texture scaled" : "bare room", times, allocated));
        return 0;
    }

    /// <summary>One frame: the room straight to the window, or into the 540 x 960 texture and scaled to it.</summary>
    private static void Frame(BareRoom room, ScaledScreen? screen, int frame)
    {
        if (screen != null)
        {
            screen.Begin();
            room.Draw(frame);
            screen.End();
            Raylib.BeginDrawing();
            screen.DrawScaled();
            Raylib.EndDrawing();
            return;
        }
        Raylib.BeginDrawing();
        room.Draw(frame);
        Raylib.EndDrawing();
    }

    /// <summary>The same shape as the game's bench line, so the two read side by side.</summary>
    public static string Line(string scene, Span<double> times, long allocated)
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

    /// <summary>Saves what the window shows; raylib's own screenshot keeps only the file name, so this honours a full path.</summary>
    private static void SaveScreen(string path)
    {
        var shot = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(shot, path);
        Raylib.UnloadImage(shot);
    }
}
