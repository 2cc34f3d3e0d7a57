using System.Diagnostics;
using Raylib_cs;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The game in a real window: a resizable window showing the logical screen letterboxed, real input,
/// the real clock, sound when a device opens, the full-screen key.
/// </summary>
internal sealed class RaylibBackend : IBackend, IScriptTarget, IDisposable
{
    public const string Title = "Slipvault";

    /// <summary>The least window: half the picture each way, where the smallest text still reads.</summary>
    public const int MinWidth = Screen.Width / 2, MinHeight = Screen.Height / 2;

    private readonly long start = Stopwatch.GetTimestamp();
    private readonly RaylibRenderer renderer = new();
    private readonly RaylibInput input = new();
    private IAudioDevice audio = new SilentAudioDevice();
    private readonly TaskCompletionSource audioReady = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action<InputState>? scripted;
    private Log? log;
    private SystemBrowser? browser;
    private bool open;
    private bool fullScreen;
    private WindowMode? mode;
    private int targetFrameRate;
    private double nextFrame;

    /// <summary>How often the window is polled while it waits for the next frame, in seconds.</summary>
    private const double PollInterval = 0.002;

    public RaylibBackend() => WindowIcon.Prepare();

    public double Now => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public long WallClockTicks => DateTime.Now.Ticks;

    public long UtcOffsetTicks => TimeZoneInfo.Local.GetUtcOffset(DateTime.Now).Ticks;

    public IAudioDevice Audio => audio;

    public bool CloseRequested => open && Raylib.WindowShouldClose();

    public bool Headless => false;

    /// <summary>Runs frames as fast as they come, whatever the game asks for (the bench).</summary>
    public bool Uncapped { get; set; }

    /// <summary>
    /// Opens the window and the sound; returns why it could not, or null. A display that answers but on
    /// which raylib cannot start ends the program with one line on the error stream.
    /// </summary>
    public string? Open(bool fullscreen, Log log, TextWriter error)
    {
        try
        {
            return OpenWindow(fullscreen, log, error);
        }
        finally
        {
            audioReady.TrySetResult();
        }
    }

    private string? OpenWindow(bool fullscreen, Log log, TextWriter error)
    {
        this.log = log;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (DisplayCheck.Problem(display) is { } noDisplay)
            return noDisplay;
        RaylibTrace.Install(log, error);
        // The sound device opens beside the window (raylib keeps the two apart), so neither waits for the other.
        // Whoever waits for it (the first scene's music) goes on as soon as it is open, not after the window.
        var audioOpening = Task.Run(() =>
        {
            audio = RaylibAudioDevice.Open(log);
            audioReady.TrySetResult();
        });
        // Reading raylib's library for the window's button events takes a few milliseconds: beside the window too.
        var locating = Task.Run(GlfwMouseButtons.Locate);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        RaylibTrace.InitWindow(Screen.Width, Screen.Height, Title, display);
        audioOpening.GetAwaiter().GetResult();
        locating.GetAwaiter().GetResult();
        if (!Raylib.IsWindowReady())
            return "the window could not be opened (no display?)";
        open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (GlfwMouseButtons.Install() is { } polled)
            log.Info($"Mouse clicks are read from the window's polls: {polled}");
        FitToMonitor();
        if (fullscreen)
            SwitchFullScreen();
        renderer.Open();
        return null;
    }

    /// <summary>
    /// Waits, on another thread, until <see cref="Open"/> has opened the sound device (or found none, or
    /// given up on the window); sounds play through it from then on.
    /// </summary>
    public void AwaitAudio() => audioReady.Task.GetAwaiter().GetResult();

    /// <summary>
    /// Hands the scene's looping sounds (its music) to the sound device, converted for it, on the calling
    /// worker, so the first frame does not convert seconds of samples when they start.
    /// </summary>
    public void PrepareLoopingSounds(GameHost host)
    {
        if (audio is not RaylibAudioDevice device)
            return;
        var sources = new List<AudioSource>();
        host.FindObjectsOfType(sources, includeInactive: false);
        foreach (var source in sources)
            if (source.Loop && source.Clip != null)
                device.Prepare(source.Clip);
    }

