/*
 * Checks the cache's file handling: what Keep writes, Read must return whole, or refuse with an
 * outcome that says why. Missing and OtherKey are ordinary and bring no warning, while Damaged
 * brings one; in all three the payload comes back empty. The tests call folder.Cache() afresh for
 * each step, so only the files carry anything over from Keep to Read. The helpers at the end spoil
 * a kept file on disk between those two calls.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests.Cache;

public sealed class MadeCacheTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each case starts
    /// with a folder of its own.
    /// </summary>
    private readonly CacheFolderFixture folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Length 0 matters because an empty payload must be a Hit, although its count looks the same
    /// as that of a miss.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(100_003)]
    public void A_kept_payload_is_read_back_whole(int length)
    {
        var payload = new byte[length];
        for (int i = 0; i < length; i++)
            payload[i] = (byte)(i * 31 + 7);

        Assert.True(folder.Cache().Keep("entry", payload));
        var outcome = folder.Cache().Read("entry", out var back);

        Assert.Equal(CacheRead.Hit, outcome);
        Assert.Equal(payload, back.ToArray());
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void Nothing_kept_yet_is_a_miss_without_a_log_line()
    {
        Assert.Equal(CacheRead.Missing, folder.Cache().Read("entry", out var back));
        Assert.Equal(0, back.Count);
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void A_file_kept_by_another_build_is_not_read()
    {
        folder.Cache(Guid.NewGuid()).Keep("entry", [1, 2, 3]);

        Assert.Equal(CacheRead.OtherKey, folder.Cache().Read("entry", out var back));
        Assert.Equal(0, back.Count);
        Assert.Contains(folder.Log.Lines, l => l.Level == LogLevel.Info && l.Line.Contains("another build", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_of_an_earlier_layout_is_made_anew_like_another_builds()
    {
        folder.Cache().Keep("entry", [1, 2, 3]);
        var path = folder.PathOf("entry");
        var bytes = File.ReadAllBytes(path);
        // Byte 7 holds the layout's version. Although the file was altered, the outcome must be
        // OtherKey and not Damaged, so an older layout brings no warning.
        bytes[7] = MadeCache.FormatVersion - 1;
        File.WriteAllBytes(path, bytes);

        Assert.Equal(CacheRead.OtherKey, folder.Cache().Read("entry", out var back));
        Assert.Equal(0, back.Count);
        Assert.Equal(0, folder.Warnings);
    }

    /// <summary>
    /// Each entry spoils the file in one way, and all must end as Damaged. Cutting by the length
    /// less 20 leaves 20 bytes, too few to reach the stated length at 24 or the checksum at 33. The
    /// copied file with the same payload differs only in the entry it was kept for, so matching
    /// contents are not enough. The 1L makes the sum past the bound a long, as SetLength takes.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage() => new()
    {
        { "cut short by a byte", path => Cut(path, 1) },
        { "cut inside the header", path => Cut(path, new FileInfo(path).Length - 20) },
        { "emptied", path => File.WriteAllBytes(path, []) },
        { "a payload byte changed", path => Flip(path, MadeCache.HeaderBytes + 5) },
        { "the last payload byte changed", path => Flip(path, new FileInfo(path).Length - 1) },
        { "the stated length changed", path => Flip(path, 24) },
        { "the checksum changed", path => Flip(path, 33) },
        { "the start changed", path => Flip(path, 0) },
        { "a byte added", path => File.AppendAllText(path, "x") },
        { "a folder in its place", path => { File.Delete(path); Directory.CreateDirectory(path); } },
        { "another entry's file, of the same payload, in its place", path => KeptElsewhere(path, [10, 20, 30, 40, 50, 60, 70, 80, 90]) },
        { "another entry's file in its place", path => KeptElsewhere(path, [1, 2, 3]) },
        { "past the bound", path => { using var f = File.OpenWrite(path); f.SetLength(MadeCache.MaxFileBytes + 1L); } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_a_warning(string damage, Action<string> spoil)
    {
        folder.Cache().Keep("entry", [10, 20, 30, 40, 50, 60, 70, 80, 90]);
        spoil(folder.PathOf("entry"));

        Assert.Equal(CacheRead.Damaged, folder.Cache().Read("entry", out var back));
        Assert.Equal(0, back.Count);
        // Single demands exactly one warning, so a file with several things wrong must not be
        // reported twice.
        var warning = Assert.Single(folder.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("The kept entry", warning.Line);
        Assert.Contains("made anew", warning.Line);
    }

    [Fact]
    public void A_damaged_file_is_replaced_by_the_next_keep()
    {
        folder.Cache().Keep("entry", [1, 2, 3]);
        Flip(folder.PathOf("entry"), MadeCache.HeaderBytes + 1);
        Assert.Equal(CacheRead.Damaged, folder.Cache().Read("entry", out _));

        folder.Cache().Keep("entry", [4, 5, 6]);

        Assert.Equal(CacheRead.Hit, folder.Cache().Read("entry", out var back));
        Assert.Equal([4, 5, 6], back.ToArray());
    }

    [Fact]
    public void A_folder_in_an_entrys_place_is_moved_aside_once_and_the_next_start_reads_the_entry()
    {
        var path = folder.PathOf("entry");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "left as it was");

        // Reading only reports the folder; the Keep that follows has to clear the place before it
        // can write.
        Assert.Equal(CacheRead.Damaged, folder.Cache().Read("entry", out _));
        Assert.True(folder.Cache().Keep("entry", [7, 8, 9]));
        // Taken after the Keep, so the comparison below shows that the next read adds no further
        // warning.
        int warnings = folder.Warnings;

        Assert.Equal(CacheRead.Hit, folder.Cache().Read("entry", out var back));
        Assert.Equal([7, 8, 9], back.ToArray());
        Assert.Equal(warnings, folder.Warnings);
        Assert.Contains(folder.Log.Lines, l => l.Line.Contains("moved aside", StringComparison.Ordinal));
        // The folder is renamed with its contents intact, not deleted, since the cache did not
        // make what is inside.
        Assert.Equal("left as it was", File.ReadAllText(Path.Combine(path + ".damaged", "inside")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_once_and_never_stops_the_game()
    {
        Directory.CreateDirectory(folder.Dir);
        var blocker = Path.Combine(folder.Dir, "a-file");
        File.WriteAllText(blocker, "not a folder");
        // The cache's folder would lie beneath a plain file, so it cannot be created on any
        // platform. One cache object serves both Keep calls, which together may log a single line.
        var cache = new MadeCache(Path.Combine(blocker, "cache"), CacheFolderFixture.ThisBuild, folder.Log);

        Assert.False(cache.Keep("entry", [1]));
        Assert.False(cache.Keep("other", [2]));

        var line = Assert.Single(folder.Log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains("cannot be written", line.Line);
        Assert.Equal(CacheRead.Missing, cache.Read("entry", out _));
    }

    /// <summary>
    /// Empty names, parent steps, separators and spaces are refused, so an entry's name cannot lead
    /// outside the cache folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../prefs")]
    [InlineData("a/b")]
    [InlineData("sound music")]
    public void Only_plain_names_make_paths(string name)
    {
        Assert.Throws<ArgumentException>(() => folder.Cache().PathOf(name));
    }

    /// <summary>Another entry kept whole in the same folder, then copied over this one's file.</summary>
    private static void KeptElsewhere(string path, byte[] payload)
    {
        // Uses the same folder and build key, so the copied file is valid in everything but the
        // entry it belongs to.
        var other = new MadeCache(Path.GetDirectoryName(path)!, CacheFolderFixture.ThisBuild, null);
        other.Keep("other", payload);
        File.Copy(other.PathOf("other"), path, overwrite: true);
    }

    private static void Cut(string path, long by)
    {
        // OpenWrite does not truncate, so the bytes before the new end stay as they were.
        using var f = File.OpenWrite(path);
        f.SetLength(f.Length - by);
    }

    private static void Flip(string path, long at)
    {
        var bytes = File.ReadAllBytes(path);
        // Exclusive-or always changes the byte, whatever it held: 60 becomes 124. Writing a fixed
        // value could leave the file undamaged.
        bytes[at] ^= 0x40;
        File.WriteAllBytes(path, bytes);
    }
}
