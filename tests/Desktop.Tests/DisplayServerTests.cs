namespace Slipvault.Desktop.Tests;

/// <summary>
/// The window on X servers unlike a desktop's. Raylib goes on after a failed start and crashes without a
/// word, so every way the start can fail has to be found before it.
/// </summary>
public sealed class DisplayServerTests
{
    // A server started with -terminate ends the moment its last client leaves, where a plain Xvfb resets and
    // refuses clients for a moment: a start that leaves the display with no client in between never opens.
    // Both starts: the plain one (the game installs while the window opens) and a scripted one.
    [XvfbFact]
    public void The_window_opens_on_a_display_that_ends_when_its_last_client_leaves()
    {
        foreach (var start in (string[])["plain", "script"])
        {
            using var run = new ProgramRun();
            var shot = Path.Combine(run.DataDir, "shots", "terminating.png");
            string[] args = start == "plain"
                ? ["--frames", "30", "--screenshot", shot, "--verbose"]
                : ["--script", run.File("start.script", $"frames 3\nscreenshot \"{shot}\"\n"), "--verbose"];

            var (code, output, error) = WindowTests.RunWindowOnServer(WindowTests.Screen + " -terminate", run.DataDir, args);

            Assert.True(code == 0, $"{start} start: exit {code}\n{output}\n{error}");
            Assert.Contains("Slipvault started", error);
            var (w, h, _) = PngReader.Decode(File.ReadAllBytes(shot));
            Assert.Equal((540, 960), (w, h));
        }
    }

    [XvfbFact]
    public void A_display_without_OpenGL_is_named_in_one_line_and_the_program_exits_one()
    {
        using var run = new ProgramRun();

        var (code, output, error) = WindowTests.RunWindowOnServer(WindowTests.Screen + " -extension GLX", run.DataDir, "--frames", "2");

        Assert.True(code == 1, $"exit {code}\n{output}\n{error}");
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches("^slipvault: the display \":[0-9]+\" cannot draw the window: its X server has no OpenGL", line);
        Assert.Equal("", output);
    }

    // Mesa told to offer OpenGL 2.1 stands for an old driver: GLFW cannot make the window's 3.3 context.
    [XvfbFact]
    public void An_OpenGL_too_old_for_the_window_is_named_in_one_line_and_the_program_exits_one()
    {
        using var run = new ProgramRun();

        var (code, output, error) = WindowTests.RunWindowOnServer(WindowTests.Screen, ["MESA_GL_VERSION_OVERRIDE=2.1"], run.DataDir, "--frames", "2");

        Assert.True(code == 1, $"exit {code}\n{output}\n{error}");
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches("^slipvault: the window could not be opened on the display \":[0-9]+\": the display's OpenGL cannot give the window the OpenGL 3.3 it needs \\(GLFW: .+\\)$", line);
        Assert.Equal("", output);
        Assert.Contains("raylib: GLFW: Error: 65543", File.ReadAllText(Path.Combine(run.DataDir, "slipvault.log")));
    }
}
