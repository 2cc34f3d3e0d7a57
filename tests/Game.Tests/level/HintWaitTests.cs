using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// A hint never points a swipe that would die now: where a step spike it crosses is up or coming up, or the
/// room's route waits first, the hourglass stands in the arrow's place until it is safe, then the arrow shows.
/// </summary>
public sealed class HintWaitTests
{
    /// <summary>Right over the spike to the star at the far wall, straight back over it, then down to the exit.</summary>
    private const string ThereAndBack = """
        name: There and Back
        map:
        ###########
        #S^......*#
        #.#########
        #E#
        ###
        """;

    private static RoomHints Hints(LevelWorld w) => w.Host.FindObjectOfType<RoomHints>()!;

    private static HintArrow Arrow(LevelWorld w) => w.Host.FindObjectOfType<HintArrow>(includeInactive: true)!;

    private static Spikes Spike(LevelWorld w) => w.Host.FindObjectOfType<Spikes>()!;

    private static LevelWorld Room(string level, string? route = null)
    {
        var w = new LevelWorld();
        if (route != null)
            File.WriteAllText(Path.Combine(w.Game.DataDir, "room.route"), route);
        Live.State.coin = 100;
        w.Load(level);
        return w;
    }

    [Fact]
    public void Back_over_a_spike_just_stepped_on_the_hint_waits_until_it_is_down_and_the_arrow_then_leads_home()
    {
        using var w = Room(ThereAndBack);
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(9, 1), w.HeroCell);
        Assert.False(Spike(w).IsDown);

        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        var arrow = Arrow(w);
        Assert.Equal(LevelDirection.Left, arrow.Direction);
        Assert.True(arrow.Waiting);
        Assert.Contains(arrow.look!.Sprite, arrow.hourglass!);
        Assert.True(arrow.look.Visible);

        // The hourglass holds while the spike is up or falling, and gives way to the arrow by the frame after it is
        // down (the spike settles after the hint looks, in the same frame).
        var sands = new HashSet<Sprite?>();
        var frames = 0;
        var downFrames = 0;
        while (arrow.Waiting)
        {
            if (Spike(w).IsDown)
                downFrames++;
            Assert.True(downFrames <= 1, "the hourglass stayed after the spike was down");
            sands.Add(arrow.look.Sprite);
            w.Game.Frame();
            Assert.True(++frames < 240, "the hint never stopped waiting");
        }
        Assert.True(Spike(w).IsDown);
        Assert.True(sands.Count > 1, "the hourglass's sand does not run");
        Assert.Same(GameArt.Atlas["arrow_left"], arrow.look.Sprite);
        Assert.Equal(1, w.Hero.GetComponent<SwipeTally>()!.Hints);

