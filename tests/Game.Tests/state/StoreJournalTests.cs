/*
 * Checks how StoreJournal keeps the save file and the preferences file in step when a save is cut
 * off between them. Some tests build a data folder with old stores and a journal, then start a
 * game on it and see which values win. The others run real saves and use the storage hook
 * CrashBeforeMove to count journals or to make one write fail. Gold and the UnlockAlien flag serve
 * as the marks, one in each store, so a mix of old and new shows at once.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.State;

/// <summary>The journal a save leaves when it is killed half way is finished at the next start, once, and a damaged one is set aside.</summary>
public class StoreJournalTests
{
    /// <summary>
    /// The old and new preferences differ only in UnlockAlien, so 0 or 1 tells which text was used.
    /// </summary>
    private const string OldPrefs = "slipvault-prefs 1\ni\tUnlockAlien\t0\n";
    private const string NewPrefs = "slipvault-prefs 1\ni\tUnlockAlien\t1\n";

    /// <summary>
    /// Everything but the gold is fixed, so equal gold gives equal bytes and whole save files can
    /// be compared.
    /// </summary>
    private static byte[] SaveWithGold(float coin) => SaveFileWriter.Encode(new PlayerData { coin = coin, totalHearts = 1, goldBoost = 10f, expBoost = 10f });

    /// <summary>A data folder as a kill after the journal and before the save file leaves it: old save, new journal.</summary>
    private static string KilledFolder(byte[] journal)
    {
        var dir = Path.Combine(Path.GetTempPath(), "slipvault-journal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), OldPrefs);
        File.WriteAllBytes(Path.Combine(dir, GameControl.SaveFileName), SaveWithGold(300.5f));
        File.WriteAllBytes(Path.Combine(dir, StoreJournal.FileName), journal);
        return dir;
    }

    [Fact]
    public void The_next_start_writes_both_stores_from_the_journal_and_deletes_it()
    {
        // The folder holds gold 300.5 with the alien locked, the journal gold 150.5 with the alien
        // unlocked.
        var dir = KilledFolder(StoreJournal.Encode(SaveWithGold(150.5f), NewPrefs));
        try
        {
            // The game works on its own copy of the folder: its journal is gone after the start,
            // while the one in dir is still there to be read again below.
            using var game = new TestGame(restartFrom: dir);
            Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.UnlockAlien));
            Assert.Equal(150.5f, SaveFileReader.Decode(File.ReadAllBytes(game.Storage.InData(GameControl.SaveFileName)), out _)!.coin);
            Assert.False(File.Exists(game.Storage.InData(StoreJournal.FileName)));

            // Killed again while finishing (the journal still there): the next start writes the same files.
            File.WriteAllBytes(game.Storage.InData(StoreJournal.FileName), File.ReadAllBytes(Path.Combine(dir, StoreJournal.FileName)));
            // Both stores already hold the new values here, so finishing must be repeatable: it
            // writes whole files and adds nothing to what is there.
            StoreJournal.Finish(game.Storage, game.Host.Log);
            Assert.Equal(NewPrefs, File.ReadAllText(game.Storage.InData(PreferenceStore.FileName)));
            Assert.Equal(SaveWithGold(150.5f), File.ReadAllBytes(game.Storage.InData(GameControl.SaveFileName)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Each entry spoils a good journal in its own way. The changed byte is altered in a clone and
    /// differs by one bit, so only a check of the content can notice it. The last entry is properly
    /// encoded as a journal, but the save inside it does not decode, so the parts need checking as
    /// well as the wrapping.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "a byte changed", b => { var c = (byte[])b.Clone(); c[40] ^= 0x10; return c; } },
        { "not a journal", _ => "slipvault-prefs 1\n"u8.ToArray() },
        { "empty", _ => [] },
        { "a save file that is no record", _ => StoreJournal.Encode(new byte[343], NewPrefs) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_journal_is_logged_and_set_aside_and_the_stores_are_read_as_they_are(string damage, Func<byte[], byte[]> spoil)
    {
        var dir = KilledFolder(spoil(StoreJournal.Encode(SaveWithGold(150.5f), NewPrefs)));
        try
        {
            using var game = new TestGame(restartFrom: dir);
            Assert.True(game.Logged($"The journal {StoreJournal.FileName} is damaged"), damage);
            // Neither half of a damaged journal may be applied. In the last case the preferences
            // text is good, and still the old 0 must stand beside the old save.
            Assert.Equal(0, game.Host.Prefs.GetInt(PrefKeys.UnlockAlien));
            Assert.Equal(SaveWithGold(300.5f), File.ReadAllBytes(game.Storage.InData(GameControl.SaveFileName)));
            Assert.False(File.Exists(game.Storage.InData(StoreJournal.FileName)));
            Assert.True(File.Exists(game.Storage.InData(StoreJournal.DamagedFileName)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_save_that_writes_both_stores_leaves_no_journal_and_one_that_changes_no_preference_writes_none()
    {
        using var game = new TestGame();
        game.LoadScene(h => h.Create("GameControl").AddComponent<GameControl>());
        var journals = 0;
        // The hook is asked before a written file is moved into place. It answers false so that
        // the write goes on, and serves here only to count the moves that make a journal.
        game.Storage.CrashBeforeMove = path =>
        {
            journals += Path.GetFileName(path) == StoreJournal.FileName ? 1 : 0;
            return false;
        };
        game.Host.Prefs.SetInt(PrefKeys.UnlockAlien, 1);
        Live.State.Kept.control!.Save();
        Assert.Equal(1, journals);
        Assert.False(File.Exists(game.Storage.InData(StoreJournal.FileName)));

        // Gold lives in the save file alone. With one store to write there is nothing to keep in
        // step, so the count stays at 1.
        Live.State.coin = 5f;
        Live.State.Kept.control.Save();
        Assert.Equal(1, journals);
    }

    [Fact]
    public void A_journal_left_by_a_save_file_that_could_not_be_written_is_never_finished_over_a_later_save()
    {
        static string Read(PlayerData d, PreferenceStore p) => $"gold {d.coin}, alien {p.GetInt(PrefKeys.UnlockAlien)}";
        IReadOnlyList<string> copies;
        using var game = new TestGame();
        game.LoadScene(h => h.Create("GameControl").AddComponent<GameControl>());
        game.Host.Prefs.SetInt(PrefKeys.UnlockAlien, 1);
        Live.State.coin = 100f;
        // Fails the move of the save file only. The journal is already written by then and stays
        // behind, holding gold 100 and the unlocked alien.
        game.Storage.CrashBeforeMove = path => Path.GetFileName(path) == GameControl.SaveFileName;
        Live.State.Kept.control!.Save();
        Assert.True(File.Exists(game.Storage.InData(StoreJournal.FileName)));

        // Gathers copies of the data folder while the second save runs, each standing for a kill
        // at that moment.
        using var kills = new KillMoments(game);
        Live.State.coin = 200f;
        Live.State.Kept.control.Save();
        copies = kills.Stop();
        Assert.False(File.Exists(game.Storage.InData(StoreJournal.FileName)));
        // The copies are started as games of their own, so this one ends first. The using
        // declaration disposes it again at the end, so Dispose must bear a second call.
        game.Dispose();

        // A kill during the second save may give the first save, finished from its journal, or the
        // second, but no mix. Once the second save is done only gold 200 is right: 100 would mean
        // the old journal was finished over it.
        foreach (var copy in copies)
            Assert.Contains(KillMoments.StartAgainOn(copy, Read), new[] { "gold 100, alien 1", "gold 200, alien 1" });
        Assert.Equal("gold 200, alien 1", KillMoments.StartAgainOn(copies[^1], Read));
    }
}
