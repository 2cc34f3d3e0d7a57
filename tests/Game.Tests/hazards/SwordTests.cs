using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Swords in real rooms: the swing period, the blade's reach and its touch.</summary>
public class SwordTests
{
    /// <summary>An open room with the hero at 4,1; a test adds its sword line after "things:".</summary>
    private static readonly string BesideRoom = """
        name: Beside The Sword
        map:
        #######
        #...S.#
        #.....#
        #.#...#
        #.....#
        #....E#
        #######

        things:

        """;

    private static SwordSwing Swing(LevelWorld w) => w.Host.FindObjectOfType<SwordSwing>()!;

    [Theory]
    [InlineData("round=yes", SwordSwing.SwingKill)]
    [InlineData("round=no", SwordSwing.SingleSwing)]
    public void A_sword_swings_once_every_period_of_game_time_the_first_one_period_in(string round, string state)
    {
        using var w = new LevelWorld();
        w.Load(BesideRoom + "sword 1,4 period=3 " + round);
        var anim = Swing(w).anim!;
        var starts = new List<double>();
        string last = anim.CurrentState;
        float lastTime = anim.StateTime;
        for (int i = 0; i < 60 * 10; i++)
        {
            w.Game.Frame();
            if (anim.CurrentState == state && (last != state || anim.StateTime < lastTime))
                starts.Add(w.Host.Time.TimeSinceSceneLoad);
            last = anim.CurrentState;
            lastTime = anim.StateTime;
        }
        Assert.Equal(3, starts.Count);
        for (int i = 0; i < 3; i++)
            Assert.InRange(starts[i], 3.0 * (i + 1) - 0.05, 3.0 * (i + 1) + 0.05);
    }

