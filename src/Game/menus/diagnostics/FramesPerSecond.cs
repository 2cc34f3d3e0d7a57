using Slipvault.Engine;

namespace Slipvault.Game.Menus.Diagnostics;

/// <summary>Fixes the frame rate when created: no vertical sync, 60 frames a second.</summary>
internal class FramesPerSecond : Behaviour
{
    public const int TargetFrameRate = 60;

    protected override void OnCreate()
    {
        Host.Pacing.VSync = false;
        Host.Pacing.TargetFrameRate = TargetFrameRate;
    }
}
