namespace Slipvault.Desktop.Tests;

public class ButtonScriptTests
{
    [Fact]
    public void ButtonsListsWhatAClickReachesWithNameLabelAndCentre()
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", "frames 2\nbuttons\nkey Enter\nkey Enter\nframes 2\nbuttons\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        var lines = run.Output.Trim().Split('\n');
        Assert.Equal("[{\"name\": \"Privacy\", \"label\": \"Privacy policy\", \"centre\": [270, 570]}, {\"name\": \"Accept\", \"label\": \"Accept\", \"centre\": [270, 685]}]", lines[0]);
        Assert.Contains("{\"name\": \"Play\", \"label\": \"Play\", \"centre\": [206, 526]}", lines[1]);
        Assert.Contains("{\"name\": \"TabSettings\", \"label\": \"Settings\"", lines[1]);
        Assert.DoesNotContain("\"Accept\"", lines[1]);
    }

    /// <summary>Quit on the home page ends a walk (it closes the game): these seeds walk a while before pressing it.</summary>
    [Theory]
    [InlineData(11)]
    [InlineData(5)]
    public void ClickAnyWalksTheSameWayForTheSameSeedAndNeverGoesNegative(int seed)
    {
        var script = string.Concat(Enumerable.Repeat("click-any\nclick-any\nclick-any\nstate\n", 100));
        string[] outputs = new string[2];
        for (int i = 0; i < 2; i++)
        {
            using var run = new ProgramRun();
            var file = run.File("walk.txt", script);
            int code = run.Run("--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", file);
            Assert.True(code == 0, run.Error);
            outputs[i] = run.Output;
        }
        Assert.Equal(outputs[0], outputs[1]);
        Assert.True(outputs[0].Split('\n').Count(l => l.StartsWith("{\"control\"", StringComparison.Ordinal)) >= 10, outputs[0]);
        Assert.DoesNotMatch("\": -[0-9]", outputs[0]);
    }
}
