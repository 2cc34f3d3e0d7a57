/*
 * Drives the room editor with scripts run by the real program and reads back what its probe
 * prints. EditorOf cuts the editor's part out of a probe line, so a test can compare the cursor,
 * tool and verdict without the rest. The tests type a room and undo a step, open a file by script
 * command and by flag, and check the exit code and reason when a command cannot be carried out.
 */
namespace Slipvault.Desktop.Tests;

/// <summary>The room editor through the real program: scripts type a room, open files, and read the probe.</summary>
public sealed class EditorScriptTests
{
    private static string EditorOf(string probeLine)
    {
        int at = probeLine.IndexOf("\"editor\": {", StringComparison.Ordinal);
        Assert.True(at >= 0, probeLine);
        // Ends at the first closing brace, so it holds only while the editor's part has no nested
        // object and no brace in a text such as the room's name.
        return probeLine[at..(probeLine.IndexOf('}', at) + 1)];
    }

    [Fact]
    public void A_room_typed_from_nothing_shows_its_verdict_change_as_the_walls_go_in()
    {
        using var run = new ProgramRun();
        // Typing a character places it and moves the cursor one cell right. S goes to 1,1 and E to
        // 4,4, and the walls to 5,4 and 1,5. A slide down then stops at 1,4 above the second wall,
        // and a slide right stops on the exit against the first: par 2. With the first wall alone,
        // nothing stops the hero in row 4.
        var script = run.File("s.txt", """
            scene Editor
            probe
            type "S"
            key Left
            key Down
            key Down
            key Down
            key Right
            key Right
            key Right
            type "E"
            probe
            type "#"
            probe
            key Left
            key Left
            key Left
            key Left
            key Left
            key Down
            type "#"
            probe
            key Ctrl+Z
            probe
            """);

        Assert.Equal(0, run.Run("--headless", "--script", script));

        var editors = run.Output.Trim().Split('\n').Select(EditorOf).ToArray();
        Assert.Contains("\"verdict\": \"Cannot be won: no start (type S)\"", editors[0]);
        Assert.Contains("\"cursor\": [5, 4], \"tool\": \"exit\", \"verdict\": \"Cannot be won: the exit cannot be reached alive\"", editors[1]);
        Assert.Contains("\"cursor\": [6, 4], \"tool\": \"wall\", \"verdict\": \"Cannot be won: the exit cannot be reached alive\"", editors[2]);
        Assert.Contains("\"verdict\": \"Par 2 · all stars 2 · ", editors[3]);
        Assert.Contains("\"par\": 2", editors[3]);
        // Undo takes back the wall but not the cursor, so the state equals the one before that
        // wall except for the cursor, which stays at 2,5.
        Assert.Equal(editors[2].Replace("[6, 4]", "[2, 5]"), editors[4]);
    }

    [Fact]
    public void Edit_opens_a_file_in_the_editor_and_the_edit_flag_does_too()
    {
        using var run = new ProgramRun();
        var room = run.File("mine.level", "name: Mine\nmap:\n######\n#S..E#\n######\n");
        // The script begins in the Start scene, so the edit command must itself bring up the
        // editor.
        var script = run.File("s.txt", $"scene Start\nedit {room}\nprobe\n");

        Assert.Equal(0, run.Run("--headless", "--script", script));
        Assert.Contains("\"width\": 6, \"height\": 3", run.Output);
        Assert.Contains("\"verdict\": \"Par 1 · all stars 1 · 1 state\"", run.Output);
        Assert.Contains("\"name\": \"Mine\", \"proven\": false, \"notice\": \"\"", run.Output);

        // This script has no edit command, so the room in the second run can only come from the
        // --edit flag.
        var probe = run.File("p.txt", "frames 1\nprobe\n");
        Assert.Equal(0, run.Run("--headless", "--edit", room, "--script", probe));
        Assert.Contains("\"scene\": \"Editor\"", run.Output);
        Assert.Contains("\"name\": \"Mine\"", run.Output);
    }

    /// <summary>
    /// A command that fails while the script plays exits with 1; a type command with no text exits
    /// with 2, like a misused flag.
    /// </summary>
    [Theory]
    [InlineData("edit missing.level\n", 1, "missing.level: no such level file")]
    [InlineData("edit wide.level\n", 1, "the editor takes rooms up to 20 x 20 cells; this one is 21 x 3")]
    [InlineData("type \"\"\n", 2, "type needs at least one character")]
    public void A_file_the_editor_cannot_hold_or_an_empty_type_fails_with_the_reason(string line, int code, string reason)
    {
        using var run = new ProgramRun();
        // The middle row is 2 + 17 + 2 = 21 cells, one more than the editor takes.
        run.File("wide.level", "map:\n" + new string('#', 21) + "\n#S" + new string('.', 17) + "E#\n" + new string('#', 21) + "\n");
        // The bare names become full paths in the data folder, where run.File put wide.level;
        // missing.level is never made.
        var script = run.File("s.txt", "scene Editor\n" + line.Replace("missing.level", Path.Combine(run.DataDir, "missing.level")).Replace("wide.level", Path.Combine(run.DataDir, "wide.level")));

        Assert.Equal(code, run.Run("--headless", "--script", script));
        Assert.Contains(reason, run.Error, StringComparison.Ordinal);
    }
}
