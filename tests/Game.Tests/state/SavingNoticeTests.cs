/*
 * Checks that the player sees a notice while progress can't be saved, and that such saves leave
 * the data folder alone. Each test disturbs the folder in its own way, saves through the live
 * GameControl, and runs frames before asking NoticeShows. The notice is looked up afresh each
 * time, so the checks hold across scene loads.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

public class SavingNoticeTests
{
    /// <summary>
    /// Inactive objects are searched too, so a hidden notice is still found. If there is none at
    /// all, the test fails with an exception instead of reporting it as hidden.
    /// </summary>
    private static Canvas Notice(TestGame game) =>
        game.Host.FindObjectOfType<SavingNotice>(includeInactive: true)!.canvas!;

    private static bool NoticeShows(TestGame game)
    {
        var canvas = Notice(game);
        var label = canvas.GameObject.GetComponentInChildren<Label>();
        // The canvas must be showing and carry the expected text; an enabled canvas with a missing
        // or different label counts as no notice.
        return canvas.IsActiveAndEnabled && label != null && label.Text == SavingNotice.Text;
    }

    [Fact]
    public void A_save_that_fails_brings_the_notice_and_the_next_good_save_takes_it_away()
    {
        using var game = new TestGame();
        game.Host.Scenes.LoadScene(SceneList.StartScene);
        game.Frames(2);
        Assert.False(NoticeShows(game));

        // The disk is full: the save's temporary file cannot be made.
        var temp = Path.Combine(game.DataDir, ".playerInfo.dat.tmp");
        // A folder under the temporary file's name makes creating that file fail without having to
        // fill a disk. Deleting it further down lets the next save through.
        Directory.CreateDirectory(temp);
        Live.State.coin = 50f;
        Live.State.Kept.control!.Save();
        game.Frame();
        Assert.True(NoticeShows(game));

        // It stays through scene loads, in the rooms too.
        game.Host.Scenes.LoadScene(1);
        game.Frames(2);
        Assert.True(NoticeShows(game));

        Directory.Delete(temp);
        Live.State.Kept.control!.Save();
        game.Frame();
        Assert.False(NoticeShows(game));
    }

    [Fact]
    public void With_a_read_only_data_folder_every_scene_shows_the_notice_and_nothing_is_written()
    {
        using var game = new TestGame();
        game.Storage.MarkReadOnly("a test folder");
        // The names are listed before any scene loads, so a file added by a load, the save or the
        // quit shows up in the comparison at the end.
        var before = Directory.GetFiles(game.DataDir);

        foreach (var scene in game.Host.Scenes.BuildList)
        {
            game.Host.Scenes.LoadScene(scene.Index);
            game.Frames(2);
            Assert.True(NoticeShows(game), $"no notice in scene {scene.Name}");
        }
        Live.State.coin = 9f;
        Live.State.Kept.control!.Save();
        game.Host.Quit();

        Assert.Equal(before, Directory.GetFiles(game.DataDir));
        // A read-only folder is a known condition here, so skipping the save must not be logged as
        // a failed one.
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Level >= LogLevel.Warning && l.Line.Contains("playerInfo", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_moved_away_while_playing_stops_every_save_with_a_line_and_the_notice()
    {
        using var game = new TestGame();
        using var held = FolderLock.TryTake(game.DataDir, out _);
        Assert.NotNull(held);
        // The storage is given the lock taken on the original folder, before that folder is
        // swapped for another of the same name.
        game.Storage.HeldBy(held);
        game.Host.Scenes.LoadScene(SceneList.StartScene);
        game.Frames(2);
        Live.State.coin = 10f;
        Live.State.Kept.control!.Save();
        // A save with the folder in place shows no notice, so the one found later comes from the
        // move.
        Assert.False(NoticeShows(game));

        // Moved away, and a new folder under its name holds another copy's progress.
        var moved = game.DataDir + "-moved";
        Directory.Move(game.DataDir, moved);
        try
        {
            Directory.CreateDirectory(game.DataDir);
            var save = Path.Combine(game.DataDir, GameControl.SaveFileName);
            // Text that no save would produce, so any write over it shows.
            File.WriteAllText(save, "another copy's save");

            Live.State.coin = 99f;
            Live.State.Kept.control!.Save();
            game.Frame();
            game.Host.Quit();

            Assert.Equal("another copy's save", File.ReadAllText(save));
            // The other copy's file must be the sole one, so neither a temporary file nor
            // preferences may have been written beside it by the save or the quit.
            Assert.Equal([save], Directory.GetFiles(game.DataDir));
            Assert.True(NoticeShows(game));
            Assert.Contains(game.Host.Log.Lines, l => l.Level >= LogLevel.Warning && l.Line.Contains("was deleted, moved or replaced while the game ran", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails, so the renamed folder isn't left behind.
            Directory.Delete(moved, recursive: true);
        }
    }
}
