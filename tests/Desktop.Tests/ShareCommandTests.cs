/*
 * Runs the program's --share and --unshare flags and checks that a room survives the trip through
 * its code, that bad input is refused, and that a route carried in the code is judged. Each test
 * has its own ProgramRun, whose data folder holds the files written and whose Output, Error and
 * exit code are compared after each run.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

public sealed class ShareCommandTests
{
    private static readonly string Levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    [Fact]
    public void Every_shipped_room_shared_and_unshared_gives_files_that_check_the_same()
    {
        using var run = new ProgramRun();
        var storage = new Storage(run.DataDir);
        foreach (var path in LevelCheck.ShippedLevels(storage, Path.Combine(AppContext.BaseDirectory, "content")))
        {
            var name = Path.GetFileName(path);
            Assert.Equal(0, run.Run(false, "--share", path));
            var code = run.Output.Trim();
            var copy = Path.Combine(run.DataDir, name);

            Assert.Equal(0, run.Run(false, "--unshare", code, "-o", copy));

            // Both checks get the same display name, so their lines can differ only through the
            // files' contents, not through their paths.
            Assert.Equal(LevelCheck.Check(storage, path, name).Line, LevelCheck.Check(storage, copy, name).Line);
            var route = LevelRoute.PathFor(path);
            // A route file is optional: a room without one must not gain one on the way, and a
            // room with one must get the same text back.
            Assert.Equal(File.Exists(route), File.Exists(LevelRoute.PathFor(copy)));
            if (File.Exists(route))
                Assert.Equal(File.ReadAllText(route), File.ReadAllText(LevelRoute.PathFor(copy)));
        }
    }

    [Fact]
    public void Unshare_without_a_file_prints_the_room()
    {
        using var run = new ProgramRun();
        const string room = "name: Tiny\nmap:\n#####\n#S.E#\n#####\n";

        Assert.Equal(0, run.Run(false, "--unshare", ShareCode.Encode(room)));

        Assert.Equal(room, run.Output);
    }

    /// <summary>
    /// The --unshare cases pass -o, so that a file written despite the error would raise the count.
    /// </summary>
    [Theory]
    [InlineData("--unshare", "SV1-AAAA-00000000", "slipvault: the code is damaged")]
    [InlineData("--unshare", "hello", "slipvault: this is not a Slipvault room code")]
    [InlineData("--share", "missing.level", "missing.level: no such level file")]
    [InlineData("--share", "broken.level", "broken.level:1: the map has no exit E")]
    public void A_bad_code_or_file_exits_two_with_the_reason_and_writes_nothing(string flag, string value, string reason)
    {
        using var run = new ProgramRun();
        run.File("broken.level", "map:\n#Sx#\n");
        // Counted after broken.level is made, as that file is there in every case.
        var before = Directory.GetFiles(run.DataDir).Length;
        var argument = flag == "--share" ? Path.Combine(run.DataDir, value) : value;

        var code = flag == "--share"
            ? run.Run(false, flag, argument)
            : run.Run(false, flag, argument, "-o", Path.Combine(run.DataDir, "out.level"));

        Assert.Equal(2, code);
        Assert.Contains(reason, run.Error, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
        Assert.Equal(before, Directory.GetFiles(run.DataDir).Length);
    }

    /// <summary>Room 11's route as it ships, and with its last swipe left out: the code is good either way.</summary>
    [Theory]
    [InlineData(false, "route: Proven: wins with every star")]
    [InlineData(true, "route: Its route does not win it")]
    public void Unshare_says_whether_the_route_of_the_code_wins_its_room(bool cut, string verdict)
    {
        using var run = new ProgramRun();
        var level = File.ReadAllText(Path.Combine(Levels, "11.level"));
        var route = File.ReadAllText(Path.Combine(Levels, "11.route")).TrimEnd();
        // The trailing line break was trimmed first, so cutting at the last one left removes a
        // whole swipe and not just an empty end.
        if (cut)
            route = route[..route.LastIndexOf('\n')];
        var code = ShareCode.Encode(level, route + "\n");

        Assert.Equal(0, run.Run(false, "--unshare", code, "-o", Path.Combine(run.DataDir, "copy.level")));
        Assert.Contains(verdict, run.Output, StringComparison.Ordinal);

        // Without -o the output must be exactly the room's text, so the verdict goes to the error
        // stream instead.
        Assert.Equal(0, run.Run(false, "--unshare", code));
        Assert.Equal(level, run.Output);
        Assert.Contains(verdict, run.Error, StringComparison.Ordinal);
    }
}
