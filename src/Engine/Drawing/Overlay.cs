/*
 * Queues text during a frame for the drawing system to emit last; a line must be queued again to
 * show in the next frame.
 */
namespace Slipvault.Engine.Drawing;

/// <summary>Immediate text drawn over everything for one frame, for diagnostics.</summary>
public sealed class Overlay
{
    private readonly List<(string Text, float X, float Y, float Size, Rgba Color)> lines = new();

    public void Text(string text, float x, float y, float size, Rgba color) => lines.Add((text, x, y, size, color));

    internal void Emit(DrawList list)
    {
        foreach (var l in lines)
            list.Text(l.Text, l.X, l.Y, Screen.Width, l.Size + 4, l.Size, l.Color, TextAlign.Left);
        // Emptied once copied, so no line is emitted twice.
        lines.Clear();
    }
}
