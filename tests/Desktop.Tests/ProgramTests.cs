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
        Assert.Equal(0, run.Run("--headless", "--seed", "4", "--script", script));
        Assert.Contains($"INFO  Slipvault started (data folder {run.DataDir})", run.Output);
        Assert.Contains("Slipvault started", run.Error);
        Assert.Contains("Slipvault started", File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")));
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
