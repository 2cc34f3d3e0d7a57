/*
 * Checks what GameControl does with a save file that decodes but holds NaN or an infinity in a
 * float member. Bytes from SaveFixture are patched at one offset, loaded through a holder made
 * directly on the host, and saved again. The bad member alone starts afresh, a warning names it,
 * and the next save keeps the original file aside. A second test shows that finite values, however
 * large, trigger none of the setting aside.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

public class NonFiniteSaveTests
{
    /// <summary>
    /// Offset to patch, value to put there, and the member name that the warning must contain. The
    /// name also picks the expected replacement in the test, where anything but "coin" and
    /// "goldBoost" is treated as expBoost.
    /// </summary>
    public static TheoryData<int, float, string> Cases => new()
    {
        { SaveFixture.CoinAt, float.NaN, "coin" },
        { SaveFixture.CoinAt, float.PositiveInfinity, "coin" },
        { SaveFixture.CoinAt, float.NegativeInfinity, "coin" },
        { SaveFixture.GoldBoostAt, float.NaN, "goldBoost" },
        { SaveFixture.ExpBoostAt, float.PositiveInfinity, "expBoost" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_that_is_not_a_number_alone_starts_afresh_and_the_file_is_kept_aside(int offset, float bad, string field)
    {
        using var game = new TestGame();
        var path = Path.Combine(game.DataDir, GameControl.SaveFileName);
        var original = SaveFixture.Bytes().WithFloat(offset, bad);
        File.WriteAllBytes(path, original);

        var holder = game.Host.Create("GameControl").AddComponent<GameControl>();
        holder.Load();

        // Starts from the fixture's values and changes one member, so the comparison also proves
        // that the other members were loaded and not reset.
        var expected = SaveFixture.Values();
        if (field == "coin")
            expected.coin = 0f;
        else if (field == "goldBoost")
            expected.goldBoost = GameControl.FreshBoost;
        else
            expected.expBoost = GameControl.FreshBoost;
        Assert.Equal(SaveFixture.Describe(expected), SaveFixture.Describe(SaveFixture.Current()));
        Assert.Contains(game.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains(field, StringComparison.Ordinal));

        // Every price check then works on a real number, and the next save keeps the original bytes aside.
        holder.Save();
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(game.DataDir, GameControl.DamagedFileName)));
        var saved = SaveFileReader.Decode(File.ReadAllBytes(path), out _)!;
        Assert.True(float.IsFinite(saved.coin) && float.IsFinite(saved.goldBoost) && float.IsFinite(saved.expBoost));
    }

    [Fact]
    public void A_file_with_only_finite_values_is_not_kept_aside()
    {
        using var game = new TestGame();
        var path = Path.Combine(game.DataDir, GameControl.SaveFileName);
        // The largest finite float is the edge case: it must be kept as it is, not taken for an
        // infinity.
        File.WriteAllBytes(path, SaveFixture.Bytes().WithFloat(SaveFixture.CoinAt, float.MaxValue));

        var holder = game.Host.Create("GameControl").AddComponent<GameControl>();
        holder.Load();
        holder.Save();

        Assert.Equal(float.MaxValue, Live.State.coin);
        Assert.False(File.Exists(Path.Combine(game.DataDir, GameControl.DamagedFileName)));
    }
}
