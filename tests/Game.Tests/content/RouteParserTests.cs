/*
 * Tests route files from text to play. RouteParser turns swipes, waits and cues into steps or
 * names the first bad place, and given a level it also checks the things and cells that cues refer
 * to. RouteSource picks the route for a room: the .route file beside the level if there is one,
 * otherwise the solver's. The last test plays such a file in a running game through RoutePlayer
 * and compares the swipes and their start times with the file.
 */
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Route files: the steps they hold, the lines they refuse, and which route a room is played by.</summary>
public sealed class RouteParserTests
{
    /// <summary>
    /// The solver's way to all three stars is right to 5,1 past the star at 3,1, left to 1,1, down
    /// onto the star at 1,3, then right over the star at 4,3 into the exit. Swiping down from 5,1
    /// would end the level early.
    /// </summary>
    private const string ThreeStarRoom = """
        name: Three Stars
        map:
        #######
        #S.*..#
        #.....#
        #*..*E#
        #######
        """;

    [Fact]
    public void A_route_file_reads_its_swipes_and_waits_in_order_past_comments_blank_lines_and_line_ends()
    {
        // One text mixes a byte order mark, both kinds of line end, a blank line, an indent and
        // two comments; none of them may leave a step behind.
        var result = RouteParser.Parse("t.route", "\uFEFF; the bat passes first\r\nright\n\n  wait 1.5 ; let it go by\r\nup\nwait 2\n");

        Assert.True(result.Ok, string.Join("\n", result.Errors));
        Assert.Equal(
            [RouteStep.SwipeTo(LevelDirection.Right), RouteStep.Wait(1.5f), RouteStep.SwipeTo(LevelDirection.Up), RouteStep.Wait(2f)],
            result.Route!.Steps.ToArray());
        // The text form puts the steps on one line in the words of the file, with comments and
        // line breaks gone.
        Assert.Equal("right wait 1.5 up wait 2", result.Route.ToString());
    }

    /// <summary>
    /// The last argument of each cue is the line it stands on, here 2, 4 and 7. The sword's cue has
    /// no cell, so its cell is the default.
    /// </summary>
    [Fact]
    public void A_route_file_reads_its_cues_with_their_lines()
    {
        var result = RouteParser.Parse("t.route", "up\n  until bat 2 at 4,7 ; over the hall\nright\nuntil ghost 1 leaves 5,0\nwait 0.2\nleft\nuntil sword 3 rests\ndown\n");

        Assert.True(result.Ok, string.Join("\n", result.Errors));
        Assert.Equal(
            [
                RouteStep.SwipeTo(LevelDirection.Up),
                RouteStep.Until(new RouteCue(CueThing.Bat, 2, CueMoment.At, new LevelCell(4, 7), 2)),
                RouteStep.SwipeTo(LevelDirection.Right),
                RouteStep.Until(new RouteCue(CueThing.Ghost, 1, CueMoment.Leaves, new LevelCell(5, 0), 4)),
                RouteStep.Wait(0.2f),
                RouteStep.SwipeTo(LevelDirection.Left),
                RouteStep.Until(new RouteCue(CueThing.Sword, 3, CueMoment.Rests, default, 7)),
                RouteStep.SwipeTo(LevelDirection.Down),
            ],
            result.Route!.Steps.ToArray());
        Assert.Equal("up until bat 2 at 4,7 right until ghost 1 leaves 5,0 wait 0.2 left until sword 3 rests down", result.Route.ToString());
        // Waits before a cue count from the rest, those after it from the cue.
        var (_, leads) = RouteParser.Parse("t.route", "wait 1\nuntil bat 1 at 1,1\nwait 0.5\nwait 0.25\nup\nwait 2\ndown\n").Route!.Swipes();
        // Swipes folds the steps into one lead for each swipe: the wait before the cue, the cue,
        // and the sum of the waits after it (0.5 + 0.25 = 0.75). Without a cue the whole wait is
        // the first number.
        Assert.Equal([new SwipeLead(1f, new RouteCue(CueThing.Bat, 1, CueMoment.At, new LevelCell(1, 1), 2), 0.75f), new SwipeLead(2f, null, 0f)], leads);
    }

