/*
 * Checks RouteProof, which plays the route of a shared room and tells whether it wins. Rooms pass
 * through ShareCode first, so the proof gets what a reader of the code would get. There are three
 * outcomes to keep apart: a win, a loss with its reason, and null when the room came without a
 * route. The TestGame in each test lends its data folder, and one test uses its clock to show that
 * the proof runs elsewhere.
 */
namespace Slipvault.Game.Tests;

public sealed class RouteProofTests
{
    private static readonly string Levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>
    /// Each route file in the folder becomes a case, so a newly shipped route is covered without a
    /// change here. The ordinal sort keeps the order independent of the file system and the
    /// culture.
    /// </summary>
    public static TheoryData<string> RoutedRooms => new(Directory.GetFiles(Levels, "*.route").Select(Path.GetFileName).Order(StringComparer.Ordinal)!);

    /// <summary>
    /// Encodes and decodes the room, failing with the decoder's own message if the code can't be
    /// read.
    /// </summary>
    private static SharedRoom Shared(string level, string? route)
    {
        var read = ShareCode.Decode(ShareCode.Encode(level, route));
        Assert.True(read.Ok, read.Error);
        return read.Room!;
    }

    /// <summary>
    /// A room's level file has the same name as its route and lies beside it.
    /// </summary>
    private static (string Level, string Route) Shipped(string routeName)
    {
        var routePath = Path.Combine(Levels, routeName);
        return (File.ReadAllText(Path.ChangeExtension(routePath, ".level")), File.ReadAllText(routePath));
    }

    [Theory]
    [MemberData(nameof(RoutedRooms))]
    public void A_shipped_room_shared_and_read_back_is_proven_by_its_route(string routeName)
    {
        var (level, route) = Shipped(routeName);
        using var game = new TestGame(installGame: false);

        var proof = RouteProof.Play(Shared(level, route), game.DataDir);

        Assert.True(proof is { Won: true }, $"{routeName}: {proof?.Reason}");
    }

    /// <summary>Each shipped route with one swipe left out, the code made again with its checksum: the route no longer wins.</summary>
    [Theory]
    [InlineData("56.route")]
    [InlineData("57.route")]
    [InlineData("60.route")]
    public void A_route_with_a_swipe_taken_out_does_not_prove_its_room(string routeName)
    {
        var (level, route) = Shipped(routeName);
        var lines = route.Split('\n').ToList();
        // Looks for a line that is a bare direction, so that waits and cues are passed over and a
        // swipe is what gets removed.
        var swipe = lines.FindLastIndex(l => l.Trim() is "up" or "down" or "left" or "right");
        Assert.True(swipe >= 0);
        lines.RemoveAt(swipe);
        using var game = new TestGame(installGame: false);

        var proof = RouteProof.Play(Shared(level, string.Join('\n', lines)), game.DataDir);

        // A route that loses still gives a result; null would mean that there was no route to
        // play.
        Assert.NotNull(proof);
        Assert.False(proof.Value.Won);
        Assert.StartsWith(RouteProofResult.LosesText, proof.Value.Verdict, StringComparison.Ordinal);
    }

    [Fact]
    public void A_cue_that_never_comes_is_refused_within_the_bound()
    {
        // The bat flies along row 3 only: it is never on row 1.
        const string room = "name: Bat hall\nmap:\n#######\n#S...E#\n#.....#\n#.....#\n#######\nthings:\nbat 3,3 axis=horizontal start=right\n";
        using var game = new TestGame(installGame: false);
        var start = game.Host.Time.ScaledTime;

        // The route waits for the bat at a cell it can't reach, so the proof must give up by
        // itself and report the missing cue instead of running on.
        var proof = RouteProof.Play(Shared(room, "until bat 1 at 3,1\nright\n"), game.DataDir);

        Assert.NotNull(proof);
        Assert.False(proof.Value.Won);
        Assert.Contains("did not come", proof.Value.Reason, StringComparison.Ordinal);
        // The time spent waiting passed in the proof's own game, not in this one.
        Assert.Equal(start, game.Host.Time.ScaledTime);
    }

    [Fact]
    public void A_room_shared_without_a_route_has_no_proof()
    {
        using var game = new TestGame(installGame: false);

        Assert.Null(RouteProof.Play(Shared("name: Small\nmap:\n#####\n#S.E#\n#####\n", null), game.DataDir));
    }
}
