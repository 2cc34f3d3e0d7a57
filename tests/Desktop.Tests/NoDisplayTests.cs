/*
 * Starts slipvault.dll as a separate process, because the display is chosen through environment
 * variables that must not change for the test process. Start builds that environment, runs the
 * program to its end and hands back the exit code and both streams. The test tries two argument
 * lists for each display value, with and without a named scene, and expects the same kind of
 * failure from both.
 */
using System.Diagnostics;

namespace Slipvault.Desktop.Tests;

/// <summary>The real program started with no usable display says so in one line and exits 1 (raylib alone crashes there).</summary>
public sealed class NoDisplayTests
{
    /// <summary>
    /// Null removes DISPLAY and "" sets it to nothing; both must give the same message. The other
    /// values name displays that are expected not to exist.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":7913", "the display \":7913\" cannot be opened")]
    [InlineData(":7913.0", "the display \":7913.0\" cannot be opened")]
    public void Without_a_display_the_window_run_exits_one_with_one_line_naming_the_display(string? display, string named)
    {
        using var run = new ProgramRun();
        foreach (var args in (string[][])[["--frames", "2"], ["--scene", "Start", "--frames", "2"]])
        {
            var (code, output, error) = Start(run.DataDir, display, args);

            Assert.True(code == 1, $"exit {code}\n{output}\n{error}");
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("slipvault: ", line);
            Assert.Contains(named, line);
            Assert.Equal("", output);
        }
    }

    private static (int Code, string Output, string Error) Start(string dataDir, string? display, string[] args)
    {
        var info = new ProcessStartInfo(WindowTests.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--data-dir", dataDir, .. args])
            info.ArgumentList.Add(a);
        // An inherited Wayland display could otherwise let the window open and hide the failure
        // under test.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        // Both reads start before the wait: a child that fills a pipe nobody reads would block and
        // not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A bound so a hung start cannot stall the run; the test asserts nothing about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
