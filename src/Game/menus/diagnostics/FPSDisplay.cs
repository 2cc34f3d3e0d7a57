using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Diagnostics;

/// <summary>
/// The frame-time overlay, switched by F3: the smoothed real frame time and the frame rate at the top left.
/// It lives across scenes; its text is rebuilt only when the shown tenths of a millisecond or frames change.
/// </summary>
public class FPSDisplay : GameBehaviour
{

    /// <summary>Light blue: the overlay must read on the dark rooms.</summary>
    public static readonly Rgba TextColour = new(150, 200, 255);

    /// <summary>The smoothed real frame time in seconds.</summary>
    private float smoothed;

    public bool shown;

    private int shownTenths = -1;
    private int shownFps = -1;
    private string text = "";

    public string Text => text;

    protected override void OnCreate() => Scenes.KeepOne(this, ref State.Kept.fpsDisplay);

    protected override void OnDestroy()
    {
        if (State.Kept.fpsDisplay == this)
            State.Kept.fpsDisplay = null;
    }

    /// <summary>The text size for a screen this many pixels high.</summary>
    public static int FontSize(int screenHeight) => 2 * screenHeight / 100;

    public static string Format(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", seconds * 1000f, seconds > 0 ? 1f / seconds : 0f);

    protected override void OnFrame()
    {
        if (GameServices.Controls.Pressed(Input, GameAction.FrameTime))
            shown = !shown;
        smoothed += (Time.UnscaledDeltaTime - smoothed) * 0.1f;
        if (!shown)
            return;
        int tenths = (int)MathF.Round(smoothed * 10000f);
        int fps = smoothed > 0 ? (int)MathF.Round(1f / smoothed) : 0;
        if (tenths != shownTenths || fps != shownFps)
        {
            shownTenths = tenths;
            shownFps = fps;
            text = Format(smoothed);
        }
        float size = FontSize(Screen.Height);
        Host.Drawing.Overlay.Text(text, 4, 2, size, TextColour);
    }
}
