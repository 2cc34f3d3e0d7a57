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
        Assert.Equal(0, run.Run("--headless", "--seed", "4", "--script", script, "--verbose"));
        Assert.Contains($"INFO  Slipvault started (data folder {run.DataDir})", run.Output);
        Assert.Contains("Slipvault started", run.Error);
        Assert.Contains("Slipvault started", File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")));
    }

    [Fact]
    public void TheConsoleShowsWarningsAndErrorsUnlessVerboseWhileTheFileKeepsEveryStampedLine()
    {
        ScriptCommands.Register("test-log", "test-log info|warning|error TEXT", a =>
        {
            a.ExpectCount(2);
            string level = a[0], text = a[1];
            return c => c.Host.Log.Write(Enum.Parse<LogLevel>(level, ignoreCase: true), text);
        });
        using var run = new ProgramRun();
        var script = run.File("levels.script", "test-log info \"plain news\"\ntest-log warning \"a worry\"\ntest-log error \"a fault\"\nframes 1\n");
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
        Assert.Equal(File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")), run.Error);
    }

    [Fact]
    public void EachRunStartsAFreshLogAndKeepsOnlyTheRunBefore()
    {
        using var run = new ProgramRun();
        for (int seed = 1; seed <= 3; seed++)
            Assert.Equal(0, run.Run("--headless", "--frames", "1", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var logs = Directory.GetFiles(run.DataDir, "slipvault.log*").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["slipvault.log", "slipvault.log.1"], logs);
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
        Assert.Equal($"{script}:2: swipe: \"sideways\" is not left, right, up or down", run.Error.Trim());
        Assert.DoesNotContain("Slipvault started", File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")));
    }

    [Fact]
    public void AFailedExpectLogExitsOneNamingTheLine()
    {
        using var run = new ProgramRun();
        var script = run.File("expect.script", "frames 1\nexpect-log \"Level complete\"\n");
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
        var prefs = new PreferenceStore(new Storage(run.DataDir), new Log());
        prefs.Load();
        Assert.Equal(42, prefs.GetInt("testKey"));
    }

    [Fact]
    public void LevelFlagsSayTheyAreNotAvailableUntilTheirHooksAreSet()
    {
        var (play, check) = (DesktopHooks.PlayLevel, DesktopHooks.CheckLevels);
        try
        {
            DesktopHooks.PlayLevel = null;
            DesktopHooks.CheckLevels = null;
            using var run = new ProgramRun();
            Assert.Equal(2, run.Run("--headless", "--frames", "1", "--level", "01.level"));
            Assert.StartsWith("slipvault: --level is not available in this build\n", run.Error);
            Assert.Equal(2, run.Run("--check-levels"));
            Assert.StartsWith("slipvault: --check-levels is not available in this build\n", run.Error);
        }
        finally
        {
            (DesktopHooks.PlayLevel, DesktopHooks.CheckLevels) = (play, check);
        }
    }

    [Fact]
    public void LevelHooksGetTheFilesAndTheirAnswerIsTheOutcome()
    {
        var (play, check) = (DesktopHooks.PlayLevel, DesktopHooks.CheckLevels);
        try
        {
            using var run = new ProgramRun();
            var level = run.File("mine.level", "map:\n");
            DesktopHooks.PlayLevel = (host, path) =>
            {
                host.Scenes.RegisterOrReplace(new SceneDefinition(950, "Played", h => h.Log.Info("playing " + path)));
                host.Scenes.LoadScene(950);
                return null;
            };
            var script = run.File("level.script", "frames 1\nexpect-log \"playing " + level + "\"\n");
            Assert.Equal(0, run.Run("--headless", "--level", level, "--script", script));

            DesktopHooks.PlayLevel = (_, path) => path + ":1:1: no map";
            Assert.Equal(2, run.Run("--headless", "--level", level, "--frames", "1"));
            Assert.Equal(level + ":1:1: no map", run.Error.Trim());

            DesktopHooks.CheckLevels = request =>
            {
                foreach (var f in request.Files)
                    request.Output.WriteLine(f.Name + ": ok");
                return 3;
            };
            Assert.Equal(3, run.Run("--check-levels", level, "other.level"));
            Assert.Equal($"{level}: ok\nother.level: ok\n", run.Output);
        }
        finally
        {
            (DesktopHooks.PlayLevel, DesktopHooks.CheckLevels) = (play, check);
        }
    }
}
