namespace Slipvault.Game.Tests;

/// <summary>A code pasted into My rooms: its route is played in a game of its own, and only a winning one proves the room kept.</summary>
public sealed class PastedRoomProofTests
{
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

    public static TheoryData<string?, string, bool> Routes => new()
    {
        { "right\nwait 1.5\nleft\ndown\nright\ndown\nleft\n", "Proven: wins with every star", true },
        // The last swipe left out: the hero stops short of the exit.
        { "right\nwait 1.5\nleft\ndown\nright\ndown\n", "Its route does not win it", false },
        // The second star passed by.
        { "down\nright\ndown\nleft\n", "Its route does not win it", false },
        { null, "Play it to prove it", false },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_pasted_room_is_shown_and_kept_as_proven_only_when_its_route_wins_it(string? route, string verdict, bool proven)
    {
        using var game = new TestGame();
        game.Host.Scenes.LoadScene(SceneList.StartScene);
        game.Frames(2);
        var screen = game.Host.FindObjectOfType<MyRoomsScreen>(includeInactive: true)!;
        screen.Open();
        var scene = game.Host.Scenes.ActiveSceneName;
        var time = game.Host.Time.ScaledTime;
        var state = game.State;
        game.Host.Clipboard = ShareCode.Encode(BatRoom, route);

        screen.Paste();

        Assert.EndsWith("on the still layout, with moving hazards", screen.pasteLines!.Text, StringComparison.Ordinal);
        Assert.Equal(verdict, screen.pasteProof!.Text);
        // A losing route says why under it.
        Assert.Equal(verdict == RouteProofResult.LosesText, screen.pasteWhy!.Text.Length > 0);
        // The proof played elsewhere: the game on screen is where it was.
        Assert.Equal(scene, game.Host.Scenes.ActiveSceneName);
        Assert.Equal(time, game.Host.Time.ScaledTime);
        Assert.Same(state, game.State);
        Assert.Same(game.Host, GameServices.Host);
        screen.KeepPasted();
        var kept = Assert.Single(MyRooms.List(game.Storage));
        Assert.Equal(proven, kept.Proven);
    }
}
