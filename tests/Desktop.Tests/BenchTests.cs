/*
 * Checks the bench from its parts up to a whole run. The first tests feed small or generated rooms
 * through LevelParser to pin which room counts as busiest and that the stress and solver rooms are
 * playable input. The last one runs the program headless and reads its printed report line by
 * line, using the generated regexes at the end of the class to pull out byte totals, memory
 * figures and frame counts. The report's wording and line order are therefore part of what is
 * tested.
 */
using System.Text.RegularExpressions;
using Slipvault.Desktop;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Desktop.Tests;

public sealed partial class BenchTests
{
    /// <summary>
    /// Wraps a map and its things in the level text format and fails with the parser's own errors,
    /// so a typo in a test map does not show up as a wrong pick.
    /// </summary>
    private static LevelData Room(int number, string map, string things = "")
    {
        var parsed = LevelParser.Parse($"{number:00}.level", $"name: R\n\nmap:\n{map}\nthings:\n{things}", number);
        Assert.True(parsed.Level != null, string.Join("\n", parsed.Errors));
        return parsed.Level!;
    }

    /// <summary>
    /// Each pick isolates one rule: a single bat beats five c cells, an added T cell breaks the tie
    /// between two one-bat rooms, and of two equal rooms number 4 beats number 3. The list order
    /// varies so that the first entry does not simply win, and an empty list gives -1.
    /// </summary>
    [Fact]
    public void TheBenchRoomIsTheOneWithMostMovingHazardsThenMostOtherLifeThenTheLater()
    {
        var coins = Room(1, "#######\n#S.c.E#\n#.cccc#\n#######\n");
        var oneBat = Room(2, "#######\n#S...E#\n#.....#\n#######\n", "bat 2,2 axis=horizontal start=right\n");
        var oneBatAndTrap = Room(3, "#######\n#S..TE#\n#.....#\n#######\n", "bat 2,2 axis=horizontal start=right\n");
        var sameAgain = Room(4, "#######\n#S..TE#\n#.....#\n#######\n", "bat 2,2 axis=horizontal start=right\n");
        Assert.Equal(1, BusiestRoom.Pick([coins]));
        Assert.Equal(2, BusiestRoom.Pick([coins, oneBat]));
        Assert.Equal(3, BusiestRoom.Pick([oneBatAndTrap, oneBat, coins]));
        Assert.Equal(4, BusiestRoom.Pick([oneBatAndTrap, sameAgain]));
        Assert.Equal(-1, BusiestRoom.Pick([]));
    }

    /// <summary>
    /// The last case asks for 1000 bats in a room of 144 cells, so the expected count is capped at
    /// StressRoom.Room(size).
    /// </summary>
    [Theory]
    [InlineData(60, 0)]
    [InlineData(60, 200)]
    [InlineData(12, 1000)]
    public void TheStressRoomIsAValidRoomWithTheBatsAskedForOrAsManyAsFit(int size, int bats)
    {
        var parsed = LevelParser.Parse("stress.level", StressRoom.Text(size, bats));
        Assert.True(parsed.Level != null, string.Join("\n", parsed.Errors));
        Assert.Equal((size, size), (parsed.Level!.Width, parsed.Level.Height));
        Assert.Equal(Math.Min(bats, StressRoom.Room(size)), parsed.Level.Things.Count(t => t is BatThing));
    }

    /// <summary>
    /// The same size and seed must give the same text, or solver timings could not be compared
    /// between runs. Half the size is asked for in portals, but down to a quarter is accepted: 12
    /// to 25 for size 50.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(100)]
    [InlineData(200)]
    public void TheSolversRoomIsAValidRoomWithThreeStarsPortalsAndAWayOutOfTheSpawn(int size)
    {
        var text = SolverRoom.Text(size, size / 2, seed: size);
        Assert.Equal(text, SolverRoom.Text(size, size / 2, seed: size));
        var parsed = LevelParser.Parse("solver.level", text);
        Assert.True(parsed.Level != null, string.Join("\n", parsed.Errors));
        var level = parsed.Level!;
        Assert.Equal((size, size, 3), (level.Width, level.Height, level.Stars.Count));
        Assert.InRange(level.Things.Count(t => t is PortalThing), size / 4, size / 2);
        Assert.True(LevelStates.Reachable(level) > size, "the hero is shut in by the walls round its spawn");
    }

