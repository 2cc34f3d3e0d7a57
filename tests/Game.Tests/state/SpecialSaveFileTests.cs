/*
 * Puts each kind of thing from SpecialFiles that is no plain save where the save file belongs,
 * then loads GameControl over it. The load must log one decode error and leave the live state
 * alone. The next save must move the thing aside unaltered and write a readable save in its place.
 */
using Slipvault.Engine;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

public class SpecialSaveFileTests
{
    public static TheoryData<string> Kinds => new(SpecialFiles.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_save_file_that_is_not_a_plain_file_changes_nothing_and_the_next_save_moves_it_aside(string kind)
    {
        using var game = new TestGame();
        var path = Path.Combine(game.DataDir, GameControl.SaveFileName);
        var damaged = Path.Combine(game.DataDir, GameControl.DamagedFileName);
        SpecialFiles.Make(kind, path);
        // Set before the load, so a load that reset or overwrote the gold would show.
        Live.State.coin = 3.25f;

        SpecialFiles.WithinSeconds(20, () => game.LoadScene(h => h.Create("GameControl").AddComponent<GameControl>(), "Holder", 901));

        Assert.Equal(3.25f, Live.State.coin);
        Assert.Equal(1, game.Host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Line.StartsWith("Save file playerInfo.dat cannot be decoded", StringComparison.Ordinal)));

        Live.State.coin = 40f;
        SpecialFiles.WithinSeconds(20, () => Live.State.Kept.control!.Save());

        Assert.True(SpecialFiles.IsStill(kind, damaged), "the damaged file was moved aside as it was");
        Assert.Equal(40f, SaveFileReader.Decode(File.ReadAllBytes(path), out _)!.coin);
    }
}
