/*
 * Checks where the program's cache folder is placed and how the files kept there are reused or
 * replaced. The placement tests call CacheFolder.Choose directly. The others run slipvault.dll as
 * a child process through Start, giving it a cache folder inside the test's own data folder. Two
 * starts on one cache stand for two launches by a player, and the files are compared between them.
 */
using System.Diagnostics;

namespace Slipvault.Desktop.Tests;

public sealed class CacheFolderTests
{
    /// <summary>
    /// The rows follow the order of choice: a given folder is used as it stands, then xdg with
    /// slipvault added, then .cache/slipvault under home. A relative or blank xdg is passed over,
    /// and a home that is empty or not rooted leaves null.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/slipvault")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.cache/slipvault")]
    [InlineData(null, " ", "/home/p", "/home/p/.cache/slipvault")]
    [InlineData(null, null, "/home/p", "/home/p/.cache/slipvault")]
    [InlineData(null, null, "", null)]
    [InlineData(null, null, "not/rooted", null)]
    public void The_cache_goes_where_it_is_told_else_under_the_users_cache_folder(string? given, string? xdg, string? home, string? expected)
    {
        Assert.Equal(expected, CacheFolder.Choose(given, xdg, home));
    }

    [Fact]
    public void The_tests_never_use_the_players_cache()
    {
        Assert.Equal(Path.Combine(TestCacheHome.Dir, "slipvault"), CacheFolder.Choose(null));
    }

    [Fact]
    public void A_first_run_keeps_the_atlas_and_the_home_sounds_and_the_next_run_reads_them_back()
    {
        using var run = new ProgramRun();
        var cache = Path.Combine(run.DataDir, "cache");

        var first = Start(run.DataDir, cache);
        // ToDictionary reads the write times at once. They must be taken before the second start,
        // or a rewritten file would go unnoticed below.
        var kept = Directory.GetFiles(cache, "*.made").ToDictionary(f => Path.GetFileName(f), File.GetLastWriteTimeUtc);
        var second = Start(run.DataDir, cache);

        Assert.True(first.Code == 0, first.Error);
        Assert.True(second.Code == 0, second.Error);
        Assert.Contains("atlas.made", kept.Keys);
        Assert.Contains("sound-music_theme.made", kept.Keys);
        Assert.Contains("sound-ui_click.made", kept.Keys);
        Assert.DoesNotContain("sound-music_level.made", kept.Keys);
        // An unchanged write time shows that the second start left the kept file alone.
        foreach (var (name, written) in kept)
            Assert.Equal(written, File.GetLastWriteTimeUtc(Path.Combine(cache, name)));
        Assert.DoesNotContain("made anew", second.Error);
    }

    [Fact]
    public void A_damaged_cache_file_is_made_anew_with_a_warning_and_the_run_goes_on()
    {
        using var run = new ProgramRun();
        var cache = Path.Combine(run.DataDir, "cache");
        Start(run.DataDir, cache);
        var atlas = Path.Combine(cache, "atlas.made");
        var whole = File.ReadAllBytes(atlas);
        // Cutting the file in half leaves its beginning intact, so the damage has to be noticed
        // from what is missing at the end.
        File.WriteAllBytes(atlas, whole[..(whole.Length / 2)]);

        var (code, error) = Start(run.DataDir, cache);

        Assert.True(code == 0, error);
        Assert.Contains("The kept atlas", error);
        Assert.Contains("is damaged", error);
        // This holds only while making the atlas gives the same bytes each time.
        Assert.Equal(whole, File.ReadAllBytes(atlas));
    }

    /// <summary>A headless run of the real program in its own process, so its atlas and sounds are made afresh.</summary>
    private static (int Code, string Error) Start(string dataDir, string cacheDir)
    {
        var info = new ProcessStartInfo(WindowTests.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--data-dir", dataDir, "--cache-dir", cacheDir, "--headless", "--frames", "3"])
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are read while the child runs; a child that fills an unread pipe blocks and
        // would not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A bound so a hung start cannot stall the run; the test asserts nothing about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        _ = output.Result;
        return (process.ExitCode, error.Result);
    }
}
