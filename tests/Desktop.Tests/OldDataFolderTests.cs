/*
 * Checks which data folder OldDataFolder.BringOver picks when an old place, a new place, both or
 * neither hold one. Each test lays out folders under a scratch home inside the run's data folder,
 * calls BringOver once, then checks the returned folder, the disk and the two out messages. In
 * these cases a message comes back only when a move was made or tried and failed. xUnit builds a
 * new instance for each test case, so no two cases share folders, and Dispose deletes them.
 */
using Slipvault.Desktop;
using Slipvault.Engine;

namespace Slipvault.Desktop.Tests;

/// <summary>A data folder an older version kept at the old place, met at a start, in a scratch home.</summary>
public sealed class OldDataFolderTests : IDisposable
{
    private readonly ProgramRun run = new();

    private string Old => Path.Combine(run.DataDir, "home", ".local", "share", "slipvault");

    private string New => Path.Combine(run.DataDir, "home", "AppData", "Roaming", "Slipvault");

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Two files with different text, so a test can tell a whole move from a partial one and an old
    /// save from a newer one.
    /// </summary>
    private void PutOldFolder()
    {
        Directory.CreateDirectory(Old);
        File.WriteAllText(Path.Combine(Old, "playerInfo.dat"), "the player's save");
        File.WriteAllText(Path.Combine(Old, "prefs.txt"), "the player's settings");
    }

    [Fact]
    public void The_old_folder_is_moved_whole_to_the_new_place_and_the_game_plays_there()
    {
        PutOldFolder();

        var dir = OldDataFolder.BringOver(Old, New, out var moved, out var notMoved);

        Assert.Equal(New, dir);
        Assert.False(Directory.Exists(Old), "the old folder is still there");
        Assert.Equal("the player's save", File.ReadAllText(Path.Combine(New, "playerInfo.dat")));
        Assert.Equal("the player's settings", File.ReadAllText(Path.Combine(New, "prefs.txt")));
        Assert.Equal($"The data folder was moved from {Old} to {New}, where this system keeps it", moved);
        Assert.Null(notMoved);
    }

    [Fact]
    public void Once_the_new_place_has_a_folder_the_old_one_is_left_alone()
    {
        PutOldFolder();
        Directory.CreateDirectory(New);
        File.WriteAllText(Path.Combine(New, "playerInfo.dat"), "the newer save");

        var dir = OldDataFolder.BringOver(Old, New, out var moved, out var notMoved);

        Assert.Equal(New, dir);
        Assert.Equal("the newer save", File.ReadAllText(Path.Combine(New, "playerInfo.dat")));
        Assert.Equal("the player's save", File.ReadAllText(Path.Combine(Old, "playerInfo.dat")));
        Assert.Null(moved);
        Assert.Null(notMoved);
    }

    [Fact]
    public void A_move_that_cannot_be_made_keeps_the_old_folder_whole_and_plays_in_it()
    {
        PutOldFolder();
        // A file where the new place's parent folder would go: the move cannot be made.
        Directory.CreateDirectory(Path.Combine(run.DataDir, "home", "AppData"));
        File.WriteAllText(Path.Combine(run.DataDir, "home", "AppData", "Roaming"), "in the way");

        var dir = OldDataFolder.BringOver(Old, New, out var moved, out var notMoved);

        Assert.Equal(Old, dir);
        Assert.Equal("the player's save", File.ReadAllText(Path.Combine(Old, "playerInfo.dat")));
        Assert.Equal("the player's settings", File.ReadAllText(Path.Combine(Old, "prefs.txt")));
        Assert.Null(moved);
        // Only the text up to the bracket is compared; the reason inside it is left open.
        Assert.StartsWith($"The data folder {Old} could not be moved to {New} (", notMoved);
    }

    [Fact]
    public void An_old_folder_another_copy_plays_in_stays_where_it_is()
    {
        PutOldFolder();
        // The using keeps the lock until the method ends, so BringOver meets a folder that is
        // already taken.
        using var held = FolderLock.TryTake(Old, out _);
        Assert.NotNull(held);

        var dir = OldDataFolder.BringOver(Old, New, out var moved, out var notMoved);

        Assert.Equal(Old, dir);
        Assert.True(File.Exists(Path.Combine(Old, "playerInfo.dat")));
        Assert.False(Directory.Exists(New));
        // The ?? yields null only if both messages are null: a folder in use is neither moved nor
        // reported as a failed move.
        Assert.Null(moved ?? notMoved);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_old_folder_or_no_old_place_the_new_place_is_used_and_nothing_is_made(bool oldPlaceKnown)
    {
        var dir = OldDataFolder.BringOver(oldPlaceKnown ? Old : null, New, out var moved, out var notMoved);

        Assert.Equal(New, dir);
        // BringOver only names the new place here; creating the folder is left to its caller.
        Assert.False(Directory.Exists(New));
        Assert.Null(moved ?? notMoved);
    }
}
