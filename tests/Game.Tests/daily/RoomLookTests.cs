using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The look measure and the sketch's tidying, on rooms small enough to count by eye.</summary>
public sealed class RoomLookTests
{
    // Inner walls are those with no outside among their eight neighbours; a pocket is floor walled on three sides.
    [Theory]
    [InlineData("#######|#S....#|#..#..#|#.....#|#*.E..#|#######", 1, 0, 0)] // one lone speck in the middle
    [InlineData("#######|#S.#..#|#..#..#|#.....#|#*.E..#|#######", 2, 2, 0)] // a run off the top wall
    [InlineData("#######|#S#*..#|#.#...#|#.....#|#..E..#|#######", 2, 2, 1)] // and the star in a pocket on its left
    public void Walls_in_runs_and_pockets_are_counted_as_the_eye_counts_them(string rows, int inner, int inRuns, int pockets)
    {
        var level = LevelParser.Parse("look.level", "map:\n" + rows.Replace('|', '\n')).Level!;
        var look = RoomLook.Of(level, LevelSolver.Solve(level));
        Assert.Equal((inner, inRuns, pockets), (look.InnerWalls, look.WallsInRuns, look.Pockets));
    }

    [Fact]
    public void The_shortest_way_takes_the_star_on_it_and_leaves_the_one_off_it_at_the_end_of_a_detour()
    {
        var level = LevelParser.Parse("look.level", "map:\n#######\n#S.*.E#\n#.....#\n#*....#\n#######").Level!;
        var look = RoomLook.Of(level, LevelSolver.Solve(level));
        Assert.Equal((2, 1), (look.Stars, look.StarsOnDetours));
    }

    [Fact]
    public void Tidying_takes_lone_specks_fills_pockets_and_walls_up_floor_cut_off()
    {
        var sketch = new RoomSketch(10, 7);
        sketch[4, 4] = RoomSketch.Wall; // a lone speck
        sketch[2, 1] = RoomSketch.Wall; // two specks on the top wall leave a notch between them, and one beside
        sketch[4, 1] = RoomSketch.Wall;
        sketch.Run(6, 3, 0, 1, 3); // a corner that closes off a two-by-two corner of the room
        sketch.Run(7, 3, 1, 0, 2);

        sketch.Tidy();

        var text = new System.Text.StringBuilder();
        sketch.WriteMap(text);
        Assert.Equal("##########\n#####....#\n#........#\n#.....####\n#.....####\n#.....####\n##########\n", text.ToString());
    }
}
