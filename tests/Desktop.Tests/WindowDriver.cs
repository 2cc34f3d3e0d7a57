using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Slipvault.Desktop.Tests;

/// <summary>
/// The real program in a window on a virtual display, driven as a player would: its standard output is
/// read line by line while it runs, and xdotool moves the real pointer and clicks on that display.
/// </summary>
internal sealed class WindowDriver : IDisposable
{
    /// <summary>A screen tall enough that the window opens at its full 540 x 960, one window pixel a logical pixel.</summary>
    public const string TallScreen = "-screen 0 1280x1200x24";

    private readonly Process process;
    private readonly StringBuilder error = new();
    private readonly Dictionary<string, string> displayEnvironment;
    private string? window;

    public WindowDriver(string dataDir, params string[] args)
    {
        var info = WindowTests.XvfbRunInfo(TallScreen, dataDir);
        foreach (var a in (string[])["sh", "-c", "echo \"$DISPLAY\"; exec \"$@\"", "sh", WindowTests.DotnetHost(), Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--data-dir", dataDir, .. args])
            info.ArgumentList.Add(a);
        process = Process.Start(info)!;
        process.ErrorDataReceived += (_, e) =>
        {
            lock (error)
                error.AppendLine(e.Data);
        };
        process.BeginErrorReadLine();
        var display = process.StandardOutput.ReadLine();
        Assert.True(display is [':', ..], $"xvfb-run gave no display\n{Error}");
        displayEnvironment = new() { ["DISPLAY"] = display, ["XAUTHORITY"] = Path.Combine(dataDir, "Xauthority") };
    }

    public string Error
    {
        get
        {
            lock (error)
                return error.ToString();
        }
    }

    /// <summary>The next line the program writes; fails once it has ended.</summary>
    public string NextLine() =>
        process.StandardOutput.ReadLine() ?? throw new Xunit.Sdk.XunitException($"the program ended first\n{Error}");

    /// <summary>
    /// Reads pairs of <c>probe</c> and <c>buttons</c> lines until the probe shows the front-end page and the
    /// buttons stand where they stood the time before (the page has stopped sliding); fails when the
    /// program ends first.
    /// </summary>
    public void AwaitPage(string page, string after)
    {
        string? last = null, buttonsBefore = null;
        while (process.StandardOutput.ReadLine() is { } line && process.StandardOutput.ReadLine() is { } buttons)
        {
            using var probe = JsonDocument.Parse(line);
            last = probe.RootElement.TryGetProperty("page", out var p) ? p.GetString() : null;
            if (last == page && buttons == buttonsBefore)
                return;
            buttonsBefore = buttons;
        }
        Assert.Fail($"after {after} the page stayed {last ?? "none"}, not {page}\n{Error}");
    }

    /// <summary>Reads a <c>buttons</c> line: every button's name and centre.</summary>
    public Dictionary<string, Vector2> ReadButtons()
    {
        using var list = JsonDocument.Parse(NextLine());
        var centres = new Dictionary<string, Vector2>();
        foreach (var b in list.RootElement.EnumerateArray())
        {
            var c = b.GetProperty("centre");
            centres[b.GetProperty("name").GetString()!] = new Vector2(c[0].GetSingle(), c[1].GetSingle());
        }
        return centres;
    }

    /// <summary>A click as xdotool sends it: the press and the release at once, with no time between.</summary>
    public void Click(Vector2 at) =>
        Xdotool("mousemove", "--window", Window(), Whole(at.X), Whole(at.Y), "click", "1");

    /// <summary>A click that ends the program: the display may go away before xdotool is done, so its answer does not count.</summary>
    public int ClickToQuit(Vector2 at)
    {
        Xdotool(mayFail: true, "mousemove", "--window", Window(), Whole(at.X), Whole(at.Y), "click", "1");
        return WaitForExit();
    }

    /// <summary>A key pressed and released on the window, which takes the keyboard first.</summary>
    public void Key(string key) => Xdotool("windowfocus", "--sync", Window(), "key", key);

    /// <summary>A key pressed and released on the window, which takes the keyboard first, ending the program.</summary>
    public int KeyToQuit(string key)
    {
        Xdotool(mayFail: true, "windowfocus", "--sync", Window(), "key", key);
        return WaitForExit();
    }

    /// <summary>Waits for the program to end; its exit code.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not end\n{Error}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    /// <summary>The program's window, once it is on the screen (asked again every tenth of a second, for a while).</summary>
    private string Window()
    {
        if (window != null)
            return window;
        for (int tries = 0; window == null && tries < 600 && !process.HasExited; tries++)
        {
            var found = Xdotool(mayFail: true, "search", "--onlyvisible", "--name", "^Slipvault$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                window = Assert.Single(found);
            else
                Thread.Sleep(100);
        }
        Assert.True(window != null, $"the window did not open\n{Error}");
        var geometry = Xdotool("getwindowgeometry", window);
        Assert.True(geometry.Contains("Geometry: 540x960", StringComparison.Ordinal), $"the window is not at its full size\n{geometry}");
        return window;
    }

    private string Xdotool(params string[] args) => Xdotool(mayFail: false, args);

    private string Xdotool(bool mayFail, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        foreach (var (name, value) in displayEnvironment)
            info.Environment[name] = value;
        using var x = Process.Start(info)!;
        var output = x.StandardOutput.ReadToEndAsync();
        var err = x.StandardError.ReadToEnd();
        x.WaitForExit();
        Assert.True(mayFail || x.ExitCode == 0, $"xdotool {string.Join(' ', args)}: exit {x.ExitCode}\n{err}");
        return output.Result;
    }

    private static string Whole(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
