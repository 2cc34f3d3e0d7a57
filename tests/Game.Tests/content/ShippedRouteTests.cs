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
        new(ShippedPaths(new Storage(Path.GetTempPath())).Select(path => LevelParser.NumberFromFileName(path)));

    private static IEnumerable<string> ShippedPaths(Storage storage) =>
        LevelCheck.ShippedLevels(storage, Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>
    /// A player is rarely on the exact frame: the late player gives every swipe up to this many frames (1/60 s
    /// each) after the hero is ready for it, and the lateness adds up along the route.
    /// </summary>
    public const int LatestFrames = 3;

    /// <summary>Every shipped room with a proven route file, with each lateness from one frame to the latest.</summary>
    public static TheoryData<int, int> LateCases
    {
        get
        {
            var cases = new TheoryData<int, int>();
            foreach (var path in ShippedPaths(new Storage(Path.GetTempPath())))
            {
                if (!File.Exists(LevelRoute.PathFor(path)))
                    continue;
                for (var late = 1; late <= LatestFrames; late++)
                    cases.Add(LevelParser.NumberFromFileName(path), late);
            }
            return cases;
        }
    }

    /// <summary>A person's reaction between the rest and the next swipe, in hundredths of a second.</summary>
    public const int QuickestReaction = 30, SlowestReaction = 80, ReactionStep = 5;

    /// <summary>
    /// The shipped rooms where timing matters: those with a proven route file, and the still rooms with a step
    /// spike or a spiked wall. Every one of them must be fair at every pace; none is let off.
    /// </summary>
    public static IEnumerable<int> TimedRooms()
    {
        var storage = new Storage(Path.GetTempPath());
        foreach (var path in ShippedPaths(storage))
        {
            var level = LevelParser.Load(storage, path).Level!;
            if (File.Exists(LevelRoute.PathFor(path)) || level.SpikedWalls.Count > 0 || level.Spikes.Any(s => !s.Automatic))
                yield return LevelParser.NumberFromFileName(path);
        }
    }

    /// <summary>Every timed room at every steady reaction from the quickest to the slowest.</summary>
    public static TheoryData<int, int> SteadyPaceCases
    {
        get
        {
            var cases = new TheoryData<int, int>();
            foreach (var number in TimedRooms())
                for (var hundredths = QuickestReaction; hundredths <= SlowestReaction; hundredths += ReactionStep)
                    cases.Add(number, hundredths);
            return cases;
        }
    }

    /// <summary>Every timed room for twenty players whose reaction changes from swipe to swipe.</summary>
    public static TheoryData<int, int> VaryingPaceCases
    {
        get
        {
            var cases = new TheoryData<int, int>();
            foreach (var number in TimedRooms())
                for (var seed = 1; seed <= 20; seed++)
                    cases.Add(number, seed);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_route_of_a_shipped_room_wins_it_with_every_star(int number)
    {
        using var game = new TestGame();
        var (player, level, route) = Start(game, number);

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
        // The route takes every star, so it is judged by the all-stars mark and kept as that best too.
        Assert.True(tally.EveryStar);
        Assert.Equal(played.Count, BestSwipes.ReadAllStars(game.Host.Prefs, number));
        Assert.Equal(level.Stars.Count, game.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(number)));
        for (var star = 0; star < level.Stars.Count; star++)
            Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.LevelStar(number, star)));
        Assert.Equal(level.Stars.Count, Live.State.totalStars);
    }

    // Moving hazards leave gaps a few frames wide at best; a route that only wins on the exact frame cannot be
    // followed by a player, nor by its hints.
    [Theory]
    [MemberData(nameof(LateCases))]
    public void The_route_of_a_moving_room_wins_it_for_a_player_late_at_every_swipe(int number, int lateFrames)
    {
        using var game = new TestGame();
        var (player, level, route) = Start(game, number);
        Assert.NotEqual(RouteSource.Solver, route.Source);

        var played = player.Play(route, lateFrames: lateFrames);

        AssertWonWithEveryStar(number, level, route, played, $"{lateFrames} frame{(lateFrames == 1 ? "" : "s")} late at each swipe");
        Assert.Equal(route.Steps.Count(s => s.Swipe != null), played.Count);
    }

    // A person swipes a quarter to three quarters of a second after the hero stops, and never twice alike: a
    // room must not hang on the player's pace.
    [Theory]
    [MemberData(nameof(SteadyPaceCases))]
    public void The_route_of_a_timed_room_wins_it_at_every_steady_human_pace(int number, int hundredths) =>
        AssertWonByAHuman(number, () => hundredths / 100f, () => $"a reaction of {hundredths / 100f:0.00} s at every swipe");

    [Theory]
    [MemberData(nameof(VaryingPaceCases))]
    public void The_route_of_a_timed_room_wins_it_for_a_human_whose_pace_varies(int number, int seed)
    {
        var random = new RandomSource(seed);
        var taken = new List<float>();
        AssertWonByAHuman(number, () =>
        {
            taken.Add(random.Range(QuickestReaction / 100f, SlowestReaction / 100f));
            return taken[^1];
        }, () => $"reactions (seed {seed}) {string.Join(", ", taken.Select(t => t.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
    }

    private static void AssertWonByAHuman(int number, Func<float> reaction, Func<string> pace)
    {
        using var game = new TestGame();
        var (player, level, route) = Start(game, number);

        var played = player.Play(route, waitForSpikes: route.Source == RouteSource.Solver, reaction: reaction);

        // The pace is told once played: a varying player's reactions are known only then.
        AssertWonWithEveryStar(number, level, route, played, pace());
    }

    /// <summary>The last swipe played won the room with every star; a failure names the swipe and how it was played.</summary>
    private static void AssertWonWithEveryStar(int number, LevelData level, LevelRoute route, List<PlayedSwipe> played, string how)
    {
        var last = played[^1];
        var all = (1 << level.Stars.Count) - 1;
        var where = $"room {number}, {how}: swipe {played.Count} ({last.Direction}) of {route}";
        Assert.False(last.Dead, $"{where}: the hero died on {last.Cell}");
        Assert.True(last.Won, $"{where}: the route ended without a win on {last.Cell}");
        Assert.True(last.Stars == all, $"{where}: won with stars {last.Stars}, not {all}");
    }

    private static (RoutePlayer Player, LevelData Level, LevelRoute Route) Start(TestGame game, int number)
    {
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = 3;
        game.Host.Scenes.LoadScene(number);
        game.Frames(2);
        var player = new RoutePlayer(game);
        var level = player.Level;
        var (route, error) = RouteSource.For(game.Storage, level);
        Assert.True(route != null, error);
        return (player, level, route);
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
