using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// The room's record is a copy of the room as a whole: taken at any moment (the hero mid-slide, the movers on
/// their way), restored after more play, it stands every object, coin, star, ability and the game time where they
/// were, and the room then plays on exactly as it did the first time.
/// </summary>
public sealed class RoomCopyTests
{
    [Theory]
    [InlineData(22, LevelDirection.Down)]
    [InlineData(48, LevelDirection.Down)]
    [InlineData(57, LevelDirection.Down)]
    [InlineData(60, LevelDirection.Right)]
    public void A_copy_restored_after_more_play_stands_the_room_as_it_was_and_it_plays_on_the_same(int number, LevelDirection along)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = 3;
        Live.State.totalShields = 2;
        game.Host.Scenes.LoadScene(number);
        game.Frames(40);
        var record = game.Host.Services.Get<RoomRecord>();
        Swipe(game, along, frames: 3);

        var copy = record.Mark();
        var atCopy = RoomPrint.Of(game.Host);
        game.Host.FindObjectOfType<AbilitiesManager>()!.ActivateShield();
        game.Frames(50);
        var onFromCopy = RoomPrint.Of(game.Host);
        Assert.NotEqual(atCopy, onFromCopy);

        Assert.True(RoomReplay.Restore(game.Host, copy));
        Assert.Equal(atCopy, RoomPrint.Of(game.Host));
        game.Host.FindObjectOfType<AbilitiesManager>()!.ActivateShield();
        game.Frames(50);
        Assert.Equal(onFromCopy, RoomPrint.Of(game.Host));
    }

    [Fact]
    public void A_copy_from_before_an_undo_that_cut_below_it_is_refused_and_changes_nothing()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = 3;
        game.Host.Scenes.LoadScene(57);
        game.Frames(10);
        var record = game.Host.Services.Get<RoomRecord>();
        Swipe(game, LevelDirection.Down, frames: 40);
        var copy = record.Mark();
        Assert.True(game.Host.FindObjectOfType<RoomRewinder>()!.Undo());
        game.Frame();
        var now = RoomPrint.Of(game.Host);

        Assert.False(RoomReplay.Restore(game.Host, copy));
        Assert.Equal(now, RoomPrint.Of(game.Host));
    }

    // Screen y grows downward: a swipe up drags toward the top.
    private static void Swipe(TestGame game, LevelDirection direction, int frames)
    {
        var (dx, dy) = direction.Step();
        (dx, dy) = (dx * 120, dy * 120);
        game.Drag(Screen.Width / 2, Screen.Height / 2, Screen.Width / 2 + dx, Screen.Height / 2 + dy);
        game.Frames(frames);
    }
}
