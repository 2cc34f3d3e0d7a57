using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// A second instance on a data folder another one holds: the window says so and the program exits 1 once the
/// player closes it (or after <c>--frames</c>). The game is not installed, so no file is read or written.
/// </summary>
internal static class AlreadyRunningWindow
{
    public static int Show(Options o, TextWriter error)
    {
        error.WriteLine($"slipvault: {DataFolder.AlreadyRunning}");
        var log = new Log();
        log.AddSink(new ConsoleLogSink(error, o.Verbose));
        using var window = new RaylibBackend();
        // The host needs a folder; with nothing installed it never reads or writes in it.
        var host = new GameHost(window, new Storage(o.DataDir ?? UserFolders.OfThisMachine().Data), 0, log);
        if (window.Open(o.Fullscreen, log, error) is { } failure)
        {
            error.WriteLine($"slipvault: {failure}");
            return 1;
        }
        NoticeDialog.Show(host, "Slipvault", DataFolder.AlreadyRunning, () => host.Quit());
        int? frames = o.Frames ?? (o.Screenshot != null ? GameSession.ScreenshotFrames : null);
        for (int i = 0; (frames == null || i < frames) && !host.QuitRequested; i++)
            host.RunFrame();
        if (o.Screenshot != null)
            window.SaveScreenshot(o.Screenshot);
        return 1;
    }
}
