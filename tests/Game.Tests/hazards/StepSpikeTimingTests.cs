using System.Globalization;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// A step spike stepped on rises and is deadly for a while: the slide model and the real game agree on when, in
/// one swipe that a portal brings back over the spike or leaves standing on it, and a player of a still room's
/// route waits between swipes for the spikes to come down.
/// </summary>
public sealed class StepSpikeTimingTests
{
    private static string Delay(int frames) => (frames / 60.0).ToString("0.0000", CultureInfo.InvariantCulture);

    /// <summary>
    /// A long hall: the hero slides right over the portal, then the spike; the portal puts it back just before the
    /// spike, still sliding, so it crosses the spike a second time the portal's delay later.
    /// </summary>
    private static string ComeBackHall(int delayFrames) =>
        "map:\n" + new string('#', 46) + "\n#S..^" + new string('.', 40) + "#\n#E" + new string('#', 44) + "\n" + new string('#', 46)
        + "\nthings:\nportal 2,1 to=3,1 delay=" + Delay(delayFrames) + "\n";

    /// <summary>The hero slides over the portal and stops on the spike against the wall, then the portal takes it away.</summary>
    private static string StandOnSpike(int delayFrames) =>
        "map:\n######\n#S.^##\n##.###\n#E...#\n######\nthings:\nportal 2,1 to=4,3 delay=" + Delay(delayFrames) + "\n";

    [Theory]
    // Back over the spike while it still rises, from the step it is up, to the last step it is up, then falling.
    [InlineData(39, false)]
    [InlineData(40, true)]
    [InlineData(72, true)]
    [InlineData(105, true)]
    [InlineData(106, false)]
    [InlineData(120, false)]
    public void A_slide_that_comes_back_over_a_step_spike_dies_while_it_is_up(int delayFrames, bool dies)
    {
        AssertModelAndGame(ComeBackHall(delayFrames), dies);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(42, false)]
    [InlineData(43, true)]
    [InlineData(80, true)]
    public void A_hero_standing_on_a_step_spike_until_a_portal_takes_it_dies_once_it_is_up(int delayFrames, bool dies)
    {
        AssertModelAndGame(StandOnSpike(delayFrames), dies);
    }

    private static void AssertModelAndGame(string room, bool dies)
    {
        using var world = new LevelWorld();
        world.Load(room);
        var model = LevelSolver.Replay(world.Level, [LevelDirection.Right]);
        var played = new RoutePlayer(world.Game).Play(LevelRoute.FromSwipes("test", [LevelDirection.Right]));

        Assert.Equal(dies, model[^1].End == SlideEnd.Dead);
        Assert.Equal(dies, played[^1].Dead);
        Assert.Equal(model[^1].Cell, played[^1].Cell);
    }

    /// <summary>Right over the spike to the star at the far wall, straight back over it, then down to the exit.</summary>
    private const string ThereAndBack = """
        name: There and Back
        map:
        ###########
        #S^......*#
        #.#########
        #E#
        ###
        """;

    [Fact]
    public void The_solver_route_back_over_a_step_spike_dies_at_once_and_wins_after_a_wait()
    {
        using (var hasty = new LevelWorld())
        {
            hasty.Load(ThereAndBack);
            var route = RouteOf(hasty);
            Assert.Equal("right left down", route.ToString());
            var played = new RoutePlayer(hasty.Game).Play(route, waitForSpikes: false);
            Assert.Equal(2, played.Count);
            Assert.True(played[^1].Dead, string.Join(", ", played));
            Assert.Equal(new LevelCell(2, 1), played[^1].Cell);
        }

        using var patient = new LevelWorld();
        patient.Load(ThereAndBack);
        var wins = new RoutePlayer(patient.Game).Play(RouteOf(patient), waitForSpikes: true);
        Assert.Equal(3, wins.Count);
        Assert.True(wins[^1].Won, string.Join(", ", wins));
        Assert.Equal(1, wins[^1].Stars);
        // Only the swipe back over the spike is held; the first crosses it down, the last does not cross it.
        Assert.Equal(0, wins[0].WaitedFrames);
        Assert.True(wins[1].WaitedFrames > 0);
        Assert.Equal(0, wins[2].WaitedFrames);
    }

    /// <summary>
    /// Left over the spike, up to the star, right against the spiked wall, then down over the spike to the exit:
    /// the last swipe comes back over the spike about 50 steps after the touch, and the hero cannot wait for it
    /// beside the spiked wall, which it set off by stopping there.
    /// </summary>
    public const string ForgeStep = """
        name: The Forge Step
        map:
        ########
        ###*.W##
        ###..###
        ###.^.S#
        ####.###
        ####E###
        ########
        """;

    public static TheoryData<string, LevelCell, bool> ForgeStepDeaths => new()
    {
        // Straight on: the spike is up when the hero comes back over it.
        { "left, up, right, down", new LevelCell(4, 2), true },
        // Waiting for the spike beside the spiked wall: its spikes come out first.
        { "left, up, right, wait 1.5, down", new LevelCell(4, 1), false },
    };

    [Theory]
    [MemberData(nameof(ForgeStepDeaths))]
    public void Back_over_a_step_spike_from_beside_a_spiked_wall_a_player_dies_going_at_once_or_waiting_there(string route, LevelCell diesOn, bool byTheStepSpike)
    {
        using var world = new LevelWorld();
        world.Load(ForgeStep);
        var parsed = RouteParser.Parse("test", route.Replace(", ", "\n"));
        Assert.True(parsed.Ok, string.Join("; ", parsed.Errors));
        var played = new RoutePlayer(world.Game).Play(parsed.Route!, waitForSpikes: false);

        Assert.Equal(4, played.Count);
        Assert.True(played[^1].Dead, string.Join(", ", played));
        Assert.Equal(diesOn, played[^1].Cell);
        Assert.Equal(byTheStepSpike, world.Host.FindObjectOfType<Spikes>()!.trapActivated);
        var walls = new List<WallSpikes>();
        world.Host.FindObjectsOfType(walls);
        Assert.Equal(!byTheStepSpike, walls.Any(w => w.trapActivated));
    }

    [Fact]
    public void A_player_who_waits_for_the_spike_before_stopping_beside_the_spiked_wall_wins()
    {
        using var world = new LevelWorld();
        world.Load(ForgeStep);
        var route = RouteOf(world);
        Assert.Equal("left up right down", route.ToString());
        var played = new RoutePlayer(world.Game).Play(route, waitForSpikes: true);

        Assert.True(played[^1].Won, string.Join(", ", played));
        Assert.Equal(1, played[^1].Stars);
        // The hold comes at the star, before the swipe to the spiked wall; from the wall the hero goes at once.
        Assert.Equal([0, 0], played.Take(2).Select(p => p.WaitedFrames));
        Assert.True(played[2].WaitedFrames > 0);
        Assert.Equal(0, played[3].WaitedFrames);
    }

    private static LevelRoute RouteOf(LevelWorld world)
    {
        var (route, error) = RouteSource.For(world.Game.Storage, world.Level);
        Assert.True(route != null, error);
        return route;
    }
}