    /// <summary>
    /// Things are numbered from 1 here, unlike the ghosts in level files, which count from 0. In
    /// "1;1" the semicolon starts a comment, so the parser sees only the cell "1". The last case
    /// shows that a wait between two cues does not part them: only a swipe does.
    /// </summary>
    [Theory]
    [InlineData("until\nup", "t.route:1:1: expected until bat|ghost N at|leaves X,Y, or until sword N rests")]
    [InlineData("until saw 1 at 1,1\nup", "t.route:1:1: until waits for a bat, a ghost or a sword, not \"saw\"")]
    [InlineData("until bat 0 at 1,1\nup", "t.route:1:1: the bat's number counts from 1 in the room's order, not \"0\"")]
    [InlineData("until bat x at 1,1\nup", "t.route:1:1: the bat's number counts from 1 in the room's order, not \"x\"")]
    [InlineData("until bat 1 rests\nup", "t.route:1:1: a bat's cue is \"until bat N at X,Y\" or \"until bat N leaves X,Y\"")]
    [InlineData("until ghost 1 near 1,1\nup", "t.route:1:1: a ghost's cue is \"until ghost N at X,Y\" or \"until ghost N leaves X,Y\"")]
    [InlineData("until bat 1 at 1,1 now\nup", "t.route:1:1: a bat's cue is \"until bat N at X,Y\" or \"until bat N leaves X,Y\"")]
    [InlineData("until bat 1 at 1;1\nup", "t.route:1:1: expected a cell X,Y, not \"1\"")]
    [InlineData("until bat 1 at -1,1\nup", "t.route:1:1: expected a cell X,Y, not \"-1,1\"")]
    [InlineData("until sword 1 at 1,1\nup", "t.route:1:1: a sword's cue is \"until sword N rests\"")]
    [InlineData("up\nuntil bat 1 at 1,1\nwait 1\n until bat 1 leaves 1,1\nup", "t.route:4:2: a swipe waits for one cue at most")]
    public void A_bad_cue_is_named_with_its_reason_and_gives_no_route(string text, string error)
    {
        var result = RouteParser.Parse("t.route", text);

        Assert.False(result.Ok);
        Assert.Equal(error, result.Errors[0].ToString());
    }

    /// <summary>
    /// These cues are well formed, and only the level passed as the third argument makes them
    /// wrong. Its map is 9 by 7, so the columns end at 8 and the rows at 6: 9,3 and 4,7 are each
    /// one too far.
    /// </summary>
    [Theory]
    [InlineData("until bat 2 at 1,1\nright", "t.route:1:1: the room has 1 bat, no bat 2")]
    [InlineData("until ghost 1 at 1,1\nright", "t.route:1:1: the room has 0 ghosts, no ghost 1")]
    [InlineData("until sword 1 rests\nright", "t.route:1:1: the room has 0 swords, no sword 1")]
    [InlineData("right\nuntil bat 1 leaves 9,3\nright", "t.route:2:1: the cell 9,3 is outside the 9x7 map")]
    [InlineData("until bat 1 at 4,7\nright", "t.route:1:1: the cell 4,7 is outside the 9x7 map")]
    public void Given_the_room_a_cue_must_name_one_of_its_things_and_cells(string text, string error)
    {
        var level = LevelParser.Parse("room.level", BatCrossingRoom.Text).Level!;

        // The counterpart to the failing cases: the room's one bat and its last cell, 8,6, are
        // accepted.
        Assert.True(RouteParser.Parse("t.route", "until bat 1 at 8,6\nright", level).Ok);
        var result = RouteParser.Parse("t.route", text, level);

        Assert.False(result.Ok);
        Assert.Equal(error, result.Errors[0].ToString());
    }

    /// <summary>
    /// Swipe words are case-sensitive, and a number takes a point, not a comma, as its decimal
    /// sign. NaN must be refused as well, since it is neither above 0 nor at most 60. A route with
    /// no swipe has no line to blame, so its error carries only the file name.
    /// </summary>
    [Theory]
    [InlineData("sideways", "t.route:1:1: expected up, down, left, right, wait or until, not \"sideways\"")]
    [InlineData("Up", "t.route:1:1: expected up, down, left, right, wait or until, not \"Up\"")]
    [InlineData("up\n  left now", "t.route:2:3: nothing may follow the swipe \"left\"")]
    [InlineData("wait\nup", "t.route:1:1: wait takes one number of seconds")]
    [InlineData("wait 1 2\nup", "t.route:1:1: wait takes one number of seconds")]
    [InlineData("wait 0\nup", "t.route:1:1: wait must be a number of seconds above 0 and at most 60, not \"0\"")]
    [InlineData("wait -1\nup", "t.route:1:1: wait must be a number of seconds above 0 and at most 60, not \"-1\"")]
    [InlineData("wait 60.5\nup", "t.route:1:1: wait must be a number of seconds above 0 and at most 60, not \"60.5\"")]
    [InlineData("wait 1,5\nup", "t.route:1:1: wait must be a number of seconds above 0 and at most 60, not \"1,5\"")]
    [InlineData("wait NaN\nup", "t.route:1:1: wait must be a number of seconds above 0 and at most 60, not \"NaN\"")]
    [InlineData("; nothing yet\nwait 1\n", "t.route: the route has no swipe")]
    [InlineData("", "t.route: the route has no swipe")]
    public void A_bad_line_is_named_with_its_reason_and_gives_no_route(string text, string error)
    {
        var result = RouteParser.Parse("t.route", text);

        Assert.False(result.Ok);
        Assert.Null(result.Route);
        Assert.Equal(error, result.Errors[0].ToString());
    }

