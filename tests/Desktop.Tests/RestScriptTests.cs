namespace Slipvault.Desktop.Tests;

/// <summary>The script command <c>rest</c>: frames run until the hero stands still, has died or has won, and no longer.</summary>
public class RestScriptTests
{
    [Theory]
    // A slide to a spiked wall that comes out half a second after the touch: rest stops on the cell before it,
    // with the hero alive, and a second rest runs no frame, so the hero is still alive.
    [InlineData("#######\n#S...W#\n#....E#\n#######\nthings:\nwall-spikes 5,1 delay=0.5\n", "key Right\nrest\nprobe\nrest\nprobe\n", "\"cell\": [4, 1]", "\"playerDead\": false")]
    // A slide onto a trap: rest stops at the death, long before the retry panel.
    [InlineData("#######\n#S..T.#\n#....E#\n#######\n", "key Right\nrest\nprobe\n", "\"playerDead\": true", "\"retry\": false")]
    // A slide into the exit: rest stops at the win, the hero still sliding on into it.
    [InlineData("#######\n#S...E#\n#.....#\n#######\n", "key Right\nrest\nprobe\n", "\"win\": true", "\"isMoving\": true")]
    public void RestRunsFramesUntilTheHeroStandsStillDiesOrWins(string map, string steps, string seen, string alsoSeen)
    {
        using var run = new ProgramRun();
        var level = run.File("07.level", "name: Rest\nmap:\n" + map);
        var script = run.File("s.txt", $"pref Tutorial int 1\npref HazardCardsSeen int 511\nlevel {level}\n{steps}");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        var probes = run.Output.Trim().Split('\n');
        foreach (var probe in probes)
        {
            Assert.Contains(seen, probe);
            Assert.Contains(alsoSeen, probe);
        }
    }

    [Theory]
    // A portal that holds the hero for two minutes: rest gives up after a minute and names its line.
    [InlineData("name: Held\nmap:\n######\n#S..P#\n#...E#\n######\nthings:\nportal 4,1 to=1,2 delay=120\n", "pref Tutorial int 1\npref HazardCardsSeen int 511\nlevel LEVEL\nkey Right\nrest\n", 1, "s.txt:5: rest: the hero was still on its way after 60 seconds")]
    // Outside a room there is no hero to wait for.
    [InlineData(null, "frames 2\nrest\n", 1, "s.txt:2: rest: there is no hero in this scene")]
    // It takes no words.
    [InlineData(null, "rest 5\n", 2, "s.txt:1:")]
    public void RestFailsNamingItsLine(string? room, string steps, int code, string message)
    {
        using var run = new ProgramRun();
        if (room != null)
            steps = steps.Replace("LEVEL", run.File("07.level", room.Replace("P", ".")), StringComparison.Ordinal);
        var script = run.File("s.txt", steps);
        Assert.Equal(code, run.Run("--headless", "--script", script));
        Assert.Contains(message, run.Error + run.Output);
    }

    [Fact]
    public void TheHumanPaceExampleWinsRoomOneWithEveryStar()
    {
        using var run = new ProgramRun();
        Assert.True(run.Run("--headless", "--script", RepoFiles.PathOf("docs/scripts/human-pace.txt")) == 0, run.Error);
        Assert.Contains("\"win\": true", run.Output);
        Assert.Contains("\"swipes\": 4", run.Output);
    }
}
