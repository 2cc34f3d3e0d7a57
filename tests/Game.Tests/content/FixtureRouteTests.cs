using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// Small rooms where the still layout hides a danger of time: a spiked wall that arms faster than a player can
/// swipe away, one that arms while a portal is still on its way, portals handing the hero on at once. The checker's
/// route for each is played in the real game, and every swipe must end as the solver says and the room be won.
/// </summary>
public sealed class FixtureRouteTests
{
    public static TheoryData<string, string> Rooms => new()
    {
        {
            // Resting beside a spiked wall that arms in a tenth of a second kills; the long way round wins.
            "quick spiked wall",
            """
            map:
            #######
            #S..W##
            #.#.###
            #.#E###
            #.#.###
            #...###
            #######
            things:
            wall-spikes 4,1 delay=0.1
            """
        },
        {
            // Sliding past a spiked wall that arms in a twentieth of a second kills on the way.
            "spiked wall passed",
            """
            map:
            ####W#####
            #S......E#
            #.######.#
            #........#
            ##########
            things:
            wall-spikes 4,0 delay=0.05
            """
        },
        {
            // The portal's teleport comes after the spiked wall beside the resting hero has armed.
            "portal slower than a spiked wall",
            """
            map:
            #######
            #S..W##
            #.#####
            #.#.E.#
            #.#.#.#
            #.....#
            #######
            things:
            portal 2,1 to=5,3 delay=1.5
            """
        },
        {
            // Down to the star beside a spiked wall, where no one can wait, and straight back up: the wall left above
            // has come out meanwhile. Waiting away from both walls first wins.
            "back to a spiked wall set off a moment before",
            """
            map:
            #######
            #E.S.W#
            ####.##
            #...*##
            ####W##
            #######
            """
        },
        {
            // A portal with no delay hands the hero onto another facing a wall: it stops there, and the second portal
            // puts it down standing, not sliding on.
            "portal onto a portal",
            """
            map:
            ########
            #S.....#
            ########
            #..#...#
            #.####.#
            #...E..#
            ########
            things:
            portal 3,1 to=2,3 delay=0
            portal 2,3 to=4,3 delay=0
            """
        },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_checkers_route_of_a_room_with_timed_dangers_wins_it_in_the_game(string name, string text)
    {
        using var world = new LevelWorld();
        world.Load(text, file: "fixture.level");
        var player = new RoutePlayer(world.Game);
        var level = player.Level;
        var (route, error) = RouteSource.For(world.Game.Storage, level);
        Assert.True(route != null, $"{name}: {error}");

        var played = player.Play(route, waitForSpikes: true);

        var swipes = route.Steps.Select(s => s.Swipe!.Value).ToList();
        var expected = LevelSolver.Replay(level, swipes);
        for (var i = 0; i < Math.Min(expected.Count, played.Count); i++)
        {
            var (model, game) = (expected[i], played[i]);
            var where = $"{name}, swipe {i + 1} ({game.Direction}) of {route}";
            Assert.False(game.Dead, $"{where}: the hero died on {game.Cell}");
            Assert.True((model.End == SlideEnd.Exit) == game.Won, $"{where}: won {game.Won}, the solver says {model.End}");
            if (model.End != SlideEnd.Rest)
                continue;
            Assert.True(model.Cell == game.Cell, $"{where}: rests on {game.Cell}, the solver says {model.Cell}");
            Assert.True(model.Moves == game.Moves, $"{where}: moved for {game.Moves} physics steps, the solver says {model.Moves}");
        }
        Assert.True(played[^1].Won, $"{name}: the route {route} did not win: {string.Join(", ", played)}");
    }
}
