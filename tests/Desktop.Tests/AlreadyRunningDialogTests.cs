/*
 * Opens the notice dialog in a test game with quitting as its close action, then sends one key or
 * gamepad press per case and checks that the game was asked to quit.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests;

namespace Slipvault.Desktop.Tests;

/// <summary>The dialog a second Slipvault shows on a data folder another one holds, driven without the mouse.</summary>
public sealed class AlreadyRunningDialogTests
{
    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("Escape")]
    [InlineData("Backspace")]
    [InlineData("pad South")]
    [InlineData("pad East")]
    public void It_opens_with_the_focus_on_OK_and_the_keys_and_gamepad_close_it(string press)
    {
        using var game = new TestGame(installGame: false);
        NoticeDialog.Show(game.Host, "Slipvault", DataFolder.AlreadyRunning, () => game.Host.Quit());
        game.Frame();

        var ok = Assert.IsType<Button>(game.Host.Ui.NavigationFocus);
        Assert.Equal(NoticeDialog.ButtonText, ok.LabelText);
        // Checked before the press, so that the quit seen at the end can come from nothing but the
        // press.
        Assert.False(game.Host.QuitRequested);

        // The prefix picks the device: "pad South" loses its first four characters and parses as
        // GamepadButton.South, while "Enter" parses as a Key.
        game.Backend.Enqueue(i =>
        {
            if (press.StartsWith("pad ", StringComparison.Ordinal))
                i.PressGamepad(Enum.Parse<GamepadButton>(press[4..]));
            else
                i.PressKey(Enum.Parse<Key>(press));
        });
        game.Frame();

        Assert.True(game.Host.QuitRequested);
    }
}
