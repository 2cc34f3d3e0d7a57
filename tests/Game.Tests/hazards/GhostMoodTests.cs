/*
 * Checks the shared flag Live.State.Ghosts.angry, which the areas flip after a delay, against what
 * the ghosts then do: their speed, sprite set and sounds. The tests append areas to MoodRoom or
 * bring a room of their own and play it through GhostRoom. SlideThrough takes the hero up to an
 * area, and the game seconds that follow are counted from there.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The ghosts' shared mood, flipped by the areas the hero slides through, and the areas that start a waiting ghost.</summary>
public class GhostMoodTests
{
    private const string MoodRoom = """
        name: Mood Hall
        map:
        #########
        #S......#
        #.......#
        #......E#
        #########

        things:
        ghost 1,3 start=right angry-speed=3
        ghost 1,2 start=right angry-speed=4
        """;

    /// <summary>
    /// Returns as soon as the hero's centre reaches pastX from the side he comes from, while he may
    /// still be sliding. For an area at x 3 the callers pass 2.2 from the left and 3.8 from the
    /// right, both 0.8 from its centre.
    /// </summary>
    private static void SlideThrough(GhostRoom room, float dx, float pastX)
    {
        room.World.Swipe(dx, 0);
        room.Game.Until(() => dx > 0 ? room.Hero.Transform.Position.X >= pastX : room.Hero.Transform.Position.X <= pastX, 120);
    }

    [Fact]
    public void Entering_a_mood_area_turns_every_ghost_angry_half_a_second_later_and_entering_again_calms_them()
    {
        using var room = new GhostRoom(MoodRoom + "\nmood-trigger 3,1");
        SlideThrough(room, 120, 2.2f);
        room.Game.Seconds(0.4f);
        Assert.False(Live.State.Ghosts.angry);
        Assert.Equal(0, room.Played(Ghost.AngrySound));

        // Makes 0.55 s in all, so the two looks at 0.4 and 0.55 bracket the half second.
        room.Game.Seconds(0.15f);
        Assert.True(Live.State.Ghosts.angry);
        Assert.Equal(1, room.Played(Ghost.AngrySound));
        room.Game.Frame();
        foreach (var ghost in room.Ghosts)
        {
            // The two ghosts have angry speeds 3 and 4, so each is held to its own value.
            Assert.Equal(ghost.angrySpeed, ghost.rb2d!.Velocity.X, 3);
            // Both run right, yet the left set is expected, because running right is shown by
            // mirroring it.
            Assert.Equal("ghost_angry_left", GhostRoom.Look(ghost));
            Assert.Equal("angry", ((IHazardReport)ghost).ReportState);
        }
        Assert.Equal(Ghost.GhostRun, room.Ghost.anim!.CurrentState);

        // The hero must come to rest beyond the area first, so that the way back counts as a
        // second entry.
        room.World.UntilStill();
        SlideThrough(room, -120, 3.8f);
        room.Game.Seconds(0.55f);
        Assert.False(Live.State.Ghosts.angry);
        Assert.Equal(1, room.Played(Ghost.CalmSound));
        room.Game.Frame();
        Assert.All(room.Ghosts, g => Assert.Equal(Ghost.CalmSpeed, g.rb2d!.Velocity.X, 3));
        Assert.All(room.Ghosts, g => Assert.Equal("ghost_calm_left", GhostRoom.Look(g)));
    }

    [Fact]
    public void Two_entries_within_half_a_second_both_read_calm_and_leave_the_ghosts_angry()
    {
        using var room = new GhostRoom(MoodRoom + "\nmood-trigger 3,1\nmood-trigger 5,1");
        SlideThrough(room, 120, 4.2f);
        room.Game.Seconds(1.5f);

        // Each area settles the mood it will set when it is entered, and at both entries the
        // ghosts are still calm. The second flip therefore sets angry again; if it read the mood
        // only when flipping, it would undo the first.
        Assert.True(Live.State.Ghosts.angry);
        Assert.Equal(2, room.Played(Ghost.AngrySound));
        Assert.Equal(0, room.Played(Ghost.CalmSound));
    }

    [Fact]
    public void The_hammer_removes_every_enemy_ghost_and_after_it_an_entry_logs_ghost_dead_and_changes_nothing()
    {
        using var room = new GhostRoom(MoodRoom + "\nghost 6,2 start=left enemy=no\nmood-trigger 3,1");
        Live.State.totalHammers = 1;
        // Ghosts come in the order of their lines in the level, so the one with enemy=no is third.
        var (first, second, kept) = (room.Ghosts[0], room.Ghosts[1], room.Ghosts[2]);
        room.Game.Host.FindObjectOfType<AbilitiesManager>()!.ActivateHammer();
        var removedAt = first.Transform.Position2;
        SlideThrough(room, 120, 2.2f);
        room.Game.Seconds(1f);

        Assert.True(Live.State.Ghosts.dead);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(removedAt, first.Transform.Position2);
        Assert.True(kept.GameObject.ActiveSelf);
        Assert.True(kept.moveLeft);
        Assert.Equal(0, Live.State.totalHammers);
        Assert.True(room.Game.Logged("Ghost dead"));
        Assert.False(Live.State.Ghosts.angry);
        Assert.Equal(0, room.Played(Ghost.AngrySound));
    }

    [Fact]
    public void A_ghost_trigger_starts_only_the_ghost_it_names_after_that_ghosts_wait_and_flips_the_mood_of_all()
    {
        const string Room = """
            name: Waiting Ghosts
            map:
            #########
            #S......#
            #.......#
            #......E#
            #########

            things:
            ghost 1,3 start=right on-collider=yes
            ghost 1,2 start=right on-collider=yes wait=1 angry-speed=2
            ghost-trigger 4,1 ghost=1
            """;
        using var room = new GhostRoom(Room);
        // The trigger's ghost=1 counts from zero and means the second ghost line.
        var (sleeper, named) = (room.Ghosts[0], room.Ghosts[1]);
        room.Game.Seconds(3f);
        Assert.Equal("none", GhostRoom.DirectionOf(named));

        SlideThrough(room, 120, 3.2f);
        // Together with the next step this brackets wait=1 at 0.9 and 1.1 s. The wait runs from
        // the hero's entry, since three seconds in the room have not started the ghost.
        room.Game.Seconds(0.9f);
        Assert.Equal("none", GhostRoom.DirectionOf(named));
        room.Game.Seconds(0.2f);
        Assert.Equal("right", GhostRoom.DirectionOf(named));
        Assert.True(Live.State.Ghosts.angry);
        room.Game.Seconds(3f);

        Assert.Equal("none", GhostRoom.DirectionOf(sleeper));
        Assert.Equal(new System.Numerics.Vector2(1, 3), room.CellOf(sleeper));
        Assert.Equal(2f, named.rb2d!.Velocity.X, 3);
    }
}
