using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Bats in real rooms: their flight, the hover and turn at walls, and their touch.</summary>
public class BatTests
{
    /// <summary>A long hall; the hero waits at the far left, the bat flies in the row below.</summary>
    private static string Hall(string bat) => $"""
        name: Bat Hall
        map:
        ##########
        #S.......#
        #........#
        #.......E#
        ##########

        things:
        {bat}
        """;

    private static BatMovementLR Bat(LevelWorld w) => w.Host.FindObjectOfType<BatMovementLR>()!;

    /// <summary>
    /// Rows count downwards from the top line of the map while world Y grows upwards, so positions
    /// are converted here rather than compared as raw cells.
    /// </summary>
    private static Vector2 At(LevelWorld w, int column, int row) => w.Level.ToWorld(new LevelCell(column, row));

    [Fact]
    public void A_bat_flies_at_its_speed_hovers_its_turn_time_at_the_wall_and_flies_back()
    {
        using var w = new LevelWorld();
        w.Load(Hall("bat 3,2 axis=horizontal start=right speed=2"));
        var bat = Bat(w);
        var start = bat.Transform.Position2;
        w.Game.Seconds(1f);
        Assert.InRange(bat.Transform.Position2.X - start.X, 1.9f, 2.1f);
        Assert.Equal(start.Y, bat.Transform.Position2.Y);

        // The wall is the cell after column 8: the bat stops just short of it.
        w.Game.Until(() => bat.standingStill, 120);
        var hover = bat.Transform.Position2;
        Assert.InRange(hover.X - At(w, 8, 2).X, 0f, 0.3f);
        var wings = bat.anim!;
        Assert.Equal(BatMovementLR.HoverTurningLeft, wings.CurrentState);
        w.Game.Seconds(0.9f);
        Assert.Equal(hover, bat.Transform.Position2);
        w.Game.Seconds(0.2f);
        Assert.False(bat.standingStill);
        Assert.True(bat.Transform.Position2.X < hover.X);
        Assert.Equal("Fly", wings.CurrentState);

        // And at the left wall it turns again, playing the other hover.
        w.Game.Until(() => bat.standingStill, 400);
        Assert.Equal(BatMovementLR.HoverTurningRight, wings.CurrentState);
        Assert.InRange(At(w, 1, 2).X - bat.Transform.Position2.X, 0f, 0.3f);
    }

    public static TheoryData<string, float, float, string, string> FirstFlights => new()
    {
        { "axis=horizontal start=right", 1, 0, BatMovementLR.HoverTurningLeft, "left" },
        { "axis=horizontal start=left", -1, 0, BatMovementLR.HoverTurningRight, "right" },
        { "axis=vertical start=up", 0, 1, BatMovementLR.HoverTurningDown, "down" },
        { "axis=vertical start=down", 0, -1, BatMovementLR.HoverTurningUp, "up" },
    };

    [Theory]
    [MemberData(nameof(FirstFlights))]
    public void A_bat_first_flies_the_way_the_room_says_and_hovers_leaning_the_way_it_turns(string options, float dx, float dy, string hover, string turn)
    {
        using var w = new LevelWorld();
        w.Load(Hall("bat 4,2 " + options));
        var bat = Bat(w);
        var start = bat.Transform.Position2;
        w.Game.Seconds(0.25f);
        var moved = bat.Transform.Position2 - start;
        Assert.Equal(MathF.Sign(dx), MathF.Sign(MathF.Round(moved.X, 3)));
        Assert.Equal(MathF.Sign(dy), MathF.Sign(MathF.Round(moved.Y, 3)));
        w.Game.Until(() => bat.standingStill, 300);
        Assert.Equal(hover, bat.anim!.CurrentState);
        w.Game.Frame();
        Assert.StartsWith("bat_hover_" + turn + "_", bat.anim.Renderer!.Sprite!.Name);
    }

    [Fact]
    public void A_bat_the_room_sends_down_first_starts_with_the_turn_named_after_up()
    {
        using var w = new LevelWorld();
        w.Load(Hall("bat 4,2 axis=vertical start=down"));
        var bat = Bat(w);
        // The option says down, but the field holds Up. The flight table above shows that the same
        // option moves the bat towards negative Y, so the field's value must not be read as the
        // flight direction.
        Assert.Equal(BatMovementLR.StartMovement.Up, bat.startMovement);
        Assert.True(bat.upDown && !bat.leftRight);
    }

    [Fact]
    public void Two_walls_met_at_once_start_two_turns_that_both_send_the_bat_back()
    {
        using var w = new LevelWorld();
        w.Load(Hall("bat 6,2 axis=horizontal start=right speed=3 turn=0.5"));
        var bat = Bat(w);
        // A second wall over the first one, so both contacts begin on the same step.
        var extra = w.Host.Create("ExtraWall");
        extra.Tag = Tags.Wall;
        extra.Layer = Layers.Blocking;
        // Column 9 of row 2 is the hall's right wall, so the extra collider shares that cell
        // exactly.
        extra.Transform.LocalPosition = new Vector3(At(w, 9, 2), 0);
        extra.AddComponent<Collider>();
        w.Game.Until(() => bat.standingStill, 120);
        // The wait of 0.6 s outlasts the 0.5 s turn, so both turns have ended before x is taken.
        // In the next 0.5 s a bat at speed 3 covers about 1.5 units; more than 1 unit to the left
        // shows that the second turn did not reverse the first.
        w.Game.Seconds(0.6f);
        float x = bat.Transform.Position2.X;
        w.Game.Seconds(0.5f);
        Assert.False(bat.moveRight);
        Assert.True(bat.Transform.Position2.X < x - 1f);
    }

