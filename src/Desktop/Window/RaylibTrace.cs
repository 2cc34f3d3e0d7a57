using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// Raylib's own warnings go to the game's log (the file, and the console with <c>--verbose</c>) instead of
/// standard output. Raylib goes on after its window fails to start and crashes a moment later, so that
/// failure is told here in one line, and the program ends with exit 1 before the crash.
/// </summary>
internal static unsafe class RaylibTrace
{
    /// <summary>Raylib's lines after which its start cannot go on.</summary>
    private static readonly string[] StartFailures =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "PLATFORM: Failed to initialize graphics device",
        "GLAD: Cannot load OpenGL extensions",
    ];

    /// <summary>
    /// GLFW's errors that leave it with no window, by code, and what they mean for the player. Raylib
    /// crashes before it says it has no window, so these end the start as soon as GLFW reports them.
    /// </summary>
    private static readonly (int Code, string Meaning)[] NoWindow =
    [
        (65542, "the display gives no OpenGL"),
        (65543, "the display's OpenGL cannot give the window the OpenGL 3.3 it needs"),
        (65545, "the display has no OpenGL pixel format the window can use"),
        (65550, "the display refused the connection"),
    ];

    private const string GlfwError = "GLFW: Error: ";
    private const string Description = " Description: ";

    private static Log? log;
    private static TextWriter? error;
    private static string? display;
    private static bool starting;

    /// <summary>Sends raylib's lines to this log from now on; a failed start is told on the error stream.</summary>
    public static void Install(Log target, TextWriter errorStream)
    {
        log = target;
        error = errorStream;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Opens raylib's window; a start raylib cannot finish ends the program here.</summary>
    public static void InitWindow(int width, int height, string title, string? displayName)
    {
        display = displayName;
        starting = true;
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            starting = false;
        }
    }

    /// <summary>The one line a failed start prints, from raylib's line (GLFW's error, or raylib's own failure).</summary>
    internal static string StartFailureLine(string? displayName, string reason) =>
        $"slipvault: the window could not be opened on the display \"{displayName}\": {reason}";

    /// <summary>What a start failure means, or null when raylib's line is not one.</summary>
    internal static string? StartFailure(string line)
    {
        if (Array.IndexOf(StartFailures, line) >= 0)
            return line;
        if (!line.StartsWith(GlfwError, StringComparison.Ordinal))
            return null;
        int at = line.IndexOf(Description, StringComparison.Ordinal);
        if (at < 0 || !int.TryParse(line.AsSpan(GlfwError.Length, at - GlfwError.Length), System.Globalization.CultureInfo.InvariantCulture, out int code))
            return null;
        foreach (var (known, meaning) in NoWindow)
            if (known == code)
                return $"{meaning} (GLFW: {line[(at + Description.Length)..]})";
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        // Nothing may leave this method: an exception here would end the program without a word.
        try
        {
            var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args).TrimEnd();
            log?.Info("raylib: " + line);
            if (starting && StartFailure(line) is { } reason)
                EndAfterFailedStart(reason);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
        }
    }

    private static void EndAfterFailedStart(string reason)
    {
        log?.Flush();
        error?.WriteLine(StartFailureLine(display, reason));
        error?.Flush();
        Environment.Exit(1);
    }
}
