using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>
/// A route's cue: the player waits until a thing of the room does something (the bat going off the hall's cell),
/// then reacts. A fixed wait counts from the rest, and the rest drifts with the player's earlier reactions; the cue
/// does not, so it wins at every pace where no fixed wait does.
/// </summary>
public sealed class CueRouteTests
{
    private const string Watched = "up\nuntil bat 1 leaves 4,3\nright\n";

    public static TheoryData<string, int, bool> Paces => new()
    {
        // A fixed wait fits one pace: a quick player's rest and a slow one's meet the bat at other moments.
        { "up\nwait 0.6\nright\n", 30, true },
        { "up\nwait 0.6\nright\n", 55, false },
        { "up\nwait 1.2\nright\n", 30, false },
        { "up\nwait 1.2\nright\n", 80, true },
        // Watching the bat leave the hall leaves its whole way back to the reaction.
        { Watched, 30, true },
        { Watched, 55, true },
        { Watched, 80, true },
    };

    private static LevelWorld Room(string? route = null)
    {
        var w = new LevelWorld();
        if (route != null)
            File.WriteAllText(Path.Combine(w.Game.DataDir, "room.route"), route);
        w.Load(BatCrossingRoom.Text);
        return w;
    }

    private static LevelRoute Parsed(string text, LevelData level)
    {
        var parsed = RouteParser.Parse("t.route", text, level);
        Assert.True(parsed.Ok, string.Join("\n", parsed.Errors));
        return parsed.Route!;
    }

    [Theory]
    [MemberData(nameof(Paces))]
    public void Only_a_cue_wins_a_crossing_whose_moment_drifts_with_the_players_pace(string route, int hundredths, bool wins)
    {
        using var w = Room();

        var played = new RoutePlayer(w.Game).Play(Parsed(route, w.Level), reaction: () => hundredths / 100f);

        Assert.True(played[^1].Won == wins, $"{route.Replace('\n', ' ')} at {hundredths / 100f} s: {string.Join(", ", played)}");
        Assert.Equal(!wins, played[^1].Dead);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_plain_and_the_late_player_swipe_from_the_cue(int lateFrames)
    {
        using var w = Room();
        var player = new RoutePlayer(w.Game);
        var log = w.Host.FindObjectOfType<BatMovementLR>()!.GameObject.AddComponent<HallLog>();
        log.level = w.Level;

        var played = player.Play(Parsed("up\nwait 1\nuntil bat 1 leaves 4,3\nwait 0.3\nright\n", w.Level), lateFrames: lateFrames);

        Assert.True(played[^1].Won, string.Join(", ", played));
        // The bat's last going off the hall before the swipe came after the wait before the cue, and the wait after
        // it (and the lateness) counts from there.
        var left = log.LastLeftBefore(played[1].StartedAt);
        Assert.True(left > played[0].StartedAt + 1.0, $"the bat left the hall at {left:0.000} s, the first swipe was at {played[0].StartedAt:0.000} s");
        Assert.InRange(played[1].StartedAt - left, 0.3 + (lateFrames - 1) / 60.0, 0.3 + (lateFrames + 1) / 60.0);
    }

    /// <summary>Notes the game times at which the bat went off the hall's row.</summary>
    private sealed class HallLog : Behaviour
    {
        public LevelData? level;
        private readonly List<double> left = new();
        private bool onHall;

        public double LastLeftBefore(double time)
        {
            var last = double.NaN;
            foreach (var t in left)
                if (t < time)
                    last = t;
            return last;
        }

        protected override void OnFrame()
        {
            var now = level!.Height - 1 - (int)MathF.Round(Transform.Position.Y) == 3;
            if (onHall && !now)
                left.Add(Time.ScaledTime);
            onHall = now;
        }
    }

    [Fact]
    public void A_cue_that_never_comes_fails_the_route_with_its_line()
    {
        using var w = Room();

        // The bat keeps to its shaft in column 4.
        var error = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => new RoutePlayer(w.Game).Play(Parsed("up\n; never\nuntil bat 1 at 6,3\nright\n", w.Level)));

        Assert.Contains("t.route:3: the cue \"until bat 1 at 6,3\" did not come within 60 s", error.Message);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(55)]
    [InlineData(80)]
    public void The_hint_shows_the_hourglass_until_the_cue_and_a_player_who_then_reacts_wins(int hundredths)
    {
        using var w = Room(Watched);
        Live.State.coin = 100;
        var hints = w.Host.FindObjectOfType<RoomHints>()!;
        var arrow = w.Host.FindObjectOfType<HintArrow>(includeInactive: true)!;
        var bat = w.Host.FindObjectOfType<BatMovementLR>()!;
        w.Game.Seconds(hundredths / 100f);
        w.Swipe(0, 120);
        w.UntilStill();

        Assert.Equal(HintAnswer.Shown, hints.Press());
        Assert.Equal(LevelDirection.Right, arrow.Direction);
        Assert.True(arrow.Waiting);
        w.Game.Until(() => !arrow.Waiting, 600);
        // The arrow comes as the bat goes off the hall's row, up or down its shaft.
        var row = w.Level.Height - 1 - (int)MathF.Round(bat.Transform.Position.Y);
        Assert.Contains(row, new[] { 2, 4 });
        w.Game.Seconds(hundredths / 100f);
        w.Swipe(120, 0);
        w.Game.Until(() => w.Canvas("WinCanvas").Enabled || w.Hero.playerDead, 240);

        Assert.False(w.Hero.playerDead, $"reaction {hundredths / 100f} s after the arrow: the bat caught the hero on {w.HeroCell}");
        Assert.True(w.Canvas("WinCanvas").Enabled);
    }

