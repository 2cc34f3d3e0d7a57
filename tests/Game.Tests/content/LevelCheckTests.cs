/*
 * Runs LevelCheck over small room files written to a LevelFolder and pins down what it reports:
 * the lines passed to the callback and the exit code returned. Most tests write files, call
 * LevelCheck.Run with a list's Add as the callback, then compare both results in full, so wording,
 * order, line numbers and columns all count. The last test covers ShippedLevels, which picks the
 * files rather than judging them. The expected numbers come from the map texts, so changing a map
 * means working out its par, star count and line numbers again.
 */
namespace Slipvault.Game.Tests;

public sealed class LevelCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so files written by one case go to that
    /// case's own folder object.
    /// </summary>
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_file_gets_one_line_and_any_failure_makes_the_run_fail()
    {
        // Par 1 is a swipe right; taking the star at 1,3 first needs down, up, right, hence 3. The
        // bat is on the file's ninth line and flies along row 1, through the exit.
        var good = folder.Write("07.level", "map:\n#######\n#S...E#\n#.#####\n#*#\n###\nthings:\nghost 0,0\nbat 2,1 axis=horizontal start=right\n");
        var stuck = folder.Write("08.level", "map:\n#######\n#S.#.E#\n#######\n");
        var broken = folder.Write("09.level", "map:\n#####\n#S.E#\n#####\nthings:\n\n   gohst 1,1\n");
        var lines = new List<string>();

        var code = LevelCheck.Run(folder.Storage, [good, stuck, broken], lines.Add);

        Assert.Equal(2, code);
        Assert.Equal([
            $"{good}: ok, par 1, all stars 3, enemies 2",
            $"{good}:9: warning: the bat flies across the exit at 5,1; only the hero clears a room",
            $"{stuck}: unsolvable",
            $"{broken}:7:4: unknown thing kind \"gohst\"",
        ], lines);
    }

    /// <summary>
    /// Right stops at 4,1 against the wall at 5,1, then down meets the exit at 4,3: par 2, and the
    /// same for all stars as there are none.
    /// </summary>
    private const string Hall = """
        map:
        #########
        #S...#..#
        #.......#
        #...E...#
        #.......#
        #########
        things:
        """;

    /// <summary>
    /// A bat's turn at a wall counts too: from 7,3 heading right it turns at once and comes back
    /// along row 3 through 4,3.
    /// </summary>
    [Theory]
    [InlineData("bat 1,3 axis=horizontal start=right", "the bat flies across the exit")]
    [InlineData("bat 7,3 axis=horizontal start=right", "the bat flies across the exit")]
    [InlineData("bat 4,1 axis=vertical start=up", "the bat flies across the exit")]
    [InlineData("bat 1,2 axis=horizontal start=right", null)]
    [InlineData("bat 3,1 axis=vertical start=down", null)]
    // Round a square of markers through the exit's cell, and a ghost that joins that square from outside it.
    [InlineData("ghost 3,3 start=right\nmarker 5,3 dir=up\nmarker 5,2 dir=left\nmarker 3,2 dir=down", "the ghost's path crosses the exit")]
    [InlineData("marker 5,3 dir=up\nmarker 5,2 dir=left\nmarker 3,2 dir=down\nmarker 3,3 dir=right\nghost 0,2 start=right", "the ghost's path crosses the exit")]
    // The same square one row up, and a ghost that leaves the room past the exit's row.
    [InlineData("ghost 3,2 start=right\nmarker 5,2 dir=up\nmarker 5,1 dir=left\nmarker 3,1 dir=down", null)]
    [InlineData("ghost 6,0 start=down", null)]
    [InlineData("sword 3,3", "the sword's blade reaches the exit")]
    [InlineData("sword 3,3 flip=yes", null)]
    [InlineData("sword 5,3 flip=yes", "the sword's blade reaches the exit")]
    [InlineData("sword 5,3 round=yes", "the sword's blade reaches the exit")]
    [InlineData("sword 4,4", "the sword's blade reaches the exit")]
    [InlineData("sword 3,4", null)]
    public void A_mover_whose_way_crosses_the_exit_is_warned_of_and_the_room_still_passes(string movers, string? warning)
    {
        var text = Hall + "\n" + movers + "\n";
        var path = folder.Write("room.level", text);
        var lines = new List<string>();

        var code = LevelCheck.Run(folder.Storage, [(path, "room.level")], lines.Add);

        // A warning leaves the exit code at 0.
        Assert.Equal(0, code);
        Assert.Equal("room.level: ok, par 2, all stars 2, enemies 1", lines[0]);
        if (warning == null)
        {
            Assert.Single(lines);
            return;
        }
        var line = text.Split('\n').ToList().FindIndex(l => l.StartsWith(movers.Split('\n').Single(m => !m.StartsWith("marker", StringComparison.Ordinal)), StringComparison.Ordinal)) + 1;
        Assert.Equal([lines[0], $"room.level:{line}: warning: {warning} at 4,3; only the hero clears a room"], lines);
    }

    [Fact]
    public void Only_valid_solvable_files_pass_and_lines_can_carry_a_short_name()
    {
        var path = folder.Write("01.level", "map:\n#####\n#S.E#\n#####\n");
        var lines = new List<string>();

        // The second item of the pair replaces the path in the output.
        var code = LevelCheck.Run(folder.Storage, [(path, "content/levels/01.level")], lines.Add);

        Assert.Equal(0, code);
        Assert.Equal(["content/levels/01.level: ok, par 1, all stars 1, enemies 0"], lines);
    }

    [Fact]
    public void A_file_that_is_not_there_fails_the_run()
    {
        var lines = new List<string>();

        var code = LevelCheck.Run(folder.Storage, [Path.Combine(folder.Dir, "missing.level")], lines.Add);

        Assert.Equal(2, code);
        Assert.EndsWith("missing.level: no such level file", Assert.Single(lines));
    }

    // A broken file is refused as --level refuses it (2); a valid room that cannot be won is 1; broken wins.
    [Theory]
    [InlineData(new[] { "good" }, 0)]
    [InlineData(new[] { "stuck" }, 1)]
    [InlineData(new[] { "good", "stuck", "good" }, 1)]
    [InlineData(new[] { "broken" }, 2)]
    [InlineData(new[] { "stuck", "broken" }, 2)]
    [InlineData(new[] { "broken", "stuck" }, 2)]
    [InlineData(new[] { "good", "broken", "good" }, 2)]
    public void The_exit_code_tells_a_broken_file_from_an_unsolvable_one(string[] kinds, int expected)
    {
        var texts = new Dictionary<string, string>
        {
            ["good"] = "map:\n#####\n#S.E#\n#####\n",
            ["stuck"] = "map:\n#######\n#S.#.E#\n#######\n",
            ["broken"] = "map:\n#####\n#S.x#\n#..E#\n#####\n",
        };
        // The index keeps names apart when a kind repeats, as in 00-good and 02-good.
        var files = kinds.Select((k, i) => folder.Write($"{i:00}-{k}.level", texts[k])).ToList();

        Assert.Equal(expected, LevelCheck.Run(folder.Storage, files, _ => { }));
    }

    [Fact]
    public void Shipped_levels_are_listed_in_name_order()
    {
        // Written out of order, with a text file that the listing must leave out.
        foreach (var name in new[] { "10.level", "02.level", "01.level", "notes.txt" })
            folder.Write(Path.Combine("levels", name), "map:\n");

        var files = LevelCheck.ShippedLevels(folder.Storage, folder.Dir);

        Assert.Equal(["01.level", "02.level", "10.level"], files.Select(Path.GetFileName));
    }
}
