using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// The late player of the route test: a route timed to a bat's last safe frame wins only for a player on that frame,
/// while a wait that aims at the middle of the gap wins for a player a few frames late too.
/// </summary>
public sealed class LatePlayerTests
{
    [Theory]
    // 0.31 s: the hero passes the shaft just before the bat reaches the hall.
    [InlineData(0.31f, 0, true)]
    [InlineData(0.31f, 1, false)]
    [InlineData(0.31f, 3, false)]
    // 1.7 s: the bat has gone by and is far up the shaft.
    [InlineData(1.7f, 0, true)]
    [InlineData(1.7f, 1, true)]
    [InlineData(1.7f, 3, true)]
    public void A_route_wins_for_a_late_player_only_with_slack_in_its_wait(float wait, int lateFrames, bool wins)
    {
        using var world = new LevelWorld();
        world.Load(BatShaftRoom.Text);
        var route = new LevelRoute("test", [RouteStep.Wait(wait), RouteStep.SwipeTo(LevelDirection.Right)]);

        var played = new RoutePlayer(world.Game).Play(route, lateFrames: lateFrames);

        Assert.Single(played);
        Assert.True(played[0].Won == wins, $"wait {wait} s, {lateFrames} frames late: {played[0]}");
        Assert.Equal(!wins, played[0].Dead);
    }
}
