using System.Text;

namespace Slipvault.Game.Tests;

public sealed class LevelBoundsTests : IDisposable
{
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A room of floor <paramref name="w"/> x <paramref name="h"/> cells inside its walls, the spawn top left, the exit bottom right.</summary>
    private static string Room(int w, int h, string things = "")
    {
        var sb = new StringBuilder("map:\n");
        sb.Append('#', w + 2).Append('\n');
        for (var y = 0; y < h; y++)
        {
            sb.Append('#');
            for (var x = 0; x < w; x++)
                sb.Append(x == 0 && y == 0 ? 'S' : x == w - 1 && y == h - 1 ? 'E' : '.');
            sb.Append("#\n");
        }
        sb.Append('#', w + 2).Append('\n');
        if (things.Length > 0)
            sb.Append("things:\n").Append(things);
        return sb.ToString();
    }

    public static TheoryData<string, string> TooLarge => new()
    {
        { Room(199, 3), "2:201: the map row is 201 cells long; a room is at most 200 cells wide" },
        { "map:\n" + new string('#', 1_000_000) + "\n", "2:201: the map row is 1000000 cells long; a room is at most 200 cells wide" },
        { Room(3, 199), "202: the map has 201 rows; a room has at most 200" },
        { Room(3, 3, "mood-trigger 1,1 w=2147483647\n"), "8:14: the mood-trigger area from 1,1, 2147483647 wide and 1 high, reaches outside the map (5 columns, 5 rows)" },
        { Room(3, 3, "ghost-trigger 1,1 h=2147483647\nghost 1,1\n"), "8:15: the ghost-trigger area from 1,1, 1 wide and 2147483647 high, reaches outside the map (5 columns, 5 rows)" },
        { Room(3, 3, "mood-trigger 1,1 w=2147483646 h=2147483646\n"), "8:14: the mood-trigger area from 1,1, 2147483646 wide and 2147483646 high, reaches outside the map (5 columns, 5 rows)" },
    };

    [Theory]
    [MemberData(nameof(TooLarge))]
    public void A_room_past_the_bounds_is_refused_with_a_clear_message(string text, string expected)
    {
        var result = folder.Load("big.level", text);

        Assert.Null(result.Level);
        Assert.Contains(folder.Dir + "/big.level:" + expected, result.Errors.Select(e => e.ToString()));
    }

    [Fact]
    public void A_file_past_its_size_bound_is_refused_before_it_is_read()
    {
        var text = Room(3, 3) + new string(';', LevelBounds.MaxFileBytes);

        var result = folder.Load("huge.level", text);

        Assert.Null(result.Level);
        Assert.Equal($"{folder.Dir}/huge.level: cannot read the file: it is {Encoding.UTF8.GetByteCount(text)} bytes, past the bound of {LevelBounds.MaxFileBytes}", result.Errors.Single().ToString());
    }

    [Fact]
    public void The_largest_room_loads_and_solves()
    {
        var level = folder.Level(Room(LevelBounds.MaxWidth - 2, LevelBounds.MaxHeight - 2));

        Assert.Equal(LevelBounds.MaxWidth, level.Width);
        Assert.Equal(LevelBounds.MaxHeight, level.Height);
        Assert.Equal(2, LevelSolver.Solve(level).Par);
    }

    [Fact]
    public void Portal_circles_are_found_in_one_pass_over_a_room_full_of_portals()
    {
        // 30,000 portals in one long chain that closes into a circle, and a chain leading into it: a check that walks
        // the chain again from every portal, comparing with every portal walked, would not end in any test run.
        const int w = 198, h = 198, chain = 30_000;
        var things = new StringBuilder();
        LevelCellAt(1, out var first);
        for (var i = 1; i <= chain; i++)
        {
            LevelCellAt(i, out var from);
            LevelCellAt(i == chain ? 1 : i + 1, out var to);
            things.Append("portal ").Append(from).Append(" to=").Append(to).Append('\n');
        }
        LevelCellAt(chain + 1, out var lead);
        things.Append("portal ").Append(lead).Append(" to=").Append(first).Append('\n');

        var result = LevelParser.Parse("full.level", Room(w, h, things.ToString()));

        var error = Assert.Single(result.Errors);
        // The first portal line comes after the map: "map:", h + 2 rows, "things:".
        Assert.Equal(h + 5, error.Line);
        Assert.StartsWith("portals lead round in a circle: 2,1 -> 3,1 -> ", error.Reason, StringComparison.Ordinal);
        Assert.EndsWith(" -> 2,1", error.Reason, StringComparison.Ordinal);
        Assert.Equal(chain + 1, error.Reason.Split(" -> ").Length);

        static void LevelCellAt(int i, out string cell) => cell = $"{1 + i % w},{1 + i / w}";
    }

    [Fact]
    public void A_slide_through_portals_longer_than_any_step_limit_still_reaches_the_exit()
    {
        // Each row's portal picks the hero up at its start and drops it at the next row's start while it still slides:
        // one swipe right crosses all 198 rows, about 150,000 physics steps.
        const int w = 198, h = 198;
        var things = new StringBuilder();
        for (var row = 1; row < h; row++)
            things.Append("portal 2,").Append(row).Append(" to=2,").Append(row + 1).Append(" delay=13\n");

        var solution = LevelSolver.Solve(folder.Level(Room(w, h, things.ToString())));

        Assert.Equal(1, solution.Par);
        Assert.Equal([LevelDirection.Right], solution.ParRoute);
    }

    [Fact]
    public void Portals_that_hand_the_hero_round_for_ever_end_the_slide_as_a_death()
    {
        // Sliding right, the hero meets the portal at 3,1, lands back on 1,1 still sliding, and meets it again.
        var solution = LevelSolver.Solve(folder.Level("map:\n######\n#S...#\n#.####\n#E#\n###\nthings:\nportal 3,1 to=1,1 delay=0\n"));

        Assert.Equal([LevelDirection.Down], solution.ParRoute);
    }

    [Theory]
    // Two portals on the way, so the hero lands with a teleport still to come, and the round takes two landings.
    [InlineData("portal 3,1 to=1,1 delay=0.3\nportal 5,1 to=1,1 delay=0.1")]
    // A long delay: the hero slides on along the hall, touching the portal's cell only once a round.
    [InlineData("portal 2,1 to=1,1 delay=0.5")]
    public void Portals_that_hand_the_hero_round_with_teleports_still_to_come_end_the_slide_as_a_death(string portals)
    {
        var level = folder.Level($"map:\n############################\n#S.........................#\n#.##########################\n#E#\n###\nthings:\n{portals}\n");

        var right = new SlideSimulator(level).Slide(level.Spawn, 0, LevelDirection.Right);

        Assert.Equal(SlideEnd.Dead, right.End);
        Assert.Equal([LevelDirection.Down], LevelSolver.Solve(level).ParRoute);
    }
}
