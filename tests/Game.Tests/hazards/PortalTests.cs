/*
 * Loads small rooms with one or two portals, drives the hero by key presses and checks where it
 * comes to rest, what was heard and logged, and what the delay ring shows. The tests read the
 * portal's Pending count as their clock: it goes up at the touch and down when a trip ends, so
 * waiting for it to change brackets the delay. Room builds the usual level text, and each test
 * makes and disposes its own LevelWorld. The last test reads a level from the repository instead.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Magic portals in real rooms: the sound and line at the touch, the hero on the target after the delay, still sliding as it was.</summary>
public class PortalTests
{
    /// <summary>
    /// The hero starts at 1,1 on the portal's row, so a slide right crosses 3,1 and, if nothing
    /// intervenes, stops at 7,1. A test can swap that row, for example to put a trap in it. The
    /// invariant culture keeps 0.5 from being written as 0,5 where the machine uses a decimal
    /// comma.
    /// </summary>
    private static string Room(float delay, string row1 = "#S......#") => $"""
        name: Portal
        map:
        #########
        {row1}
        #.......#
        #......E#
        #########
        things:
        portal 3,1 to=5,2 delay={delay.ToString(System.Globalization.CultureInfo.InvariantCulture)}
        """;

    private static int PortalSounds(LevelWorld w) =>
        w.Game.Backend.Recording.PlayCount(GameSounds.Bank.Effects[MagicPortal.PortalSound].Name);

    /// <summary>
    /// The delay alone decides the rest cell, as both rows share one room: 0.5 outlasts the slide
    /// to 7,1, while 0.15 ends during it, and the kept motion carries the hero from 5,2 to the wall
    /// at 7,2.
    /// </summary>
    public static TheoryData<float, LevelCell> Landings => new()
    {
        // Standing at the wall by then: put on the target, standing.
        { 0.5f, new LevelCell(5, 2) },
        // Still sliding right when it is moved: it slides on from the target.
        { 0.15f, new LevelCell(7, 2) },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_hero_is_put_on_the_target_after_the_delay_with_the_sound_and_line_at_the_touch(float delay, LevelCell rest)
    {
        using var w = new LevelWorld();
        w.Load(Room(delay));
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => portal.Pending > 0, 30);
        var touchedAt = w.Host.Time.ScaledTime;
        // Checked while the trip is still pending, which ties the sound and the log line to the
        // touch and not to the arrival.
        Assert.Equal(1, PortalSounds(w));
        Assert.True(w.Game.Logged(MagicPortal.HittingTeleportCollider));
        w.Game.Until(() => portal.Pending == 0, 60);
        // Measured in scaled time from the frame where the touch was seen, so up to two frames of
        // 1/60 second are allowed on top of the delay.
        Assert.InRange(w.Host.Time.ScaledTime - touchedAt, delay - 1e-3, delay + 2 / 60.0);
        w.UntilStill();
        Assert.Equal(rest, w.HeroCell);
        Assert.False(w.Hero.playerDead);
    }

    [Fact]
    public void Entering_twice_before_the_first_teleport_starts_two_teleports_to_the_same_target()
    {
        using var w = new LevelWorld();
        // Two seconds is long enough for a slide right and a slide back left, both over 3,1, to
        // finish before the first trip ends.
        w.Load(Room(2f));
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        w.Game.PressKey(Key.Left);
        w.UntilStill();
        Assert.Equal((2, 2, new LevelCell(1, 1)), (portal.Pending, PortalSounds(w), w.HeroCell));
        w.Game.Until(() => portal.Pending == 1, 120);
        Assert.Equal(new LevelCell(5, 2), w.HeroCell);
        // Moved off the target between the two: the second teleport brings it back.
        w.Game.PressKey(Key.Down);
        // Row 3 is the last open row, so the swipe down from 5,2 stops at 5,3. It must end before
        // the second trip does, or the next check would not see the hero off the target.
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 3), w.HeroCell);
        w.Game.Until(() => portal.Pending == 0, 60);
        Assert.Equal(new LevelCell(5, 2), w.HeroCell);
    }

    [Fact]
    public void A_hero_killed_before_the_teleport_is_not_moved_by_it()
    {
        using var w = new LevelWorld();
        // The trap at 4,1 is one cell past the portal, so the hero touches the portal first and
        // dies with the trip already pending.
        w.Load(Room(0.5f, "#S..T...#"));
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => w.Hero.playerDead, 30);
        Assert.Equal(1, portal.Pending);
        // One second outlasts the 0.5 delay, so the trip has run out and Pending is back to 0
        // although the hero was not moved.
        w.Game.Seconds(1f);
        Assert.Equal(0, portal.Pending);
        // It slid on as the dead do, to the wall, and was not taken to the target.
        Assert.Equal(new LevelCell(7, 1), w.HeroCell);
    }

    [Fact]
    public void A_target_inside_another_portal_sets_that_one_off_in_turn()
    {
        // The first portal's target, 5,2, is the second portal's own cell, so arriving there
        // counts as a touch and starts a trip to 2,3.
        using var w = new LevelWorld();
        w.Load("""
            name: Chain
            map:
            #########
            #S......#
            #.......#
            #......E#
            #########
            things:
            portal 3,1 to=5,2 delay=0.5
            portal 5,2 to=2,3 delay=0.5
            """);
        var portals = new List<MagicPortal>();
        // The indexing below needs the portal at 5,2 to be second in the list, as it is in the
        // level text.
        w.Host.FindObjectsOfType(portals);
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => portals[1].Pending > 0, 120);
        Assert.Equal(new LevelCell(5, 2), w.HeroCell);
        w.Game.Until(() => portals[1].Pending == 0, 60);
        w.UntilStill();
        Assert.Equal(new LevelCell(2, 3), w.HeroCell);
        Assert.Equal(2, PortalSounds(w));
    }

    [Fact]
    public void While_time_stands_still_the_teleport_waits()
    {
        using var w = new LevelWorld();
        w.Load(Room(0.5f));
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => portal.Pending > 0, 30);
        // Stopped only after the touch, so a trip is under way; three seconds of frames are six
        // times its delay, yet it must stay pending until the scale is 1 again.
        w.Host.Time.TimeScale = 0;
        w.Game.Seconds(3f);
        Assert.Equal(1, portal.Pending);
        w.Host.Time.TimeScale = 1;
        w.Game.Until(() => portal.Pending == 0, 40);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 2), w.HeroCell);
    }

    [Fact]
    public void Other_colliders_do_not_set_a_portal_off()
    {
        using var w = new LevelWorld();
        w.Load(Room(0.5f));
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        // The stone's half-cell collider sits right on the portal and the hero is never swiped, so
        // a sound or log line could only come from the stone.
        var stone = w.Host.Create("Stone");
        stone.Transform.Position = portal.Transform.Position;
        stone.AddComponent<Collider>().Size = new System.Numerics.Vector2(0.5f, 0.5f);
        w.Game.Seconds(1f);
        Assert.Equal(0, PortalSounds(w));
        Assert.False(w.Game.Logged(MagicPortal.HittingTeleportCollider));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.15f)]
    public void A_ring_round_the_portal_and_its_mark_fills_over_the_delay_and_goes_when_the_hero_arrives(float delay)
    {
        using var w = new LevelWorld();
        w.Load(Room(delay));
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        var ring = portal.GetComponent<PortalDelay>()!;
        Assert.False(ring.atPortal!.Visible || ring.atMark!.Visible);
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => portal.Pending > 0, 30);
        var steps = new List<int>();
        while (portal.Pending > 0)
        {
            w.Game.Frame();
            // The frame just run may have ended the trip, so Pending is read again and the ring is
            // checked only while the hero is still on its way.
            if (portal.Pending > 0)
            {
                Assert.True(ring.atPortal.Visible && ring.atMark.Visible);
                Assert.Same(ring.atPortal.Sprite, ring.atMark.Sprite);
                steps.Add(ring.Step);
            }
        }
        // It fills step by step, never back, and is close to full as the hero is put on the mark.
        Assert.Equal(steps.Order(), steps);
        // The last step index is Length - 1, so the ring may be at most two steps short of full:
        // with 12 steps, index 9 or higher.
        Assert.True(steps[^1] >= ring.steps.Length - 3, $"the ring showed step {steps[^1]} of {ring.steps.Length - 1} just before the teleport");
        Assert.True(steps.Distinct().Count() >= 3);
        w.Game.Frame();
        Assert.False(ring.atPortal.Visible || ring.atMark.Visible);
    }

    [Fact]
    public void A_second_trip_on_its_way_fills_the_ring_from_its_own_start_once_the_first_arrives()
    {
        using var w = new LevelWorld();
        w.Load(Room(1f));
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        var ring = portal.GetComponent<PortalDelay>()!;
        // Starting the trips directly, without the hero touching the portal, lets the test set the
        // gap between them. With a delay of 1 and a gap of 0.6, the second is about 0.4 of the way
        // when the first arrives.
        portal.StartSequence(portal.Teleport());
        w.Game.Seconds(0.6f);
        portal.StartSequence(portal.Teleport());
        w.Game.Until(() => portal.Pending == 1, 40);
        w.Game.Frame();
        // The second trip is under half way: its ring must not stand full for the rest of it.
        Assert.InRange(ring.Step, 1, (ring.steps.Length - 1) / 2);
        w.Game.Until(() => portal.Pending == 0, 40);
        w.Game.Frame();
        Assert.False(ring.atPortal!.Visible);
    }

    [Fact]
    public void Each_portal_of_a_room_has_its_own_look_and_its_mark_shares_it()
    {
        using var w = new LevelWorld();
        w.Load(File.ReadAllText(Path.Combine(RepoFiles.Root, "content", "levels", "50.level")), file: "50.level");
        var portals = new List<MagicPortal>();
        w.Host.FindObjectsOfType(portals);
        Assert.Equal(3, portals.Count);
        // A set's frames are named after it: "portal_pair2_1" is frame 1 of "portal_pair2".
        static string Set(SpriteRenderer r) => r.Sprite!.Name[..r.Sprite.Name.LastIndexOf('_')];
        // Cutting at the last underscore drops the frame number, so two portals caught on
        // different frames of one set still compare as the same look.
        var looks = portals.Select(p => Set(p.GetComponent<SpriteRenderer>()!)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        foreach (var p in portals)
            Assert.Equal(Set(p.GetComponent<SpriteRenderer>()!) + "_mark", Set(p.Portal!.GetComponent<SpriteRenderer>()!));
    }
}