    public static TheoryData<string, int, int, bool> Reaches => new()
    {
        // sword options, hero column and row (file cells), killed by the first swing
        { "round=no", 4, 1, true },      // the cell to its right, where a plain swing passes
        { "round=no flip=yes", 4, 1, false }, // mirrored, it swings through the left and spares the right
        { "round=no flip=yes", 2, 1, true },
        { "round=yes flip=yes", 4, 1, true }, // a round swing reaches every side
        { "round=no", 2, 1, false },
        { "round=no flip=yes", 3, 2, true }, // the chop lands on the cell below, mirrored or not
        { "round=no", 3, 2, true },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_blade_kills_where_it_swings_and_spares_the_side_it_does_not(string options, int column, int row, bool killed)
    {
        using var w = new LevelWorld();
        // The sword at 3,1 of an open room; the hero is put beside it, standing still.
        w.Load("""
            name: Open
            map:
            #######
            #.....#
            #.....#
            #S...E#
            #######

            things:
            sword 3,1 period=1
            """.Replace("period=1", "period=1 " + options, StringComparison.Ordinal));
        w.Hero.Transform.LocalPosition = new Vector3(w.Level.ToWorld(new LevelCell(column, row)), 0);
        w.Game.Seconds(0.8f);
        Assert.False(w.Hero.playerDead);
        w.Game.Seconds(1.2f);
        Assert.Equal(killed, w.Hero.playerDead);
    }

    [Fact]
    public void The_blade_at_rest_points_up_and_kills_a_hero_that_stops_under_its_tip()
    {
        using var w = new LevelWorld();
        w.Load(BesideRoom + "sword 4,2 period=30");
        // Standing on 4,1 above the sword: the tip is in that cell from the start.
        w.Game.Frames(3);
        Assert.True(w.Hero.playerDead);
    }

    public static TheoryData<bool, bool, bool> Protections => new()
    {
        { false, false, false },
        { true, false, true },
        { false, true, false },
        { true, true, true },
    };

    [Theory]
    [MemberData(nameof(Protections))]
    public void A_sword_kills_on_touch_and_only_the_shield_holds_it_off_for_two_seconds(bool shoes, bool shield, bool clover)
    {
        using var w = new LevelWorld();
        w.Load(BesideRoom + "sword 4,3 period=30");
        Live.State.Abilities.shoesActive = shoes;
        Live.State.Abilities.shieldActive = shield;
        Live.State.Abilities.cloverActive = clover;
        var recording = w.Game.Backend.Recording;
        var death = GameSounds.Bank.Effects[PlayerSwipeController.DeathSound].Name;
        var body = w.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;
        bool blinked = false;
        // Down the column through the blade's tip over the sword, the hilt's cell and on past it.
        w.Swipe(0, -120);
        for (int i = 0; i < 60; i++)
        {
            w.Game.Frame();
            blinked |= !body.Enabled;
        }
        w.UntilStill();
        Assert.Equal(shield, blinked);
        if (!shield)
        {
            Assert.True(w.Hero.playerDead);
            Assert.Equal(1, recording.PlayCount(death));
            Assert.Equal(2, Live.State.hearts);
            Assert.False(w.Game.Logged("Kill player!"));
            return;
        }
        Assert.False(w.Hero.playerDead);
        w.Game.Seconds(0.5f);
        Assert.True(Live.State.Abilities.shieldActive);
        Assert.True(body.Enabled);
        w.Game.Seconds(0.6f);
        Assert.False(Live.State.Abilities.shieldActive);
        Assert.False(w.Hero.playerDead);
    }

    [Fact]
    public void At_time_scale_zero_the_swing_countdown_stands_still()
    {
        using var w = new LevelWorld();
        w.Load(BesideRoom + "sword 1,4 period=2");
        var swing = Swing(w);
        w.Game.Seconds(1.5f);
        w.Host.Time.TimeScale = 0;
        float timer = swing.timer;
        w.Game.Seconds(3f);
        Assert.Equal(timer, swing.timer);
        Assert.Equal("Rest", swing.anim!.CurrentState);
        w.Host.Time.TimeScale = 1;
        w.Game.Seconds(0.6f);
        Assert.Equal(SwordSwing.SingleSwing, swing.anim!.CurrentState);
    }

    [Fact]
    public void The_swing_is_drawn_turning_through_its_frames()
    {
        using var w = new LevelWorld();
        w.Load(BesideRoom + "sword 1,4 period=1 round=yes");
        var blade = w.Host.FindObjectOfType<SwordBlade>()!;
        var seen = new HashSet<int>();
        for (int i = 0; i < 90; i++)
        {
            w.Game.Frame();
            seen.Add(blade.Frame);
        }
        Assert.Equal(8, seen.Count);
    }

    public static TheoryData<string, float> WindUps => new()
    {
        // sword options, how long the wind-ups after the first last: the full warning, or all of a rest shorter than it
        { "period=3 round=no", SwordWindUp.Seconds },
        { "period=3 round=yes flip=yes", SwordWindUp.Seconds },
        { "period=3 round=no flip=yes", SwordWindUp.Seconds },
        { "period=1.2 round=no", 1.2f - 13 / SwordBuilder.SwingFrameRate },
    };

    [Theory]
    [MemberData(nameof(WindUps))]
    public void Before_every_swing_the_blade_winds_up_where_it_rests_and_its_reach_lights_up(string options, float windUp)
    {
        using var w = new LevelWorld();
        w.Load(BesideRoom + "sword 1,4 " + options);
        var swing = Swing(w);
        var tell = w.Host.FindObjectOfType<SwordWindUp>()!;
        var box = w.Host.FindObjectOfType<SwordBlade>()!.box!;
        var rest = (box.Offset, box.Size);
        string swingState = options.Contains("round=yes", StringComparison.Ordinal) ? SwordSwing.SwingKill : SwordSwing.SingleSwing;
        Assert.False(tell.Winding);
        double windingSince = -1;
        int swings = 0;
        for (int i = 0; i < 60 * 7; i++)
        {
            bool wasWinding = tell.Winding;
            w.Game.Frame();
            double now = w.Host.Time.TimeSinceSceneLoad;
            if (tell.Winding && !wasWinding)
                windingSince = now;
            if (tell.Winding)
            {
                // Trembling changes nothing of where the blade kills.
                Assert.Equal(rest, (box.Offset, box.Size));
                Assert.Equal(SwordWindUp.WindUp, swing.anim!.CurrentState);
                Assert.True(tell.reach!.Color.A >= 0.9f * 255);
            }
            if (wasWinding && swing.anim!.CurrentState == swingState && swing.anim.StateTime < 2 / 60f)
            {
                swings++;
                // The first swing comes a whole period in, so its wind-up is always the full one.
                double expected = swings == 1 ? SwordWindUp.Seconds : windUp;
                Assert.InRange(now - windingSince, expected - 2 / 60.0, expected + 2 / 60.0);
            }
        }
        Assert.True(swings >= 2);
        // The arc lies on the side the blade sweeps.
        Assert.Equal(swing.look!.FlipX, tell.reach!.FlipX);
    }
}
