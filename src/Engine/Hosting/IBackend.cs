namespace Slipvault.Engine.Hosting;

/// <summary>What the host needs from the platform: clocks, input, drawing, sound and the outside world.</summary>
public interface IBackend
{
    /// <summary>A monotonic clock in seconds.</summary>
    double Now { get; }

    /// <summary>The local wall clock in 100-nanosecond ticks since 1 January of year 1.</summary>
    long WallClockTicks { get; }

    /// <summary>How far the local wall clock is ahead of universal time, in ticks (negative west of Greenwich).</summary>
    long UtcOffsetTicks => 0;

    IAudioDevice Audio { get; }

    /// <summary>The window was closed or the platform asked the game to end.</summary>
    bool CloseRequested { get; }

    /// <summary>Fills the frame's input (step 1).</summary>
    void PollInput(InputState input);

    /// <summary>Draws the frame (step 9).</summary>
    void Present(DrawList list, Atlas? atlas);

    void ApplyPacing(FramePacing pacing);

    /// <summary>Switches the window to full screen or back when the game asks.</summary>
    void ApplyWindowMode(WindowMode mode);

    /// <summary>Hands an already checked http or https address to the system browser; false if no browser program started.</summary>
    bool OpenUrl(string address);

    /// <summary>
    /// An address a browser program, once started, said it could not open (a failure that comes later than
    /// <see cref="OpenUrl"/>); false when there is none waiting. Called on the game's thread.
    /// </summary>
    bool TryTakeBrowserFailure(out string address);

    /// <summary>The system clipboard's text (empty when it holds none); setting it puts text there for other programs.</summary>
    string ClipboardText { get; set; }
}
