using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Slipvault.Desktop;
using Slipvault.TestSupport;

namespace Slipvault.Desktop.Tests;

/// <summary>A test that needs a virtual X display: skipped, saying why, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (WindowTests.XvfbRun == null)
            Skip = "xvfb-run is not installed, so the real window cannot be opened here (CI installs it)";
    }

    /// <summary>Also skip where the Linux sound library is missing (CI installs it).</summary>
    public bool NeedsSoundLibrary
    {
        get => false;
        set
        {
            if (value && Skip == null && !HasSoundLibrary())
                Skip = "libasound.so.2 is not installed, so no sound device can open here (CI installs it)";
        }
    }

    /// <summary>Also skip where xdotool, which clicks in the window, is missing (CI installs it).</summary>
    public bool NeedsXdotool
    {
        get => false;
        set
        {
            if (value && Skip == null)
                Skip = XvfbTheoryAttribute.NoXdotool();
        }
    }

    private static bool HasSoundLibrary()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library))
            return false;
        NativeLibrary.Free(library);
        return true;
    }
}

/// <summary>A table of cases that click or type in the window: skipped, saying why, where xvfb-run or xdotool is missing.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        Skip = new XvfbFactAttribute().Skip ?? NoXdotool();
    }

    internal static string? NoXdotool() => WindowTests.FindOnPath("xdotool") == null
        ? "xdotool is not installed, so nothing can click in the window here (CI installs it)"
        : null;
}

/// <summary>The real slipvault program in a real window on a virtual display.</summary>
public sealed partial class WindowTests
{
    internal static readonly string? XvfbRun = FindOnPath("xvfb-run");

    [XvfbFact]
    public void AScreenshotAfterThirtyFramesShowsTheStartScene()
    {
        using var run = new ProgramRun();
        var shot = Path.Combine(run.DataDir, "shots", "start.png");
        var (code, output, error) = RunWindow(run.DataDir, "--frames", "30", "--screenshot", shot);
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var (w, h, rgba) = PngReader.Decode(File.ReadAllBytes(shot));
        Assert.Equal((540, 960), (w, h));
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
            colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        Assert.True(colours.Count >= 4, $"only {colours.Count} colours: the screen is blank");
    }

    [XvfbFact]
    public void AWindowScriptSavesScreenshotsAndQuits()
    {
        using var run = new ProgramRun();
        var shot = Path.Combine(run.DataDir, "scripted.png");
        var script = run.File("window.script", $"frames 3\nscreenshot \"{shot}\"\nquit\nframes 100000\n");
        var (code, output, error) = RunWindow(run.DataDir, "--script", script);
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var (w, h, _) = PngReader.Decode(File.ReadAllBytes(shot));
        Assert.Equal((540, 960), (w, h));
    }

    [XvfbFact(NeedsSoundLibrary = true)]
    public void WithASoundDeviceTheGameOpensItAndRuns()
    {
        using var run = new ProgramRun();
        // ALSA's null device: a sound card that takes every sample and plays nothing.
        run.File(".asoundrc", "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var (code, output, error) = RunWindow(run.DataDir, ["--frames", "30", "--verbose"], ("HOME", run.DataDir));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.Contains("Slipvault started", error);
        Assert.DoesNotContain(RaylibAudioDevice.SilentLine, error);
    }

    [XvfbFact]
    public void TheBenchTimesFramesThatAllocateNothingAndRetriesOfFourFrames()
    {
        Allocations.AssertNoneRecurring(() =>
        {
            using var run = new ProgramRun();
            var (code, output, error) = RunWindow(run.DataDir, "--bench", "--frames", "300");
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            var lines = output.TrimEnd().Split('\n');
            Assert.True(lines.Length == 4, output);
            BenchTests.AssertRetriesTakeFourFrames(lines[1], "uncapped");
            BenchTests.AssertRetriesTakeFourFrames(lines[2], "at 60 frames a second");
            Assert.StartsWith($"bench: undo after 100 swipes in room {UndoRun.Room} (0 frames at each rest", lines[3]);
            var line = BenchLine().Match(lines[0]);
            Assert.True(line.Success, output);
            return AllocationSpan.Whole(long.Parse(line.Groups["total"].Value, System.Globalization.CultureInfo.InvariantCulture));
        }, "the window bench's 300 frames");
    }

    [GeneratedRegex(@"^bench: scene ""[^""]+"", frames 300, mean [0-9.]+ ms, p99 [0-9.]+ ms, allocated [0-9.]+ bytes/frame \((?<total>\d+) bytes in all\), \d+ collections$")]
    private static partial Regex BenchLine();

    /// <summary>Starts the program copied beside the tests, under xvfb-run with a software-drawn screen.</summary>
    internal static (int Code, string Output, string Error) RunWindow(string dataDir, params string[] args) => RunWindow(dataDir, args, []);

    private static (int Code, string Output, string Error) RunWindow(string dataDir, string[] args, params (string Name, string Value)[] environment)
    {
        var info = XvfbRunInfo(Screen, dataDir);
        foreach (var a in (string[])[DotnetHost(), Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--data-dir", dataDir, .. args])
            info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        return Finish(info);
    }

    /// <summary>The X server's options for a plain virtual screen.</summary>
    internal const string Screen = "-screen 0 1280x1024x24";

    /// <summary>
    /// Starts the program under xvfb-run on an X server with these options. The code is the program's own:
    /// xvfb-run's is not when its server has already ended by the time it stops it.
    /// </summary>
    internal static (int Code, string Output, string Error) RunWindowOnServer(string serverOptions, string dataDir, params string[] args) =>
        RunWindowOnServer(serverOptions, [], dataDir, args);

    /// <summary>As above, with environment variables set for the program alone, not for the X server.</summary>
    internal static (int Code, string Output, string Error) RunWindowOnServer(string serverOptions, string[] programEnvironment, string dataDir, params string[] args)
    {
        var info = XvfbRunInfo(serverOptions, dataDir);
        foreach (var a in (string[])["sh", "-c", $"\"$@\"; echo \"{ExitMark}$?\" >&2", "sh", "env", .. programEnvironment, DotnetHost(), Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--data-dir", dataDir, .. args])
            info.ArgumentList.Add(a);
        var (_, output, error) = Finish(info);
        int mark = error.LastIndexOf(ExitMark, StringComparison.Ordinal);
        Assert.True(mark >= 0, $"the program did not run to an exit code\n{output}\n{error}");
        int code = int.Parse(error[(mark + ExitMark.Length)..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        return (code, output, error[..mark]);
    }

    private const string ExitMark = "program exit code ";

    internal static ProcessStartInfo XvfbRunInfo(string serverOptions, string dataDir)
    {
        var info = new ProcessStartInfo(XvfbRun!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -a alone starts every search at display 99, so runs started at the same moment (other test runs on
        // this machine) can pick the same display and crash each other; a random start keeps them apart.
        string firstDisplay = Random.Shared.Next(200, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The display's key file goes in the test's own folder: xvfb-run's own folder in the shared /tmp
        // once failed to be removed at its end (exit 5, "problem while cleaning up temporary directory").
        foreach (var a in (string[])["-a", "-n", firstDisplay, "-f", Path.Combine(dataDir, "Xauthority"), "-s", serverOptions])
            info.ArgumentList.Add(a);
        return info;
    }

    private static (int Code, string Output, string Error) Finish(ProcessStartInfo info)
    {
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A bound so a hung window cannot stall the run; the test asserts nothing about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    internal static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : FindOnPath("dotnet") ?? "dotnet";

    internal static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0)
                continue;
            var path = Path.Combine(folder, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
