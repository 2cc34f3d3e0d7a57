/*
 * Walks a demoPlayer along waypoints in an empty scene and checks its speed, its change of
 * waypoint and its rest at the end. Walk builds the path and the mover, and each test then runs
 * frames and reads position, wavepointIndex and target. A null target means there is nothing left
 * to walk to, while the index stays on the last waypoint. The path lives in the static
 * Waypoints.points, so the last test checks that it empties when a scene without waypoints is
 * loaded.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The waypoint mover walking a path of waypoints, with the ends of its path and a path that went with its scene.</summary>
public class WaypointMoverTests
{
    /// <summary>
    /// Builds the path in the order given, then the walker, and runs one frame before handing the
    /// mover back, so that frame's step is already part of the distance walked.
    /// </summary>
    private static demoPlayer Walk(TestGame game, Vector2 from, float speed, params Vector2[] path)
    {
        demoPlayer mover = null!;
        game.LoadScene(host =>
        {
            var waypoints = host.Create("Waypoints");
            foreach (var p in path)
                waypoints.AddChild("Point").Transform.LocalPosition = new Vector3(p, 0);
            waypoints.AddComponent<Waypoints>();
            var walker = host.Create("Walker");
            walker.Transform.LocalPosition = new Vector3(from, 0);
            mover = walker.AddComponent<demoPlayer>();
            mover.speed = speed;
        });
        game.Frame();
        return mover;
    }

    [Fact]
    public void A_mover_covers_its_speed_each_second_and_moves_on_within_two_hundredths_of_a_waypoint()
    {
        using var game = new TestGame();
        var mover = Walk(game, Vector2.Zero, 0.2f, new Vector2(1, 0), new Vector2(1, 1));
        game.Seconds(2f);
        // 0.2 a second for 2 seconds is 0.4, with 0.01 of slack for single frames.
        Assert.InRange(mover.Transform.Position2.X, 0.39f, 0.41f);
        Assert.Equal(0, mover.wavepointIndex);
        game.Until(() => mover.wavepointIndex == 1, 60 * 10);
        // The index moves on once the mover is within Near, so it may turn slightly short of the
        // waypoint but not beyond it.
        Assert.InRange(1f - mover.Transform.Position2.X, 0f, demoPlayer.Near);
        game.Seconds(2f);
        Assert.InRange(mover.Transform.Position2.Y, 0.37f, 0.42f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0f)]
    public void A_mover_on_a_waypoint_or_past_its_last_rests_on_the_last_with_no_step_into_nothing(float x, float y)
    {
        using var game = new TestGame();
        // Starting on the first waypoint, or with its only waypoint reached already.
        var mover = Walk(game, new Vector2(x, y), 5f, new Vector2(0, 0), new Vector2(2, 0));
        // Two seconds are ample: even from 2,0 to the first waypoint and back is 4 units, 0.8
        // seconds at speed 5.
        game.Seconds(2f);
        var at = mover.Transform.Position2;
        Assert.False(float.IsNaN(at.X) || float.IsNaN(at.Y));
        Assert.Equal(new Vector2(2, 0), at);
        Assert.Equal(1, mover.wavepointIndex);
        Assert.Null(mover.target);
        game.Seconds(1f);
        Assert.Equal(new Vector2(2, 0), mover.Transform.Position2);
    }

    [Fact]
    public void A_fast_mover_stops_on_its_waypoint_rather_than_swing_round_it()
    {
        using var game = new TestGame();
        // At 60 frames a second speed 40 covers about 0.67 a frame, so a full second step would
        // end near 1.33, past the waypoint at 1.
        var mover = Walk(game, Vector2.Zero, 40f, new Vector2(1, 0));
        game.Frames(10);
        Assert.Equal(new Vector2(1, 0), mover.Transform.Position2);
        Assert.Null(mover.target);
    }

    [Fact]
    public void A_path_goes_with_its_scene_and_a_mover_of_the_next_scene_without_one_stands_still()
    {
        using var game = new TestGame();
        Walk(game, Vector2.Zero, 1f, new Vector2(3, 0));
        Assert.Single(Waypoints.points);
        demoPlayer next = null!;
        // This scene has no Waypoints, so points left over from the scene before would give the
        // new mover a target.
        game.LoadScene(host =>
        {
            var walker = host.Create("Walker");
            next = walker.AddComponent<demoPlayer>();
        }, name: "Next", index: 901);
        game.Frames(30);
        Assert.Empty(Waypoints.points);
        Assert.Null(next.target);
        Assert.Equal(Vector2.Zero, next.Transform.Position2);
    }
}
