/*
 * Checks how storage, the preference store and the log sink treat files on disk that are not what
 * they expect, and how atomic writes behave. SpecialFiles puts the odd entry in place, the code
 * under test then runs, and SpecialFiles or plain file calls show where everything ended up. Calls
 * that might block on a pipe or an endless device run under a time limit, so a hang becomes a
 * failed test. The write tests rely on the temporary name, a dot before the file name and .tmp
 * after it, to place obstacles exactly where a write would go.
 */
using Slipvault.TestSupport;

namespace Slipvault.Engine.Tests;

public sealed class StoredFileTests
{
    public static TheoryData<string> Kinds => new(SpecialFiles.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_preferences_file_that_is_not_a_plain_file_is_damaged_at_once_and_moved_aside_on_the_next_write(string kind)
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, PreferenceStore.FileName);
        SpecialFiles.Make(kind, path);
        var log = new Log();
        var prefs = new PreferenceStore(t.Storage, log);

        // Opening a pipe that has no writer can wait forever, so the load runs on a worker. After
        // 20 seconds the wait ends with a TimeoutException, though the worker itself is not
        // stopped.
        SpecialFiles.WithinSeconds(20, prefs.Load);

        Assert.Equal(-1, prefs.GetInt("levelReached", -1));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("damaged", StringComparison.Ordinal));

        prefs.SetInt("levelReached", 4);
        SpecialFiles.WithinSeconds(20, prefs.Flush);

        // The entry itself must have been moved: a link is still a link to the same target and a
        // folder is still a folder. Copying its content would fail this check.
        Assert.True(SpecialFiles.IsStill(kind, Path.Combine(t.DataDir, PreferenceStore.DamagedFileName)), "the damaged file was moved aside as it was");
        var again = new PreferenceStore(t.Storage, new Log());
        again.Load();
        Assert.Equal(4, again.GetInt("levelReached"));
    }

    [Fact]
    public void Reading_refuses_what_is_not_a_plain_file_of_a_sane_size_and_reads_the_rest_whole()
    {
        using var t = new TestHost();
        foreach (var kind in SpecialFiles.Kinds)
        {
            // The kind's name serves as the file name once spaces and slashes are replaced: "link
            // to /dev/zero" becomes "link_to__dev_zero".
            var path = Path.Combine(t.DataDir, kind.Replace(' ', '_').Replace('/', '_'));
            SpecialFiles.Make(kind, path);
            StoredFileRead read = default;
            SpecialFiles.WithinSeconds(20, () => read = t.Storage.ReadStored(path, 4096));
            Assert.True(read.Outcome == StoredFileOutcome.Refused, $"{kind}: {read.Outcome} {read.Reason}");
        }
        var plain = Path.Combine(t.DataDir, "plain");
        File.WriteAllBytes(plain, new byte[4096]);
        // The size limit is inclusive: 4096 bytes pass a limit of 4096 and are refused at 4095.
        Assert.Equal(4096, t.Storage.ReadStored(plain, 4096).Bytes!.Length);
        Assert.Equal(StoredFileOutcome.Refused, t.Storage.ReadStored(plain, 4095).Outcome);
        // A link is judged by what it leads to. One to a plain file is read whole, and one to
        // nothing counts as missing, just like a name that does not exist, and not as refused.
        File.CreateSymbolicLink(Path.Combine(t.DataDir, "link"), plain);
        Assert.Equal(4096, t.Storage.ReadStored(Path.Combine(t.DataDir, "link"), 4096).Bytes!.Length);
        File.CreateSymbolicLink(Path.Combine(t.DataDir, "dangling"), Path.Combine(t.DataDir, "gone"));
        Assert.Equal(StoredFileOutcome.Missing, t.Storage.ReadStored(Path.Combine(t.DataDir, "dangling"), 4096).Outcome);
        Assert.Equal(StoredFileOutcome.Missing, t.Storage.ReadStored(Path.Combine(t.DataDir, "none"), 4096).Outcome);
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    public void A_log_that_is_not_a_plain_file_goes_aside_and_a_fresh_log_starts(string kind)
    {
        using var t = new TestHost();
        var path = t.Storage.InData("slipvault.log");
        SpecialFiles.Make(kind, path);
        FileLogSink? sink = null;

        SpecialFiles.WithinSeconds(20, () => sink = new FileLogSink(t.Storage));
        sink!.Write(LogLevel.Info, "started");
        // The sink is disposed before the file is read, so the check sees a finished and closed
        // log.
        sink.Dispose();

        Assert.True(SpecialFiles.IsStill(kind, path + ".damaged"));
        Assert.Contains("started", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_moved_into_place_is_followed_by_a_flush_of_its_folder()
    {
        using var t = new TestHost();
        int before = t.Storage.FolderFlushes;

        t.Storage.WriteAtomic(t.Storage.InData("a.txt"), "one");
        // The second write replaces an existing file where the first created one. Each must add
        // one folder flush, hence the two expected on Linux, the only system where the count is
        // checked.
        t.Storage.WriteAtomic(t.Storage.InData("a.txt"), "two");

        Assert.Equal("two", File.ReadAllText(t.Storage.InData("a.txt")));
        if (OperatingSystem.IsLinux())
            Assert.Equal(before + 2, t.Storage.FolderFlushes);
    }

    [Fact]
    public void A_failed_write_is_seen_until_the_same_file_is_written_again()
    {
        using var t = new TestHost();
        var path = t.Storage.InData("a.txt");
        var temp = t.Storage.InData(".a.txt.tmp");
        // A folder at the temporary name keeps the write from creating its file there, which
        // forces the failure.
        Directory.CreateDirectory(temp);

        var failure = Record.Exception(() => t.Storage.WriteAtomic(path, "one"));
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.True(t.Storage.WritesFailing);
        // A successful write to another file must not clear the failure; only writing a.txt
        // itself, once the folder is gone, does.
        t.Storage.WriteAtomic(t.Storage.InData("b.txt"), "other");
        Assert.True(t.Storage.WritesFailing);

        Directory.Delete(temp);
        t.Storage.WriteAtomic(path, "one");
        Assert.False(t.Storage.WritesFailing);
    }

    public static TheoryData<string> LeftAtTemporaryNames => new("link to a file outside", "link to nothing yet outside", "link to a folder outside", "file a crash left");

    [Theory]
    [MemberData(nameof(LeftAtTemporaryNames))]
    public void What_sits_at_a_temporary_name_is_never_written_through(string left)
    {
        using var t = new TestHost();
        // This storage gets a subfolder of the test's own folder, so that "outside" can lie beside
        // it: beyond the data folder but still within the test's reach.
        var storage = new Storage(Path.Combine(t.DataDir, "data"));
        var outside = Path.Combine(t.DataDir, "outside");
        Directory.CreateDirectory(storage.DataFolder);
        Directory.CreateDirectory(outside);
        var file = storage.InData("playerInfo.dat");
        var temporaries = new[] { storage.InData(".playerInfo.dat.tmp"), storage.InData(".write-check.tmp") };
        for (int i = 0; i < temporaries.Length; i++)
        {
            // Each temporary name gets a target of its own, so a write through either link would
            // show up separately in the listing.
            var target = Path.Combine(outside, "target" + i);
            switch (left)
            {
                case "link to a file outside":
                    File.WriteAllText(target, "theirs");
                    File.CreateSymbolicLink(temporaries[i], target);
                    break;
                // The target does not exist yet, so writing through this link would create it, and
                // the new entry would change the listing.
                case "link to nothing yet outside":
                    File.CreateSymbolicLink(temporaries[i], target);
                    break;
                case "link to a folder outside":
                    Directory.CreateDirectory(target);
                    Directory.CreateSymbolicLink(temporaries[i], target);
                    break;
                default:
                    File.WriteAllText(temporaries[i], "half a save");
                    break;
            }
        }
        // Taken after the leftovers are in place and before any write, so any difference later
        // comes from the storage calls.
        var outsideBefore = Listing(outside);

        Assert.True(storage.CanWriteHere(out string reason), reason);
        storage.WriteAtomic(file, "mine");

        Assert.Equal("mine", File.ReadAllText(file));
        // Had the link at the temporary name been moved into place, the content would still read
        // "mine", but the file would be a link. This check rules that out.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Equal(outsideBefore, Listing(outside));
        Assert.All(temporaries, temp => Assert.False(File.Exists(temp) || Directory.Exists(temp), temp));
    }

    /// <summary>Every entry of a folder with what a file holds, to see that nothing in it changed.</summary>
    private static string Listing(string dir) =>
        string.Join('\n', Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(e => File.Exists(e) ? e + " " + File.ReadAllText(e) : e));
}
