namespace Slipvault.Game.Controls;

/// <summary>What a player can bind a key or a gamepad button to; the order is the Controls page's.</summary>
public enum GameAction
{
    SlideLeft,
    SlideRight,
    SlideUp,
    SlideDown,
    Undo,
    Restart,
    Hint,
    Pause,
    Shoes,
    Shield,
    Clover,
    Hammer,
    FullScreen,
    FrameTime,
}
