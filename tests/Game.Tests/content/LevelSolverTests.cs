/*
 * Tests LevelSolver on small rooms drawn as text: the fewest swipes to the exit (par), the fewest
 * that also take every star, and the routes for both. Solve loads the text through LevelFolder,
 * which fails the test if the level is not valid, and passes the level on. Two numbers are null
 * when there is no such route. Later tests cover the timing rules, portals, step spikes and arming
 * walls, and one of them drives SlideSimulator directly because it needs to name spikes touched
 * earlier.
 */
namespace Slipvault.Game.Tests;

public sealed class LevelSolverTests : IDisposable
{
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    private LevelSolution Solve(string text) => LevelSolver.Solve(folder.Level(text));

    /// <summary>
    /// A swipe slides the hero until a wall stops him, so the route is down to 1,2, right to 3,2,
    /// up to 3,1, right to 5,1 and down into the exit at 5,3. The room has no stars, which makes
    /// AllStars equal to par.
    /// </summary>
    [Fact]
    public void The_only_route_through_a_winding_room_gives_par_and_its_swipes()
    {
        var solution = Solve("""
            map:
            #######
            #S#...#
            #...#.#
            ###.#E#
            #######
            """);

        Assert.Equal(5, solution.Par);
        Assert.Equal([LevelDirection.Down, LevelDirection.Right, LevelDirection.Up, LevelDirection.Right, LevelDirection.Down], solution.ParRoute);
        Assert.Equal(solution.Par, solution.AllStars);
    }

    [Fact]
    public void A_room_whose_exit_cannot_be_reached_is_unsolvable()
    {
        var solution = Solve("map:\n#######\n#S.#.E#\n#######\n");

        Assert.False(solution.Solvable);
        Assert.Null(solution.Par);
        Assert.Null(solution.AllStars);
    }

    /// <summary>
    /// Swiping right reaches the exit at once, for a par of 1. The star at 1,3 lies down a dead
    /// end, so it costs a swipe down and one back up first.
    /// </summary>
    [Fact]
    public void Taking_every_star_can_need_more_swipes_than_par()
    {
        var solution = Solve("map:\n#######\n#S...E#\n#.#####\n#*#\n###\n");

        Assert.Equal(1, solution.Par);
        Assert.Equal(3, solution.AllStars);
        Assert.Equal([LevelDirection.Down, LevelDirection.Up, LevelDirection.Right], solution.AllStarsRoute);
    }

    /// <summary>
    /// The trap at 3,1 rules out the single swipe right; the way round leads through the corners
    /// 1,3 and 5,3.
    /// </summary>
    [Fact]
    public void A_trap_on_the_direct_slide_line_forces_the_long_way_round()
    {
        var solution = Solve("map:\n#######\n#S.T.E#\n#.###.#\n#.....#\n#######\n");

        Assert.Equal([LevelDirection.Down, LevelDirection.Right, LevelDirection.Up], solution.ParRoute);
    }

    /// <summary>
    /// The cell lies between spawn and exit in a corridor with no other way, so a deadly cell makes
    /// the room unsolvable and a harmless one leaves par at 1. Step spikes (^) are harmless to a
    /// hero who slides on.
    /// </summary>
    [Theory]
    [InlineData('.', 1)]
    [InlineData('c', 1)]
    [InlineData('^', 1)]
    [InlineData('A', null)]
    [InlineData('T', null)]
    public void Sliding_over_a_cell(char cell, int? par)
    {
        Assert.Equal(par, Solve($"map:\n######\n#S{cell}.E#\n######\n").Par);
    }

    /// <summary>
    /// The corner is where the swipe right ends. On floor the route goes on down and left, three
    /// swipes in all; on ^ the hero has to stop on the spike and dies.
    /// </summary>
    [Theory]
    [InlineData('.', 3)]
    [InlineData('^', null)]
    public void Stopping_on_step_spikes_kills(char corner, int? par)
    {
        Assert.Equal(par, Solve($"map:\n#####\n#S.{corner}#\n###.#\n#E..#\n#####\n").Par);
    }

