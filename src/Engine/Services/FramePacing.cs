namespace Slipvault.Engine.Services;

/// <summary>How the backend paces frames: vertical sync and a target frame rate (0 = uncapped).</summary>
public sealed class FramePacing
{
    private bool vsync = true;
    private int target = 60;

    public bool VSync
    {
        get => vsync;
        set
        {
            Changed |= vsync != value;
            vsync = value;
        }
    }

    public int TargetFrameRate
    {
        get => target;
        set
        {
            Changed |= target != value;
            target = value;
        }
    }

    internal bool Changed { get; set; } = true;
}
