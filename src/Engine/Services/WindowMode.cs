namespace Slipvault.Engine.Services;

/// <summary>Whether the window fills the screen; the game asks, the backend applies it and reports its own switches.</summary>
public sealed class WindowMode
{
    private bool fullScreen;

    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            Changed |= fullScreen != value;
            fullScreen = value;
        }
    }

    /// <summary>The backend says how the window is now (at opening, or after its own full-screen key); nothing to apply.</summary>
    public void Report(bool isFullScreen) => fullScreen = isFullScreen;

    internal bool Changed { get; set; }
}