    /// <summary>
    /// The thing stands on 2,1, right in the hero's path. Only the saw blocks it; the solver lets
    /// the slide pass the others and leaves them out of its answer.
    /// </summary>
    [Theory]
    [InlineData("saw 2,1", null)]
    [InlineData("spinner 2,1", 1)]
    [InlineData("ghost 2,1\nbat 2,1 axis=horizontal start=left\nsword 2,1", 1)]
    public void Saws_kill_like_traps_and_moving_enemies_are_not_part_of_the_proof(string things, int? par)
    {
        Assert.Equal(par, Solve($"map:\n######\n#S..E#\n######\nthings:\n{things}\n").Par);
    }

    /// <summary>
    /// The exit at 3,1 stops the hero before the star at 4,1. Par still exists while AllStars is
    /// null, which LevelCheck.Describe prints as a dash.
    /// </summary>
    [Fact]
    public void The_exit_ends_the_slide_so_a_star_beyond_it_is_not_taken()
    {
        var solution = Solve("map:\n######\n#S.E*#\n######\n");

        Assert.Equal(1, solution.Par);
        Assert.Null(solution.AllStars);
        Assert.Equal("x: ok, par 1, all stars -, enemies 0", LevelCheck.Describe("x", solution));
    }

    /// <summary>
    /// Of the five things the count is 3: the ghost is marked enemy=no, and the saw already belongs
    /// to the proof as a deadly cell.
    /// </summary>
    [Fact]
    public void Moving_enemies_are_counted()
    {
        var solution = Solve("map:\n######\n#S..E#\n######\nthings:\nghost 0,0 enemy=no\nbat 2,1 axis=vertical start=up\nsword 3,1\nsaw 2,1\nspinner 3,1\n");

        Assert.Equal(3, solution.Enemies);
    }

    /// <summary>
    /// Two halls with no opening between them: the upper one ends in a trap, the lower one in the
    /// exit. Without a portal the swipe right is fatal, so any par comes from the teleport. The
    /// text ends in "things:" with no line break, and the tests add one before the portal line.
    /// </summary>
    private const string PortalHall = """
        map:
        ############
        #S.........T#
        ############
        #..........E#
        ############
        things:
        """;

    /// <summary>
    /// The hero goes on sliding in the upper hall while the delay runs. After 0.5 s he is still
    /// short of the trap and carries on to the right in the lower hall, into the exit; by 0.6 s the
    /// trap has killed him.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("portal 2,1 to=1,3 delay=0", 1)]
    [InlineData("portal 2,1 to=1,3 delay=0.5", 1)]
    [InlineData("portal 2,1 to=1,3 delay=0.6", null)]
    public void A_portal_keeps_the_hero_sliding_through_its_delay_and_after_the_teleport(string portal, int? par)
    {
        Assert.Equal(par, Solve(PortalHall + "\n" + portal + "\n").Par);
    }

    /// <summary>
    /// The hero rests at 3,1 well before the 1 s is over, so he arrives at 1,3 with no slide left
    /// and needs new swipes: down to 1,4, then right to the exit at 2,4.
    /// </summary>
    [Fact]
    public void A_hero_stopped_at_a_wall_before_the_teleport_rests_on_the_target()
    {
        var solution = Solve("map:\n#####\n#S..#\n#####\n#...#\n#.E.#\n#####\nthings:\nportal 2,1 to=1,3 delay=1\n");

        Assert.Equal([LevelDirection.Right, LevelDirection.Down, LevelDirection.Right], solution.ParRoute);
    }

    /// <summary>Right over the spike to the star beside the far wall, back over the spike, down to the exit.</summary>
    private static string WallTurn(char farWall) => $"""
        map:
        #######
        #S^.*{farWall}#
        #.#####
        #E#
        ###
        """;

