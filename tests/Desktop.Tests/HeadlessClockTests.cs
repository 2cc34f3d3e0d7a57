using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>A headless run on a player's data folder leaves the folder's wall-clock times as it found them.</summary>
public class HeadlessClockTests
{
    private static string StoredLatest(ProgramRun run) => StoredPref(run, WallClockRule.LatestSeenKey);

    private static string StoredPref(ProgramRun run, string key)
    {
        var prefix = "s\t" + key + "\t";
        var line = File.ReadAllLines(Path.Combine(run.DataDir, PreferenceStore.FileName)).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        return line?[prefix.Length..] ?? "";
    }

    [Fact]
    public void A_headless_run_goes_on_from_the_folders_latest_time_and_stores_no_fake_time_over_it()
    {
        using var run = new ProgramRun();
        // The player's last real start, a year and more past the fake clock's own start, with a chest opened an hour before.
        long seen = HeadlessBackend.DefaultWallClockStart + TimeSpan.FromDays(367).Ticks;
        long opened = seen - TimeSpan.TicksPerHour;
        run.File(PreferenceStore.FileName, $"slipvault-prefs 1\ni\tConsent\t1\ni\tPopupNameInput\t1\ns\t{PrefKeys.AdChestLastChestOpen}\t{opened}\ns\t{WallClockRule.LatestSeenKey}\t{seen}\n");

        Assert.Equal(0, run.Run("--headless", "--frames", "120"));

        Assert.DoesNotContain("wall clock", run.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(seen.ToString(System.Globalization.CultureInfo.InvariantCulture), StoredLatest(run));
        Assert.Equal(opened.ToString(System.Globalization.CultureInfo.InvariantCulture), StoredPref(run, PrefKeys.AdChestLastChestOpen));
    }

    [Fact]
    public void A_headless_run_on_a_fresh_folder_leaves_no_latest_time_behind()
    {
        using var run = new ProgramRun();

        Assert.Equal(0, run.Run("--headless", "--frames", "120"));

        Assert.True(File.Exists(Path.Combine(run.DataDir, PreferenceStore.FileName)), "the run stores its preferences");
        Assert.Equal("", StoredLatest(run));
    }
}
