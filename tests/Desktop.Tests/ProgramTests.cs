/*
 * Tests the program's command line from start to exit: flags, scripts, logs, preferences, level
 * files and printed errors. Each test makes a ProgramRun, writes its script or level into that
 * run's data folder, calls Run and checks the exit code and the captured text. The codes seen here
 * are 0 for success, 1 for a script that fails while running, and 2 for a bad flag, script or
 * level found before play. Output and Error hold the latest Run only, so they must be read before
 * the next one.
 */
using Slipvault.Desktop;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void AHeadlessScriptRunsThroughTheProgramAndLogsToTheDataFolder()
    {
        using var run = new ProgramRun();
        var script = run.File("start.script", "frames 2\nexpect-log \"Slipvault started\"\nprint-log\n");
        // Without --verbose the INFO line would not reach the console, and the check on Error
        // below would fail.
        Assert.Equal(0, run.Run("--headless", "--seed", "4", "--script", script, "--verbose"));
        Assert.Contains($"INFO  Slipvault started (data folder {run.DataDir})", run.Output);
        Assert.Contains("Slipvault started", run.Error);
        Assert.Contains("Slipvault started", File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")));
    }

    [Fact]
    public void TheConsoleShowsWarningsAndErrorsUnlessVerboseWhileTheFileKeepsEveryStampedLine()
    {
        // The outer function runs when the script is read and checks the arguments; the function
        // it returns runs when the script reaches the line. The three levels give one line below
        // the console's threshold and two at or above it.
        ScriptCommands.Register("test-log", "test-log info|warning|error TEXT", a =>
        {
            a.ExpectCount(2);
            string level = a[0], text = a[1];
            return c => c.Host.Log.Write(Enum.Parse<LogLevel>(level, ignoreCase: true), text);
        });
        using var run = new ProgramRun();
        var script = run.File("levels.script", "test-log info \"plain news\"\ntest-log warning \"a worry\"\ntest-log error \"a fault\"\nframes 1\n");
        // Matches a date, a time with milliseconds and a space: 10 + 1 + 12 + 1 = 24 characters,
        // which is why the slice below starts at 24.
        var stamp = @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ";

        Assert.Equal(0, run.Run("--headless", "--script", script));
        var console = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["WARN  a worry", "ERROR a fault"], console.Select(l => l[24..]));
        Assert.All(console, l => Assert.Matches(stamp, l));
        var file = File.ReadAllLines(Path.Combine(run.DataDir, "slipvault.log"));
        Assert.All(file, l => Assert.Matches(stamp, l));
        Assert.Contains(file, l => l.EndsWith(" INFO  Slipvault started (data folder " + run.DataDir + ")"));
        Assert.Contains(file, l => l.EndsWith(" INFO  plain news"));
        Assert.Contains(file, l => l.EndsWith(" WARN  a worry"));

        Assert.Equal(0, run.Run("--headless", "--script", script, "--verbose"));
        Assert.Contains(run.Error.Split('\n'), l => l.EndsWith(" INFO  plain news"));
        // Equal texts prove two things: --verbose hides nothing from the console, and the file
        // holds this second run alone.
        Assert.Equal(File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")), run.Error);
    }

    [Fact]
    public void EachRunStartsAFreshLogAndKeepsOnlyTheRunBefore()
    {
        using var run = new ProgramRun();
        // Three runs are the fewest that show a log being dropped: the third is in slipvault.log,
        // the second in slipvault.log.1, and the first is gone.
        for (int seed = 1; seed <= 3; seed++)
            Assert.Equal(0, run.Run("--headless", "--frames", "1", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The order of GetFiles is not guaranteed, so the names are sorted before they are
        // compared.
        var logs = Directory.GetFiles(run.DataDir, "slipvault.log*").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["slipvault.log", "slipvault.log.1"], logs);
        // Exactly one start line shows that a run does not append to the log before it.
        Assert.Single(File.ReadAllLines(Path.Combine(run.DataDir, "slipvault.log")), l => l.Contains("Slipvault started"));
        Assert.Single(File.ReadAllLines(Path.Combine(run.DataDir, "slipvault.log.1")), l => l.Contains("Slipvault started"));
    }

    [Fact]
    public void HeadlessFramesRunInANamedSceneAndAnUnknownSceneIsAMisuse()
    {
        using var run = new ProgramRun();
        Assert.Equal(0, run.Run("--headless", "--scene", SceneList.StartScene, "--frames", "5"));
        Assert.Equal(2, run.Run("--headless", "--scene", "Nowhere", "--frames", "5"));
        Assert.StartsWith("slipvault: --scene: no scene named \"Nowhere\"\n", run.Error);
    }

    [Fact]
    public void ABadScriptLineExitsTwoBeforeAnythingRuns()
    {
        using var run = new ProgramRun();
        var script = run.File("bad.script", "frames 2\nswipe sideways\n");
        Assert.Equal(2, run.Run("--headless", "--script", script));
        // The 2 after the path is the script line at fault, counted from 1.
        Assert.Equal($"{script}:2: swipe: \"sideways\" is not left, right, up or down", run.Error.Trim());
        // The log file must exist, or the read would throw, but the valid first line "frames 2"
        // must not have started the game.
        Assert.DoesNotContain("Slipvault started", File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")));
    }

    [Fact]
    public void AFailedExpectLogExitsOneNamingTheLine()
    {
        using var run = new ProgramRun();
        var script = run.File("expect.script", "frames 1\nexpect-log \"Level complete\"\n");
        // The script reads well and fails only when its second line runs, so the code is 1 and not
        // 2.
        Assert.Equal(1, run.Run("--headless", "--script", script));
        Assert.EndsWith($"{script}:2: no log line contains \"Level complete\"", run.Error.Trim());
    }

    [Fact]
    public void AMissingScriptFileIsAMisuse()
    {
        using var run = new ProgramRun();
        Assert.Equal(2, run.Run("--headless", "--script", Path.Combine(run.DataDir, "none.script")));
        Assert.StartsWith("slipvault: the script ", run.Error);
    }

    [Fact]
    public void PreferencesSetDuringAScriptAreStoredWhenTheProgramEnds()
    {
        ScriptCommands.Register("test-pref", "test-pref KEY N", a =>
        {
            a.ExpectCount(2);
            string key = a[0];
            int value = a.Int(1);
            return c => c.Host.Prefs.SetInt(key, value);
        });
        using var run = new ProgramRun();
        var script = run.File("pref.script", "test-pref testKey 42\nframes 1\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        // A new store reads the value back from disk, so a value that was only kept in memory
        // would fail here.
        var prefs = new PreferenceStore(new Storage(run.DataDir), new Log());
        prefs.Load();
        Assert.Equal(42, prefs.GetInt("testKey"));
    }

    [Theory]
    [InlineData("", "[3, 1]", false)]
    [InlineData("tutorial: yes\n", "[1, 1]", true)]
    public void ARoomFromTheLevelFlagOnAFreshDataFolderPlaysAtOnceOrShowsTheTutorialItWaitsFor(string header, string cell, bool tutorial)
    {
        using var run = new ProgramRun();
        var level = run.File("mine.level", "name: Mine\n" + header + "map:\n######\n#S..#\n#..E#\n######\n");
        var script = run.File("level.script", "frames 2\nswipe right\nframes 30\nprobe\nbuttons\n");
        Assert.Equal(0, run.Run("--headless", "--level", level, "--script", script));
        Assert.Contains("\"cell\": " + cell, run.Output);
        Assert.Equal(tutorial, run.Output.Contains("\"label\": \"Let's go!\"", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLevelFlagsPlayAndCheckTheNamedFilesThemselves()
    {
        using var run = new ProgramRun();
        var level = run.File("mine.level", "name: Mine\nmap:\n#####\n#S.E#\n#####\n");
        var script = run.File("level.script", "frames 1\nprobe\n");
        Assert.Equal(0, run.Run("--headless", "--level", level, "--script", script));
        Assert.Contains("\"buildIndex\": 100", run.Output);
        Assert.Contains("\"hero\": {", run.Output);

        var broken = run.File("broken.level", "map:\n");
        Assert.Equal(2, run.Run("--headless", "--level", broken, "--frames", "1"));
        Assert.StartsWith(broken + ":", run.Error.Trim());

        // Run(false, ...) leaves out --data-dir, and naming the file twice shows that each
        // argument gets its own line.
        Assert.Equal(0, run.Run(false, "--check-levels", level, level));
        // Cuts each line at its first comma, so what follows "ok" is not checked.
        Assert.Equal([$"{level}: ok", $"{level}: ok"], run.Output.Trim().Split('\n').Select(l => l[..l.IndexOf(',')]));
    }

    [Fact]
    public void ControlCharactersFromALevelFileAScriptOrAFlagAreEscapedInWhatThePrints()
    {
        using var run = new ProgramRun();
        // Puts an escape character and a bell into the name of a thing; printed raw, they could
        // act on the terminal instead of being shown.
        var level = run.File("ctl.level", "map:\n#####\n#S.E#\n#####\nthings:\n\u001b[2J\u0007ghost 1,1\n");

        Assert.Equal(2, run.Run("--headless", "--frames", "1", "--level", level));
        Assert.Contains("unknown thing kind \"\\x1b[2J\\x07ghost\"", run.Error);
        // Looks at each character of the text. The closing newline is trimmed first, since it is a
        // control character too.
        Assert.DoesNotContain(run.Error.TrimEnd('\n'), Printable.NeedsEscape);

        // --check-levels writes its findings to Output, not Error, so that path needs its own
        // check.
        Assert.Equal(2, run.Run(false, "--check-levels", level));
        Assert.Contains("\\x1b[2J\\x07ghost", run.Output);
        Assert.DoesNotContain(run.Output.TrimEnd('\n'), Printable.NeedsEscape);

        var script = run.File("ctl.script", "frames 1\nlevel \"" + level + "\"\n");
        // Here the level is loaded by a script command during the run, so the same bad file gives
        // 1 instead of 2.
        Assert.Equal(1, run.Run("--headless", "--script", script));
        Assert.Contains("\\x1b[2J\\x07ghost", run.Error);
        Assert.DoesNotContain(run.Error.TrimEnd('\n'), Printable.NeedsEscape);

        Assert.Equal(2, run.Run("--headless", "--frames", "1", "--scene", "Start\u001b[2J"));
        Assert.StartsWith("slipvault: --scene: no scene named \"Start\\x1b[2J\"\n", run.Error);
    }
}