        w.Swipe(-120, 0);
        w.UntilStill();
        Assert.False(w.Hero.playerDead);
        Assert.Equal(new LevelCell(1, 1), w.HeroCell);
    }

    [Fact]
    public void Where_the_spike_is_down_already_or_not_crossed_the_arrow_shows_at_once()
    {
        using var w = Room(ThereAndBack);
        // The first swipe crosses the spike while it is down: safe.
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Right, Arrow(w).Direction);
        Assert.False(Arrow(w).Waiting);

        w.Swipe(120, 0);
        w.UntilStill();
        w.Game.Seconds(2.5f);
        Assert.True(Spike(w).IsDown);
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Left, Arrow(w).Direction);
        Assert.False(Arrow(w).Waiting);
        Assert.Same(GameArt.Atlas["arrow_left"], Arrow(w).look!.Sprite);
    }

    [Fact]
    public void Before_the_swipe_that_stops_beside_a_spiked_wall_the_hint_waits_for_the_spike_the_swipe_after_it_crosses()
    {
        using var w = Room(StepSpikeTimingTests.ForgeStep);
        w.Swipe(-120, 0);
        w.UntilStill();
        w.Swipe(0, 120);
        w.UntilStill();
        Assert.Equal(new LevelCell(3, 1), w.HeroCell);
        Assert.False(Spike(w).IsDown);

        // The swipe right crosses no spike, but beside the wall there is no waiting, and the swipe down from there
        // crosses the spike just stepped on: the hourglass stands here, where waiting is safe.
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        var arrow = Arrow(w);
        Assert.Equal(LevelDirection.Right, arrow.Direction);
        Assert.True(arrow.Waiting);
        w.Game.Until(() => !arrow.Waiting, 240);
        Assert.True(Spike(w).IsDown);
        Assert.Same(GameArt.Atlas["arrow_right"], arrow.look!.Sprite);

        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(4, 1), w.HeroCell);
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Down, Arrow(w).Direction);
        Assert.False(Arrow(w).Waiting);
        w.Swipe(0, -120);
        w.Game.Until(() => w.Canvas("WinCanvas").Enabled || w.Hero.playerDead, 120);
        Assert.False(w.Hero.playerDead);
        Assert.True(w.Canvas("WinCanvas").Enabled);
    }

    /// <summary>Right to rest beside a spiked wall that arms in 0.8 s, then down to the exit; or the long way round by the left.</summary>
    private const string SlowSpikedWall = """
        map:
        #######
        #S..W##
        #.#.###
        #.#E###
        #.#.###
        #...###
        #######
        things:
        wall-spikes 4,1 delay=0.8
        """;

    // A slow player swipes 0.8 s after the arrow shows: the hint must not stop the hero beside a wall that arms sooner.
    [Theory]
    [InlineData(30)]
    [InlineData(80)]
    public void A_player_who_follows_every_hint_at_a_slow_pace_never_rests_beside_a_wall_that_arms_first(int hundredths)
    {
        using var w = Room(SlowSpikedWall);

        for (var swipe = 0; swipe < 4 && !w.Canvas("WinCanvas").Enabled && !w.Hero.playerDead; swipe++)
        {
            Assert.Contains(Hints(w).Press(), new[] { HintAnswer.Shown, HintAnswer.AlreadyShown });
            w.Game.Until(() => !Arrow(w).Waiting, 240);
            w.Game.Seconds(hundredths / 100f);
            var (dx, dy) = Arrow(w).Direction switch
            {
                LevelDirection.Up => (0, 120),
                LevelDirection.Down => (0, -120),
                LevelDirection.Left => (-120, 0),
                _ => (120, 0),
            };
            w.Swipe(dx, dy);
            w.Game.Frames(2);
            w.Game.Until(() => w.Hero.rb2d!.Velocity == System.Numerics.Vector2.Zero || w.Canvas("WinCanvas").Enabled || w.Hero.playerDead, 240);
        }

        Assert.False(w.Hero.playerDead, $"the wall's spikes caught the hero on {w.HeroCell}");
        Assert.True(w.Canvas("WinCanvas").Enabled);
    }

    [Fact]
    public void Beside_a_spiked_wall_with_the_spike_up_the_hint_leads_away_to_wait_elsewhere_instead_of_waiting_there()
    {
        using var w = Room(StepSpikeTimingTests.ForgeStep);
        // Straight to the wall, no waiting: the spike crossed a moment ago is still up.
        w.Swipe(-120, 0);
        w.UntilStill();
        w.Swipe(0, 120);
        w.UntilStill();
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(4, 1), w.HeroCell);
        Assert.False(Spike(w).IsDown);

        // Down would wait here while the wall's spikes come out: the hint sends the hero back to the star's cell.
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Left, Arrow(w).Direction);
        Assert.False(Arrow(w).Waiting);
        w.Swipe(-120, 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(3, 1), w.HeroCell);

        // There it waits for the spike, then the way goes on as before.
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Right, Arrow(w).Direction);
        w.Game.Until(() => !Arrow(w).Waiting, 240);
        w.Swipe(120, 0);
        w.UntilStill();
        w.Swipe(0, -120);
        w.Game.Until(() => w.Canvas("WinCanvas").Enabled || w.Hero.playerDead, 120);
        Assert.False(w.Hero.playerDead);
        Assert.True(w.Canvas("WinCanvas").Enabled);
    }

    [Theory]
    // Pressed at once: the route's wait is still to come; pressed after part of it: the rest; after all of it: none.
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(1.6f, false)]
    public void Where_the_route_waits_first_the_hint_waits_out_what_is_left_of_it(float waitedFirst, bool waits)
    {
        const float RouteWait = 1.5f;
        using var w = Room("name: Wait First\nmap:\n########\n#S....E#\n########\n", "wait 1.5\nright\n");
        w.Game.Seconds(waitedFirst);
        var started = w.Host.Time.ScaledTime;

        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        var arrow = Arrow(w);
        Assert.Equal(LevelDirection.Right, arrow.Direction);
        Assert.Equal(waits, arrow.Waiting);
        w.Game.Until(() => !arrow.Waiting, 240);
        var stoodWaiting = w.Host.Time.ScaledTime - started;
        // Still since the room began: it waits out what the route still asks, to within a frame or two.
        var left = Math.Max(0, RouteWait - waitedFirst);
        Assert.InRange(stoodWaiting, left - 0.1, left + 0.1);
        Assert.Same(GameArt.Atlas["arrow_right"], arrow.look!.Sprite);
    }

    [Fact]
    public void The_gamepads_select_button_buys_a_hint_as_the_key_h_does()
    {
        using var w = Room(ThereAndBack);
        w.Game.Backend.Enqueue(i => i.PressGamepad(GamepadButton.Select));
        w.Game.Frames(2);
        Assert.Equal(HintAnswer.Shown, Hints(w).LastAnswer);
        Assert.True(Arrow(w).Showing);
        Assert.Equal(100f - EconomySettings.HintGold, Live.State.coin);
    }
}
