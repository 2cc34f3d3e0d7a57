/*
 * Plays small rooms with simulated key presses and checks when wall spikes arm, kill and go back
 * in. Each test loads a room through LevelWorld, picks the spikes in the hero's row with Facing,
 * then presses Right so that the hero slides against them. A rise in PendingArmings marks the
 * touch, and from that frame the tests measure arming on scaled game time, allowing a few frames
 * of 1/60 second. Facing needs a loaded level, so it comes after Load.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Wall spikes in real rooms: a touch sets them off, they arm after their delay, and kill a hero still against them.</summary>
public class WallSpikesTests
{
    /// <summary>
    /// Cells count from zero at the top left, so the W stands at (5, 1) and a hero sliding right
    /// from S stops at (4, 1). The argument becomes the line under "things:"; left empty, the room
    /// runs on its defaults.
    /// </summary>
    private static string Room(string things = "") => $"""
        name: Spiked Wall
        map:
        #######
        #S...W#
        #.....#
        #E....#
        #######
        things:
        {things}
        """;

    /// <summary>The spikes on the side of the spiked wall that faces the hero's row.</summary>
    private static WallSpikes Facing(LevelWorld w)
    {
        // A room holds more than one WallSpikes, so the height of row 1 and an X below 5 narrow
        // them down. Single throws unless exactly one is left, which catches a changed layout
        // early.
        var all = new List<WallSpikes>();
        w.Host.FindObjectsOfType(all);
        return all.Single(s => s.Transform.Position.Y == w.Level.ToWorld(new LevelCell(4, 1)).Y && s.Transform.Position.X < 5);
    }

    [Fact]
    public void The_wall_stops_the_hero_and_a_hero_that_leaves_in_time_survives_while_the_spikes_arm_a_second_after_the_touch()
    {
        using var w = new LevelWorld();
        w.Load(Room());
        var spikes = Facing(w);
        w.Game.PressKey(Key.Right);
        // The touch is read from the spikes themselves, so the length of the slide does not enter
        // the timing.
        w.Game.Until(() => spikes.PendingArmings > 0, 60);
        var touchedAt = w.Host.Time.ScaledTime;
        w.UntilStill();
        Assert.Equal(new LevelCell(4, 1), w.HeroCell);
        // Half a second of waiting stays inside the one-second delay and leaves time to slide away
        // before the spikes come out.
        w.Game.Seconds(0.5f);
        w.Game.PressKey(Key.Down);
        w.UntilStill();
        Assert.Equal(new LevelCell(4, 3), w.HeroCell);
        Assert.False(w.Game.Logged(WallSpikes.TrapIsOn));
        w.Game.Until(() => spikes.trapActivated, 60);
        // The wait is checked once per frame, so up to two frames late still passes: 1.0 to about
        // 1.033 seconds.
        Assert.InRange(w.Host.Time.ScaledTime - touchedAt, 1.0, 1.0 + 2 / 60.0);
        Assert.True(w.Game.Logged(WallSpikes.TrapIsOn));
        Assert.Equal("Out", spikes.anim!.CurrentState);
        Assert.False(w.Hero.playerDead);
        // They go back in by themselves.
        w.Game.Until(() => !spikes.trapActivated, 120);
        Assert.True(w.Game.Logged(WallSpikes.TrapIsOff));
    }

    /// <summary>
    /// Without a things line the delay is 1 second; the other rows set it on the wall at 5,1, one
    /// longer and one shorter than the default.
    /// </summary>
    public static TheoryData<string, float> Delays => new() { { "", 1f }, { "wall-spikes 5,1 delay=2", 2f }, { "wall-spikes 5,1 delay=0.25", 0.25f } };

    [Theory]
    [MemberData(nameof(Delays))]
    public void A_hero_resting_against_them_dies_the_step_after_they_arm_whatever_shoes_or_shield(string things, float delay)
    {
        using var w = new LevelWorld();
        w.Load(Room(things));
        var spikes = Facing(w);
        // Both protections are switched on before the touch, so the death below shows that neither
        // stops these spikes.
        Live.State.Abilities.shoesActive = true;
        Live.State.Abilities.shieldActive = true;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => spikes.PendingArmings > 0, 60);
        var touchedAt = w.Host.Time.ScaledTime;
        w.Game.Until(() => spikes.trapActivated, 200);
        // Arming and killing are separate steps: in the frame that arms the spikes the hero still
        // lives, and the death must follow within two frames.
        Assert.False(w.Hero.playerDead);
        w.Game.Until(() => w.Hero.playerDead, 2);
        // One frame more than for arming alone covers that extra step; a delay of 0.25 gives 0.25
        // to 0.30 seconds.
        Assert.InRange(w.Host.Time.ScaledTime - touchedAt, delay, delay + 3 / 60.0);
        Assert.Equal(new LevelCell(4, 1), w.HeroCell);
        Assert.True(w.Game.Logged(WallSpikes.TrapIsOn));
        Assert.Equal(1, w.Game.Backend.Recording.PlayCount(GameSounds.Bank.Effects[PlayerSwipeController.DeathSound].Name));
        Assert.Equal(2, Live.State.hearts);
    }

    [Fact]
    public void Touching_armed_spikes_again_kills_at_once()
    {
        using var w = new LevelWorld();
        w.Load(Room());
        var spikes = Facing(w);
        w.Game.PressKey(Key.Right);
        // The first touch only starts the delay. The hero then leaves downwards, so the spikes arm
        // with nobody against them and the return upwards meets them already out.
        w.UntilStill();
        w.Game.PressKey(Key.Down);
        w.UntilStill();
        w.Game.Until(() => spikes.trapActivated, 60);
        w.Game.PressKey(Key.Up);
        w.Game.Until(() => w.Hero.playerDead, 20);
        // Killed as it comes in front of them, before it reaches the wall above.
        Assert.InRange(w.HeroPosition.Y, w.Level.ToWorld(new LevelCell(4, 2)).Y, w.Level.ToWorld(new LevelCell(4, 1)).Y);
    }

    [Fact]
    public void Time_scale_0_freezes_the_arming_and_the_floor_spike_cycle()
    {
        using var w = new LevelWorld();
        w.Load("""
            name: Frozen
            map:
            #######
            #S...W#
            #.....#
            #E.A..#
            #######
            """);
        var wall = Facing(w);
        // The floor spikes run their own cycle without any touch, which gives a second clock to
        // compare under the same freeze.
        var floor = w.Host.FindObjectOfType<Spikes>()!;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => wall.PendingArmings > 0, 60);
        // A few frames pass so that both traps are under way before the floor spikes' state is
        // recorded.
        w.Game.Frames(6);
        var (state, time, armed) = (floor.anim!.CurrentState, floor.anim.StateTime, floor.trapActivated);
        w.Host.Time.TimeScale = 0;
        // Three seconds of frames are three times the arming delay, so a wall counting unscaled
        // time would have armed by now.
        w.Game.Seconds(3f);
        Assert.False(wall.trapActivated);
        Assert.Equal((state, time, armed), (floor.anim.CurrentState, floor.anim.StateTime, floor.trapActivated));
        w.Host.Time.TimeScale = 1;
        w.Game.Until(() => wall.trapActivated, 70);
        // Only the slide and the one-second delay may count; had the pause counted too, scaled
        // time would be past 3.
        Assert.True(w.Host.Time.ScaledTime < 1.5);
    }

    [Theory]
    [MemberData(nameof(Delays))]
    public void A_set_off_wall_rattles_from_the_touch_until_its_spikes_shoot_and_its_ratchet_sounds_once(string things, float delay)
    {
        using var w = new LevelWorld();
        w.Load(Room(things));
        var spikes = Facing(w);
        var renderer = spikes.GetComponent<SpriteRenderer>()!;
        // The resting sprite must be taken before the touch, since the Primed animation replaces
        // it.
        var atRest = renderer.Sprite;
        var ratchet = GameSounds.Bank.Effects[WallSpikes.PrimedSound].Name;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => spikes.PendingArmings > 0, 60);
        var touchedAt = w.Host.Time.ScaledTime;
        w.Game.Frame();
        Assert.Equal("Primed", spikes.anim!.CurrentState);
        Assert.NotEqual(atRest, renderer.Sprite);
        // The hero rests against the wall, setting it off again every step: it rattles all the way through, heard once.
        var seen = new HashSet<Sprite?>();
        // Checking every frame up to arming means that a single frame outside Primed, or with the
        // plate dark, fails the test.
        while (!spikes.trapActivated)
        {
            Assert.Equal("Primed", spikes.anim.CurrentState);
            Assert.True(spikes.plate!.Glowing);
            seen.Add(renderer.Sprite);
            w.Game.Frame();
        }
        Assert.InRange(w.Host.Time.ScaledTime - touchedAt, delay, delay + 2 / 60.0);
        // The rattle alternates between exactly two sprites, and the resting one is not among
        // them.
        Assert.Equal(2, seen.Count);
        Assert.DoesNotContain(atRest, seen);
        Assert.False(spikes.plate!.Glowing);
        Assert.Equal(1, w.Game.Backend.Recording.PlayCount(ratchet));
    }
}
