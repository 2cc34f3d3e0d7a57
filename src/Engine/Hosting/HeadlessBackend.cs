namespace Slipvault.Engine.Hosting;

/// <summary>
/// Drives the game with no window: a fake clock that moves one frame per frame, scripted input,
/// a recording audio device, and a browser that only remembers what it was asked to open.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    /// <summary>2026-01-01 00:00 local, a fixed start for the fake wall clock.</summary>
    public static readonly long DefaultWallClockStart = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).Ticks;

    private readonly Queue<Action<InputState>> inputs = new();
    private readonly RecordingAudioDevice audio;

    public HeadlessBackend(float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        audio = new RecordingAudioDevice(() => Now);
        WallClockStart = DefaultWallClockStart;
    }

    /// <summary>How far the fake clock moves each frame.</summary>
    public float FrameSeconds { get; set; }

    public double Now { get; private set; }

    /// <summary>The wall clock's reading at fake time 0; move it to jump the clock forward or back.</summary>
    public long WallClockStart { get; set; }

    public long WallClockTicks => WallClockStart + (long)(Now * TimeSpan.TicksPerSecond);

    /// <summary>The fake wall clock reads universal time unless a test sets an offset.</summary>
    public long UtcOffsetTicks { get; set; }

    public IAudioDevice Audio => audio;

    public RecordingAudioDevice Recording => audio;

    public bool CloseRequested { get; set; }

    public List<string> OpenedUrls { get; } = new();

    public FramePacing? LastPacing { get; private set; }

    public long FramesPresented { get; private set; }

    public DrawList? LastDrawList { get; private set; }

    /// <summary>Queues what the player does in a coming frame, one action per frame in order.</summary>
    public void Enqueue(Action<InputState> input) => inputs.Enqueue(input);

    public int QueuedInputs => inputs.Count;

    /// <summary>Moves the fake clocks on without running frames (the app was closed for a while).</summary>
    public void AdvanceWallClock(TimeSpan span) => WallClockStart += span.Ticks;

    public void PollInput(InputState input)
    {
        Now += FrameSeconds;
        if (inputs.Count > 0)
            inputs.Dequeue()(input);
    }

    public void Present(DrawList list, Atlas? atlas)
    {
        FramesPresented++;
        LastDrawList = list;
    }

    public void ApplyPacing(FramePacing pacing) => LastPacing = pacing;

    /// <summary>How many times the game asked to switch full screen; headless there is no window to switch.</summary>
    public int WindowModeChanges { get; private set; }

    public void ApplyWindowMode(WindowMode mode) => WindowModeChanges++;

    /// <summary>When set, no browser program starts: every address is refused as a missing browser would.</summary>
    public bool BrowserMissing { get; set; }

    private readonly Queue<string> browserFailures = new();

    public bool OpenUrl(string address)
    {
        if (BrowserMissing)
            return false;
        OpenedUrls.Add(address);
        return true;
    }

    /// <summary>Has the browser report later that it could not open this address.</summary>
    public void FailBrowserLater(string address) => browserFailures.Enqueue(address);

    public bool TryTakeBrowserFailure(out string address) => browserFailures.TryDequeue(out address!);

    /// <summary>A clipboard of its own: what the game put there, or what a test or script did.</summary>
    public string ClipboardText { get; set; } = "";
}
