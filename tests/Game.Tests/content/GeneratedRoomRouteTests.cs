using System.Globalization;
using System.Text;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// The checker and the game agree on rooms nobody drew: small rooms made from a seed, thick with spiked walls of
/// every delay, step spikes and portals with and without delay. Each room the checker can win with every star is
/// played by its route in the real game, and every swipe must end as the solver says, after as many steps.
/// </summary>
public sealed class GeneratedRoomRouteTests
{
    private const int Rooms = 150;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_checkers_route_of_a_made_up_room_plays_in_the_game_as_the_solver_says(int seed)
    {
        var random = new Random(seed);
        var wrong = new StringBuilder();
        var played = 0;
        for (var n = 0; n < Rooms; n++)
        {
            var text = Room(random);
            if (LevelParser.Parse("made.level", text).Level is not LevelData made || LevelSolver.Solve(made).AllStars == null)
                continue;
            using var world = new LevelWorld();
            world.Load(text, file: "made.level");
            var player = new RoutePlayer(world.Game);
            var (route, _) = RouteSource.For(world.Game.Storage, player.Level);
            played++;
            // A player a little slower than the quickest, who still swipes well within the time a spiked wall allows.
            var got = player.Play(route!, waitForSpikes: true, lateFrames: 4);
            var expected = LevelSolver.Replay(player.Level, route!.Steps.Select(s => s.Swipe!.Value).ToList());
            if (Disagreement(expected, got) is string why)
                wrong.Append(why).Append(", route ").Append(route).Append('\n').Append(text).Append('\n');
        }

        Assert.True(played >= Rooms / 4, $"only {played} of {Rooms} made rooms could be won");
        Assert.True(wrong.Length == 0, wrong.ToString());
    }

    private static string? Disagreement(IReadOnlyList<SlideOutcome> expected, List<PlayedSwipe> got)
    {
        for (var i = 0; i < Math.Min(expected.Count, got.Count); i++)
        {
            var (model, game) = (expected[i], got[i]);
            var where = $"swipe {i + 1} ({game.Direction})";
            if (game.Dead)
                return $"{where}: the hero died on {game.Cell}, the solver says {model.End} on {model.Cell}";
            if ((model.End == SlideEnd.Exit) != game.Won)
                return $"{where}: won {game.Won}, the solver says {model.End}";
            if (model.End == SlideEnd.Rest && (model.Cell != game.Cell || model.Moves != game.Moves))
                return $"{where}: rests on {game.Cell} after {game.Moves} steps, the solver says {model.Cell} after {model.Moves}";
        }
        return got[^1].Won ? null : "the route ended without a win";
    }

    /// <summary>A closed room of 6 to 9 by 5 to 8 cells with walls, spiked walls, step spikes, up to three stars and portals.</summary>
    private static string Room(Random random)
    {
        int w = random.Next(6, 10), h = random.Next(5, 9);
        var map = new char[h, w];
        var floor = new List<LevelCell>();
        var stars = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var edge = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                var c = edge ? (random.Next(6) == 0 ? 'W' : '#') : random.Next(100) switch { < 12 => '#', < 20 => 'W', < 26 => '^', < 29 => '*', _ => '.' };
                if (c == '*' && ++stars > 3)
                    c = '.';
                if (c == '.')
                    floor.Add(new LevelCell(x, y));
                map[y, x] = c;
            }
        }
        if (floor.Count < 6)
            return "";
        var picks = floor.OrderBy(_ => random.Next()).ToList();
        map[picks[0].Y, picks[0].X] = 'S';
        map[picks[1].Y, picks[1].X] = 'E';
        var text = new StringBuilder("map:\n");
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
                text.Append(map[y, x]);
            text.Append('\n');
        }
        text.Append("\nthings:\n");
        float[] portalDelays = [0f, 0f, 0.05f, 0.3f, 0.5f, 1.5f];
        var portals = random.Next(0, 4);
        for (var i = 0; i < portals; i++)
        {
            var to = picks[random.Next(2, picks.Count)];
            text.Append(CultureInfo.InvariantCulture, $"portal {picks[2 + i].X},{picks[2 + i].Y} to={to.X},{to.Y} delay={portalDelays[random.Next(portalDelays.Length)]}\n");
        }
        float[] wallDelays = [0.05f, 0.1f, 0.2f, 0.3f, 0.35f, 0.5f, 1f];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (map[y, x] == 'W' && random.Next(2) == 0)
                    text.Append(CultureInfo.InvariantCulture, $"wall-spikes {x},{y} delay={wallDelays[random.Next(wallDelays.Length)]}\n");
        return text.ToString();
    }
}
