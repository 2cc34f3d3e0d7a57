/*
 * Checks the preference store in memory and through its file, with a test host supplying the
 * storage folder. Fresh builds a new store over that same folder and loads it, so a second call
 * within a test sees only what an earlier store managed to write. Values live in memory until
 * Flush, which is why most tests set, flush and then read through another store. Failures are read
 * from the log, as loading a damaged file and a failed flush report there and do not throw.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class PreferenceStoreTests
{
    private static PreferenceStore Fresh(TestHost t, out Log log)
    {
        log = new Log();
        var store = new PreferenceStore(t.Storage, log);
        store.Load();
        return store;
    }

    [Fact]
    public void Missing_keys_read_as_the_given_defaults()
    {
        using var t = new TestHost();
        var prefs = Fresh(t, out _);
        Assert.Equal(0, prefs.GetInt("levelReached"));
        Assert.Equal(7, prefs.GetInt("levelReached", 7));
        Assert.Equal(0.75f, prefs.GetFloat("MasterVolume", 0.75f));
        Assert.Equal("none", prefs.GetString("PlayerName", "none"));
        Assert.False(prefs.HasKey("levelReached"));
    }

    [Fact]
    public void Each_key_keeps_its_type_and_another_type_reads_as_its_default()
    {
        using var t = new TestHost();
        var prefs = Fresh(t, out _);
        prefs.SetInt("stars1", 3);
        Assert.Equal(-1f, prefs.GetFloat("stars1", -1f));
        Assert.Equal("d", prefs.GetString("stars1", "d"));
        Assert.Equal(3, prefs.GetInt("stars1"));
        // The type letter is the same one that opens the key's row in the file, as in the "i" rows
        // of the damaged samples below.
        Assert.Equal('i', prefs.TypeOf("stars1"));

        // Setting the key with another type replaces the old value, so the integer 3 is gone and
        // GetInt falls back to 0.
        prefs.SetString("stars1", "three");
        Assert.Equal(0, prefs.GetInt("stars1"));
        Assert.Equal("three", prefs.GetString("stars1"));
    }

    [Fact]
    public void A_value_set_as_the_file_is_about_to_be_written_goes_out_with_it()
    {
        using var t = new TestHost();
        var prefs = Fresh(t, out _);
        prefs.SetInt("coins", 5);
        // This flush leaves nothing pending, so whatever the next one writes can only come from
        // the Writing handler. The handler therefore has to run before the store decides whether
        // there is anything to write.
        prefs.Flush();
        int latest = 7;
        prefs.Writing += () => prefs.SetInt("latest", latest);

        // Nothing else changed since the last write: the value set in the handler still reaches the file.
        prefs.Flush();
        latest = 9;
        prefs.Flush();
        var again = Fresh(t, out _);
        Assert.Equal((5, 9), (again.GetInt("coins"), again.GetInt("latest")));
    }

    [Fact]
    public void Values_come_back_exactly_from_the_file()
    {
        using var t = new TestHost();
        var prefs = Fresh(t, out _);
        prefs.SetInt("coins", int.MinValue);
        prefs.SetFloat("volume", 0.1f + 0.2f);
        // Tabs and line breaks separate fields and rows in the file, so a key or value that
        // contains them, or a backslash, must be escaped on writing and restored on loading.
        prefs.SetString("name\tkey", "line1\nline2\\tab\t");
        prefs.SetString("empty", "");
        prefs.Flush();

        var again = Fresh(t, out var log);
        Assert.Equal(int.MinValue, again.GetInt("coins", 5));
        Assert.Equal(0.1f + 0.2f, again.GetFloat("volume"));
        Assert.Equal("line1\nline2\\tab\t", again.GetString("name\tkey"));
        Assert.True(again.HasKey("empty"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void DeleteAll_clears_memory_and_file()
    {
        using var t = new TestHost();
        var prefs = Fresh(t, out _);
        prefs.SetInt("a", 1);
        prefs.SetFloat("b", 2);
        prefs.Flush();
        // The default of 9 coming back shows that memory is cleared at once. The file follows only
        // with the next Flush, which the newly loaded store then confirms.
        prefs.DeleteAll();
        Assert.Equal(9, prefs.GetInt("a", 9));
        prefs.Flush();

        var again = Fresh(t, out _);
        Assert.False(again.HasKey("a"));
        Assert.False(again.HasKey("b"));
    }

    [Fact]
    public void A_crash_between_write_and_rename_keeps_the_old_file()
    {
        using var t = new TestHost();
        var prefs = Fresh(t, out var log);
        prefs.SetInt("levelReached", 4);
        prefs.Flush();

        // Storage now fails after the new text is written but before it is moved over the real
        // file. Flush logs the error, and the file still holds 4.
        t.Storage.CrashBeforeMove = _ => true;
        prefs.SetInt("levelReached", 5);
        prefs.Flush();
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);

        Assert.Equal(4, Fresh(t, out _).GetInt("levelReached"));

        t.Storage.CrashBeforeMove = null;
        // No value is set again before this flush, so 5 reaches the file only because the failed
        // write left it pending.
        prefs.Flush();
        Assert.Equal(5, Fresh(t, out _).GetInt("levelReached"));
    }

    [Fact]
    public void Held_flushes_wait_for_the_last_release_and_a_held_flush_writes_the_pending_text()
    {
        using var t = new TestHost();
        var prefs = Fresh(t, out _);
        // Holds are counted: after two of them, one release must not let the requested write
        // through, and so no file exists yet.
        prefs.HoldFlushes();
        prefs.HoldFlushes();
        prefs.SetInt("lives", 6);
        prefs.Flush();
        prefs.ReleaseFlushes();
        Assert.False(File.Exists(prefs.FilePath));

        string pending = prefs.PendingText()!;
        // FlushHeld writes although one hold is still in place, and leaves nothing pending. The
        // later change to 7 waits again until the second release carries out the flush requested
        // under the hold.
        prefs.FlushHeld();
        Assert.Equal(pending, File.ReadAllText(prefs.FilePath));
        Assert.Null(prefs.PendingText());

        prefs.SetInt("lives", 7);
        prefs.Flush();
        prefs.ReleaseFlushes();
        Assert.Equal(7, Fresh(t, out _).GetInt("lives"));
    }

    /// <summary>
    /// The samples are an empty file, a missing header, text for an integer, a decimal comma, a row
    /// without a value, an unknown type letter and a number too large for an int. In the last one
    /// the row for "good" is valid but must still read as its default: one bad row discards the
    /// whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a preference file")]
    [InlineData("slipvault-prefs 1\ni\tcoins\tlots\n")]
    [InlineData("slipvault-prefs 1\nf\tvolume\t0,5\n")]
    [InlineData("slipvault-prefs 1\ni\tcoins\n")]
    [InlineData("slipvault-prefs 1\nx\tcoins\t1\n")]
    [InlineData("slipvault-prefs 1\ni\tgood\t1\ni\tcoins\t99999999999\n")]
    public void A_damaged_file_gives_defaults_and_an_error_line(string content)
    {
        using var t = new TestHost();
        File.WriteAllText(Path.Combine(t.DataDir, PreferenceStore.FileName), content);
        var log = new Log();
        var prefs = new PreferenceStore(t.Storage, log);
        // Set before Load, so the check further down shows that a failed load leaves values
        // already in memory alone.
        prefs.SetInt("inMemory", 2);

        prefs.Load();

        Assert.Equal(-1, prefs.GetInt("coins", -1));
        Assert.Equal(-1, prefs.GetInt("good", -1));
        Assert.Equal(2, prefs.GetInt("inMemory"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_when_the_store_next_writes()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, PreferenceStore.FileName);
        File.WriteAllText(path, "garbage");
        var prefs = Fresh(t, out _);
        prefs.SetInt("a", 1);
        prefs.Flush();
        Assert.Equal("garbage", File.ReadAllText(path + ".damaged"));
        Assert.Equal(1, Fresh(t, out _).GetInt("a"));
    }

    [Fact]
    public void A_damaged_file_removed_before_the_next_write_does_not_stop_writing()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, PreferenceStore.FileName);
        File.WriteAllText(path, "garbage");
        var prefs = Fresh(t, out _);
        // With the damaged file gone there is nothing to move aside, and that must not stop this
        // write or the one after it.
        File.Delete(path);
        prefs.SetInt("a", 1);
        prefs.Flush();
        Assert.Equal(1, Fresh(t, out _).GetInt("a"));
        prefs.SetInt("a", 2);
        prefs.Flush();
        Assert.Equal(2, Fresh(t, out _).GetInt("a"));
    }
}