    public void PollInput(InputState state)
    {
        // The window's own switch, on whatever the player bound to full screen (F11 at first).
        var full = GameServices.Controls[GameAction.FullScreen];
        if (input.PressedSinceLastFrame(full.Main) || input.PressedSinceLastFrame(full.Second)
            || (full.Pad is Slipvault.Engine.Input.GamepadButton pad && input.PadPressedSinceLastFrame(pad)))
            SwitchFullScreen();
        var script = scripted;
        scripted = null;
        input.Poll(state, renderer.Letterbox, pointer: script == null);
        script?.Invoke(state);
    }

    public void Present(DrawList list, Atlas? atlas)
    {
        renderer.Present(list, atlas);
        input.Sample(renderer.Letterbox);
        WaitForNextFrame();
    }

    /// <summary>
    /// Keeps the frame rate the game asks for, polling the window every couple of milliseconds while it
    /// waits, so a click shorter than a frame still arrives as a press and a release.
    /// </summary>
    private void WaitForNextFrame()
    {
        if (Uncapped || targetFrameRate <= 0)
            return;
        double period = 1.0 / targetFrameRate;
        double now = Now;
        nextFrame += period;
        if (nextFrame < now - period)
            nextFrame = now;
        while (nextFrame - now > 0.0002)
        {
            Raylib.WaitTime(Math.Min(nextFrame - now, PollInterval));
            Raylib.PollInputEvents();
            input.Sample(renderer.Letterbox);
            now = Now;
        }
    }

    public void ApplyPacing(FramePacing pacing)
    {
        if (pacing.VSync && !Uncapped)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // Raylib's own cap would sleep without polling; the window keeps the rate itself.
        Raylib.SetTargetFPS(0);
        targetFrameRate = Uncapped ? 0 : Math.Max(0, pacing.TargetFrameRate);
        nextFrame = Now;
    }

    /// <summary>Tells the game's window mode how the window is, now and after every switch of its own.</summary>
    public void Follow(WindowMode windowMode)
    {
        mode = windowMode;
        mode.Report(fullScreen);
    }

    public void ApplyWindowMode(WindowMode windowMode)
    {
        mode = windowMode;
        if (open && windowMode.FullScreen != fullScreen)
            SwitchFullScreen();
    }

    private void SwitchFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        fullScreen = !fullScreen;
        mode?.Report(fullScreen);
    }

    /// <summary>The address is already checked to be http or https.</summary>
    public string ClipboardText
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public bool OpenUrl(string address) => (browser ??= new SystemBrowser(log)).Open(address);

    public bool TryTakeBrowserFailure(out string address)
    {
        if (browser != null)
            return browser.TryTakeFailure(out address);
        address = "";
        return false;
    }

    public void InjectNextFrame(Action<InputState> frameInput) => scripted += frameInput;

    public void SaveScreenshot(string path) => PngWriter.Write(path, Screen.Width, Screen.Height, renderer.ReadScreen());

    public void Dispose()
    {
        (audio as IDisposable)?.Dispose();
        audio = new SilentAudioDevice();
        if (!open)
            return;
        open = false;
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0)
            return;
        // Leave room for the title bar and a panel.
        float scale = MathF.Min(1f, MathF.Min((mw - 40f) / Screen.Width, (mh - 100f) / Screen.Height));
        if (scale >= 1f)
            return;
        int w = Math.Max(MinWidth, (int)(Screen.Width * scale));
        int h = Math.Max(MinHeight, (int)(Screen.Height * scale));
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((int)at.X + (mw - w) / 2, (int)at.Y + Math.Max(0, (mh - h) / 2));
    }
}
