/*
 * Drives the whole program through script files and command-line options and checks what it
 * prints. A test creates a ProgramRun, places saves, levels and scripts in its data folder, and
 * only then calls Run, because the program reads them from disk; afterwards it reads the captured
 * Output and Error. The probe, state and prefs commands print JSON, compared here as text, so
 * field order, spacing and number format are part of what is checked. Exit codes follow one
 * pattern in these tests: 0 for success, 1 for a valid request that fails, 2 for a script or level
 * that cannot be read.
 */
using Slipvault.Game.Tests;

namespace Slipvault.Desktop.Tests;

/// <summary>The game's own script commands and level flags, through the real program entry.</summary>
public class GameScriptCommandTests
{
    [Fact]
    public void StatePrintsTheValuesOfASaveFilePlacedByHand()
    {
        using var run = new ProgramRun();
        File.WriteAllBytes(Path.Combine(run.DataDir, "playerInfo.dat"), SaveFixture.Bytes());
        var script = run.File("s.txt", "pref firstGame int 1\nframes 2\nstate\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        // Only state prints here, so the trimmed output is one line and can be compared whole: a
        // field added, dropped or moved breaks this test.
        var line = run.Output.Trim();
        Assert.Equal(
            "{\"control\": true, \"coin\": 12.5, \"totalStars\": 7, \"noAds\": false, \"x2experience\": true, \"x3gold\": false, "
            + "\"totalHearts\": 3, \"goldBoost\": 11, \"expBoost\": 12, \"skillPoints\": 6, \"totalShoes\": 1, \"totalHammers\": 2, "
            + "\"totalShields\": 3, \"totalClovers\": 4, \"totalGifts\": 5, \"hearts\": 2}",
            line);
    }

    [Fact]
    public void ALevelFileCanBePlayedAndProbedFromAScript()
    {
        using var run = new ProgramRun();
        // Cells are column and row counted from the top left, so S is [1, 1]. The hero's y counts
        // up from the bottom row instead: in this four-row map row 1 gives 4 - 1 - 1 = 2, which is
        // why the first probe shows y 2 beside cell [1, 1].
        var level = run.File("07.level", "name: Probe\nmap:\n#####\n#S..#\n#..E#\n#####\n");
        var script = run.File("s.txt", $"""
            pref Tutorial int 1
            pref HazardCardsSeen int 511
            level {level}
            probe
            key Right
            frames 30
            probe
            state
            """);
        Assert.Equal(0, run.Run("--headless", "--script", script));
        // Two probes and one state give three lines: before the swipe, after it, and the totals.
        var lines = run.Output.Trim().Split('\n');
        Assert.True(lines.Length == 3 && lines[0].Contains("\"cell\": [1, 1]"), run.Output);
        Assert.StartsWith("{\"scene\": \"Level 7\", \"buildIndex\": 7, \"timeScale\": 1, \"hero\": {\"x\": 1, \"y\": 2, \"cell\": [1, 1]", lines[0]);
        Assert.Contains("\"canvases\": {\"win\": false, \"retry\": false, \"pause\": false, \"gameOver\": false}, \"hazards\": [], ", lines[0]);
        // Right slides the hero from column 1 to column 3, where the wall at column 4 stops it. E
        // lies one row lower, so the slide does not finish the level and the probe still finds a
        // hero.
        Assert.Contains("\"cell\": [3, 1]", lines[1]);
        Assert.Contains("\"isMoving\": false", lines[1]);
        Assert.Contains("\"levelGold\": 0, \"starCount\": 0, \"collectedStarsThisLevel\": 0}", lines[2]);
    }

    [Fact]
    public void ProbeListsTheRoomsHazardsAndTheAbilitiesInEffectWithTheirTimeLeft()
    {
        using var run = new ProgramRun();
        File.WriteAllBytes(Path.Combine(run.DataDir, "playerInfo.dat"), SaveFixture.Bytes());
        // The map's own signs place two hazards, ^ at [2, 2] and T at [4, 1], while the ghost
        // comes from the things list. The expected list puts the floor spikes before the trap
        // although the trap stands a row higher, so its order is not the map's reading order.
        var level = run.File("08.level", "name: Hazards\nmap:\n######\n#S..T#\n#.^..#\n#...E#\n######\nthings:\nghost 3,2 wait=5\n");
        var script = run.File("s.txt", $"""
            pref Tutorial int 1
            pref HazardCardsSeen int 511
            level {level}
            click "Shield"
            frames 30
            key 1
            probe
            """);
        Assert.Equal(0, run.Run("--headless", "--script", script));
        var line = run.Output.Trim();
        Assert.Contains(
            "\"hazards\": [{\"kind\": \"floorSpikes\", \"cell\": [2, 2], \"state\": \"down\", \"active\": true}, "
            + "{\"kind\": \"trap\", \"cell\": [4, 1], \"state\": \"armed\", \"active\": true}, "
            + "{\"kind\": \"ghost\", \"cell\": [3, 2], \"state\": \"waiting\", \"active\": true}]",
            line);
        // The shield is clicked 30 frames before the probe, so the range fits ten seconds less
        // half a second, with some room for the frame on which it starts. The shoes are put on by
        // key 1 just before the probe and may have lost a few hundredths at most.
        Assert.InRange(ActiveShieldRemaining(line), 9.4f, 9.55f);
        Assert.Matches("\"shoes\": \\{\"active\": true, \"remaining\": (10|9\\.9[0-9]*)\\}", line);
        Assert.Contains("\"clover\": {\"active\": false, \"remaining\": null}", line);
    }

    [Fact]
    public void AfterATrapBreaksTheShieldProbeGivesTheTwoSecondsItReallyHasLeft()
    {
        using var run = new ProgramRun();
        File.WriteAllBytes(Path.Combine(run.DataDir, "playerInfo.dat"), SaveFixture.Bytes());
        // The lane is clear from column 1 to column 6, so the slide to the right is sure to cross
        // the trap at column 4 while the shield is up.
        var level = run.File("trap.level", "name: Trap Lane\nmap:\n########\n#S..T..#\n#......#\n#E.....#\n########\n");
        var script = run.File("s.txt", $"""
            pref Tutorial int 1
            pref HazardCardsSeen int 511
            level {level}
            click "Shield"
            frames 30
            key Right
            frames 30
            probe
            """);
        Assert.Equal(0, run.Run("--headless", "--script", script));
        var line = run.Output.Trim();
        // Sixty frames after the click an unbroken shield would still show about nine seconds.
        // Breaking cuts it to two, and the part of the last 30 frames that follows the hit takes
        // off up to half a second more, hence 1.4 to 1.7.
        Assert.InRange(ActiveShieldRemaining(line), 1.4f, 1.7f);
    }

    [Fact]
    public void ProbeReportsSpikesRisingAndArmedWallSpikesSetOffAndAPortalOnItsWay()
    {
        using var run = new ProgramRun();
        // W stands at column 5 and its things line names 5,1, yet the probe gives the wall spikes'
        // cell as [4, 1], the floor cell beside the wall. The auto spikes at A share that cell, so
        // the two are told apart by kind.
        var level = run.File("08.level", "name: Floor\nmap:\n#######\n#S..AW#\n#.....#\n#...E.#\n#######\nthings:\nportal 2,1 to=1,2 delay=5\nwall-spikes 5,1 delay=3\n");
        var script = run.File("s.txt", $"""
            pref Tutorial int 1
            pref HazardCardsSeen int 511
            level {level}
            frames 5
            probe
            key Right
            frames 20
            probe
            """);
        Assert.Equal(0, run.Run("--headless", "--script", script));
        // The first line is the room five frames in, before any swipe; the second is 20 frames
        // after the swipe to the right.
        var lines = run.Output.Trim().Split('\n');
        Assert.Contains("{\"kind\": \"autoSpikes\", \"cell\": [4, 1], \"state\": \"rising\", \"active\": true}", lines[0]);
        Assert.Contains("{\"kind\": \"wallSpikes\", \"cell\": [4, 1], \"state\": \"in\", \"active\": true}", lines[0]);
        Assert.Contains("{\"kind\": \"portal\", \"cell\": [2, 1], \"state\": \"waiting\", \"active\": true}", lines[0]);
        // Later: the hero went through the portal and rests against the spiked wall, which it has set off.
        Assert.Contains("{\"kind\": \"wallSpikes\", \"cell\": [4, 1], \"state\": \"set off\", \"active\": true}", lines[1]);
        Assert.Contains("{\"kind\": \"portal\", \"cell\": [2, 1], \"state\": \"teleporting\", \"active\": true}", lines[1]);
    }

    [Fact]
    public void APlayersOwnRoomShowsItsParAndSellsHintsAndProbeCountsSwipesAndHints()
    {
        using var run = new ProgramRun();
        var save = SaveFixture.Bytes();
        // The coin amount is overwritten in the save's bytes before the file is stored, so that
        // the player can pay for a hint and the price shows as a round difference.
        BitConverter.GetBytes(100f).CopyTo(save, SaveFixture.CoinAt);
        File.WriteAllBytes(Path.Combine(run.DataDir, "playerInfo.dat"), save);
        // Right alone slides from S to E, so par is 1. With the star it takes Down onto column 1
        // of the bottom row, Right to column 6 and Up to E, which makes 3.
        var level = run.File("mine.level", "name: Mine\nmap:\n########\n#S....E#\n#......#\n#*.....#\n########\n");
        var script = run.File("s.txt", $"""
            pref Tutorial int 1
            pref HazardCardsSeen int 511
            level {level}
            probe
            key Left
            frames 20
            key H
            frames 2
            probe
            key Down
            frames 30
            probe
            state
            """);
        Assert.Equal(0, run.Run("--headless", "--script", script));
        var lines = run.Output.Trim().Split('\n');
        Assert.True(lines.Length == 4, run.Output);
        // Against the wall the hero does not move, so that swipe is not counted; the hint is bought once.
        // Par goes straight right; the star below costs two swipes more.
        Assert.Contains("\"swipes\": 0, \"par\": 1, \"parAllStars\": 3, \"hints\": 0", lines[0]);
        Assert.Contains("\"swipes\": 0, \"par\": 1, \"parAllStars\": 3, \"hints\": 1", lines[1]);
        Assert.Contains("\"swipes\": 1, \"par\": 1, \"parAllStars\": 3, \"hints\": 1", lines[2]);
        // The 100 coins put in the save less 25 for the single hint.
        Assert.Contains("\"coin\": 75,", lines[3]);
    }

    [Fact]
    public void ProbeOutsideALevelHasNoHero()
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", "frames 2\nprobe\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        // Outside a level the fields are present as null, not left out. The level probes above go
        // straight from timeScale to hero, with no page between them.
        Assert.Equal("{\"scene\": \"Start\", \"buildIndex\": 0, \"timeScale\": 1, \"page\": \"Home\", \"hero\": null, \"canvases\": null, \"hazards\": null, \"abilities\": null, \"advert\": null}", run.Output.Trim());
    }

