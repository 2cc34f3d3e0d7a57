namespace Slipvault.Desktop.Tests;

public class ButtonScriptTests
{
    private const int WalkBlocks = 100;
    private const int MostStarts = 40;

    [Fact]
    public void ButtonsListsWhatAClickReachesWithNameLabelAndCentre()
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", "frames 2\nbuttons\nkey Enter\nkey Enter\nframes 2\nbuttons\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        var lines = run.Output.Trim().Split('\n');
        Assert.Equal("[{\"name\": \"Privacy\", \"label\": \"Privacy policy\", \"centre\": [270, 570]}, {\"name\": \"Accept\", \"label\": \"Accept\", \"centre\": [270, 685]}]", lines[0]);
        Assert.Contains("{\"name\": \"Play\", \"label\": \"Play\", \"centre\": [122, 526]}", lines[1]);
        Assert.Contains("{\"name\": \"TabSettings\", \"label\": \"Settings\"", lines[1]);
        Assert.DoesNotContain("\"Accept\"", lines[1]);
    }

    [Fact]
    public void AClickReachesAButtonByTheNameTheListGivesIt()
    {
        using var run = new ProgramRun();
        // The name pop-up's button is listed as "Submit" and reads "OK"; the tab reads "Settings".
        var script = run.File("s.txt", "frames 2\nkey Enter\nframes 2\nclick \"Submit\"\nframes 2\nclick \"TabSettings\"\nframes 30\nprobe\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        Assert.Contains("\"page\": \"Settings\"", run.Output);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(5)]
    public void ClickAnyWalksTheSameWayForTheSameSeedAndNeverGoesNegative(int seed)
    {
        string first = Walk(seed);
        Assert.Equal(first, Walk(seed));
        Assert.Equal(WalkBlocks, StateLines(first));
        Assert.DoesNotMatch("\": -[0-9]", first);
    }

    /// <summary>
    /// Three random clicks and a state line, over and over, on one data folder. Quit on the home page closes the
    /// game: the walk then starts it again on what it stored, with the next seed, until every block is walked.
    /// </summary>
    private static string Walk(int seed)
    {
        using var run = new ProgramRun();
        var all = new System.Text.StringBuilder();
        int done = 0;
        for (int start = 0; done < WalkBlocks; start++)
        {
            Assert.True(start < MostStarts, $"seed {seed}: the walk quit {start} times before {WalkBlocks} blocks");
            var file = run.File("walk.txt", string.Concat(Enumerable.Repeat("click-any\nclick-any\nclick-any\nstate\n", WalkBlocks - done)));
            int code = run.Run("--headless", "--seed", (seed + 1000 * start).ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", file);
            Assert.True(code == 0, run.Error);
            all.Append(run.Output);
            done += StateLines(run.Output);
        }
        return all.ToString();
    }

    private static int StateLines(string output) => output.Split('\n').Count(l => l.StartsWith("{\"control\"", StringComparison.Ordinal));
}
