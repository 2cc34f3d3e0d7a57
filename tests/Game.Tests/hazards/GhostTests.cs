/*
 * Plays ghosts in small rooms written as level text and loaded through GhostRoom, covering touch,
 * markers, waiting, wall fades and allocation. The tests set shared flags in Live.State after the
 * room is loaded, step the game by frames or seconds, and then read the ghost's direction,
 * velocity, animator state and sprite alpha. Positions are compared in file cells through CellOf,
 * where rows count downwards, or in world units, where y grows upwards.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>Ghosts in real rooms: the touch that kills or breaks the shield, turns at markers, fades through walls, and time standing still.</summary>
public class GhostTests
{
    /// <summary>
    /// Hero and ghost share row 1, five cells apart with nothing between them, so the ghost reaches
    /// him without a swipe.
    /// </summary>
    private const string Corridor = """
        name: Ghost Corridor
        map:
        #########
        #S......#
        #......E#
        #########

        things:
        ghost 6,1 start=left
        """;

    /// <summary>Down, then right at a marker (mirrored), up (still mirrored), left (plain again).</summary>
    private const string MarkedPath = """
        name: Marked Path
        map:
        #########
        #.......#
        #.......#
        #.......#
        #.......#
        #S.....E#
        #########

        things:
        ghost 1,1 start=down
        marker 1,3 dir=right
        marker 4,3 dir=up
        marker 4,1 dir=left
        """;

    [Fact]
    public void An_unprotected_touch_kills_the_hero_with_the_ghost_sound_and_calms_every_ghost()
    {
        using var room = new GhostRoom(Corridor);
        // Set beforehand so that the calm mood after the kill is a change and not just the
        // starting value.
        Live.State.Ghosts.angry = true;
        var hearts = Live.State.hearts;

        room.Game.Until(() => room.Hero.playerDead, 600);

        Assert.Equal(1, room.Played(Ghost.KillSound));
        Assert.True(room.Game.Logged("Kill player!"));
        Assert.False(Live.State.Ghosts.angry);
        Assert.False(room.World.Host.FindWithTag(Tags.PlayerCollider, includeInactive: true)!.ActiveSelf);
        Assert.Equal(hearts - 1, Live.State.hearts);
    }

    [Fact]
    public void A_shielded_hero_survives_the_touch_and_loses_the_shield_two_seconds_later_while_the_ghost_glides_on()
    {
        using var room = new GhostRoom(Corridor);
        Live.State.Abilities.shieldActive = true;
        var ghost = room.Ghost;
        var heroX = room.Hero.Transform.Position.X;

        var blink = room.World.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<ShieldExpire>()!;
        // Counted from this point the checks fall at 0.1 s (blinked out), 0.4 s (visible again),
        // 1.9 s (shield still on) and 2.1 s (shield gone), which brackets the two seconds.
        room.Game.Until(() => ghost.Transform.Position.X - heroX < 0.5f, 600);
        room.Game.Seconds(0.1f);
        Assert.All(blink.sprites, s => Assert.False(s.Enabled));
        room.Game.Seconds(0.3f);
        Assert.All(blink.sprites, s => Assert.True(s.Enabled));
        room.Game.Seconds(1.5f);
        Assert.True(Live.State.Abilities.shieldActive);
        Assert.False(room.Hero.playerDead);
        room.Game.Seconds(0.2f);

        Assert.False(Live.State.Abilities.shieldActive);
        Assert.False(room.Hero.playerDead);
        Assert.Equal(0, room.Played(Ghost.KillSound));
        Assert.True(ghost.moveLeft);
        Assert.True(ghost.Transform.Position.X < heroX - 1f, "the ghost passed the hero and kept going");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Shoes_and_clover_give_no_protection(bool shoes, bool clover)
    {
        using var room = new GhostRoom(Corridor);
        Live.State.Abilities.shoesActive = shoes;
        Live.State.Abilities.cloverActive = clover;

        room.Game.Until(() => room.Hero.playerDead, 600);

        // One ability is on in each case, so this also shows that dying switches it off.
        Assert.False(Live.State.Abilities.shoesActive || Live.State.Abilities.cloverActive);
    }

    [Fact]
    public void The_ghost_turns_at_each_marker_on_the_marker_line_and_mirrors_only_for_right()
    {
        using var room = new GhostRoom(MarkedPath);
        var ghost = room.Ghost;
        // Axis names the coordinate that stays fixed on that leg and Line its value: after the
        // marker at 1,3 the ghost runs right along y = 3, and after the one at 4,3 it runs up
        // along x = 4. The times are seconds since the start and fall between two turns.
        var checkpoints = new (float At, string Direction, bool Mirrored, char Axis, float Line)[]
        {
            (1.0f, "down", false, 'x', 1f),
            (3.5f, "right", true, 'y', 3f),
            (6.0f, "up", true, 'x', 4f),
            (8.0f, "left", false, 'y', 1f),
        };
        var start = room.Game.Host.Time.ScaledTime;
        foreach (var (at, direction, mirrored, axis, line) in checkpoints)
        {
            // Waits only for what is left until the checkpoint, so rounding to whole frames does
            // not add up from one leg to the next.
            room.Game.Seconds(at - (float)(room.Game.Host.Time.ScaledTime - start));
            var cell = room.CellOf(ghost);
            var where = $"at {at} s the ghost is at {cell} moving {GhostRoom.DirectionOf(ghost)}";
            Assert.True(direction == GhostRoom.DirectionOf(ghost), where);
            Assert.True(mirrored == ghost.sprite!.FlipX, where);
            // Exact comparison works because CellOf rounds to a hundredth of a cell.
            Assert.True(line == (axis == 'x' ? cell.X : cell.Y), where + ": off the marker's line");
            Assert.Equal(Ghost.CalmSpeed, ghost.rb2d!.Velocity.Length(), 3);
        }
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void An_angry_ghost_of_any_speed_turns_at_every_marker_of_its_loop(float speed)
    {
        // The markers sit on the four corners: right to 6,1, down to 6,3, left to 2,3, up to 2,1
        // and right again. The marker on the starting cell is what closes the loop.
        var loop = $"""
            name: Fast Loop
            map:
            #########
            #.......#
            #.......#
            #.......#
            #.......#
            #S.....E#
            #########

            things:
            ghost 2,1 start=right angry-speed={speed.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            marker 6,1 dir=down
            marker 6,3 dir=left
            marker 2,3 dir=up
            marker 2,1 dir=right
            """;
        using var room = new GhostRoom(loop);
        Live.State.Ghosts.angry = true;
        var ghost = room.Ghost;
        var farthest = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            room.Game.Frame();
            var cell = room.CellOf(ghost);
            // Measures from the loop's middle at 4,2 and keeps the greatest distance of all
            // frames, as a look at the end alone could miss a ghost that had strayed and come
            // back.
            farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(cell.X - 4f), MathF.Abs(cell.Y - 2f)));
        }

        // The loop reaches 2 cells from its middle along x, so 2.6 leaves 0.6 of a cell for
        // running past a corner.
        Assert.True(farthest <= 2.6f, $"at {speed} cells a second the ghost left its loop, {farthest} cells from its middle");
    }

    [Fact]
    public void A_ghost_waits_its_time_before_moving_and_stands_still_while_time_stands_still()
    {
        using var room = new GhostRoom(MarkedPath.Replace("start=down", "start=down wait=2"));
        var ghost = room.Ghost;
        room.Game.Seconds(1.5f);
        Assert.Equal("none", GhostRoom.DirectionOf(ghost));
        Assert.Equal(Ghost.Waiting, ghost.MoodState);

        // With 1.5 s of the two already waited, the three frozen seconds must not count. If they
        // did, the ghost would be moving at the next check; instead it sets out during the second
        // that follows, at 2.5 s of running time.
        room.Game.Host.Time.TimeScale = 0f;
        room.Game.Seconds(3f);
        Assert.Equal("none", GhostRoom.DirectionOf(ghost));
        room.Game.Host.Time.TimeScale = 1f;
        room.Game.Seconds(1f);
        Assert.Equal("down", GhostRoom.DirectionOf(ghost));

        // The same freeze again, now for a ghost already under way: it must hold its exact place
        // and then go on.
        var before = ghost.Transform.Position2;
        room.Game.Host.Time.TimeScale = 0f;
        room.Game.Seconds(2f);
        Assert.Equal(before, ghost.Transform.Position2);
        room.Game.Host.Time.TimeScale = 1f;
        room.Game.Seconds(0.5f);
        // World y grows upwards, so moving down makes it smaller.
        Assert.True(ghost.Transform.Position2.Y < before.Y - 0.4f);
    }

    [Theory]
    [InlineData(false, Ghost.WallFade)]
    [InlineData(true, Ghost.WallFadeAngry)]
    public void Crossing_a_wall_fade_cell_fades_the_ghost_out_and_back(bool angry, string state)
    {
        const string Room = """
            name: Fade Wall
            map:
            #########
            #S..#...#
            #...#...#
            #......E#
            #########

            things:
            ghost 1,2 start=right angry-speed=2
            wallfade 4,2
            """;
        using var room = new GhostRoom(Room);
        Live.State.Ghosts.angry = angry;
        var ghost = room.Ghost;
        var renderer = ghost.sprite!;

        room.Game.Until(() => ghost.anim!.CurrentState == state, 400);
        // Cells are centred on whole numbers, so cell 4 begins at 3.5: the fade has to start
        // between the wall's near edge and its middle.
        Assert.InRange(ghost.Transform.Position.X, 3.5f, 4f);
        // The angry fade is looked at after half the time, while the ghost is still faint; alpha
        // runs from 0 to 255.
        room.Game.Seconds(angry ? 0.25f : 0.5f);
        Assert.True(renderer.Color.A < 100, $"half-way through the wall the ghost shows alpha {renderer.Color.A}");
        room.Game.Seconds(1.2f);
        Assert.Equal(Ghost.GhostRun, ghost.anim!.CurrentState);
        Assert.Equal(255, renderer.Color.A);
    }

    /// <summary>
    /// The ghost starts inside a wall cell that has a wall fade, and on-collider=yes keeps it from
    /// leaving. Once the fade is over it must rest at a middling alpha, neither hidden nor solid.
    /// </summary>
    [Fact]
    public void A_sleeping_ghost_in_a_wall_stays_half_seen_after_its_fade_until_it_moves()
    {
        const string Room = """
            name: Sleeper
            map:
            #######
            #S...E#
            ###.###
            #.....#
            #######

            things:
            ghost 1,2 start=right on-collider=yes
            wallfade 1,2
            """;
        using var room = new GhostRoom(Room);
        var ghost = room.Ghost;
        room.Game.Seconds(2f);

        Assert.Equal(GhostLooks.Idle, ghost.anim!.CurrentState);
        Assert.InRange(ghost.sprite!.Color.A, 100, 200);
        // Called directly, as the room has no trigger to wake the ghost.
        ghost.GhostRunOnCollision();
        room.Game.Seconds(0.2f);
        Assert.Equal(Ghost.GhostRun, ghost.anim.CurrentState);
        Assert.Equal(255, ghost.sprite.Color.A);
    }

    [Fact]
    public void A_ghost_stays_faint_all_the_way_through_a_wall_two_cells_thick()
    {
        const string Room = """
            name: Thick Wall
            map:
            ##########
            #S..##...#
            #...##...#
            #.......E#
            ##########

            things:
            ghost 1,2 start=right
            wallfade 4,2
            wallfade 5,2
            """;
        using var room = new GhostRoom(Room);
        var ghost = room.Ghost;
        var renderer = ghost.sprite!;
        // At 4.2 the first fade is well under way, so the brightness measured from here on belongs
        // to the inside of the wall.
        room.Game.Until(() => ghost.Transform.Position.X >= 4.2f, 400);

        var brightest = 0;
        // Runs across the seam between the two cells at 4.5 and stops just short of the far edge
        // at 5.5. The highest alpha is kept, so a single bright frame where one fade follows the
        // other is enough to fail.
        while (ghost.Transform.Position.X < 5.45f)
        {
            room.Game.Frame();
            brightest = Math.Max(brightest, renderer.Color.A);
        }
        room.Game.Seconds(1.5f);

        Assert.True(brightest < 100, $"inside the wall the ghost showed alpha {brightest}");
        Assert.Equal(255, renderer.Color.A);
    }

    [Fact]
    public void A_room_of_gliding_ghosts_allocates_nothing_per_frame()
    {
        // One ghost circles four markers and crosses a wall fade each round, while the other waits
        // and then goes up and down column 1. Turns, fades and the wait are thus all part of the
        // run.
        const string Loop = """
            name: Ghost Loop
            map:
            #######
            #S....#
            #.....#
            #.....#
            #....E#
            #######

            things:
            ghost 2,2 start=right angry-speed=3
            marker 4,2 dir=down
            marker 4,3 dir=left
            marker 2,3 dir=up
            marker 2,2 dir=right
            wallfade 3,2
            ghost 1,4 start=up wait=1
            marker 1,1 dir=down
            marker 1,4 dir=up
            """;
        using var room = new GhostRoom(Loop);
        // Lets the wait, the first turns and the first fades pass before measuring, so that
        // one-time allocations do not count.
        room.Game.Frames(600);
        Allocations.AssertNoneRecurring(600, room.Game.Frame, "a room of gliding ghosts");
        // Shows that the measured frames belonged to moving ghosts.
        Assert.All(room.Ghosts, g => Assert.NotEqual("none", GhostRoom.DirectionOf(g)));
    }
}