    [Fact]
    public void TheHeadlessBenchTimesTheBusiestRoomAndTheStressRoomsAndThePricePerBat()
    {
        // The busiest room and the three halls allocate nothing in their timed frames; a whole run is made again
        // only if the first allocated, as the other allocation checks do.
        Allocations.AssertNoneRecurring(() =>
        {
            using var run = new ProgramRun();
            Assert.Equal(0, run.Run("--headless", "--bench", "--frames", "200"));
            // The report is read by position: 0 is the busiest room, 1 the retries, 2 to 4 the
            // stress rooms, 5 the price per bat, 6 memory, 7 the shipped rooms' solver, and from 8
            // on the generated solver rooms, the two editor verdicts and the undo runs. An added
            // size or pause shifts the later indices by itself, but the count of 15 is changed by
            // hand.
            var lines = run.Output.TrimEnd().Split('\n');
            Assert.Equal(15, lines.Length);
            // Picked from the catalog with the same rule, so changing the shipped rooms does not
            // break this check.
            int busiest = BusiestRoom.Pick(SceneList.Catalog.Levels);
            Assert.StartsWith($"bench: scene \"Level {busiest}\", headless", lines[0]);
            AssertRetriesTakeFourFrames(lines[1], "headless");
            // Sums the bytes of the whole run and not the mean per frame, where a small allocation
            // looks like almost nothing: 40 bytes over 200 frames is 0.2.
            long total = 0;
            foreach (int i in (int[])[0, 2, 3, 4])
            {
                var line = Line().Match(lines[i]);
                Assert.True(line.Success, lines[i]);
                Assert.True(i == 0 || lines[i].Contains($"\"Level {LevelSceneBuilder.LooseLevelIndex}\", headless"), lines[i]);
                total += long.Parse(line.Groups["total"].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
            Assert.EndsWith("60x60 cells, 500 bats", lines[4]);
            Assert.StartsWith("bench: per bat ", lines[5]);

            // Memory stays flat over a hundred scene loads: the end within 5% of the peak after the first ten.
            var memory = Memory().Match(lines[6]);
            Assert.True(memory.Success, lines[6]);
            double peak = double.Parse(memory.Groups["peak"].Value, System.Globalization.CultureInfo.InvariantCulture);
            double end = double.Parse(memory.Groups["end"].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(end <= peak * 1.05, lines[6]);

            Assert.Matches($@"^bench: solver, {SceneList.Catalog.Count} shipped rooms: states \d+ in all, solved in [0-9.]+ ms in all$", lines[7]);
            for (int i = 0; i < SolverRun.Sizes.Length; i++)
                Assert.Matches($@"^bench: solver, generated {SolverRun.Sizes[i]}x{SolverRun.Sizes[i]} cells, 3 stars, \d+ portals: states \d+, solved in [0-9.]+ ms, [0-9.]+ MiB allocated, (par \d+, all stars (\d+|none)|no route)$", lines[8 + i]);
            int verdicts = 8 + SolverRun.Sizes.Length;
            // A shipped room may contain moving hazards, so either verdict passes here; the
            // generated room below must get a par and hold at least one portal.
            Assert.Matches(@"^bench: editor verdict, room \d+ \(\d+x\d+ cells, the largest shipped, \d+ states\), \d+ portals: [0-9.]+ ms \(""(Par \d+ · all stars \d+ · \d+ states|Play it to prove it \(moving hazards\))""\)$", lines[verdicts]);
            Assert.Matches(@"^bench: editor verdict, generated 20x20 cells with up to \d+ portals, [1-9]\d* portals: [0-9.]+ ms \(""Par \d+ · all stars (\d+|none) · \d+ states""\)$", lines[verdicts + 1]);
            // Undo after a hundred swipes, made at once and a second apart.
            for (int i = 0; i < UndoRun.Pauses.Length; i++)
                Assert.Matches($@"^bench: undo after 100 swipes in room {UndoRun.Room} \({UndoRun.Pauses[i]} frames at each rest, \d+ frames recorded\): the first [0-9.]+ ms, mean [0-9.]+ ms, max [0-9.]+ ms over 100 undos$", lines[verdicts + 2 + i]);
            return AllocationSpan.Whole(total);
        }, "the headless bench's timed frames");
    }

    /// <summary>
    /// Each retry from the pause menu reaches the new attempt's first frame within four frames: 67 ms at 60 frames a
    /// second. Frames are counted, not timed, so this holds on a busy machine too.
    /// </summary>
    internal static void AssertRetriesTakeFourFrames(string line, string how)
    {
        var retry = Retry().Match(line);
        Assert.True(retry.Success, line);
        Assert.Equal(how, retry.Groups["how"].Value);
        // Zero fails as well as five: a new attempt cannot show its first frame without a frame
        // being run.
        Assert.InRange(int.Parse(retry.Groups["frames"].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 4);
    }

    /// <summary>
    /// The how group takes just lowercase letters, digits and spaces, so a caller's description
    /// with other characters would not match.
    /// </summary>
    [GeneratedRegex(@"^bench: retry 10 times, (?<how>[a-z0-9 ]+), press to the new attempt's first frame mean [0-9.]+ ms, max [0-9.]+ ms, at most (?<frames>\d+) frames$")]
    private static partial Regex Retry();

    /// <summary>
    /// The fixed 200 repeats the --frames argument of the run and must change with it. The pattern
    /// has no end anchor because a line may go on after the collections, as the one ending in
    /// "60x60 cells, 500 bats" does.
    /// </summary>
    [GeneratedRegex(@"^bench: scene ""[^""]+"", headless, frames 200, mean [0-9.]+ µs, p99 [0-9.]+ µs, allocated [0-9.]+ bytes/frame \((?<total>\d+) bytes in all\), \d+ collections")]
    private static partial Regex Line();

    [GeneratedRegex(@"^bench: scene loads 100, load to first frame mean [0-9.]+ ms, max [0-9.]+ ms, memory after ten loads \(peak\) (?<peak>[0-9.]+) MiB, at the end (?<end>[0-9.]+) MiB$")]
    private static partial Regex Memory();
}