    [Theory]
    // Against a plain wall the player waits for the spike to come down before going back over it.
    [InlineData('#', 3)]
    // Beside a spiked wall no one can wait, and the spike may still be up: no way back with the star.
    [InlineData('W', null)]
    public void Back_over_a_step_spike_from_beside_a_spiked_wall_is_no_way(char farWall, int? allStars)
    {
        var solution = Solve(WallTurn(farWall));

        // The exit lies straight down from the spawn, so par does not depend on the far wall; only
        // the way to the star crosses the spike.
        Assert.Equal(1, solution.Par);
        Assert.Equal(allStars, solution.AllStars);
        if (allStars != null)
            Assert.Equal([LevelDirection.Right, LevelDirection.Left, LevelDirection.Down], solution.AllStarsRoute);
    }

    [Theory]
    // The touch comes on step 1 of the slide: dead while the spike's whole cycle is not surely over.
    [InlineData(0, true)]
    [InlineData(121, true)]
    [InlineData(122, false)]
    [InlineData(400, false)]
    public void A_step_spike_touched_just_before_with_no_wait_kills_until_its_cycle_is_surely_over(long stepsAgo, bool dies)
    {
        var level = folder.Level(WallTurn('#'));
        var sim = new SlideSimulator(level);
        var spike = new LevelCell(2, 1);

        var outcome = sim.Slide(level.Spawn, 0, LevelDirection.Right, [new RecentSpike(spike, stepsAgo)]);

        // Ties the 121 and 122 of the inline data to the constant: if DownAt changes, this line
        // fails and those two cases must move with it.
        Assert.Equal(122, StepSpikeTimes.DownAt);
        Assert.Equal(dies, outcome.End == SlideEnd.Dead);
        // Named spikes elsewhere change nothing.
        Assert.Equal(SlideEnd.Rest, sim.Slide(level.Spawn, 0, LevelDirection.Right, [new RecentSpike(new LevelCell(3, 1), 0)]).End);
    }

    /// <summary>Right to rest beside the spiked wall, then down to the exit; or the long way round by the left.</summary>
    private static string BesideASpikedWall(string delay) => $"""
        map:
        #######
        #S..W##
        #.#.###
        #.#E###
        #.#.###
        #...###
        #######
        things:
        wall-spikes 4,1 delay={delay}
        """;

    [Theory]
    // A slow player swipes away 0.8 s after coming to rest: a side arming that soon leaves only the long way.
    [InlineData("0", 3)]
    [InlineData("0.3", 3)]
    [InlineData("0.35", 3)]
    [InlineData("0.8", 3)]
    [InlineData("0.85", 3)]
    [InlineData("0.9", 2)]
    [InlineData("1", 2)]
    public void Resting_beside_a_spiked_wall_that_arms_too_soon_is_a_death(string delay, int par)
    {
        // The short way rests at 3,1, beside the W, and then drops to the exit at 3,3. The answer
        // turns between a delay of 0.85 and one of 0.9.
        var solution = Solve(BesideASpikedWall(delay));

        Assert.Equal(par, solution.Par);
        Assert.Equal(par == 2 ? [LevelDirection.Right, LevelDirection.Down] : [LevelDirection.Down, LevelDirection.Right, LevelDirection.Up], solution.ParRoute);
    }

    /// <summary>
    /// The W lies directly under the spawn at 2,1, so the danger exists before the first swipe. One
    /// swipe right would win, yet the level counts as unsolvable if the wall can arm first.
    /// </summary>
    [Fact]
    public void A_hero_starting_against_a_spiked_wall_that_arms_at_once_cannot_win()
    {
        Assert.False(Solve("map:\n######\n#.S.E#\n##W###\n###\nthings:\nwall-spikes 2,2 delay=0.2\n").Solvable);
        // A slow player is still beside it when it arms.
        Assert.False(Solve("map:\n######\n#.S.E#\n##W###\n###\nthings:\nwall-spikes 2,2 delay=0.8\n").Solvable);
        Assert.Equal(1, Solve("map:\n######\n#.S.E#\n##W###\n###\nthings:\nwall-spikes 2,2 delay=0.9\n").Par);
    }
}
