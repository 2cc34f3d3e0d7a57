/*
 * Checks that the room made for a day depends on the day alone. Start launches the program as a
 * process of its own and returns its exit code and standard output, so two launches can be
 * compared byte for byte; ProgramRun covers the -o option, the level check and a whole week of
 * days.
 */
using System.Diagnostics;

namespace Slipvault.Desktop.Tests;

/// <summary><c>--daily</c>: a day's room file is the same from any process, to the standard output or to a file.</summary>
public sealed class DailyCommandTests
{
    [Fact]
    public void Two_processes_write_the_same_file_for_a_day_and_it_is_what_the_file_option_writes()
    {
        var first = Start("--daily", "2027-01-10");
        var second = Start("--daily", "2027-01-10");
        Assert.Equal(0, first.Code);
        Assert.Equal(0, second.Code);
        // The seed is the day's digits read as one number: 2027-01-10 gives 20270110.
        Assert.StartsWith("; made by the room generator from seed 20270110", first.Output);
        Assert.Equal(first.Output, second.Output);

        using var run = new ProgramRun();
        var path = Path.Combine(run.DataDir, "sunday.level");
        Assert.Equal(0, run.Run(false, "--daily", "-o", path, "2027-01-10"));
        Assert.Equal("", run.Output);
        Assert.Equal(first.Output, File.ReadAllText(path));
        // The made room must also pass the program's own level check, which reports a par for it.
        Assert.Equal(0, run.Run(false, "--check-levels", path));
        Assert.Contains(": ok, par ", run.Output);
    }

    [Fact]
    public void Days_of_one_week_differ_and_climb_in_difficulty()
    {
        using var run = new ProgramRun();
        var seen = new HashSet<string>();
        // 4 to 10 January 2027 runs from Monday to Sunday, so d - 3 gives difficulty 1 on Monday
        // and 7 on Sunday. Add returns false for a room already seen, which catches two equal
        // days.
        for (int d = 4; d <= 10; d++)
        {
            Assert.Equal(0, run.Run(false, "--daily", $"2027-01-{d:00}"));
            Assert.True(seen.Add(run.Output));
            Assert.Contains($"at difficulty {d - 3} (", run.Output.Split('\n')[0]);
        }
    }

    private static (int Code, string Output) Start(params string[] args)
    {
        var info = new ProcessStartInfo(WindowTests.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "slipvault.dll"));
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs; if one were left until after the wait, a
        // full pipe could block the program and it would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A bound so a hung start cannot stall the run; nothing is asserted about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        Assert.True(error.Result.Length == 0, error.Result);
        return (process.ExitCode, output.Result);
    }
}
