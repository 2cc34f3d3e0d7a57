/*
 * Checks who may use a data folder and what happens when the folder is held, swapped away or
 * cannot be written. A copy of the program holds a lock on its folder while it runs; the tests
 * take that lock themselves, through HoldLock or DataFolder.Open, or leave it to a separate
 * process, and then start another copy that must be refused with exit code 1. The remaining tests
 * pull the folder from under an open copy, or point the program at places where Linux allows no
 * new folder or file.
 */
using System.Diagnostics;
using Slipvault.Desktop;
using Slipvault.Engine;

namespace Slipvault.Desktop.Tests;

public sealed class DataFolderTests
{
    /// <summary>Every file in the folder with its length, time and bytes: what "touching no file" is checked against.</summary>
    private static string Snapshot(string dir)
    {
        var lines = new List<string>();
        // The system promises no order for the files it lists, so they are sorted to make two
        // snapshots of an unchanged folder equal as text.
        foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            lines.Add($"{f} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O} {Convert.ToBase64String(File.ReadAllBytes(f))}");
        return string.Join("\n", lines);
    }

    /// <summary>The lock another copy of the game would hold on the folder.</summary>
    private static FolderLock HoldLock(string dir)
    {
        var held = FolderLock.TryTake(dir, out bool elsewhere);
        Assert.True(held != null, $"the test could not take the lock (held elsewhere: {elsewhere})");
        return held;
    }

    [Fact]
    public void A_second_instance_on_a_held_folder_says_so_exits_one_and_touches_no_file()
    {
        using var run = new ProgramRun();
        // A first run fills the folder, so the snapshot has real files to compare.
        Assert.Equal(0, run.Run("--headless", "--frames", "3"));
        using (HoldLock(run.DataDir))
        {
            var before = Snapshot(run.DataDir);

            Assert.Equal(1, run.Run("--headless", "--frames", "3"));

            Assert.Equal("slipvault: Slipvault is already running with this data folder\n", run.Error);
            Assert.Equal(before, Snapshot(run.DataDir));
        }
        // With the lock released the same command works again, which shows the refusal came from
        // the lock and not from the folder's contents.
        Assert.Equal(0, run.Run("--headless", "--frames", "3"));
    }

