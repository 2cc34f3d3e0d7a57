using System.Collections.Immutable;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// Every shipped room: half its route, two swipes more, two undos, and the room stands exactly where it stood
/// after the half (every object, coin, star, ability and the game time), with the two undos counted against
/// par; the rest of the route then still wins with every star.
/// </summary>
public sealed class UndoRouteTests
{
    [Theory]
    [MemberData(nameof(ShippedRouteTests.Numbers), MemberType = typeof(ShippedRouteTests))]
    public void Two_undos_after_two_swipes_stand_the_room_back_and_the_route_still_wins(int number)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = 3;
        game.Host.Scenes.LoadScene(number);
        game.Frames(2);
        var watch = RestWatch.On(game);
        var player = new RoutePlayer(game);
        var level = player.Level;
        var (route, error) = RouteSource.For(game.Storage, level);
        Assert.True(route != null, error);
        var steps = route.Steps;
        int swipes = steps.Count(s => s.Swipe != null);
        Assert.True(swipes >= 3, $"room {number}: a route of {swipes} swipes leaves no two to take back before the win");
        // Two more swipes must still leave the room unfinished, so the undos are there to take.
        int half = Math.Min(swipes / 2, swipes - 3);
        int afterHalf = StepsThrough(steps, half);
        int afterTwo = StepsThrough(steps, half + 2);
        bool spikes = route.Source == RouteSource.Solver;

        player.Play(Part(route, 0, afterHalf), waitForSpikes: spikes);
        Assert.True(watch.AfterRest.TryGetValue(half, out var before), $"room {number}: no rest seen after {half} swipes");
        var two = player.Play(Part(route, afterHalf, afterTwo), waitForSpikes: spikes);
        Assert.False(two[^1].Won || two[^1].Dead, $"room {number}: the two swipes after the half ended the room");

        var rewinder = game.Host.FindObjectOfType<RoomRewinder>()!;
        Assert.True(rewinder.Undo());
        Assert.True(rewinder.Undo());
        game.Frame();

        Assert.Equal(before, RoomPrint.Of(game.Host));
        Assert.Equal((half + 2, 2), RoomPrint.Count(game.Host));

        var rest = new RoutePlayer(game).Play(Part(route, afterHalf, steps.Length), waitForSpikes: spikes);
        var all = (1 << level.Stars.Count) - 1;
        Assert.True(rest[^1].Won, $"room {number}: the route after the undos did not win: {string.Join(", ", rest)}");
        Assert.Equal(all, rest[^1].Stars);
        Assert.Equal((swipes + 2, 2), RoomPrint.Count(game.Host));
        // The win keeps its count, undos in it, as the room's best like any other, and its panel says so.
        Assert.Equal(swipes + 2, BestSwipes.Read(game.Host.Prefs, number));
        game.Frames(2);
        Assert.Equal("2 undos used", game.Host.FindObjectOfType<ParSummary>(includeInactive: true)!.hints!.Text);
    }

    private static LevelRoute Part(LevelRoute route, int from, int to) => new(route.Source, route.Steps[from..to]);

    /// <summary>The steps up to and including the n-th swipe (none for 0).</summary>
    private static int StepsThrough(ImmutableArray<RouteStep> steps, int n)
    {
        if (n == 0)
            return 0;
        int seen = 0;
        for (int i = 0; i < steps.Length; i++)
            if (steps[i].Swipe != null && ++seen == n)
                return i + 1;
        return steps.Length;
    }
}
