/*
 * Checks that a data folder serves one running instance at a time, and that a folder which cannot
 * be created or written is reported plainly. The lock is a file opened without sharing. A test
 * either holds it through HoldLock or lets a child process take it, then starts the program on the
 * same folder. Snapshot shows whether a refused start changed anything there.
 */
using System.Diagnostics;
using Slipvault.Desktop;

namespace Slipvault.Desktop.Tests;

public sealed class DataFolderTests
{
    /// <summary>Every file in the folder with its length, time and bytes: what "touching no file" is checked against.</summary>
    private static string Snapshot(string dir)
    {
        var lines = new List<string>();
        // Directory.GetFiles promises no order, so the paths are sorted to make two snapshots
        // comparable as text.
        foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The lock file is held by the test, so only its length and time are compared.
            var bytes = f.EndsWith(DataFolder.LockFileName, StringComparison.Ordinal) ? "" : Convert.ToBase64String(File.ReadAllBytes(f));
            // The O format keeps the full precision of the time, so a file rewritten with the same
            // bytes still shows up.
            lines.Add($"{f} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O} {bytes}");
        }
        return string.Join("\n", lines);
    }

    /// <summary>
    /// FileShare.None is what shuts the program out. The lock lasts as long as the stream is open,
    /// so the caller has to dispose it. OpenOrCreate works whether or not an earlier run left the
    /// file behind.
    /// </summary>
    private static FileStream HoldLock(string dir) =>
        new(Path.Combine(dir, DataFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    [Fact]
    public void A_second_instance_on_a_held_folder_says_so_exits_one_and_touches_no_file()
    {
        using var run = new ProgramRun();
        // This run fills the folder, so the snapshots have real files to compare.
        Assert.Equal(0, run.Run("--headless", "--frames", "3"));
        using (HoldLock(run.DataDir))
        {
            // Taken after the lock is held, because opening the lock may itself create or touch
            // its file.
            var before = Snapshot(run.DataDir);

            Assert.Equal(1, run.Run("--headless", "--frames", "3"));

            Assert.Equal("slipvault: Slipvault is already running with this data folder\n", run.Error);
            Assert.Equal(before, Snapshot(run.DataDir));
        }
        // Closing the stream frees the lock but leaves its file in place, so a start must go by
        // the lock and not by the file's presence.
        Assert.Equal(0, run.Run("--headless", "--frames", "3"));
    }

    [Fact]
    public void The_lock_holds_against_another_process_and_goes_with_it_when_it_is_killed()
    {
        using var run = new ProgramRun();
        var info = new ProcessStartInfo(WindowTests.DotnetHost()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // The frame count is far beyond what the test waits for, so the child is still running,
        // lock in hand, until it is killed.
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--data-dir", run.DataDir, "--headless", "--frames", "2000000000", "--verbose"])
            info.ArgumentList.Add(a);
        using var first = Process.Start(info)!;
        try
        {
            // The first instance has its lock once it logs its start.
            string? line;
            // ReadLine gives null when the child ends without logging its start; the loop then
            // stops and the assertion below fails instead of waiting on.
            while ((line = first.StandardError.ReadLine()) != null && !line.Contains("Slipvault started", StringComparison.Ordinal))
            {
            }
            Assert.NotNull(line);

            Assert.Equal(1, run.Run("--headless", "--frames", "3"));
            Assert.Contains(DataFolder.AlreadyRunning, run.Error);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Kill does not wait for the process to be gone, and the last start needs the lock
            // released.
            first.WaitForExit();
        }

        // Killed without a word, as a crash: the system let go of its lock.
        Assert.Equal(0, run.Run("--headless", "--frames", "3"));
    }

    /// <summary>
    /// /proc takes no new folders, and /etc/hostname is a plain file, so nothing can be made
    /// beneath it.
    /// </summary>
    [Theory]
    [InlineData("/proc/slipvault-cannot-be-made")]
    [InlineData("/etc/hostname/data")]
    public void A_data_folder_that_cannot_be_created_is_a_clear_error_exit_one(string dir)
    {
        using var run = new ProgramRun();

        Assert.Equal(1, run.Run(false, "--data-dir", dir, "--headless", "--frames", "3"));

        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"slipvault: the data folder {dir} cannot be created (", line);
    }

    [Fact]
    public void A_folder_nothing_can_be_written_to_is_played_in_with_one_line_saying_progress_is_not_saved()
    {
        // /proc exists and takes no new file, even from root.
        using var run = new ProgramRun();
        // Entering a scene and printing the state shows that play goes on after the failed write.
        var script = run.File("play.script", "frames 5\nscene \"Start\"\nframes 5\nstate\nquit\n");

        Assert.Equal(0, run.Run(false, "--data-dir", "/proc", "--headless", "--script", script));

        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("The data folder /proc cannot be written (", line);
        Assert.EndsWith("): progress is not being saved", line);
        Assert.Contains("\"coin\"", run.Output);
    }

    [XvfbFact]
    public void In_the_window_a_second_instance_shows_a_dialog_and_exits_one()
    {
        using var run = new ProgramRun();
        var shot = Path.Combine(run.DataDir, "shots", "second.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        int code;
        string error;
        // The lock is held for the whole window run, so the screenshot can only come from the
        // refused start.
        using (HoldLock(run.DataDir))
            (code, _, error) = WindowTests.RunWindow(run.DataDir, "--frames", "10", "--screenshot", shot);

        Assert.True(code == 1, $"exit {code}\n{error}");
        Assert.Contains(DataFolder.AlreadyRunning, error);
        var (w, h, rgba) = PngReader.Decode(File.ReadAllBytes(shot));
        Assert.Equal((540, 960), (w, h));
        // No run has used this folder before, so either file would mean the refused start had got
        // as far as writing its log or preferences.
        Assert.False(File.Exists(Path.Combine(run.DataDir, "slipvault.log")));
        Assert.False(File.Exists(Path.Combine(run.DataDir, "prefs.txt")));
    }
}
