using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// The solver and the game agree: every shipped room is won with every star by its route played as swipes in the
/// real game. Where the route is the solver's, each swipe must also end where the solver's slide model says, with
/// the same stars taken, after the same number of physics steps of movement.
/// </summary>
public sealed class ShippedRouteTests
{
    /// <summary>Every shipped room, so a room added later is played too.</summary>
    public static TheoryData<int> Numbers =>
        new(LevelCheck.ShippedLevels(new Storage(Path.GetTempPath()), Path.Combine(AppContext.BaseDirectory, "content"))
            .Select(path => LevelParser.NumberFromFileName(path)));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_route_of_a_shipped_room_wins_it_with_every_star(int number)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        GameControl.hearts = 3;
        game.Host.Scenes.LoadScene(number);
        game.Frames(2);
        var player = new RoutePlayer(game);
        var level = player.Level;
        var (route, error) = RouteSource.For(game.Storage, level);
        Assert.True(route != null, error);

        // A still room's solver route is played by a player who lets step spikes come down; a proven route file
        // carries its own waits, timed against the moving hazards.
        var played = player.Play(route, waitForSpikes: route.Source == RouteSource.Solver);

        if (route.Source == RouteSource.Solver)
            AssertAsTheSolverSays(level, route, played);
        var all = (1 << level.Stars.Count) - 1;
        Assert.True(played[^1].Won, $"room {number}: the route {route} did not win: {string.Join(", ", played)}");
        Assert.False(played[^1].Dead);
        Assert.Equal(all, played[^1].Stars);
        Assert.Equal(route.Steps.Count(s => s.Swipe != null), played.Count);
        // Every swipe of a winning route moves the hero, so the room counts each one and keeps the count as its best.
        var tally = player.Hero.GetComponent<SwipeTally>()!;
        Assert.Equal(played.Count, tally.Swipes);
        Assert.Equal(played.Count, BestSwipes.Read(game.Host.Prefs, number));
        Assert.Equal(level.Stars.Count, game.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(number)));
        for (var star = 0; star < level.Stars.Count; star++)
            Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.LevelStar(number, star)));
        Assert.Equal(level.Stars.Count, GameControl.totalStars);
    }

    private static void AssertAsTheSolverSays(LevelData level, LevelRoute route, List<PlayedSwipe> played)
    {
        var swipes = route.Steps.Select(s => s.Swipe!.Value).ToList();
        var expected = LevelSolver.Replay(level, swipes);
        Assert.Equal(SlideEnd.Exit, expected[^1].End);
        for (var i = 0; i < Math.Min(expected.Count, played.Count); i++)
        {
            var (model, game) = (expected[i], played[i]);
            var where = $"{Path.GetFileName(level.File)}, swipe {i + 1} ({game.Direction}) of {route}";
            Assert.Equal(model.End == SlideEnd.Exit, game.Won);
            Assert.False(game.Dead, where + ": the hero died");
            Assert.True(model.Stars == game.Stars, $"{where}: stars {game.Stars}, the solver says {model.Stars}");
            if (model.End != SlideEnd.Rest)
                continue;
            Assert.True(model.Cell == game.Cell, $"{where}: rests on {game.Cell}, the solver says {model.Cell}");
            Assert.True(model.Moves == game.Moves, $"{where}: moved for {game.Moves} physics steps, the solver says {model.Moves}");
        }
    }
}
