/*
 * Checks RaylibTrace.StartFailure, which takes one log line and returns the reason the window
 * cannot start, or null if the start may go on.
 */
namespace Slipvault.Desktop.Tests;

/// <summary>Which of raylib's lines end the window's start: only those after which raylib would crash.</summary>
public sealed class RaylibTraceTests
{
    /// <summary>
    /// For the four GLFW error codes that end the start, the result is a plain meaning with GLFW's
    /// own description in brackets; the code number is dropped. The failure lines without a code
    /// come back unchanged. The code decides, not the text: "GLX extension not found" counts with
    /// 65542 but gives null when the code is not a number. A line with the right code but no
    /// description also gives null, as does an empty line.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :102", "the display refused the connection (GLFW: X11: Failed to open display :102)")]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", "the display gives no OpenGL (GLFW: GLX: GLX extension not found)")]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "the display's OpenGL cannot give the window the OpenGL 3.3 it needs (GLFW: GLX: Failed to create context: GLXBadFBConfig)")]
    [InlineData("GLFW: Error: 65545 Description: GLX: Failed to find a suitable GLXFBConfig", "the display has no OpenGL pixel format the window can use (GLFW: GLX: Failed to find a suitable GLXFBConfig)")]
    [InlineData("GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize GLFW")]
    [InlineData("GLFW: Failed to initialize Window", "GLFW: Failed to initialize Window")]
    [InlineData("PLATFORM: Failed to initialize graphics device", "PLATFORM: Failed to initialize graphics device")]
    [InlineData("GLAD: Cannot load OpenGL extensions", "GLAD: Cannot load OpenGL extensions")]
    // Errors GLFW goes on after, and raylib's other warnings, let the start go on.
    [InlineData("GLFW: Error: 65544 Description: X11: RandR gamma ramp support seems broken", null)]
    [InlineData("GLFW: Error: 65548 Description: X11: The platform does not support setting the window position", null)]
    [InlineData("AUDIO: Failed to initialize playback device", null)]
    [InlineData("GLFW: Failed to get monitor", null)]
    [InlineData("GLFW: Error: x Description: GLX: GLX extension not found", null)]
    [InlineData("GLFW: Error: 65542", null)]
    [InlineData("", null)]
    public void A_start_failure_is_told_by_what_it_means_and_other_lines_are_not(string line, string? meaning)
    {
        Assert.Equal(meaning, RaylibTrace.StartFailure(line));
    }

}
