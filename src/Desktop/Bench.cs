using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Times frames of a fixed scene in the window, uncapped, and prints one line.</summary>
internal static class Bench
{
    public const int DefaultFrames = 3000;

    /// <summary>The bench times a room being played, so the run starts with its hearts as a level entry gives them.</summary>
    public static void LoadScene(GameHost host)
    {
        int room = BusiestRoom.Pick(SceneList.Catalog.Levels);
        if (room < 0 || host.Scenes.Find(room) == null)
        {
            host.Scenes.LoadScene(SceneList.StartScene);
            return;
        }
        host.Scenes.SceneLoaded += (_, _) =>
        {
            if (host.State.hearts <= 0)
                host.State.hearts = host.State.totalHearts;
            // A hazard's first card would stop the room being timed.
            if (host.FindObjectOfType<HazardCardShow>(includeInactive: true) is { } cards)
                cards.cardsOn = false;
        };
        host.Scenes.LoadScene(room);
    }

    /// <summary>Frames run first and not measured: the scene settles and the code is compiled.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>The least time the warm-up lasts.</summary>
    public const double WarmUpSeconds = 2.0;

    public static int Run(GameHost host, RaylibBackend window, int frames, TextWriter output)
    {
        window.Uncapped = true;
        host.Pacing.VSync = false;
        host.Pacing.TargetFrameRate = 0;
        FrameTimer.WarmUp(host, WarmUpFrames, WarmUpSeconds);
        var measured = FrameTimer.Time(host, frames, 1000.0);
        output.WriteLine(Line(host.Scenes.ActiveSceneName, measured));
        var uncapped = RetryRun.Run(host, RetryRun.Retries);
        output.WriteLine(uncapped.Line("uncapped"));
        // As the player has it: the game's own pacing.
        window.Uncapped = false;
        host.Pacing.VSync = true;
        host.Pacing.TargetFrameRate = 60;
        var paced = RetryRun.Run(host, RetryRun.Retries);
        output.WriteLine(paced.Line("at 60 frames a second"));
        // Recorded at the game's pacing, as a player's frames are; played at the quick pace, a second at each rest is headless.
        var undo = UndoRun.Run(host, UndoRun.Swipes, 0);
        output.WriteLine(undo.Line());
        return uncapped.Failure == null && paced.Failure == null && undo.Failure == null ? 0 : 1;
    }

    internal static string Line(string scene, FrameTimes t) =>
        string.Create(CultureInfo.InvariantCulture,
            $"bench: scene \"{scene}\", frames {t.Frames}, mean {t.Mean:F3} ms, p99 {t.P99:F3} ms, allocated {t.BytesPerFrame:F1} bytes/frame ({t.Allocated} bytes in all), {t.Collections} collections");
}