    [Fact]
    public void While_the_hourglass_waits_for_a_cue_a_frame_allocates_nothing()
    {
        // The bat keeps to column 4, so the hourglass waits out the whole minute.
        using var w = Room("up\nuntil bat 1 at 6,3\nright\n");
        Live.State.coin = 100;
        var arrow = w.Host.FindObjectOfType<HintArrow>(includeInactive: true)!;
        w.Swipe(0, 120);
        w.UntilStill();
        Assert.Equal(HintAnswer.Shown, w.Host.FindObjectOfType<RoomHints>()!.Press());
        w.Game.Frames(120);

        Allocations.AssertNoneRecurring(200, w.Game.Frame, "the hourglass waiting for a cue");
        Assert.True(arrow.Waiting);
    }

    [Fact]
    public void A_bat_the_hammer_removed_gives_its_cue_at_once_and_the_arrow_comes()
    {
        // The bat keeps to column 4, so only its removal ends the hourglass's wait for it at column 6.
        using var w = Room("up\nuntil bat 1 at 6,3\nright\n");
        Live.State.coin = 100;
        Live.State.totalHammers = 1;
        var arrow = w.Host.FindObjectOfType<HintArrow>(includeInactive: true)!;
        w.Swipe(0, 120);
        w.UntilStill();
        Assert.Equal(HintAnswer.Shown, w.Host.FindObjectOfType<RoomHints>()!.Press());
        w.Game.Frames(60);
        Assert.True(arrow.Waiting);

        w.Host.FindObjectOfType<AbilitiesManager>()!.ActivateHammer();
        w.Game.Frames(3);
        Assert.False(arrow.Waiting);
        Assert.Equal(LevelDirection.Right, arrow.Direction);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 6)]
    [InlineData(3, 4)]
    public void A_cue_watches_the_thing_of_its_number_in_the_rooms_order(int number, int column)
    {
        using var w = new LevelWorld();
        // Three bats, each in a shaft of its own, listed out of the map's order from left to right.
        w.Load("""
            name: Three Shafts
            map:
            #########
            ##.#.#.##
            #S.....E#
            ##.#.#.##
            #########

            things:
            bat 2,1 axis=vertical start=up speed=2 turn=0.2
            bat 6,3 axis=vertical start=down speed=2 turn=0.2
            bat 4,1 axis=vertical start=up speed=2 turn=0.2
            """);
        var watch = new CueWatch();
        Assert.True(watch.Watch(w.Host, w.Level, new RouteCue(CueThing.Bat, number, CueMoment.At, new LevelCell(column, 3), 1)));

        w.Game.Until(watch.Check, 180);
        Assert.False(new CueWatch().Watch(w.Host, w.Level, new RouteCue(CueThing.Bat, 4, CueMoment.At, new LevelCell(column, 3), 1)));
    }
}
