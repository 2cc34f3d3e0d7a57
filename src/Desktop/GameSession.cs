using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// One run of the game, headless or in the window: the data folder and log, the host with the game
/// installed, the first scene, then a script, a number of frames, the bench, or play until the window closes.
/// </summary>
internal static class GameSession
{
    public const int ScreenshotFrames = 30;

    public static int Run(Options o, TextWriter output, TextWriter error)
    {
        using var dataFolder = DataFolder.Open(o.DataDir, out int refused, out string? refusal);
        if (dataFolder == null)
        {
            if (refusal == DataFolder.AlreadyRunning && !o.Headless)
                return AlreadyRunningWindow.Show(o, error);
            error.WriteLine($"slipvault: {refusal}");
            return refused;
        }
        var storage = dataFolder.Storage;
        string? scriptText = null;
        if (o.Script != null)
        {
            try
            {
                scriptText = File.ReadAllText(o.Script);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return Program.Misuse($"the script {o.Script} cannot be read ({e.Message})", error);
            }
        }
        var log = new Log();
        if (dataFolder.FileLog != null)
            log.AddSink(dataFolder.FileLog);
        log.AddSink(new ConsoleLogSink(error, o.Verbose));
        GameCache.Current = CacheFolder.Open(o.CacheDir, log);
        var warming = GameSetup.Prewarm();
        var headless = o.Headless ? new HeadlessBackend() : null;
        var window = o.Headless ? null : new RaylibBackend();
        IBackend backend = headless != null ? headless : window!;
        IScriptTarget target = headless != null ? new HeadlessTarget(headless) : window!;
        int seed = o.Seed ?? (o.Headless ? 0 : Environment.TickCount);
        var host = new GameHost(backend, storage, seed, log);
        if (dataFolder.LogProblem != null)
            log.Warning(dataFolder.LogProblem);
        if (dataFolder.Moved != null)
            log.Info(dataFolder.Moved);
        if (dataFolder.NotMoved != null)
            log.Warning(dataFolder.NotMoved);
        if (dataFolder.ReadOnlyReason != null)
            log.Warning($"The data folder {storage.DataFolder} cannot be written ({dataFolder.ReadOnlyReason}): progress is not being saved");
        window?.Follow(host.Window);
        // A plain run can only fail on the window, so the game installs and builds its first scene on a worker
        // while the window (and beside it the sound device, which the scene's music needs) opens.
        bool plain = window != null && o.Level == null && o.Scene == null && !o.Edit && scriptText == null;
        try
        {
            string? problem = null;
            if (plain)
            {
                var installing = Task.Run(() =>
                {
                    GameSetup.Install(host);
                    UseStoredFullScreen(host, o);
                    window!.AwaitAudio();
                    problem = LoadFirstScene(host, o);
                    host.BuildPendingSceneNow();
                    window.PrepareLoopingSounds(host);
                });
                var notOpened = window!.Open(o.Fullscreen, log, error);
                installing.GetAwaiter().GetResult();
                if (notOpened != null)
                {
                    error.WriteLine($"slipvault: {notOpened}");
                    return 1;
                }
            }
            else
            {
                GameSetup.Install(host);
                // The fake clock goes on from the data folder's own latest time, and leaves it as it was.
                if (headless != null)
                    headless.WallClockStart = WallClockRule.FakeClockStart(host, headless.WallClockStart);
                UseStoredFullScreen(host, o);
                problem = LoadFirstScene(host, o);
            }
            if (problem != null)
            {
                // A level file's own message already names the file, line and reason.
                if (o.Level == null || !File.Exists(o.Level))
                    return Program.Misuse(problem, error);
                error.WriteLine(Printable.Escape(problem));
                return 2;
            }
            Script? script = null;
            if (scriptText != null)
            {
                (script, problem) = ScriptParser.Parse(o.Script!, scriptText, host, o.Headless);
                if (script == null)
                {
                    error.WriteLine(problem);
                    return 2;
                }
            }
            if (!plain && window != null && window.Open(o.Fullscreen, log, error) is { } failure)
            {
                error.WriteLine($"slipvault: {failure}");
                return 1;
            }
            log.Info($"Slipvault started (data folder {storage.DataFolder})");
            if (o.Bench && window == null)
                return HeadlessBench.Run(host, o.Frames ?? Bench.DefaultFrames, output);
            if (o.Bench)
                return Bench.Run(host, window!, o.Frames ?? Bench.DefaultFrames, output);
            if (script != null)
            {
                int code = ScriptRunner.Run(script, new ScriptContext(host, target, output, seed), error);
                if (code != 0)
                    return code;
            }
            int? frames = o.Frames ?? (script != null ? 0 : o.Screenshot != null ? ScreenshotFrames : null);
            for (int i = 0; (frames == null || i < frames) && !host.QuitRequested; i++)
                host.RunFrame();
            return o.Screenshot != null ? Screenshot(window!, o.Screenshot, error) : 0;
        }
        finally
        {
            host.Quit();
            window?.Dispose();
            // A short run still leaves the cache whole for the next start; a failure to make is raised where the atlas or a sound is used.
            try
            {
                warming.Wait(TimeSpan.FromSeconds(10));
            }
            catch (AggregateException)
            {
            }
        }
    }

    /// <summary>The stored choice of full screen holds unless the command line says otherwise.</summary>
    private static void UseStoredFullScreen(GameHost host, Options o)
    {
        if (!o.Fullscreen && !o.Windowed && host.Prefs.GetInt(PrefKeys.FullScreen, 0) == 1)
            host.Window.FullScreen = true;
    }

    /// <summary>Asks for the first scene: the level file, the named scene, the bench's scene, or build index 0.</summary>
    private static string? LoadFirstScene(GameHost host, Options o)
    {
        if (o.Level != null)
        {
            if (!File.Exists(o.Level))
                return $"--level: no file {o.Level}";
            return SceneList.PlayLevelFile(host, o.Level);
        }
        if (o.Scene != null)
        {
            if (host.Scenes.Find(o.Scene) == null)
                return $"--scene: no scene named \"{o.Scene}\"";
            host.Scenes.LoadScene(o.Scene);
            return null;
        }
        if (o.Bench)
        {
            Bench.LoadScene(host);
            return null;
        }
        if (o.Edit)
        {
            if (o.EditFile == null)
                host.State.Editor.StartNew();
            else if (host.State.Editor.LoadFile(host.Storage, o.EditFile) is string error)
                return "--edit: " + error;
            host.Scenes.LoadScene(EditorSceneBuilder.SceneName);
            return null;
        }
        host.Scenes.LoadScene(0);
        return null;
    }

    private static int Screenshot(RaylibBackend window, string path, TextWriter error)
    {
        try
        {
            window.SaveScreenshot(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine(Printable.Escape($"slipvault: the screenshot could not be saved to {path} ({e.Message})"));
            return 1;
        }
    }
}
