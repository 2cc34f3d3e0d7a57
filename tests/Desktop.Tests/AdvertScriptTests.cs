/*
 * Runs the program headless on small scripts and checks the adverts through what it prints. Each
 * test writes its script with ProgramRun, runs it, then reads one output line per probe command,
 * in script order. The advert is the last field of a probe line, so the checks match line endings.
 * Scripts that should work must exit with 0, and refused ones with 2.
 */
namespace Slipvault.Desktop.Tests;

/// <summary>The adverts as a script sees them: probe's "advert", the interstitial counter, closing with a click or Esc.</summary>
public class AdvertScriptTests
{
    [Fact]
    public void ProbeReportsARewardedAdvertCountingDownThenNothingOnceClosed()
    {
        // The two waits trace the countdown: 3 seconds remain after waiting 2, and after 4 more it
        // has stopped at 0 instead of going to -1.
        using var run = new ProgramRun();
        var script = run.File("s.txt", """
            pref Consent int 1
            pref PopupNameInput int 1
            pref LivesService.Count int 7
            wait 1
            click "Watch advert"
            wait 2
            probe
            wait 4
            probe
            click "Close"
            frames 2
            probe
            """);
        Assert.True(run.Run("--headless", "--script", script) == 0, run.Error);
        var lines = run.Output.Trim().Split('\n');
        Assert.EndsWith("\"advert\": {\"kind\": \"rewarded\", \"secondsLeft\": 3}}", lines[0]);
        Assert.EndsWith("\"advert\": {\"kind\": \"rewarded\", \"secondsLeft\": 0}}", lines[1]);
        Assert.EndsWith("\"advert\": null}", lines[2]);
    }

    [Fact]
    public void AdCountOfSevenShowsTheInterstitialInARoomAndEscClosesIt()
    {
        // The advert freezes the game, so timeScale reads 0 until Escape closes it. The later
        // "pause": false shows that the same key press did not also open the pause menu.
        using var run = new ProgramRun();
        var level = run.File("07.level", "name: Advert\nmap:\n#####\n#S..#\n#..E#\n#####\n");
        var script = run.File("s.txt", $"""
            pref Tutorial int 1
            level {level}
            wait 1
            ad-count 7
            frames 2
            probe
            key Escape
            frames 2
            probe
            """);
        Assert.True(run.Run("--headless", "--script", script) == 0, run.Error);
        var lines = run.Output.Trim().Split('\n');
        Assert.Contains("\"timeScale\": 0,", lines[0]);
        Assert.EndsWith("\"advert\": {\"kind\": \"interstitial\", \"secondsLeft\": 0}}", lines[0]);
        Assert.Contains("\"timeScale\": 1,", lines[1]);
        Assert.Contains("\"pause\": false", lines[1]);
        Assert.EndsWith("\"advert\": null}", lines[1]);
    }

    [Fact]
    public void AdsCanBeMadeToFailLoadingSoTheButtonGivesNothing()
    {
        // The failure is set before the Start scene is entered and the button clicked. The only
        // probe must then show no advert, and the log must carry the message given in the script.
        using var run = new ProgramRun();
        var script = run.File("s.txt", """
            pref Consent int 1
            pref PopupNameInput int 1
            pref LivesService.Count int 7
            ads load-fails "No house advert today"
            scene Start
            wait 1
            click "Watch advert"
            frames 2
            probe
            expect-log "HandleRewardedAdFailedToLoad event received with message: No house advert today"
            """);
        Assert.True(run.Run("--headless", "--script", script) == 0, run.Error);
        Assert.EndsWith("\"advert\": null}", run.Output.Trim());
    }

    /// <summary>
    /// Covers both commands: a missing argument, an unknown word, a negative number, a trailing
    /// extra word and a number spelled out. The error must also point at the script's name and
    /// first row.
    /// </summary>
    [Theory]
    [InlineData("ads", "s.txt:1:")]
    [InlineData("ads fails", "s.txt:1:")]
    [InlineData("ads load-seconds -1", "s.txt:1:")]
    [InlineData("ads ok now", "s.txt:1:")]
    [InlineData("ad-count", "s.txt:1:")]
    [InlineData("ad-count -1", "s.txt:1:")]
    [InlineData("ad-count seven", "s.txt:1:")]
    public void AdCountRefusesAMissingOrBadNumber(string line, string error)
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", line + "\n");
        Assert.Equal(2, run.Run("--headless", "--script", script));
        Assert.Contains(error, run.Error);
    }
}