    [Fact]
    public void PageShowsAFrontEndPageAndRefusesAnUnknownOne()
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", "frames 2\npage Stats\nprobe\npage Attic\nprobe\n");
        Assert.Equal(1, run.Run("--headless", "--script", script));
        Assert.Contains("\"page\": \"Stats\"", run.Output);
        // The unknown page is the script's fourth line. The Stats probe before it has already
        // printed, so a failing script keeps its earlier output.
        Assert.Contains("s.txt:4: page: no page \"Attic\"", run.Error);
        Assert.DoesNotContain("\"Attic\"", run.Output);
    }

    [Fact]
    public void APrefSetByAScriptIsStoredAndListed()
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", "pref master_volume float 0.5\nprefs\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        Assert.Contains("\"master_volume\": {\"type\": \"float\", \"value\": 0.5}", run.Output);
        // Listing the pref shows only that the running program holds it; the file shows that it
        // also reached the disk by the end of the run.
        Assert.Contains("master_volume", File.ReadAllText(Path.Combine(run.DataDir, "prefs.txt")));
    }

    [Theory]
    [InlineData("pref Tutorial string yes", 1)]
    [InlineData("pref Tutorial long 1", 2)]
    [InlineData("level", 2)]
    public void BadGameCommandsFailNamingTheLine(string line, int code)
    {
        using var run = new ProgramRun();
        var script = run.File("s.txt", "frames 1\n" + line + "\n");
        Assert.Equal(code, run.Run("--headless", "--script", script));
        Assert.Contains("s.txt:2", run.Error + run.Output);
    }

    [Fact]
    public void ABrokenLevelFileIsRefusedWithItsLine()
    {
        using var run = new ProgramRun();
        // The unknown sign x is in the file's fourth line, counting name and map: as the first
        // two, and the message must give that line of the file, not the row of the map.
        var level = run.File("bad.level", "name: Bad\nmap:\n#####\n#S.x#\n#..E#\n#####\n");
        Assert.Equal(2, run.Run("--headless", "--frames", "1", "--level", level));
        Assert.Contains("bad.level:4:", run.Error);
    }

    [Fact]
    public void CheckLevelsPassesOnTheShippedLevelsAndFailsTwoOnABrokenOneAndOneOnAnUnsolvableOne()
    {
        using var run = new ProgramRun();
        Assert.Equal(0, run.Run(false, "--check-levels"));
        var lines = run.Output.Trim().Split('\n');
        // Counted from the folder beside the test program, so a new level needs no change here,
        // but it must get exactly one line of output. The lower bound of 18 keeps an empty or
        // half-copied folder from passing.
        var shipped = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*.level").Length;
        Assert.True(shipped >= 18);
        Assert.Equal(shipped, lines.Length);
        // File names must have exactly two digits to match, and each level needs a par for
        // reaching the exit and one for all stars.
        Assert.All(lines, l => Assert.Matches(@"^content/levels/\d\d\.level: ok, par \d+, all stars \d+, enemies \d+$", l.Trim()));

        var bad = run.File("bad.level", "name: Bad\nmap:\n#####\n#S.x#\n#..E#\n#####\n");
        Assert.Equal(2, run.Run(false, "--check-levels", bad));
        Assert.Contains("bad.level:4:", run.Output);

        // The wall at column 3 cuts S off from E. The file reads well but has no solution, so it
        // gives 1 and not 2.
        var stuck = run.File("stuck.level", "name: Stuck\nmap:\n#######\n#S.#.E#\n#######\n");
        Assert.Equal(1, run.Run(false, "--check-levels", stuck));
        Assert.Equal($"{stuck}: unsolvable", run.Output.Trim());
        // With both kinds of failure the code is 2, although the unsolvable level is named first.
        Assert.Equal(2, run.Run(false, "--check-levels", stuck, bad));
    }

    /// <summary>The seconds the probe gives an active shield; fails with the line when the shield is not active.</summary>
    private static float ActiveShieldRemaining(string line)
    {
        // An inactive ability prints false and a null remaining time, which this pattern does not
        // match, so the assert below fails with the whole line to read.
        var shield = System.Text.RegularExpressions.Regex.Match(line, "\"shield\": \\{\"active\": true, \"remaining\": ([0-9.]+)\\}");
        Assert.True(shield.Success, line);
        // The program prints a decimal point; under a culture that uses the point to group digits,
        // 9.5 would be read as 95.
        return float.Parse(shield.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
