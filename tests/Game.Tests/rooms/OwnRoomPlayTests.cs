/*
 * Plays rooms from My rooms and from the editor through the real scenes, with RoutePlayer making
 * the swipes of a written route. The first two tests start the same file in two ways, as the
 * player's own room through OwnRoomStart and as a plain level file through SceneList, so the plain
 * run shows what the own run must not do. The play-test cases go through State.Editor, which holds
 * the draft and the route that proves it.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

/// <summary>The player's own rooms in the real game: what a clear pays and a death costs, and a play-test's proof.</summary>
public sealed class OwnRoomPlayTests
{
    /// <summary>
    /// Four swipes take all three stars: right passes two, left returns, down reaches the third and
    /// right ends at the exit. The unlocks line gives the plain run a room to open.
    /// </summary>
    private const string CoinRoom = "name: Coins\nunlocks: 30\nmap:\n#######\n#Sc*c*#\n#.###.#\n#*...E#\n#######\n";

    /// <summary>A bat in a pocket of its own, so the route's wait is the player's and the room still has a mover.</summary>
    private const string BatRoom = """
        name: Bat pocket
        map:
        #########
        #S...*#.#
        #.#####.#
        #*....#.#
        #####.#.#
        #E...*#.#
        #########

        things:
        bat 7,3 axis=vertical start=up
        """;

    /// <summary>
    /// Right takes the star at 5,1, left returns, down takes 1,3, right and down take 5,5, and left
    /// reaches the exit at 1,5. The wait after the first swipe is there to be found again in the
    /// recorded route.
    /// </summary>
    private const string BatRoute = "right\nwait 1.5\nleft\ndown\nright\ndown\nleft\n";

    private static TestGame Game()
    {
        var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        return game;
    }

    /// <summary>
    /// Runs a frame after the room was asked for, then plays the route to its end. The last entry
    /// of the result tells how the room ended.
    /// </summary>
    private static List<PlayedSwipe> Play(TestGame game, string route)
    {
        game.Frame();
        return new RoutePlayer(game).Play(RouteParser.Parse("test.route", route).Route!);
    }

    /// <summary>
    /// Single makes the test fail if the label is missing or there are two of them.
    /// </summary>
    private static string TitleOf(TestGame game)
    {
        var labels = new List<Slipvault.Engine.Ui.Label>();
        game.Host.FindObjectsOfType(labels, includeInactive: true);
        return labels.Single(l => l.GameObject.Name == "LevelNumber").Text;
    }

    public static TheoryData<bool> OwnOrNot => new() { true, false };

    [Theory]
    [MemberData(nameof(OwnOrNot))]
    public void A_room_of_my_rooms_pays_no_gold_stars_or_experience_and_opens_no_room_but_keeps_its_own_best(bool own)
    {
        using var game = Game();
        var file = MyRooms.Save(game.Storage, CoinRoom, "Coins", null, null);
        var reachedBefore = game.Host.Prefs.GetInt(PrefKeys.LevelReached, 0);
        var error = own ? OwnRoomStart.PlayFile(game.Host, file) : SceneList.PlayLevelFile(game.Host, file);
        Assert.Null(error);

        var played = Play(game, "right\nleft\ndown\nright\n");
        Assert.True(played[^1].Won, string.Join(", ", played));
        game.Seconds(2);
        game.Host.FindObjectOfType<LevelManager>()!.GoToHomescreenFromWin();
        game.Seconds(2);

        // Comparing with own checks both directions: an own room must leave the value alone, and
        // the plain run must change it.
        Assert.Equal(own, game.State.coin == 0);
        Assert.Equal(own, game.State.totalStars == 0);
        Assert.Equal(own, game.Host.Prefs.GetInt(PrefKeys.LevelReached, 0) == reachedBefore);
        // Four swipes with every star set both bests to 4 for an own room; the plain run writes
        // none.
        Assert.Equal(own ? (4, 4) : (null, null), MyRooms.BestOf(game.Storage, file));
    }

    /// <summary>
    /// The trap lies between the start and the exit, so one swipe right is a sure death: 2 hearts
    /// stay 2 in an own room and become 1 in the plain run.
    /// </summary>
    [Theory]
    [MemberData(nameof(OwnOrNot))]
    public void A_death_in_my_own_room_costs_no_heart(bool own)
    {
        using var game = Game();
        game.State.hearts = 2;
        var file = MyRooms.Save(game.Storage, "name: Trap\nmap:\n######\n#S.TE#\n######\n", "Trap", null, null);
        Assert.Null(own ? OwnRoomStart.PlayFile(game.Host, file) : SceneList.PlayLevelFile(game.Host, file));

        var played = Play(game, "right\n");

        Assert.True(played[^1].Dead);
        Assert.Equal(own ? 2 : 1, game.State.hearts);
    }

    [Fact]
    public void A_play_test_won_with_every_star_keeps_a_route_that_wins_the_room_again_and_leaves_for_the_editor()
    {
        using var game = Game();
        Assert.True(game.State.Editor.Load(BatRoom, null, out _));
        // The room has a moving bat, so the editor asks for a winning play before it calls the
        // room proven.
        Assert.Equal(VerdictKind.PlayToProve, game.State.Editor.Current!.Verdict.Kind);
        Assert.Null(OwnRoomStart.PlayTest(game.Host));

        var played = Play(game, BatRoute);
        Assert.True(played[^1].Won, string.Join(", ", played));
        Assert.Equal("Trial", TitleOf(game));
        var route = game.State.Editor.RouteForCurrent;
        Assert.NotNull(route);
        // The player's pause must be recorded as a step of its own, without a swipe and at least
        // as long as it was; a route of swipes alone would lose the timing.
        Assert.Contains(RouteParser.Parse("kept.route", route).Route!.Steps, s => s.Swipe == null && s.WaitSeconds >= 1.5f);
        game.Seconds(2);
        game.Host.FindObjectOfType<LevelManager>()!.GoToHomescreenFromWin();
        game.Seconds(2);
        Assert.Equal(EditorSceneBuilder.SceneName, game.Host.Scenes.ActiveSceneName);

        // Plays the recorded route on a fresh file of the same room, outside the editor, to show
        // that it wins by itself with all three stars.
        var file = Path.Combine(game.DataDir, "again.level");
        game.Storage.WriteAtomic(file, BatRoom);
        Assert.Null(SceneList.PlayLevelFile(game.Host, file));
        var again = Play(game, route);
        Assert.True(again[^1].Won && again[^1].Stars == 0b111, string.Join(", ", again));
    }

    [Fact]
    public void A_play_test_won_without_every_star_proves_nothing_and_an_edit_makes_a_proof_stale()
    {
        using var game = Game();
        Assert.True(game.State.Editor.Load(BatRoom, null, out _));
        Assert.Null(OwnRoomStart.PlayTest(game.Host));
        // Going down first skips the star at 5,1, so the room is won with two of its three stars
        // and no route is kept.
        Assert.True(Play(game, "down\nright\ndown\nleft\n")[^1].Won);
        Assert.Null(game.State.Editor.RouteForCurrent);

        // Sets the proof by hand. It holds as long as the text it was made for equals the draft's;
        // the rename changes the name line, so the same route no longer counts.
        game.State.Editor.ProvenRoute = BatRoute;
        game.State.Editor.ProvenText = game.State.Editor.Current!.Draft.ToLevelText();
        Assert.NotNull(game.State.Editor.RouteForCurrent);
        game.State.Editor.Current.Rename("Another");
        Assert.Null(game.State.Editor.RouteForCurrent);
    }
}
