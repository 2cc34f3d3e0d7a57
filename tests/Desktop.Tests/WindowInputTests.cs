using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests;

namespace Slipvault.Desktop.Tests;

/// <summary>
/// The real window answering a player: clicks sent the way a touchpad tap comes (the press and the release
/// together) and keys, on the front end and on the dialog of a second Slipvault.
/// </summary>
public sealed class WindowInputTests
{
    /// <summary>The front end with the first start's questions answered, then a probe and the buttons every tenth of a second.</summary>
    private static string FrontEndScript(string firstLines) =>
        "pref Consent int 1\npref PopupNameInput int 1\npref Tutorial int 1\nframes 5\n" + firstLines
        + string.Concat(Enumerable.Repeat("wait 0.1\nprobe\nbuttons\n", 600));

    [XvfbFact(NeedsXdotool = true)]
    public void A_click_with_no_time_between_press_and_release_presses_Play_and_the_tabs()
    {
        using var run = new ProgramRun();
        using var window = new WindowDriver(run.DataDir, "--script", run.File("clicks.script", FrontEndScript("buttons\n")));
        var centres = window.ReadButtons();

        int click = 0;
        foreach (var (button, page) in ((string, string)[])[("Play", "Levels"), ("TabShop", "Shop"), ("TabHome", "Home"), ("Play", "Levels"), ("TabSettings", "Settings"), ("TabHome", "Home")])
        {
            window.Click(centres[button]);
            window.AwaitPage(page, $"click {++click}, on {button}");
        }

        Assert.True(window.ClickToQuit(centres["Quit"]) == 0, window.Error);
    }

    /// <summary>The dialog of a second Slipvault closes, and the program exits 1, on each way a player answers it.</summary>
    [XvfbTheory]
    [InlineData("Return")]
    [InlineData("space")]
    [InlineData("Escape")]
    [InlineData("click")]
    public void The_already_running_dialog_closes_with_a_key_or_a_click(string answer)
    {
        using var run = new ProgramRun();
        using var held = FolderLock.TryTake(run.DataDir, out _);
        Assert.NotNull(held);
        using var window = new WindowDriver(run.DataDir);

        int code = answer == "click" ? window.ClickToQuit(OkCentre()) : window.KeyToQuit(answer);

        Assert.True(code == 1, $"exit {code}\n{window.Error}");
        Assert.Contains(DataFolder.AlreadyRunning, window.Error);
    }

    /// <summary>Where the dialog's OK button stands, from the dialog itself built headless.</summary>
    private static Vector2 OkCentre()
    {
        using var game = new TestGame(installGame: false);
        NoticeDialog.Show(game.Host, "Slipvault", DataFolder.AlreadyRunning, () => { });
        game.Frame();
        var r = game.Host.Ui.FindButton(NoticeDialog.ButtonText)!.ScreenRect;
        return new Vector2(r.CenterX, r.CenterY);
    }
}
