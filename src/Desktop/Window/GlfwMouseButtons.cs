using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Slipvault.Desktop;

/// <summary>
/// Hears mouse button 0 as the window's events come in. Raylib keeps only the button state after a poll, so
/// a press and release that arrive in the same poll (a touchpad tap, a click sent by a tool) leave no
/// trace there. The window's own button callback is chained instead: raylib's callback still runs first,
/// and every press and release is kept here, with the pointer where it happened, until the input takes it.
/// </summary>
internal static unsafe class GlfwMouseButtons
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly (bool Down, Vector2 At)[] Queue = new (bool, Vector2)[32];
    private static int first;
    private static int count;
    private static nint window;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static nint[]? found;
    private static string? notFound = "the window's functions were not looked for";

    /// <summary>Whether the window's button events come here (else the button is read from raylib's polls).</summary>
    public static bool Installed => window != 0;

    /// <summary>Finds the window's functions in raylib's library; on any thread, before the window opens.</summary>
    public static void Locate() => found = RaylibLocalFunctions.Find(["glfwSetMouseButtonCallback", "glfwGetCurrentContext"], out notFound);

    /// <summary>Chains the callback on raylib's open window, once <see cref="Locate"/> has run; returns why it could not, or null.</summary>
    public static string? Install()
    {
        if (found == null)
            return notFound;
        var handle = (nint)Raylib.GetWindowHandle();
        if (handle == 0 || handle != ((delegate* unmanaged[Cdecl]<nint>)found[1])())
            return "raylib's window handle is not its GLFW window";
        if (handle == window)
            return null;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)found[0];
        previous = set(handle, &OnButton);
        count = 0;
        window = handle;
        return null;
    }

    /// <summary>Takes the oldest press or release not yet taken, with the pointer in window pixels.</summary>
    public static bool TryTake(out bool down, out Vector2 at)
    {
        if (count == 0)
        {
            (down, at) = (false, default);
            return false;
        }
        (down, at) = Queue[first];
        first = (first + 1) % Queue.Length;
        count--;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint from, int button, int action, int mods)
    {
        if (previous != null)
            previous(from, button, action, mods);
        if (from != window || button != LeftButton)
            return;
        // A burst longer than the queue keeps its first edges and its latest one, so the button ends as it is.
        if (count == Queue.Length)
            count--;
        Queue[(first + count) % Queue.Length] = (action == Press, Raylib.GetMousePosition());
        count++;
    }
}
