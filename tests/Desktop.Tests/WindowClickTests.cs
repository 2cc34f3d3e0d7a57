namespace Slipvault.Desktop.Tests;

/// <summary>Clicks sent to the real window the way a touchpad tap comes: the press and the release together.</summary>
public sealed class WindowClickTests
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
}
