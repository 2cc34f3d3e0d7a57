using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// The presses and releases of mouse button 0 that the window heard and no frame has taken yet, each
/// with the point where it happened, handed to the frames one at a time in the order they came.
/// </summary>
internal sealed class PointerEdges
{
    private readonly (bool Down, Vector2 At)[] edges = new (bool, Vector2)[8];
    private int count;

    /// <summary>Whether the button was down at the last reading.</summary>
    public bool Held { get; private set; }

    public int Count => count;

    /// <summary>One reading of the button (an event, or a poll); an edge is kept only when the button changed since the last.</summary>
    public void Sample(bool down, Vector2 at)
    {
        if (down == Held)
            return;
        Held = down;
        // A burst longer than the list keeps its first edges and its latest one, so the button ends as it is.
        if (count == edges.Length)
            count--;
        edges[count++] = (down, at);
    }

    /// <summary>
    /// Gives the frame the oldest edge not yet taken. A frame takes one edge, so a press and its release
    /// that came between the same two frames reach the game as a press in one frame and the release in the
    /// next, as a click held that long would.
    /// </summary>
    public void ApplyTo(InputState input)
    {
        if (count == 0)
            return;
        var (down, at) = edges[0];
        if (down)
            input.PressMouse(at);
        else
            input.ReleaseMouse(at);
        Array.Copy(edges, 1, edges, 0, count - 1);
        count--;
    }

    /// <summary>Forgets the edges (a script drives the pointer this frame).</summary>
    public void Clear() => count = 0;
}
