/*
 * Checks when the hero's sprite is hidden and shown after a hazard breaks an ability, and that it
 * is visible once the blink is over. Most tests use HazardFixture with a probe hazard or call
 * Blink directly; others load real rooms with spikes, a bat or no hazard. Visibility is read from
 * the sprite renderer's Enabled flag, while the ability's end is read from Live.State. Both run on
 * game time, so the order of frames, moves and samples decides what a test sees.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>The hero's blink when a hazard breaks its shield or shoes, with the real hero and its skin holder.</summary>
public class ShieldExpireTests
{
    /// <summary>
    /// The renderer of the skin holder, a child of the hero; its shadow is a child of that holder
    /// and has a renderer of its own.
    /// </summary>
    private static SpriteRenderer Body(HazardFixture f) => f.Hero.GameObject.FindChild(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;

    private static SpriteRenderer Shadow(HazardFixture f) => f.Hero.GameObject.FindChild(Tags.CharacterSelection)!.FindChild("shadow")!.GetComponent<SpriteRenderer>()!;

    /// <summary>Whether the hero is shown at each of these times (s) after the touch.</summary>
    private static bool[] ShownAt(HazardFixture f, float[] times)
    {
        // Advances the game itself and counts from the moment it is called, so call it right after
        // the touch. The times must rise: for one already passed no frame runs and the current
        // state is read again.
        var shown = new bool[times.Length];
        float t = 0;
        float step = f.Game.Backend.FrameSeconds;
        for (int i = 0; i < times.Length; i++)
        {
            // Stops at the last whole frame that does not go beyond the wanted time, so a sample
            // is at most about one frame early.
            while (t + step <= times[i])
            {
                f.Game.Frame();
                t += step;
            }
            shown[i] = Body(f).Enabled;
            // Body and shadow must switch together, or a shadow would remain under a hidden hero.
            Assert.Equal(shown[i], Shadow(f).Enabled);
        }
        return shown;
    }

    /// <summary>
    /// The first five lie 0.25 s apart and alternate between hidden and shown. The last two check
    /// that the hero stays visible after the third blink while the ability still has time left
    /// before 2 s.
    /// </summary>
    private static readonly float[] Samples = [0.1f, 0.35f, 0.6f, 0.85f, 1.1f, 1.4f, 1.9f];
    /// <summary>
    /// Matches Samples by position: hidden at 0.1, 0.6 and 1.1 s, shown at the others. Change the
    /// arrays together.
    /// </summary>
    private static readonly bool[] OneBlink = [false, true, false, true, false, true, true];
    private static readonly bool[] NoBlink = [true, true, true, true, true, true, true];

    /// <summary>
    /// Each row switches on one ability, the one its hazard breaks, so a test for either flag
    /// speaks for that ability alone.
    /// </summary>
    public static TheoryData<HazardKind, bool, bool> Breaks => new()
    {
        { HazardKind.Ghost, false, true },
        { HazardKind.Bat, false, true },
        { HazardKind.Sword, false, true },
        { HazardKind.FloorSpikes, true, false },
        { HazardKind.FloorSpikes, false, true },
        { HazardKind.Trap, false, true },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_blinks_the_hero_three_times_where_its_hazard_does_and_ends_2_s_later(HazardKind kind, bool shoes, bool shield)
    {
        using var f = new HazardFixture();
        var hazard = f.Place<HazardContactTests.ProbeHazard>(3);
        hazard.kind = kind;
        Live.State.Abilities.shoesActive = shoes;
        Live.State.Abilities.shieldActive = shield;
        f.Game.Frame();
        f.PutHeroOn(3);
        f.Game.Frame();
        // Steps off at once, so hazards that report a resting hero cannot start a second break
        // during the samples.
        f.PutHeroOn(1);

        var shown = ShownAt(f, Samples);
        // Takes the expected pattern from the hazard's own rule, so a kind that breaks without
        // blinking is held to a hero shown throughout.
        Assert.Equal(HazardRules.For(kind).BlinkOnBreak ? OneBlink : NoBlink, shown);
        Assert.True(Live.State.Abilities.shoesActive || Live.State.Abilities.shieldActive);
        // The samples ended at 1.9 s, so this passes the 2 s at which the break ends the ability.
        f.Game.Seconds(0.2f);
        Assert.False(Live.State.Abilities.shoesActive || Live.State.Abilities.shieldActive);
        Assert.False(f.Hero.playerDead);
    }

    [Fact]
    public void A_blink_freezes_in_its_phase_while_time_stands_still()
    {
        using var f = new HazardFixture();
        var ghost = f.Place<HazardContactTests.ProbeHazard>(3);
        ghost.kind = HazardKind.Ghost;
        Live.State.Abilities.shieldActive = true;
        f.Game.Frame();
        f.PutHeroOn(3);
        f.Game.Frame();
        f.PutHeroOn(1);
        f.Game.Seconds(0.1f);
        Assert.False(Body(f).Enabled);
        f.Game.Host.Time.TimeScale = 0;
        // More than twice the length of the break, yet the hero must stay hidden and the shield
        // on, as no game time passes.
        f.Game.Seconds(5f);
        Assert.False(Body(f).Enabled);
        Assert.True(Live.State.Abilities.shieldActive);
        f.Game.Host.Time.TimeScale = 1;
        // Game time is now 0.1 + 1.5 = 1.6 s: the blinks are over and the shield still holds.
        // Another 0.5 s makes 2.1 and ends it.
        f.Game.Seconds(1.5f);
        Assert.True(Body(f).Enabled);
        Assert.True(Live.State.Abilities.shieldActive);
        f.Game.Seconds(0.5f);
        Assert.False(Live.State.Abilities.shieldActive);
    }

    [Fact]
    public void Blinks_started_on_top_of_each_other_always_end_with_the_hero_shown()
    {
        using var f = new HazardFixture();
        var blink = f.Hero.GameObject.FindChild(Tags.CharacterSelection)!.GetComponent<ShieldExpire>()!;
        f.Game.Frame();
        blink.Blink();
        f.Game.Seconds(0.6f);
        // Starts the second blink during a hidden phase of the first, where a blink that
        // remembered the current state as the one to restore would leave the hero invisible.
        blink.Blink();
        f.Game.Seconds(0.1f);
        Assert.False(Body(f).Enabled);
        // This is 1.4 s after the second start and 2 s after the first, so both have run their
        // course.
        f.Game.Seconds(1.3f);
        Assert.True(Body(f).Enabled);
    }

    [Fact]
    public void A_shield_that_runs_out_by_its_own_timer_does_not_blink()
    {
        using var w = new LevelWorld();
        Live.State.totalShields = 1;
        w.Load(LevelWorld.OpenRoom);
        var body = w.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;
        w.Host.Ui.FindButton("Shield")!.Click();
        bool everHidden = false;
        // Runs one second past the shield's duration, so the frames around its end are watched as
        // well.
        for (float t = 0; t < AbilityBar.ShieldTime + 1; t += w.Game.Backend.FrameSeconds)
        {
            w.Game.Frame();
            everHidden |= !body.Enabled;
        }
        Assert.False(Live.State.Abilities.shieldActive);
        Assert.False(everHidden);
    }

    [Fact]
    public void A_blink_started_on_every_physics_step_allocates_nothing()
    {
        using var f = new HazardFixture();
        var blink = f.Hero.GameObject.FindChild(Tags.CharacterSelection)!.GetComponent<ShieldExpire>()!;
        // Runs the same work 200 times before measuring, so that what is allocated only at the
        // start does not count.
        for (int i = 0; i < 200; i++)
        {
            blink.Blink();
            f.Game.Frame();
        }
        Allocations.AssertNoneRecurring(200, () =>
        {
            blink.Blink();
            f.Game.Frame();
        }, "a blink started every physics step");
        // Once the restarts stop, the last blink must still finish and show the hero.
        f.Game.Seconds(1.3f);
        Assert.True(Body(f).Enabled);
    }

    [Fact]
    public void On_real_floor_spikes_the_hero_blinks_and_the_shoes_then_the_shield_each_hold_2_s()
    {
        using var w = new LevelWorld();
        Live.State.totalShoes = 1;
        Live.State.totalShields = 1;
        // The spikes at (5,1) lie against the wall, so the hero's slide ends on them and it keeps
        // resting there.
        w.Load("""
            name: Spike Rest
            map:
            #######
            #S...^#
            #.....#
            #E....#
            #######
            """);
        var spikes = w.Host.FindObjectOfType<Spikes>()!;
        var body = w.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;
        w.Host.Ui.FindButton("Shoes")!.Click();
        w.Host.Ui.FindButton("Shield")!.Click();
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => spikes.trapActivated, 300);

        bool hidden = false;
        // Watches the first few frames after the spikes go off, as the hero is hidden at the start
        // of a blink.
        for (int i = 0; i < 6; i++)
        {
            w.Game.Frame();
            hidden |= !body.Enabled;
        }
        Assert.True(hidden);
        w.Game.Seconds(1.8f);
        Assert.Equal((true, true), (Live.State.Abilities.shoesActive, Live.State.Abilities.shieldActive));
        // Just over 2 s since the spikes went off: the shoes are gone, and the hero, still resting
        // there, now lives by the shield, whose own 2 s have only begun.
        w.Game.Seconds(0.2f);
        Assert.Equal((false, true), (Live.State.Abilities.shoesActive, Live.State.Abilities.shieldActive));
        Assert.False(w.Hero.playerDead);
    }

    [Fact]
    public void A_real_bat_that_meets_a_shielded_hero_blinks_it_and_the_shield_ends_2_s_later()
    {
        using var w = new LevelWorld();
        Live.State.totalShields = 1;
        // The bat starts at (6,1) and flies left along the hero's row, so they meet without the
        // hero moving.
        w.Load("""
            name: Bat Lane
            map:
            #########
            #S......#
            #.......#
            #E......#
            #########
            things:
            bat 6,1 axis=horizontal start=left speed=3
            """);
        var body = w.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;
        w.Host.Ui.FindButton("Shield")!.Click();
        // The first hidden frame marks the touch, and the times below count from it: shown at 0.35
        // s, hidden at 0.6, shield still on at 1.85 and off at 2.05.
        w.Game.Until(() => !body.Enabled, 300);
        // With more than 8 s on the timer, an end 2 s from now can only come from the break.
        Assert.True(Live.State.Abilities.shieldTimer > 8f, "the shield had most of its time left");
        w.Game.Seconds(0.35f);
        Assert.True(body.Enabled);
        w.Game.Seconds(0.25f);
        Assert.False(body.Enabled);
        w.Game.Seconds(1.25f);
        Assert.True(Live.State.Abilities.shieldActive);
        Assert.False(w.Hero.playerDead);
        w.Game.Seconds(0.2f);
        Assert.False(Live.State.Abilities.shieldActive);
    }
}