    [Fact]
    public void The_lock_holds_against_another_process_and_goes_with_it_when_it_is_killed()
    {
        using var run = new ProgramRun();
        var info = new ProcessStartInfo(WindowTests.DotnetHost()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Two billion frames keep this copy running until it is killed, and --verbose makes it log
        // to standard error, which the loop below reads.
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "slipvault.dll"), "--data-dir", run.DataDir, "--headless", "--frames", "2000000000", "--verbose"])
            info.ArgumentList.Add(a);
        using var first = Process.Start(info)!;
        try
        {
            // The first instance has its lock once it logs its start.
            string? line;
            // ReadLine gives null once the process has ended, so a failed start leaves the loop
            // and fails the null check instead of waiting for ever.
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
            // Kill only asks for the end. Without this wait the last run could start while the
            // lock is still held.
            first.WaitForExit();
        }

        // Killed without a word, as a crash: the system let go of its lock.
        Assert.Equal(0, run.Run("--headless", "--frames", "3"));
    }

    /// <summary>
    /// These texts are also compared in the test body. One reworded here alone would still run, but
    /// would only delete the old lock file.
    /// </summary>
    public static TheoryData<string> SwapsInTheFolder => new("the old lock file taken away", "a folder put where the old lock file was", "every file taken away");

    [Theory]
    [MemberData(nameof(SwapsInTheFolder))]
    public void Nothing_a_player_swaps_inside_a_held_folder_lets_a_second_copy_in(string swap)
    {
        using var run = new ProgramRun();
        var oldLockFile = Path.Combine(run.DataDir, FolderLock.FallbackFileName);
        File.WriteAllText(oldLockFile, "");
        using var first = DataFolder.Open(run.DataDir, out int code, out string? message);
        Assert.True(first != null, $"exit {code}: {message}");

        // Done in all three cases; the other two then add their own change on top.
        File.Delete(oldLockFile);
        if (swap == "a folder put where the old lock file was")
            Directory.CreateDirectory(oldLockFile);
        if (swap == "every file taken away")
            foreach (var file in Directory.GetFiles(run.DataDir))
                File.Delete(file);

        Assert.Equal(1, run.Run("--headless", "--frames", "3"));
        Assert.Contains(DataFolder.AlreadyRunning, run.Error);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("moved away")]
    [InlineData("replaced by a link to another folder")]
    public void A_copy_whose_data_folder_went_away_says_so_and_never_saves_over_the_next_copys_progress(string how)
    {
        using var run = new ProgramRun();
        // Not in a using, because the finally block must release this copy before it clears up the
        // folders.
        var first = DataFolder.Open(run.DataDir, out int code, out string? message);
        Assert.True(first != null, $"exit {code}: {message}");
        var elsewhere = run.DataDir + "-elsewhere";
        var other = run.DataDir + "-other";
        try
        {
            var save = first.Storage.InData("playerInfo.dat");
            first.Storage.WriteAtomic(save, "first copy, early");
            if (how == "deleted")
                Directory.Delete(run.DataDir, recursive: true);
            else
                Directory.Move(run.DataDir, elsewhere);
            // The real folder has already been moved, so its old path is free to become a link to
            // another folder.
            if (how == "replaced by a link to another folder")
                Directory.CreateSymbolicLink(run.DataDir, Directory.CreateDirectory(other).FullName);

            // A second copy starts in whatever now bears the name, and saves its own progress there.
            using (var second = DataFolder.Open(run.DataDir, out code, out message))
            {
                // In the deleted and moved cases nothing is left at the path, so this copy has to
                // create the folder anew before it can save.
                Assert.True(second != null, $"exit {code}: {message}");
                second.Storage.WriteAtomic(save, "second copy");
            }
            var failure = Record.Exception(() => first.Storage.WriteAtomic(save, "first copy, late"));

            // IsType wants exactly IOException. A subclass such as DirectoryNotFoundException
            // would fail, so a plain missing path does not pass for the intended refusal.
            Assert.IsType<IOException>(failure);
            Assert.Contains("was deleted, moved or replaced while the game ran", failure.Message);
            Assert.True(first.Storage.IsReadOnly && first.Storage.WritesFailing, "the first copy would still show progress as saved");
            // The path is the same text as before but now leads to the second copy's folder, where
            // a late write by the first would have landed.
            Assert.Equal("second copy", File.ReadAllText(save));
            // A file the first copy had not yet written is refused too, so the refusal covers more
            // than the one save.
            Assert.Throws<IOException>(() => first.Storage.WriteAtomic(first.Storage.InData("prefs.txt"), "first copy, late"));
            Assert.False(File.Exists(first.Storage.InData("prefs.txt")));
        }
        finally
        {
            first.Dispose();
            // Deleting without recursion removes the link and leaves its target, which is then
            // cleared below with the moved folder. Both lie beside the data folder, not inside it.
            if (new DirectoryInfo(run.DataDir).LinkTarget != null)
                Directory.Delete(run.DataDir);
            foreach (var dir in (string[])[elsewhere, other])
                if (Directory.Exists(dir))
                    Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The first path is under /proc, which takes no new folders; the second goes through
    /// /etc/hostname, which is a file and can have no children.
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
        var script = run.File("play.script", "frames 5\nscene \"Start\"\nframes 5\nstate\nquit\n");

        Assert.Equal(0, run.Run(false, "--data-dir", "/proc", "--headless", "--script", script));

        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("The data folder /proc cannot be written (", line);
        Assert.EndsWith("): progress is not being saved", line);
        // The state line still comes out, so the game was really played and not just started.
        Assert.Contains("\"coin\"", run.Output);
    }

    [XvfbFact]
    public void In_the_window_a_second_instance_shows_a_dialog_and_exits_one()
    {
        using var run = new ProgramRun();
        var shot = Path.Combine(run.DataDir, "shots", "second.png");
        // The picture's folder is made beforehand, while the lock is still free.
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        int code;
        string error;
        using (HoldLock(run.DataDir))
            (code, _, error) = WindowTests.RunWindow(run.DataDir, "--frames", "10", "--screenshot", shot);

        Assert.True(code == 1, $"exit {code}\n{error}");
        Assert.Contains(DataFolder.AlreadyRunning, error);
        var (w, h, rgba) = PngReader.Decode(File.ReadAllBytes(shot));
        Assert.Equal((540, 960), (w, h));
        // Neither a log nor preferences may appear: the refused copy leaves the held folder's own
        // files alone.
        Assert.False(File.Exists(Path.Combine(run.DataDir, "slipvault.log")));
        Assert.False(File.Exists(Path.Combine(run.DataDir, "prefs.txt")));
    }
}
