/*
 * Checks what a hazard's touch does to the hero, using a bare hazard whose kind and deadliness the
 * test sets. HazardFixture places the hazard at a numbered spot, and PutHeroOn moves the real hero
 * on or off it between frames. The abilities are switched on directly in Live.State, so no ability
 * bar or stock takes part. A touch either kills or starts a break that ends one ability 2 s later,
 * and the tests step just short of that moment and then just past it.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The contact rules every hazard shares, run through the hazard base with the real hero.</summary>
public class HazardContactTests
{
    /// <summary>A hazard of any kind with no movement of its own; it can be made harmless, and notes what ran before a kill.</summary>
    public sealed class ProbeHazard : Hazard
    {
        /// <summary>
        /// Read through Kind, so a test can change it after placing the hazard, as long as it does
        /// so before the first frame that matters.
        /// </summary>
        public HazardKind kind = HazardKind.Trap;
        public bool deadly = true;
        public bool heroAliveBeforeKill;
        /// <summary>
        /// Counts runs of BeforeKill, which shows both that a kill happened and that it was not
        /// repeated.
        /// </summary>
        public int kills;

        public override HazardKind Kind => kind;

        protected override bool IsDeadly => deadly;

        /// <summary>
        /// Notes the hero's state at the moment of the call: the hook has to run while playerDead
        /// is still false.
        /// </summary>
        protected override void BeforeKill()
        {
            kills++;
            heroAliveBeforeKill = !playerSwipeController!.playerDead;
        }
    }

    /// <summary>
    /// Columns are hazard, shoes on, shield on and result. Floor spikes ask for the shoes first and
    /// then the shield, so with both on only the shoes break. Wall spikes ask for neither and kill
    /// through both. The others shown heed the shield alone.
    /// </summary>
    public static TheoryData<HazardKind, bool, bool, ContactOutcome> Contacts => new()
    {
        { HazardKind.Ghost, false, false, ContactOutcome.Kill },
        { HazardKind.Ghost, true, false, ContactOutcome.Kill },
        { HazardKind.Ghost, false, true, ContactOutcome.ShieldBreak },
        { HazardKind.Bat, true, true, ContactOutcome.ShieldBreak },
        { HazardKind.Sword, true, false, ContactOutcome.Kill },
        { HazardKind.Sword, false, true, ContactOutcome.ShieldBreak },
        { HazardKind.FloorSpikes, false, false, ContactOutcome.Kill },
        { HazardKind.FloorSpikes, true, false, ContactOutcome.ShoeBreak },
        { HazardKind.FloorSpikes, false, true, ContactOutcome.ShieldBreak },
        { HazardKind.FloorSpikes, true, true, ContactOutcome.ShoeBreak },
        { HazardKind.WallSpikes, true, true, ContactOutcome.Kill },
        { HazardKind.Trap, true, false, ContactOutcome.Kill },
        { HazardKind.Trap, false, true, ContactOutcome.ShieldBreak },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_touch_kills_or_breaks_the_first_ability_the_hazard_consults(HazardKind kind, bool shoes, bool shield, ContactOutcome expected)
    {
        using var f = new HazardFixture();
        var hazard = f.Place<ProbeHazard>(3);
        hazard.kind = kind;
        Live.State.Abilities.shoesActive = shoes;
        Live.State.Abilities.shieldActive = shield;
        // On in every case: the clover must not save the hero, must end with the others on a death
        // and must outlast a break.
        Live.State.Abilities.cloverActive = true;
        // Runs a frame with the hero away from the hazard, so the move that follows is a fresh
        // touch.
        f.Game.Frame();
        f.PutHeroOn(3);
        f.Game.Frame();

        Assert.Equal(expected == ContactOutcome.Kill, f.Hero.playerDead);
        if (expected == ContactOutcome.Kill)
        {
            // One kill, with the hero still alive when the hook ran.
            Assert.Equal((1, true), (hazard.kills, hazard.heroAliveBeforeKill));
            Assert.False(f.HeroCollider.ActiveSelf);
            Assert.Equal(2, Live.State.hearts);
            Assert.False(Live.State.Abilities.shoesActive || Live.State.Abilities.shieldActive || Live.State.Abilities.cloverActive);
            return;
        }
        // The break holds the ability for 2 s of game time, then ends just that one.
        f.PutHeroOn(1);
        // The hero has stepped off, since floor spikes or a trap would otherwise touch it again
        // and break the next ability, blurring the result.
        f.Game.Seconds(1.9f);
        Assert.Equal((shoes, shield), (Live.State.Abilities.shoesActive, Live.State.Abilities.shieldActive));
        f.Game.Seconds(0.2f);
        // An ability survives if it was on and was not the one broken. Floor spikes with both on
        // give ShoeBreak: the shoes end, while the shield compares unequal to ShieldBreak and
        // stays.
        Assert.Equal(expected != ContactOutcome.ShoeBreak && shoes, Live.State.Abilities.shoesActive);
        Assert.Equal(expected != ContactOutcome.ShieldBreak && shield, Live.State.Abilities.shieldActive);
        Assert.True(Live.State.Abilities.cloverActive);
        Assert.False(f.Hero.playerDead);
        Assert.Equal(0, hazard.kills);
    }

    /// <summary>
    /// The flag says whether the hazard keeps reporting a hero that stands still in it; ghost and
    /// sword report only the entry.
    /// </summary>
    public static TheoryData<HazardKind, bool> Stays => new()
    {
        { HazardKind.FloorSpikes, true },
        { HazardKind.Trap, true },
        { HazardKind.WallSpikes, true },
        { HazardKind.Ghost, false },
        { HazardKind.Sword, false },
    };

    [Theory]
    [MemberData(nameof(Stays))]
    public void A_hero_that_stays_is_touched_again_only_by_hazards_that_report_every_step(HazardKind kind, bool everyStep)
    {
        using var f = new HazardFixture();
        var hazard = f.Place<ProbeHazard>(3);
        hazard.kind = kind;
        // Harmless at first, so the entry itself is used up without effect and any later kill must
        // come from a repeated report.
        hazard.deadly = false;
        f.Game.Frame();
        f.PutHeroOn(3);
        f.Game.Frame();
        // Made deadly while the hero already stands in it: only a new touch can kill.
        hazard.deadly = true;
        f.Game.Frames(3);
        Assert.Equal(everyStep, f.Hero.playerDead);
    }

    [Fact]
    public void A_hero_resting_on_floor_spikes_spends_the_shoes_then_the_shield_then_dies()
    {
        using var f = new HazardFixture();
        var spikes = f.Place<ProbeHazard>(3);
        spikes.kind = HazardKind.FloorSpikes;
        Live.State.Abilities.shoesActive = true;
        Live.State.Abilities.shieldActive = true;
        f.Game.Frame();
        f.PutHeroOn(3);
        // The touch at 0 s breaks the shoes, which hold until 2 s; the next one breaks the shield,
        // which holds until about 4 s; then the spikes kill. The checks fall at 1.95, 2.05, 3.9
        // and 4.1 s.
        f.Game.Seconds(1.95f);
        Assert.Equal((true, true, false), (Live.State.Abilities.shoesActive, Live.State.Abilities.shieldActive, f.Hero.playerDead));
        f.Game.Seconds(0.1f);
        Assert.Equal((false, true, false), (Live.State.Abilities.shoesActive, Live.State.Abilities.shieldActive, f.Hero.playerDead));
        f.Game.Seconds(1.85f);
        Assert.False(f.Hero.playerDead);
        f.Game.Seconds(0.2f);
        Assert.True(f.Hero.playerDead);
        // The hero still rests on the spikes after dying, yet the kill is counted once.
        Assert.Equal(1, spikes.kills);
    }

    [Fact]
    public void Harmless_hazards_and_other_colliders_do_nothing()
    {
        using var f = new HazardFixture();
        var unarmed = f.Place<ProbeHazard>(3);
        unarmed.kind = HazardKind.FloorSpikes;
        unarmed.deadly = false;
        // This one is armed, but only the stone lies on it, so it tests that a collider other than
        // the hero's is ignored. The hero stands on the harmless hazard at 3.
        var other = f.Place<ProbeHazard>(5);
        other.kind = HazardKind.Trap;
        var stone = f.Game.Host.Create("Stone");
        stone.Transform.LocalPosition = other.Transform.LocalPosition;
        stone.AddComponent<Collider>().Size = new System.Numerics.Vector2(0.5f, 0.5f);
        f.Game.Frame();
        f.PutHeroOn(3);
        f.Game.Seconds(1f);
        Assert.False(f.Hero.playerDead);
        Assert.True(f.HeroCollider.ActiveSelf);
        Assert.Equal(0, other.kills);
    }

    /// <summary>
    /// One hazard for each kind of break: the trap ends the shield, the floor spikes the shoes.
    /// </summary>
    public static TheoryData<HazardKind> Breakers => new() { HazardKind.Trap, HazardKind.FloorSpikes };

    [Theory]
    [MemberData(nameof(Breakers))]
    public void A_break_ends_only_the_activation_it_broke_and_a_new_touch_breaks_the_new_one(HazardKind kind)
    {
        using var f = new HazardFixture();
        var hazard = f.Place<ProbeHazard>(3);
        hazard.kind = kind;
        bool shoes = kind == HazardKind.FloorSpikes;
        var breaks = shoes ? Live.State.Abilities.shoesBreak : Live.State.Abilities.shieldBreak;
        // Stands in for the bar. Activated() tells the break record that a new activation begins,
        // so a break still waiting from an earlier one no longer applies; without the call the old
        // break would end the new ability.
        void Take(bool on)
        {
            if (on)
                breaks.Activated();
            if (shoes)
                Live.State.Abilities.shoesActive = on;
            else
                Live.State.Abilities.shieldActive = on;
        }
        bool On() => shoes ? Live.State.Abilities.shoesActive : Live.State.Abilities.shieldActive;
        // Uses scaled game time, the clock on which the break's 2 s are counted.
        float Left()
        {
            double now = f.Game.Host.Time.ScaledTime;
            return shoes ? Live.State.Abilities.ShoesLeft(now) : Live.State.Abilities.ShieldLeft(now);
        }

        Take(true);
        f.Game.Frame();
        f.PutHeroOn(3);
        f.Game.Frame();
        f.PutHeroOn(1);
        // Half of the break's 2 s pass, so it is still waiting when the ability is switched off
        // and taken again.
        f.Game.Seconds(1f);
        // It runs out and is taken again: the first touch's break leaves the new one alone.
        Take(false);
        f.Game.Frame();
        Take(true);
        if (shoes)
            Live.State.Abilities.shoesTimer = 10f;
        else
            Live.State.Abilities.shieldTimer = 10f;
        // Reaches 2.5 s after the first touch, past the time its break was due.
        f.Game.Seconds(1.5f);
        Assert.True(On());
        // Exactly 10 even after 1.5 s: nothing in this fixture counts the timer down, and no break
        // shortens it.
        Assert.Equal(10f, Left());

        // Touched again, the new one ends 2 s after that touch, not before.
        f.PutHeroOn(3);
        f.Game.Frame();
        f.PutHeroOn(1);
        f.Game.Seconds(1.9f);
        Assert.True(On());
        // The timer still says 10, but the new break has 2 - 1.9 = 0.1 s to go, and the smaller
        // value is the one returned.
        Assert.InRange(Left(), 0.01f, 0.12f);
        f.Game.Seconds(0.2f);
        Assert.False(On());
        Assert.False(f.Hero.playerDead);
    }
}
