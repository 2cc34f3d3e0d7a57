/*
 * Covers route files from text to play: RouteParser turns lines into swipes and waits or into
 * errors, RouteSource chooses between a room's route file and the solver, and RoutePlayer carries
 * the chosen route out in a running game. A route file belongs to the level file of the same name
 * with the ending .route. RouteSource.For gives back a route or an error, and a broken file leads
 * to the error, not to the solver.
 */
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Route files: the steps they hold, the lines they refuse, and which route a room is played by.</summary>
public sealed class RouteParserTests
{
    /// <summary>
    /// The solver needs four swipes here: right takes the star at 3,1, left returns to the spawn,
    /// down takes the one at 1,3, and right takes the last on its way into the exit.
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
        // Mixes both kinds of line ending on purpose, along with a byte order mark, a blank line
        // and an indented one.
        var result = RouteParser.Parse("t.route", "\uFEFF; the bat passes first\r\nright\n\n  wait 1.5 ; let it go by\r\nup\nwait 2\n");

        Assert.True(result.Ok, string.Join("\n", result.Errors));
        Assert.Equal(
            [RouteStep.SwipeTo(LevelDirection.Right), RouteStep.Wait(1.5f), RouteStep.SwipeTo(LevelDirection.Up), RouteStep.Wait(2f)],
            result.Route!.Steps.ToArray());
        Assert.Equal("right wait 1.5 up wait 2", result.Route.ToString());
    }

    [Theory]
    [InlineData("sideways", "t.route:1:1: expected up, down, left, right or wait, not \"sideways\"")]
    [InlineData("Up", "t.route:1:1: expected up, down, left, right or wait, not \"Up\"")]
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
        // Only the first error is compared. The bad waits have a good swipe after them, so a
        // missing swipe is not a second fault in those texts.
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

        // The order matters: this call is made before the route file exists, the second one after
        // it was written.
        var (solver, none) = RouteSource.For(folder.Storage, level);
        folder.Write("07.route", "right\nsideways\n");
        var (broken, error) = RouteSource.For(folder.Storage, level);

        Assert.Null(none);
        Assert.Equal(RouteSource.Solver, solver!.Source);
        // The solver's route has no waits. A wait step has no Swipe, so the .Value would throw if
        // one appeared.
        Assert.Equal(LevelSolver.Solve(level).AllStarsRoute, solver.Steps.Select(s => s.Swipe!.Value));
        Assert.Null(broken);
        // Only the end is compared because the message begins with the folder's own path.
        Assert.EndsWith("07.route:2:1: expected up, down, left, right or wait, not \"sideways\"", error);
    }

    [Fact]
    public void A_room_with_a_route_file_is_played_by_that_file_with_its_waits()
    {
        using var w = new LevelWorld();
        // Longer than the solver's route (right, left, down, right), so only the file can explain what the hero did.
        File.WriteAllText(Path.Combine(w.Game.DataDir, "room.route"), "right\nwait 0.5\nleft\nright\nleft\nwait 1\ndown\nright\n");
        w.Load(ThreeStarRoom);
        var player = new RoutePlayer(w.Game);

        // The file is looked up here, by the path of the level being played, so it has to be
        // written before this point.
        var (route, error) = RouteSource.For(w.Game.Storage, player.Level);
        Assert.True(route != null, error);
        var played = player.Play(route);

        Assert.EndsWith("room.route", route.Source);
        // Eight lines give six entries, since waits are not recorded as swipes of their own and
        // show only in the start times.
        Assert.Equal(
            [LevelDirection.Right, LevelDirection.Left, LevelDirection.Right, LevelDirection.Left, LevelDirection.Down, LevelDirection.Right],
            played.Select(p => p.Direction));
        Assert.True(played[^1].Won);
        // One bit for each of the three stars, so 0b111 means all were taken.
        Assert.Equal(0b111, played[^1].Stars);
        // A four-cell slide takes 16 physics steps (0.27 s); the half-second wait comes on top of it.
        Assert.InRange(played[1].StartedAt - played[0].StartedAt, 0.77, 1.5);
        // No wait stands between these two swipes. The upper limit of 0.6 lies below the 0.77
        // needed with the half second, so a wait played in the wrong place fails.
        Assert.InRange(played[2].StartedAt - played[1].StartedAt, 0.27, 0.6);
        Assert.InRange(played[4].StartedAt - played[3].StartedAt, 1.27, 2.0);
    }
}