    [Fact]
    public void A_route_stops_at_its_thousandth_step()
    {
        var fits = RouteParser.Parse("t.route", string.Concat(Enumerable.Repeat("up\n", RouteParser.MaxSteps)));
        var over = RouteParser.Parse("t.route", string.Concat(Enumerable.Repeat("up\n", RouteParser.MaxSteps + 1)));

        Assert.True(fits.Ok);
        Assert.Equal(["t.route:1001:1: a route has at most 1000 steps"], over.Errors.Select(e => e.ToString()));
    }

    [Fact]
    public void A_room_without_a_route_file_is_played_by_the_solver_and_a_broken_file_is_reported_not_replaced()
    {
        using var folder = new LevelFolder();
        var level = folder.Level(ThreeStarRoom, "07.level");

        // Asked twice for the same level, before and after the route file is written. The file is
        // found by the level's own name, 07.route for 07.level.
        var (solver, none) = RouteSource.For(folder.Storage, level);
        folder.Write("07.route", "right\nsideways\n");
        var (broken, error) = RouteSource.For(folder.Storage, level);

        Assert.Null(none);
        Assert.Equal(RouteSource.Solver, solver!.Source);
        // The solver's stand for the missing file is its all-stars route, not the shorter par
        // route, and it consists of swipes alone.
        Assert.Equal(LevelSolver.Solve(level).AllStarsRoute, solver.Steps.Select(s => s.Swipe!.Value));
        Assert.Null(broken);
        // The message begins with the path in the temporary folder, which differs on every run, so
        // only its end is compared.
        Assert.EndsWith("07.route:2:1: expected up, down, left, right, wait or until, not \"sideways\"", error);
    }

    [Fact]
    public void A_room_with_a_route_file_is_played_by_that_file_with_its_waits()
    {
        using var w = new LevelWorld();
        // Longer than the solver's route (right, left, down, right), so only the file can explain what the hero did.
        File.WriteAllText(Path.Combine(w.Game.DataDir, "room.route"), "right\nwait 0.5\nleft\nright\nleft\nwait 1\ndown\nright\n");
        w.Load(ThreeStarRoom);
        var player = new RoutePlayer(w.Game);

        var (route, error) = RouteSource.For(w.Game.Storage, player.Level);
        // A null route fails here with the reason from RouteSource, before Play is called with it.
        Assert.True(route != null, error);
        var played = player.Play(route);

        Assert.EndsWith("room.route", route.Source);
        // The six swipes match the file in order; its two waits show up only in the start times
        // below.
        Assert.Equal(
            [LevelDirection.Right, LevelDirection.Left, LevelDirection.Right, LevelDirection.Left, LevelDirection.Down, LevelDirection.Right],
            played.Select(p => p.Direction));
        Assert.True(played[^1].Won);
        // One bit for each star, so 0b111 means that all three were taken.
        Assert.Equal(0b111, played[^1].Stars);
        // A four-cell slide takes 16 physics steps (0.27 s); the half-second wait comes on top of it.
        Assert.InRange(played[1].StartedAt - played[0].StartedAt, 0.77, 1.5);
        // There is no wait between these two swipes, so the gap is about one slide; the upper
        // bound of 0.6 leaves room for the pause before the next swipe.
        Assert.InRange(played[2].StartedAt - played[1].StartedAt, 0.27, 0.6);
        // The file waits 1 s before "down", so the gap is at least 0.27 + 1 = 1.27 s.
        Assert.InRange(played[4].StartedAt - played[3].StartedAt, 1.27, 2.0);
    }
}
