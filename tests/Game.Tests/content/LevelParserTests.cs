/*
 * Pins down what LevelParser makes of a level file: the values of a full one, the defaults for
 * parts left out, the way rows become cells and world positions, and the exact text of the errors.
 * Most tests write their text into a temporary LevelFolder and load it from there: Level insists
 * on a valid result and hands back the level, while the error tests look at the LevelParseResult
 * themselves. Lines and columns in the expectations are counted in these strings, so a line added
 * to Room or Everything shifts the numbers that follow it.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

public sealed class LevelParserTests : IDisposable
{
    private const string Room = "map:\n#####\n#S.E#\n#####\n";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case writes into its
    /// own folder and Dispose removes it afterwards.
    /// </summary>
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    private const string Everything = """
        ; a room with one of everything
        name: Everything Hall   ; the hall's name ends before the comment
        unlocks: 5
        tutorial: yes
        dark: yes
        auto-next: 2.5

        map:
        ###########
        #S.c*..^.E#
        #.#W#A#T#.#
        #*..*.....#
        ###########

        things:
        ghost 3,2 start=left wait=1.5 angry-speed=3 on-collider=yes enemy=no
        marker 0,0 dir=down
        wallfade 2,2
        ghost-trigger 1,3 w=3 ghost=0
        mood-trigger 5,3 w=2 h=1
        bat 6,1 axis=vertical start=down speed=4 turn=0.5 enemy=no
        sword 8,3 period=2 round=yes flip=yes
        saw 9,3 speed=-90
        spinner 2,1
        portal 6,3 to=8,1 delay=0
        torch 0,1
        door 10,1 kind=exit
        wall-spikes 3,2 delay=2
        """;

    [Fact]
    public void A_file_with_every_part_reads_every_value()
    {
        var level = folder.Level(Everything, "everything.level");

        Assert.Equal(("Everything Hall", 5, true, true, 2.5f), (level.Name, level.Unlocks, level.Tutorial, level.Dark, level.AutoNext));
        Assert.Equal((11, 5), (level.Width, level.Height));
        Assert.Equal(new LevelCell(1, 1), level.Spawn);
        Assert.Equal(new LevelCell(9, 1), level.Exit);
        // Stars come in reading order, row by row from the top and from left to right within a
        // row.
        Assert.Equal([new LevelCell(4, 1), new LevelCell(1, 3), new LevelCell(4, 3)], level.Stars);
        Assert.Equal([new LevelCell(3, 1)], level.Coins);
        Assert.Equal([new LevelCell(7, 2)], level.Traps);
        // The flag tells the two spike characters apart: false for the ^ at 7,1, true for the A at
        // 5,2.
        Assert.Equal([new FloorSpike(new LevelCell(7, 1), false), new FloorSpike(new LevelCell(5, 2), true)], level.Spikes);
        // The wall comes from the W in the map and its 2 seconds from the wall-spikes line, so the
        // parser has to join the two by their cell.
        Assert.Equal([new WallSpike(new LevelCell(3, 2), 2f)], level.SpikedWalls);
        Assert.Equal(CellKind.SpikedWall, level.CellAt(3, 2));
        // The columns run from 0 to 10, so 11 is the first one past the edge; CellAt answers
        // Nothing there and does not throw.
        Assert.Equal(CellKind.Nothing, level.CellAt(11, 0));

        // One entry for each line of the things block, in file order. The wall-spikes line counts
        // too, although its delay has already gone into SpikedWalls, and is found at index 12.
        Assert.Equal(13, level.Things.Count);
        // The second argument is the line the thing was read from: 16 for the ghost, up to 27 for
        // the door.
        Assert.Equal(new GhostThing(new LevelCell(3, 2), 16, LevelDirection.Left, 1.5f, 3f, true, false), level.Things[0]);
        Assert.Equal(new MarkerThing(new LevelCell(0, 0), 17, LevelDirection.Down), level.Things[1]);
        // The file gives w=3 and no h, so the 1 after it is the default height; the final 0 is the
        // number of the ghost it names.
        Assert.Equal(new GhostTriggerThing(new LevelCell(1, 3), 19, 3, 1, 0), level.Things[3]);
        Assert.Equal(new MoodTriggerThing(new LevelCell(5, 3), 20, 2, 1), level.Things[4]);
        Assert.Equal(new BatThing(new LevelCell(6, 1), 21, LevelAxis.Vertical, LevelDirection.Down, 4f, 0.5f, false), level.Things[5]);
        Assert.Equal(new SwordThing(new LevelCell(8, 3), 22, 2f, true, true, true), level.Things[6]);
        Assert.Equal(new SawThing(new LevelCell(9, 3), 23, -90f), level.Things[7]);
        // The spinner line has no options, which makes 50 its default speed.
        Assert.Equal(new SpinnerThing(new LevelCell(2, 1), 24, 50f), level.Things[8]);
        Assert.Equal(new PortalThing(new LevelCell(6, 3), 25, new LevelCell(8, 1), 0f), level.Things[9]);
        // The door's flag is true because the line says kind=exit.
        Assert.Equal(new DoorThing(new LevelCell(10, 1), 27, true), level.Things[11]);
        Assert.Equal("wall-spikes", level.Things[12].Kind);
    }

    /// <summary>
    /// The name 07.level gives the number 7. The level's name and the level it unlocks follow from
    /// it: "Level 7" and 7 + 1 = 8.
    /// </summary>
    [Fact]
    public void Defaults_come_from_the_level_number_in_the_file_name()
    {
        var level = folder.Level(Room, "07.level");

        Assert.Equal((7, "Level 7", 8, false, false, 0f), (level.Number, level.Name, level.Unlocks, level.Tutorial, level.Dark, level.AutoNext));
        Assert.Empty(level.Things);
        Assert.Empty(level.Stars);
    }

    [Fact]
    public void Options_left_out_take_their_defaults()
    {
        var level = folder.Level(Room + "things:\nghost 2,1\nbat 2,1 axis=horizontal start=left\nsword 2,1\nportal 1,1 to=2,1\n");

        Assert.Equal(new GhostThing(new LevelCell(2, 1), 6, LevelDirection.Up, 0f, 2f, false, true), level.Things[0]);
        Assert.Equal(new BatThing(new LevelCell(2, 1), 7, LevelAxis.Horizontal, LevelDirection.Left, 2f, 1f, true), level.Things[1]);
        Assert.Equal(new SwordThing(new LevelCell(2, 1), 8, 3f, false, false, true), level.Things[2]);
        Assert.Equal(0.5f, ((PortalThing)level.Things[3]).Delay);
    }

    [Fact]
    public void A_spiked_wall_without_a_wall_spikes_line_arms_after_one_second()
    {
        var level = folder.Level("map:\n#####\n#S.E#\n##W##\n");

        Assert.Equal([new WallSpike(new LevelCell(2, 2), 1f)], level.SpikedWalls);
    }

    /// <summary>
    /// World y is the height less one less the row, and x is the column unchanged. With four rows,
    /// the spawn in row 1 lies at y = 4 - 1 - 1 = 2 and the exit in row 2 at y = 1.
    /// </summary>
    [Fact]
    public void Row_zero_is_the_top_line_and_sits_highest_in_the_world()
    {
        var level = folder.Level("map:\n#####\n#S..#\n#..E#\n#####\n");

        Assert.Equal(new System.Numerics.Vector2(1, 2), level.ToWorld(level.Spawn));
        Assert.Equal(new System.Numerics.Vector2(3, 1), level.ToWorld(level.Exit));
    }

    /// <summary>
    /// The mark stands directly before "name", so it has to be dropped for the key to be
    /// recognised. The comment line between the rows adds no row, which leaves a height of 3, and
    /// the spaces before the trailing comment add no columns, which leaves a width of 5.
    /// </summary>
    [Fact]
    public void Windows_line_ends_a_byte_order_mark_and_comment_lines_inside_the_map_are_read()
    {
        var level = folder.Level("\uFEFFname: Crlf\r\nmap:\r\n#####\r\n; a note between rows\r\n#S.E#   ; spawn left, exit right\r\n#####\r\n");

        Assert.Equal("Crlf", level.Name);
        Assert.Equal((5, 3), (level.Width, level.Height));
        Assert.Equal(new LevelCell(3, 1), level.Exit);
    }

    /// <summary>
    /// The three spaces that open the top row hold columns 0 to 2, so 0,0 is Nothing and the wall
    /// of that row begins at 3,0.
    /// </summary>
    [Fact]
    public void Rows_of_different_length_leave_nothing_beyond_their_end()
    {
        var level = folder.Level("map:\n   #####\n####S..#\n#E.....#\n########\n");

        Assert.Equal((8, 4), (level.Width, level.Height));
        Assert.Equal(CellKind.Nothing, level.CellAt(0, 0));
        Assert.Equal(CellKind.Exit, level.CellAt(1, 2));
    }

    // A row written one short leaves a gap in the outer wall; walls meeting round it close it, cells further out stay outside.
    [Theory]
    [InlineData("map:\n#####\n#S..#\n#.##\n#..E#\n#####\n", 4, 2, CellKind.Wall)]
    [InlineData("map:\n####\n#S.##\n#..E#\n#####\n", 4, 0, CellKind.Wall)]
    [InlineData("map:\n#####\n#S.E#\n#.###\n#.#\n###\n", 4, 3, CellKind.Nothing)]
    [InlineData("map:\n#####\n#S.E#\n#.###\n#.#\n###\n", 4, 4, CellKind.Nothing)]
    [InlineData("map:\n #####\n##S.E#\n######\n", 0, 0, CellKind.Nothing)]
    public void A_short_row_closes_the_outer_wall_at_its_end(string text, int x, int y, CellKind kind) =>
        Assert.Equal(kind, folder.Level(text).CellAt(x, y));

    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "nmae: Hall\n" + Room, "1:1: unknown header key \"nmae\"" },
        { "name:\n" + Room, "1:6: \"name\" is empty" },
        { "tutorial: maybe\n" + Room, "1:11: \"tutorial\" must be yes or no, not \"maybe\"" },
        { "dark: Yes\n" + Room, "1:7: \"dark\" must be yes or no, not \"Yes\"" },
        { "unlocks: 0\n" + Room, "1:10: \"unlocks\" must be a level number (1 or more), not \"0\"" },
        { "auto-next: -1\n" + Room, "1:12: \"auto-next\" must be a number of seconds (0 or more), not \"-1\"" },
        { "name: A\nname: B\n" + Room, "2:1: \"name\" given twice (first on line 1)" },
        { "name Hall\n" + Room, "1:1: expected \"key: value\" or \"map:\"" },
        { "name: Hall\n", "1: the file has no \"map:\" block" },
        { "things:\n" + Room, "1:1: \"things:\" must come after the map" },
        { "map: #####\n#####\n#S.E#\n#####\n", "1:5: nothing may follow \"map:\" on its line; the map starts on the next line" },
        { "map:\n\n#####\n", "1: the map has no rows" },
        { "map:\n#####\n#S.S#\n#E..#\n#####\n", "3:4: a second spawn point S (the first is at 1,1); a map has exactly one" },
        { "map:\n#####\n#S..#\n#####\n", "1: the map has no exit E" },
        { "map:\n#####\n#..E#\n#####\n", "1: the map has no spawn point S" },
        { "map:\n#####\n#SEE#\n#####\n", "3:4: a second exit E (the first is at 2,1); a map has exactly one" },
        { "map:\n#######\n#S****#\n#E....#\n#######\n", "3:6: a star more than the 3 a level may have" },
        { "map:\n#####\n#S?E#\n#####\n", "3:3: unknown map character '?'" },
        { "map:\n#####\n#S\tE#\n#####\n", "3:3: unknown map character U+0009" },
        { "map:\n#####\n#S.E.\n#####\n", "3:5: floor cell 4,1 is on the edge of the map; the room must be closed in by walls" },
        { "map:\n#####\n#S.E#\n## ##\n", "3:3: floor cell 2,1 is next to nothing at 2,2; the room must be closed in by walls" },
        { "map:\n#####\n#S.E#\n###\n", "3:4: floor cell 3,1 is next to nothing at 3,2; the room must be closed in by walls" },
        { "map:\n#####\n#S.E#\n\n#####\n", "5:1: only \"things:\" may follow the map (the map ends at the first blank line)" },
        { Room + "things:\n   gohst 1,1\n", "6:4: unknown thing kind \"gohst\"" },
        { Room + "things:\nbat\n", "6:4: bat needs its cell X,Y after the kind" },
        { Room + "things:\nsaw 2.1\n", "6:5: bad cell \"2.1\": expected X,Y with whole numbers from 0" },
        { Room + "things:\nbat 9,1 axis=horizontal start=left\n", "6:5: cell 9,1 is outside the map (5 columns, 3 rows)" },
        { Room + "things:\nbat 2,1 start=left\n", "6: bat needs the option axis= (horizontal or vertical)" },
        { Room + "things:\nbat 2,1 axis=vertical start=left\n", "6:23: a vertical bat must start up or down" },
        { Room + "things:\nbat 2,1 axis=horizontal start=left speed=0\n", "6:36: bad value \"0\" for speed: expected a number above 0" },
        { Room + "things:\nsword 2,1 period=-3\n", "6:11: bad value \"-3\" for period: expected a number above 0" },
        { Room + "things:\nghost 2,1 wait=soon\n", "6:11: bad value \"soon\" for wait: expected a number, 0 or more" },
        { Room + "things:\nghost 2,1 start=north\n", "6:11: bad value \"north\" for start: expected up, down, left or right" },
        { Room + "things:\nghost 2,1 enemy=1\n", "6:11: bad value \"1\" for enemy: expected yes or no" },
        { Room + "things:\nmarker 1,1\n", "6: marker needs the option dir= (up, down, left or right)" },
        { Room + "things:\nsaw 2,1 sped=3\n", "6:9: unknown option \"sped\" for saw (it takes speed)" },
        { Room + "things:\ntorch 0,1 lit=yes\n", "6:11: unknown option \"lit\" for torch (it takes none)" },
        { Room + "things:\nsaw 2,1 speed=3 speed=4\n", "6:17: option \"speed\" given twice" },
        { Room + "things:\nsaw 2,1 fast\n", "6:9: expected an option key=value, not \"fast\"" },
        { Room + "things:\ntorch 2,1\n", "6:7: torch must stand on a wall, but 2,1 is floor" },
        { Room + "things:\ndoor 0,1 kind=side\n", "6:10: bad value \"side\" for kind: expected entry or exit" },
        { Room + "things:\nsaw 0,0\n", "6:5: saw must stand on a floor cell, but 0,0 is a wall" },
        { Room + "things:\nbat 2,1 axis=horizontal start=left\nwall-spikes 0,0\n", "7:13: wall-spikes must stand on a spiked wall W, but 0,0 is a wall" },
        { Room + "things:\nportal 1,1 to=0,1\n", "6:12: the portal's target must be a floor cell, but 0,1 is a wall" },
        { Room + "things:\nportal 1,1 to=2,1\nportal 2,1 to=1,1\n", "6:8: portals lead round in a circle: 1,1 -> 2,1 -> 1,1" },
        { Room + "things:\nportal 2,1 to=2,1\n", "6:8: portals lead round in a circle: 2,1 -> 2,1" },
        { Room + "things:\nportal 1,1 to=2,1\nportal 1,1 to=3,1\n", "7:8: a second portal on cell 1,1 (the first is on line 6)" },
        { Room + "things:\nghost-trigger 1,1 ghost=0\n", "6:19: ghost-trigger names ghost 0, but the level has 0 ghosts (numbered from 0)" },
        { Room + "things:\nghost 0,0\nghost-trigger 1,1 ghost=1\n", "7:19: ghost-trigger names ghost 1, but the level has 1 ghost (numbered from 0)" },
        { Room + "things:\nmood-trigger 1,1 w=5\n", "6:14: the mood-trigger area from 1,1, 5 wide and 1 high, reaches outside the map (5 columns, 3 rows)" },
        { Room + "things:\nmood-trigger 1,1 h=0\n", "6:18: bad value \"0\" for h: expected a whole number, 1 or more" },
        { Room + "things:\nsaw 2,1\nthings:\n", "7:1: a second \"things:\" block" },
    };

    /// <summary>
    /// Goes through a real file and the storage, so that the path in the message is checked along
    /// with the place and the reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_the_line_and_the_reason_and_loads_nothing(string text, string expected)
    {
        var path = folder.Write("broken.level", text);

        var result = LevelParser.Load(folder.Storage, path);

        Assert.False(result.Ok);
        Assert.Null(result.Level);
        // Looks for the expected error among all of them: one mistake may bring others with it,
        // and those are left open here.
        Assert.Contains($"{path}:{expected}", result.Errors.Select(e => e.ToString()));
    }

    /// <summary>
    /// The parser must carry on after a bad header value for the second error to be found at all.
    /// Parse takes the text directly, and its first argument is only the name shown in the
    /// messages, so no file is written.
    /// </summary>
    [Fact]
    public void Every_error_of_a_file_is_reported_in_line_order()
    {
        var result = LevelParser.Parse("two.level", "dark: maybe\nmap:\n#####\n#S.E#\n#####\nthings:\nsaw 0,0\n");

        Assert.Equal(["two.level:1:7: \"dark\" must be yes or no, not \"maybe\"", "two.level:7:5: saw must stand on a floor cell, but 0,0 is a wall"],
            result.Errors.Select(e => e.ToString()));
    }

    [Fact]
    public void A_missing_file_is_an_error_naming_the_file()
    {
        // The third argument replaces the path in the message, so the error shows the short name
        // and not the temporary folder.
        var result = LevelParser.Load(folder.Storage, Path.Combine(folder.Dir, "gone.level"), "levels/gone.level");

        Assert.Equal("levels/gone.level: no such level file", Assert.Single(result.Errors).ToString());
    }

    // Text from the file is echoed in the message; a control character there must not reach the terminal raw.
    [Theory]
    [InlineData("", "things:\n\u001b[2Jghost 1,1\n", "unknown thing kind \"\\x1b[2Jghost\"")]
    [InlineData("na\bme: Hall\n", "", "na\\x08me")]
    [InlineData("", "things:\nghost 1,1 start=le\u0007ft\n", "le\\x07ft")]
    [InlineData("", "things:\nghost 1,1 wait=\u009b1\n", "\\x9b1")]
    [InlineData("", "things:\ngh\u202eost 1,1\n", "gh\\u202eost")]
    public void Control_characters_from_the_file_are_escaped_in_its_error(string header, string things, string shown)
    {
        var result = folder.Load("ctl.level", header + Room + things);

        Assert.Null(result.Level);
        var message = result.Errors[0].ToString();
        Assert.True(message.Contains(shown, StringComparison.Ordinal), message);
        // Tests the whole message and not just the echoed word: no character that NeedsEscape
        // picks out may be left in it.
        Assert.DoesNotContain(message, Printable.NeedsEscape);
    }
}
