using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// The presses and releases of mouse button 0 seen by the window's polls since the last frame, each
/// with the point where it happened, handed to the frame in the order they came.
/// </summary>
internal sealed class PointerEdges
{
    private readonly (bool Down, Vector2 At)[] edges = new (bool, Vector2)[8];
    private int count;

    /// <summary>Whether the button was down at the last poll.</summary>
    public bool Held { get; private set; }

    public int Count => count;

    /// <summary>One poll's reading; an edge is kept only when the button changed since the last poll.</summary>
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
    /// Gives the frame the edges since the last one, in order, and forgets them. A frame takes at most one
    /// press and one release; a second click waits for the next frame rather than merge with the first.
    /// </summary>
    public void ApplyTo(InputState input)
    {
        bool pressed = false, released = false;
        int taken = 0;
        for (; taken < count; taken++)
        {
            var (down, at) = edges[taken];
            if (down ? pressed : released)
                break;
            if (down)
            {
                input.PressMouse(at);
                pressed = true;
            }
            else
            {
                input.ReleaseMouse(at);
                released = true;
            }
        }
        Array.Copy(edges, taken, edges, 0, count - taken);
        count -= taken;
    }

    /// <summary>Forgets the edges (a script drives the pointer this frame).</summary>
    public void Clear() => count = 0;
}
