/*
 * Guards the files that the release check relies on, so that a change to room 1, the solver or the
 * daily generator fails here first. The first two tests compare a stored script and a stored room
 * with what the code makes now. The third starts the built program as a separate process and plays
 * the script in it. ShippedRoomOne loads the room both for the solver and for the star count.
 */
using System.Diagnostics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>What CI runs in the unpacked release, run here against the program beside the tests.</summary>
public sealed class ReleaseCheckTests
{
    private const string RoomScript = ".ci/room-1.script";

    [Fact]
    public void TheRoomScriptSwipesTheSolversAllStarRouteOfRoomOne()
    {
        var level = ShippedRoomOne();
        // Joins the route in lower case, in the form of the script's swipe arguments, such as
        // "right down". Order and length both count.
        var route = string.Join(' ', LevelSolver.Solve(level).AllStarsRoute).ToLowerInvariant();
        var swipes = new List<string>();
        foreach (var line in File.ReadAllLines(RepoFiles.PathOf(RoomScript)))
            if (line.StartsWith("swipe ", StringComparison.Ordinal))
                swipes.Add(line["swipe ".Length..].Trim());
        Assert.True(route == string.Join(' ', swipes), $"room 1 changed: put its all-star route \"{route}\" into {RoomScript} as swipes");
    }

    [Fact]
    public void TheDailyRoomTheReleaseCheckComparesWithIsTheOneTheProgramMakes()
    {
        using var run = new ProgramRun();
        Assert.Equal(0, run.Run(false, "--daily", "2027-01-10"));
        // The whole text must match, line ends included, and the message gives the command that
        // writes the file anew.
        Assert.True(run.Output == File.ReadAllText(RepoFiles.PathOf("docs/daily/2027-01-10.level")),
            "the generator changed: write the new room with --daily 2027-01-10 -o docs/daily/2027-01-10.level");
    }

    [Fact]
    public async Task TheRoomScriptWinsRoomOneWithEveryStarInTheProgramsOwnFolder()
    {
        using var run = new ProgramRun();
        // A real process is used because the working directory matters; ProgramRun only lends its
        // scratch data folder.
        var info = new ProcessStartInfo(WindowTests.DotnetHost())
        {
            // As in the unpacked release: the script names the room relative to the program's folder.
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--headless", "--data-dir", run.DataDir, "--script", RepoFiles.PathOf(RoomScript)])
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both reads start before the wait: a child that fills an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var bound = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(bound.Token);
        }
        catch (OperationCanceledException)
        {
            // Killing the tree also ends any child processes, so a hung run does not outlive the
            // test.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the headless run did not end");
        }
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{await error}");
        var lines = (await output).Trim().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"canvases\": {\"win\": true, \"retry\": false, \"pause\": false, \"gameOver\": false}", lines[0]);
        Assert.Contains("\"playerDead\": false", lines[0]);
        // In an interpolated string }} prints one brace. It closes the number, so a count of 3
        // cannot match 30.
        Assert.Contains($"\"collectedStarsThisLevel\": {ShippedRoomOne().Stars.Count}}}", lines[1]);
    }

    private static LevelData ShippedRoomOne()
    {
        using var run = new ProgramRun();
        var parsed = LevelParser.Load(new Storage(run.DataDir), RepoFiles.PathOf("content/levels/01.level"));
        // A room that does not parse fails here with the parser's errors, before a caller uses it.
        Assert.True(parsed.Level != null, string.Join('\n', parsed.Errors));
        return parsed.Level!;
    }
}
