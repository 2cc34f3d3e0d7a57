using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>The game-over canvas plays the game-over jingle, over the stopped level music, each time it comes up.</summary>
internal class GameOverJingle : GameBehaviour
{
    private Canvas? gameOverCanvas;

    private bool shown;

    protected override void OnCreate() => gameOverCanvas ??= GetComponent<Canvas>();

    // After the frame's sequences, so the jingle starts in the very frame the canvas comes up.
    protected override void OnAfterFrame()
    {
        bool enabled = gameOverCanvas != null && gameOverCanvas.Enabled;
        if (enabled && !shown)
            State.Kept.audio?.PlayGameOver();
        shown = enabled;
    }
}
