/*
 * Runs scripts through the headless program and judges them by exit code and by the JSON line that
 * each probe prints. The first two tests read the hero's cell, the open canvases and the time
 * scale from those lines. The last one has no probe and learns where the focus went from whether a
 * later click finds its button.
 */
namespace Slipvault.Desktop.Tests;

/// <summary>Scripts that play the game without the mouse, and buttons known by name.</summary>
public class KeyboardScriptTests
{
    [Fact]
    public void TheKeyboardOnlyExampleGoesFromTheHomePageIntoRoomOneAndSlidesTheHero()
    {
        using var run = new ProgramRun();
        var script = RepoFiles.PathOf("docs/scripts/keyboard-only.txt");
        Assert.True(run.Run("--headless", "--script", script) == 0, run.Error);
        var lines = run.Output.Trim().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("{\"scene\": \"Level 1\", \"buildIndex\": 1, \"timeScale\": 1, \"hero\": {", lines[0]);
        Assert.StartsWith("{\"scene\": \"Level 1\"", lines[1]);
        // The slide must go right: a larger column in the same row, with the hero at rest again by
        // the second probe.
        var (before, after) = (CellOf(lines[0]), CellOf(lines[1]));
        Assert.True(after.Column > before.Column && after.Row == before.Row, $"the hero went from {before} to {after}");
        Assert.Contains("\"isMoving\": false", lines[1]);
    }

    [Fact]
    public void IconButtonsAnswerToTheirNamesInScripts()
    {
        using var run = new ProgramRun();
        var level = run.File("03.level", "name: Named\nmap:\n#####\n#S..#\n#..E#\n#####\n");
        var script = run.File("s.txt", $"""
            pref Tutorial int 1
            level {level}
            click "Pause"
            probe
            click "Resume"
            frames 20
            probe
            """);
        // A button name that the script cannot find would end the run with a code other than 0, so
        // this also checks both names.
        Assert.True(run.Run("--headless", "--script", script) == 0, run.Error);
        var lines = run.Output.Trim().Split('\n');
        Assert.Contains("\"pause\": true", lines[0]);
        Assert.Contains("\"timeScale\": 0", lines[0]);
        Assert.Contains("\"pause\": false", lines[1]);
        Assert.Contains("\"timeScale\": 1", lines[1]);
    }

    /// <summary>
    /// Reads the column and row from a probe line, and fails showing the whole line if it holds no
    /// cell, as when there is no hero.
    /// </summary>
    private static (int Column, int Row) CellOf(string probe)
    {
        var m = System.Text.RegularExpressions.Regex.Match(probe, @"""cell"": \[(\d+), (\d+)\]");
        Assert.True(m.Success, probe);
        return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
    }

    /// <summary>
    /// The closing click on "Later" tells where the focus was: it succeeds, with exit 0, only if
    /// the last Enter opened the rating question. In the third case Tab and Shift+Tab cancel out,
    /// so the question does not open and the click fails with exit 1.
    /// </summary>
    [Theory]
    [InlineData("key Shift+Tab\nkey Shift+Tab", 0)] // back past the gold chest, above Play, and round
    [InlineData("key Shift+Tab", 1)] // the gold chest: opening it asks no rating
    [InlineData("key Tab\nkey Shift+Tab", 1)]
    public void ShiftTabStepsBackFromPlayRoundToTheRateButton(string step, int exitCode)
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", $"""
            frames 2
            key Enter
            key Enter
            {step}
            key Enter
            frames 5
            click "Later"
            """);
        Assert.Equal(exitCode, run.Run("--headless", "--script", script));
    }
}
