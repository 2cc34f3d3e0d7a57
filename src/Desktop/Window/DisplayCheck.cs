using System.Runtime.InteropServices;

namespace Slipvault.Desktop;

/// <summary>
/// Asks the X server for the display before raylib does: raylib goes on after a failed start and
/// crashes, so without a display the program would die instead of saying why.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open on this machine, naming the display, or null when the display answers.</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set, so the window cannot open (use --headless, or run under xvfb-run)";
        if (!NativeLibrary.TryLoad(X11, out var library))
            return $"the display \"{display}\" cannot be used: {X11} is not installed";
        NativeLibrary.Free(library);
        // Xlib asks to be told of threads before any other call; the window's own start (GLFW) tells it later.
        _ = XInitThreads();
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
            return $"the display \"{display}\" cannot be opened: no X server answers there";
        // The probe's connection stays open for the run. An X server resets when its last client leaves
        // (Xvfb under xvfb-run does) and refuses new clients while it resets: closing the probe here left
        // the window's own connection refused now and then, and raylib then crashed without a word.
        if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
            return $"the display \"{display}\" cannot draw the window: its X server has no OpenGL (the GLX extension)";
        return null;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XInitThreads();
}
