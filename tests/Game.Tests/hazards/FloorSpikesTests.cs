/*
 * Plays three small rooms in a LevelWorld and checks when floor spikes rise, arm, kill and fall.
 * The maps mark manual spikes with ^ and automatic ones with A, and the tests press Right to slide
 * the hero over or onto them. Two signs are then watched: the animator's state, and trapActivated,
 * which tells when a touch is deadly. Manual spikes start at the hero's touch, while automatic
 * ones run from the scene's start, so their cycle is measured with TimeSinceSceneLoad. Protections
 * are set on the shared Live.State after the room is loaded and before the key press.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Floor spikes in real rooms: manual ones rise at a touch and catch a hero that stays, automatic ones cycle by themselves.</summary>
public class FloorSpikesTests
{
    /// <summary>The hero slides right over manual spikes and stops two cells past them.</summary>
    private const string SlideOver = """
        name: Slide Over
        map:
        #######
        #S.^..#
        #.....#
        #....E#
        #######
        """;

    /// <summary>The hero slides right and stops on manual spikes against the wall.</summary>
    private const string StopOn = """
        name: Stop On
        map:
        #####
        #S.^#
        #...#
        #..E#
        #####
        """;

    /// <summary>Automatic spikes on the hero's way right.</summary>
    private const string Automatic = """
        name: Automatic
        map:
        #######
        #S.A..#
        #.....#
        #....E#
        #######
        """;

    private static Spikes SpikesOf(LevelWorld w) => w.Host.FindObjectOfType<Spikes>()!;

    /// <summary>
    /// The touch at column 3 starts the rise, but the hero is already at rest in column 5 when the
    /// spikes arm, so it lives. A single log entry shows that one touch gives one cycle.
    /// </summary>
    [Fact]
    public void Manual_spikes_rise_under_a_sliding_hero_but_arm_only_after_it_has_gone_then_fall_again()
    {
        using var w = new LevelWorld();
        w.Load(SlideOver);
        var spikes = SpikesOf(w);
        Assert.Equal("Down", spikes.anim!.CurrentState);
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);
        Assert.Equal("Rising", spikes.anim.CurrentState);
        w.Game.Until(() => spikes.trapActivated, 60);
        Assert.False(w.Hero.playerDead);
        w.Game.Until(() => !spikes.trapActivated, 90);
        Assert.Equal(1, w.Host.Log.Count(Spikes.TrapIsOff));
        w.Game.Seconds(1f);
        // Nothing touched them since: they stay down.
        Assert.Equal(("Down", false), (spikes.anim.CurrentState, spikes.anim.GetBool(Spikes.IsOn)));
        Assert.False(w.Hero.playerDead);
    }

    [Fact]
    public void An_unprotected_hero_that_stops_on_manual_spikes_dies_the_step_they_arm_with_the_death_sound()
    {
        using var w = new LevelWorld();
        w.Load(StopOn);
        var spikes = SpikesOf(w);
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        Assert.Equal(new LevelCell(3, 1), w.HeroCell);
        Assert.False(w.Hero.playerDead);
        w.Game.Until(() => spikes.trapActivated, 60);
        // The moment of arming is noted so that the death can be timed: the bound of 2.5/60 s
        // leaves room for two frames of 1/60 s, but not for three.
        var armedAt = w.Host.Time.ScaledTime;
        w.Game.Until(() => w.Hero.playerDead, 3);
        Assert.True(w.Host.Time.ScaledTime - armedAt < 2.5 / 60);
        Assert.Equal(1, w.Game.Backend.Recording.PlayCount(GameSounds.Bank.Effects[PlayerSwipeController.DeathSound].Name));
        Assert.Equal(2, Live.State.hearts);
        Assert.False(w.Hero.GameObject.FindChild(Tags.PlayerCollider)!.ActiveSelf);
        // The kill does not hold the spikes up: they finish their cycle and log its end once.
        w.Game.Until(() => !spikes.trapActivated, 90);
        Assert.Equal(1, w.Host.Log.Count(Spikes.TrapIsOff));
    }

    public static TheoryData<bool, bool> Protections => new() { { true, false }, { false, true }, { true, true } };

    /// <summary>
    /// The break lasts 2 s, so the checks fall on both sides of it: 15 frames (0.25 s) and 1.7 s
    /// make 1.95 s, with the protection still on, and another 0.6 s makes 2.55 s, with it spent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Protections))]
    public void Shoes_before_the_shield_hold_armed_spikes_for_2_seconds_from_the_first_armed_touch(bool shoes, bool shield)
    {
        using var w = new LevelWorld();
        w.Load(StopOn);
        var spikes = SpikesOf(w);
        Live.State.Abilities.shoesActive = shoes;
        Live.State.Abilities.shieldActive = shield;
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        w.Game.Until(() => spikes.trapActivated, 60);
        // The break blinks the hero: its skin is hidden within the first quarter second.
        var skin = w.Hero.GameObject.FindChild(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;
        // Blinking shows the skin again between hidden spells, so one hidden frame is remembered
        // instead of looking only at the last.
        var hidden = false;
        for (int i = 0; i < 15; i++)
        {
            w.Game.Frame();
            hidden |= !skin.Enabled;
        }
        Assert.True(hidden);
        w.Game.Seconds(1.7f);
        Assert.Equal((shoes, shield, false), (Live.State.Abilities.shoesActive, Live.State.Abilities.shieldActive, w.Hero.playerDead));
        w.Game.Seconds(0.6f);
        // The first protection in the order is spent; a second one is left untouched and keeps the hero alive.
        Assert.False(shoes ? Live.State.Abilities.shoesActive : Live.State.Abilities.shieldActive);
        // With shoes and shield, the shoes go, the shield stays and the hero lives. With either
        // one alone nothing is left, and the hero resting on the spikes dies.
        Assert.Equal(shoes && shield, Live.State.Abilities.shieldActive);
        Assert.Equal(!(shoes && shield), w.Hero.playerDead);
    }

    [Fact]
    public void While_time_stands_still_a_shoe_break_waits_with_the_spikes()
    {
        using var w = new LevelWorld();
        w.Load(StopOn);
        var spikes = SpikesOf(w);
        Live.State.Abilities.shoesActive = true;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => spikes.trapActivated, 120);
        w.Game.Seconds(1f);
        // Only 1 s of the break has run here. Were the 5 s of stopped time counted, it would be
        // over; instead it ends within the next 1.2 s, at 2 s of running time.
        w.Host.Time.TimeScale = 0;
        w.Game.Seconds(5f);
        Assert.Equal((true, false, true), (Live.State.Abilities.shoesActive, w.Hero.playerDead, spikes.trapActivated));
        w.Host.Time.TimeScale = 1;
        w.Game.Seconds(1.2f);
        Assert.False(Live.State.Abilities.shoesActive);
    }

    [Fact]
    public void Clover_gives_no_protection_against_armed_spikes()
    {
        using var w = new LevelWorld();
        w.Load(StopOn);
        Live.State.Abilities.cloverActive = true;
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => w.Hero.playerDead, 120);
        // The clover goes with the death, without having delayed it.
        Assert.False(Live.State.Abilities.cloverActive);
    }

    [Fact]
    public void Automatic_spikes_cycle_rise_up_fall_from_the_first_frame_and_a_touch_while_down_neither_raises_nor_harms()
    {
        using var w = new LevelWorld();
        w.Load(Automatic);
        var spikes = SpikesOf(w);
        Assert.True(spikes.anim!.GetBool(Spikes.IsOn));
        // The hero slides over them while they rise: unharmed, and their timing is their own.
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        Assert.False(w.Hero.playerDead);
        var armed = new List<(double On, double Off)>();
        // A negative value means that the spikes are not armed at present. It is set back after
        // each fall, so each pair in the list is one completed spell; a spell still open when the
        // loop ends is left out.
        double on = -1;
        for (int i = 0; i < 60 * 7; i++)
        {
            w.Game.Frame();
            if (spikes.trapActivated && on < 0)
                on = w.Host.Time.TimeSinceSceneLoad;
            else if (!spikes.trapActivated && on >= 0)
            {
                armed.Add((on, w.Host.Time.TimeSinceSceneLoad));
                on = -1;
            }
        }
        Assert.True(armed.Count >= 3, $"armed {armed.Count} times");
        // The flag is sampled once a frame, so a change can be seen a little late. The ranges
        // below allow a few frames for that.
        const double frame = 1 / 60.0;
        // From one arming to the next the spikes stay up, fall and rise again, which adds up to
        // the same three spans.
        const double cycle = SpikesBuilder.SpikeRise + SpikesBuilder.SpikeUp + SpikesBuilder.SpikeFall;
        Assert.InRange(armed[0].On, SpikesBuilder.SpikeRise, SpikesBuilder.SpikeRise + 4 * frame);
        for (int i = 0; i < armed.Count; i++)
        {
            Assert.InRange(armed[i].Off - armed[i].On, SpikesBuilder.SpikeUp - frame, SpikesBuilder.SpikeUp + 2 * frame);
            if (i > 0)
                Assert.InRange(armed[i].On - armed[i - 1].On, cycle, cycle + 4 * frame);
        }
        // The log entry comes when the spikes disarm, so it must match the completed spells one
        // for one.
        Assert.Equal(armed.Count, w.Host.Log.Count(Spikes.TrapIsOff));
        Assert.False(w.Hero.playerDead);
    }

    [Fact]
    public void Automatic_spikes_kill_a_hero_sliding_over_them_while_armed()
    {
        using var w = new LevelWorld();
        w.Load(Automatic);
        var spikes = SpikesOf(w);
        // Waiting for the arming before the key press puts the slide inside the deadly span;
        // pressed at the start, the same slide passes unharmed.
        w.Game.Until(() => spikes.trapActivated, 60);
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => w.Hero.playerDead, 30);
        // Killed as it reaches their cell.
        Assert.InRange(w.HeroPosition.X, 2.2f, 3f);
    }

    [Theory]
    [InlineData(StopOn)]
    [InlineData(Automatic)]
    public void Spikes_glow_as_they_wind_up_to_rise_a_good_while_before_they_arm(string room)
    {
        using var w = new LevelWorld();
        w.Load(room);
        var spikes = SpikesOf(w);
        var look = spikes.GetComponent<SpriteRenderer>()!;
        // The first frame of the set is the look at rest, and any other sprite counts as the
        // warning. The set depends on whether the spikes are automatic.
        var rest = GameArt.Frames(SpikesBuilder.SpikeSet(spikes.automatic))[0];
        w.Game.PressKey(Key.Right);
        double? tellFrom = null;
        w.Game.Until(() =>
        {
            // Only the first change is kept, so later frames of the animation cannot shorten the
            // measured warning.
            if (tellFrom == null && look.Sprite != rest)
                tellFrom = w.Host.Time.TimeSinceSceneLoad;
            return spikes.trapActivated;
        }, 300);
        Assert.NotNull(tellFrom);
        Assert.True(w.Host.Time.TimeSinceSceneLoad - tellFrom >= 0.5, $"armed {w.Host.Time.TimeSinceSceneLoad - tellFrom:0.00} s after the first sign");
    }

    public static TheoryData<string, bool> UnderTheHero => new()
    {
        // room, whether the hero ends on the spikes
        { StopOn, true },
        { SlideOver, false },
    };

    /// <summary>
    /// In StopOn the hero rests on the spikes and the ring follows them from the rising sprite to
    /// the up sprite. In SlideOver it has moved on, so the ring must be hidden both while they rise
    /// and once they are armed.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnderTheHero))]
    public void Rising_spikes_under_the_hero_show_a_ring_of_tips_round_it_hot_then_sharp(string room, bool endsOnThem)
    {
        using var w = new LevelWorld();
        w.Load(room);
        var spikes = SpikesOf(w);
        var under = spikes.GetComponent<SpikeUnderHero>()!;
        Assert.False(under.Showing);
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        Assert.Equal("Rising", spikes.anim!.CurrentState);
        Assert.Equal(endsOnThem, under.Showing);
        if (endsOnThem)
            Assert.Equal(under.rising, under.ring!.Sprite);
        w.Game.Until(() => spikes.trapActivated, 60);
        // One more frame lets the ring change its sprite after the spikes arm.
        w.Game.Frame();
        Assert.Equal(endsOnThem, under.Showing);
        if (endsOnThem)
            Assert.Equal(under.up, under.ring!.Sprite);
    }
}