    // A room's first frames can be long (the window shows it while it loads): the bat must still keep to its hall,
    // never carried through a wall by a turn from before it set off.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.15f)]
    public void A_bat_keeps_to_its_hall_whatever_the_length_of_the_rooms_first_frames(float firstFrames)
    {
        using var w = new LevelWorld();
        w.Game.Backend.FrameSeconds = firstFrames;
        w.Load("""
            name: Short Hall
            map:
            #########
            #S......#
            #...#...#
            #......E#
            #########

            things:
            bat 1,2 axis=horizontal start=right speed=3
            """);
        w.Game.Backend.FrameSeconds = 1f / 60f;
        var bat = Bat(w);

        var farthest = 0f;
        var hovers = 0;
        var wasStill = false;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            w.Game.Frame();
            farthest = MathF.Max(farthest, bat.Transform.Position2.X);
            hovers += bat.standingStill && !wasStill ? 1 : 0;
            wasStill = bat.standingStill;
        }

        // The wall is column 4: the bat turns short of it, and hovers at each end in turn.
        Assert.InRange(farthest, At(w, 3, 2).X, At(w, 3, 2).X + 0.3f);
        Assert.InRange(hovers, 3, 4);
    }

    /// <summary>
    /// The second row repeats the unprotected case against a hovering bat, the third shows that
    /// shoes and clover together do not help, and the last sets everything at once.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> Protections => new()
    {
        // shoes, shield, clover, hovering
        { false, false, false, false },
        { false, false, false, true },
        { true, false, true, false },
        { false, true, false, false },
        { true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Protections))]
    public void A_bat_kills_in_flight_and_hovering_and_only_the_shield_holds_it_off_for_two_seconds(bool shoes, bool shield, bool clover, bool hovering)
    {
        using var w = new LevelWorld();
        // In flight the bat comes down the hero's row; hovering, it waits at the wall the hero slides past.
        string room = hovering
            ? Hall("bat 3,2 axis=horizontal start=left speed=2 turn=5")
            : Hall("bat 8,1 axis=horizontal start=left speed=2").Replace("#S.......#", "#...S....#", StringComparison.Ordinal);
        w.Load(room);
        Live.State.Abilities.shoesActive = shoes;
        Live.State.Abilities.shieldActive = shield;
        Live.State.Abilities.cloverActive = clover;
        var recording = w.Game.Backend.Recording;
        var death = GameSounds.Bank.Effects[PlayerSwipeController.DeathSound].Name;
        var bat = Bat(w);
        if (hovering)
        {
            w.Game.Until(() => bat.standingStill, 300);
            w.Swipe(0, -120);
        }
        w.Game.Until(() => Vector2.Distance(bat.Transform.Position2, w.HeroPosition) < 0.6f, 300);
        w.Game.Frames(2);
        Assert.Equal(hovering, bat.standingStill);
        if (!shield)
        {
            Assert.True(w.Hero.playerDead);
            Assert.Equal(2, Live.State.hearts);
            Assert.Equal(1, recording.PlayCount(death));
            Assert.False(w.Host.FindWithTag(Tags.PlayerCollider, includeInactive: true)!.ActiveSelf);
            Assert.False(Live.State.Abilities.shoesActive || Live.State.Abilities.cloverActive);
            // The bat has no words of its own: only the ghost says it kills.
            Assert.False(w.Game.Logged("Kill player!"));
            return;
        }
        Assert.False(w.Hero.playerDead);
        Assert.True(Live.State.Abilities.shieldActive);
        w.Game.Seconds(1.9f);
        Assert.True(Live.State.Abilities.shieldActive);
        w.Game.Seconds(0.2f);
        Assert.False(Live.State.Abilities.shieldActive);
        // A bat still on the hero does not kill it until a new touch begins.
        Assert.False(w.Hero.playerDead);
        Assert.Equal(0, recording.PlayCount(death));
    }

    [Fact]
    public void At_time_scale_zero_a_bat_stands_still_in_flight_and_its_hover_does_not_run_out()
    {
        using var w = new LevelWorld();
        w.Load(Hall("bat 4,2 axis=horizontal start=right speed=2 turn=1"));
        var bat = Bat(w);
        w.Game.Seconds(0.3f);
        w.Host.Time.TimeScale = 0;
        var frozen = bat.Transform.Position2;
        // At speed 2 an unfrozen bat would fly about 4 units in this time, so an equal position
        // cannot come from slow movement.
        w.Game.Seconds(2f);
        Assert.Equal(frozen, bat.Transform.Position2);
        w.Host.Time.TimeScale = 1;
        w.Game.Until(() => bat.standingStill, 200);
        // Half of the one-second hover runs before the freeze. The 3 s at scale zero must not
        // count: 0.5 + 0.4 = 0.9 s still hovers, and 0.2 s more brings it to 1.1 s and ends it.
        w.Game.Seconds(0.5f);
        w.Host.Time.TimeScale = 0;
        w.Game.Seconds(3f);
        Assert.True(bat.standingStill);
        w.Host.Time.TimeScale = 1;
        w.Game.Seconds(0.4f);
        Assert.True(bat.standingStill);
        w.Game.Seconds(0.2f);
        Assert.False(bat.standingStill);
    }
}
