/*
 * Checks made rooms at three depths: the text a seed gives, the solver's verdict on that text, and
 * a win in the running game. DailyRoom makes the rooms from a date or a practice seed, LevelParser
 * reads their text back, and LevelSolver works out the par and the all-stars count that must lie
 * in the difficulty's bands. The last test ties the number of coins in made rooms to the shipped
 * levels, so a change to those levels can fail it too.
 */
using System.Security.Cryptography;
using System.Text;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// Made rooms: the same seed makes the same file byte for byte, every room is exactly the level file it writes
/// and is proven with every star inside its difficulty's bands, and it plays in the real game as proven.
/// </summary>
public sealed class RoomGeneratorTests
{
    // A Monday, a Thursday and a Sunday, and two practice seeds. A change to the generator or its random numbers
    // changes these: a player's daily room would then differ from a friend's on another version.
    [Theory]
    [InlineData("2027-01-04", 0, "3273EF34E8820139")]
    [InlineData("2027-01-07", 0, "0EEF010698126A4D")]
    [InlineData("2027-01-10", 0, "8D5CDDDB01C5D3FC")]
    [InlineData(null, 4821, "B61D2B792D06AD3C")]
    [InlineData(null, 99, "E1EEF9ABB516E06C")]
    public void A_seed_makes_the_same_file_byte_for_byte(string? day, int practiceSeed, string pinned)
    {
        // A null day selects practice, where the difficulty comes from the seed: 4821 % 7 + 1 = 6
        // and 99 % 7 + 1 = 2.
        var room = day != null ? DailyRoom.Make(DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture)) : DailyRoom.Practice(practiceSeed, RoomDifficulty.Of(practiceSeed % 7 + 1));
        // The first 16 hex digits, 8 bytes of the hash, are enough to notice any change in the
        // text.
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(room.Text)))[..16];
        Assert.True(hash == pinned, $"hash {hash} of\n{room.Text}");
    }

    public static TheoryData<int> Weekdays => [0, 1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(Weekdays))]
    public void A_days_room_is_its_file_proven_with_every_star_in_its_bands(int fromMonday)
    {
        // 1 March 2027 is a Monday, so 0 to 6 run through to Sunday and the expected difficulty
        // rises from 1 to 7.
        var day = new DateOnly(2027, 3, 1).AddDays(fromMonday);
        var room = DailyRoom.Make(day);
        // The level is read back from the text and solved afresh, so the room's own figures are
        // compared with an independent result.
        var parsed = LevelParser.Parse("daily.level", room.Text);
        var level = Assert.IsType<LevelData>(parsed.Level);
        var solution = LevelSolver.Solve(level);

        Assert.Equal(fromMonday + 1, room.Difficulty.Level);
        Assert.Equal(3, level.Stars.Count);
        // The pattern also fails on a null par, which is how a room without a solution would show.
        Assert.True(solution.Par is int par && room.Difficulty.Par.Holds(par), $"par {solution.Par}, band {room.Difficulty.Par}\n{room.Text}");
        // Taking every star must cost more swipes than the shortest win; an equal count fails.
        Assert.True(solution.AllStars is int all && room.Difficulty.AllStars.Holds(all) && all > solution.Par, $"all stars {solution.AllStars}\n{room.Text}");
        Assert.Equal((room.Par, room.AllStars), (solution.Par!.Value, solution.AllStars!.Value));
        Assert.True(RoomLook.StarsOnShortestWay(level, solution) <= 1, room.Text);
    }

    [Fact]
    public void Every_day_of_a_year_is_made_and_its_file_proven_with_every_star_in_its_bands()
    {
        var faults = new List<string>();
        for (var day = new DateOnly(2027, 1, 1); day.Year == 2027; day = day.AddDays(1))
        {
            var room = DailyRoom.Make(day);
            var level = LevelParser.Parse("daily.level", room.Text).Level;
            // Text that does not parse counts as a fault of its day, so the run goes on and the
            // failure lists every bad date.
            if (level == null || !RoomGenerator.Fits(level, LevelSolver.Solve(level), DailyRoom.DifficultyOf(day)))
                faults.Add(DailyRoom.DateText(day));
        }
        Assert.True(faults.Count == 0, "not proven in its bands: " + string.Join(", ", faults));
    }

    /// <summary>
    /// A Monday, a Thursday and a Sunday, which are difficulties 1, 4 and 7.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01")]
    [InlineData("2027-03-04")]
    [InlineData("2027-03-07")]
    public void A_days_room_is_won_with_every_star_in_the_game_along_the_solvers_route(string day)
    {
        var room = DailyRoom.Make(DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture));
        using var world = new LevelWorld();
        // The game loads the room's text as it would a level file, so the route is played in what
        // was written and not in the generator's own level.
        world.Load(room.Text, file: "daily.level");
        var player = new RoutePlayer(world.Game);
        var route = LevelRoute.FromSwipes("solver", room.Solution.AllStarsRoute);

        var played = player.Play(route, waitForSpikes: true);

        Assert.True(played[^1].Won, $"{string.Join(", ", played)}\n{room.Text}");
        Assert.Equal(7, played[^1].Stars);
    }

    [Fact]
    public void A_made_room_holds_as_many_coins_as_the_shipped_rooms_of_its_par()
    {
        var storage = new Slipvault.Engine.Storage(Path.GetTempPath());
        // Groups the coin counts of the shipped levels by par, as the solver finds it and not as a
        // file may state it.
        var coinsByPar = new SortedDictionary<int, List<int>>();
        foreach (var path in LevelCheck.ShippedLevels(storage, Path.Combine(AppContext.BaseDirectory, "content")))
        {
            var level = LevelParser.Load(storage, path).Level!;
            int par = LevelSolver.Solve(level).Par!.Value;
            if (!coinsByPar.TryGetValue(par, out var coins))
                coinsByPar[par] = coins = new List<int>();
            coins.Add(level.Coins.Count);
        }
        foreach (var difficulty in RoomDifficulty.All)
            for (int par = difficulty.Par.Low; par <= difficulty.Par.High; par++)
            {
                // The lookup throws when no shipped level has this par, so the shipped levels must
                // cover each par in the difficulties' bands.
                var coins = coinsByPar[par];
                coins.Sort();
                // Takes the median, the lower of the middle two when the count is even: of 2, 3, 5
                // and 9 the index is (4 - 1) / 2 = 1, which gives 3.
                Assert.True(coins[(coins.Count - 1) / 2] == RoomCoins.ForPar(par), $"par {par}: the shipped rooms hold {string.Join(", ", coins)}");
            }

        var room = DailyRoom.Make(new DateOnly(2027, 3, 4));
        // The table alone proves nothing about generated rooms, so one made room is checked to
        // hold the number its par calls for.
        Assert.Equal(RoomCoins.ForPar(room.Par), room.Level.Coins.Count);
    }
}
