/*
 * Runs PlayerSimulation over the coin counts of the shipped rooms to check that the economy lets a
 * player finish. Twenty seeds are played at each mistake rate, and the last report must show the
 * rooms all won with three stars apiece. The lowest rate must also finish without waiting for
 * lives.
 */
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;
using Xunit.Abstractions;

namespace Slipvault.Game.Tests.Economy;

public class EconomySimulationTests(ITestOutputHelper output)
{
    private static List<int> ShippedRoomCoins()
    {
        var coins = new List<int>();
        var dir = Path.Combine(RepoFiles.Root, "content", "levels");
        // File names are sorted by ordinal value, so the order of play does not depend on the file
        // system or the culture.
        foreach (var file in Directory.GetFiles(dir, "*.level").Order(StringComparer.Ordinal))
        {
            var parsed = LevelParser.Parse(Path.GetFileName(file), File.ReadAllText(file));
            Assert.True(parsed.Level != null, file);
            coins.Add(parsed.Level!.Coins.Count);
        }
        return coins;
    }

    [Theory]
    [InlineData(0.1f)] // careful: one attempt in ten goes wrong
    [InlineData(0.25f)]
    [InlineData(0.5f)] // clumsy: every other attempt
    public void A_careful_or_clumsy_player_gets_through_every_room_and_a_careful_one_never_waits_for_lives(float mistakes)
    {
        var coins = ShippedRoomCoins();
        for (int seed = 1; seed <= 20; seed++)
        {
            var worlds = new PlayerSimulation(seed, mistakes).Play(coins, 10);
            var last = worlds[^1];
            Assert.Equal(coins.Count, last.Rooms);
            Assert.Equal(3 * coins.Count, last.Stars);
            // One seed is enough for the printed table; the assertions still run for all twenty.
            if (seed == 1)
                foreach (var w in worlds)
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {mistakes:0.00} | {w.Rooms} | {w.Gold:0} | {w.Stars} | {w.SkillPoints} | {w.GameOvers} | {w.LivesUsed} | {w.HeartsBought} | {w.AdvertLives} | {w.MinutesWaited:0} | {w.Minutes:0} |"));
            if (mistakes <= 0.1f)
                Assert.True(last.MinutesWaited == 0f, $"seed {seed}: a careful player waited {last.MinutesWaited} minutes for lives");
        }
    }
}
