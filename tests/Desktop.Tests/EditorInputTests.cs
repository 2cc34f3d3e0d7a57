namespace Slipvault.Desktop.Tests;

/// <summary>The editor's mouse and its lines of typing (a thing's options, the room's name), through the real program.</summary>
public sealed class EditorInputTests
{
    [Fact]
    public void A_drag_across_the_room_paints_every_cell_it_crosses_with_the_chosen_tool()
    {
        using var run = new ProgramRun();
        // A new room is 9 x 11 cells of 47 pixels, the first cell's corner at 58.5,131.5: row 5's centres lie at y 390.
        var script = run.File("s.txt", """
            scene Editor
            drag 129,390 270,390 8
            key Ctrl+S
            """);

        Assert.Equal(0, run.Run("--headless", "--script", script));

        var rows = File.ReadAllLines(Path.Combine(run.DataDir, "rooms", "my-room.level"));
        Assert.Equal("#####...#", rows[2 + 5]);
        Assert.Equal("#.......#", rows[2 + 4]);
    }

    [Fact]
    public void A_click_on_the_palette_chooses_its_tool_and_tab_goes_on_from_it()
    {
        using var run = new ProgramRun();
        // The palette's slots are 40 pixels from 10,660: the fifth is the exit, after wall, floor, nothing and start.
        var script = run.File("s.txt", "scene Editor\nclick 190,680\nprobe\nkey Tab\nprobe\n");

        Assert.Equal(0, run.Run("--headless", "--script", script));

        var lines = run.Output.Trim().Split('\n');
        Assert.Contains("\"tool\": \"exit\"", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"tool\": \"coin\"", lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("axis=vertical start=up", "Play it to prove it")]
    [InlineData("axis=sideways start=right", "room:9:")]
    public void Options_typed_for_a_thing_are_judged_as_the_format_reads_them(string options, string verdict)
    {
        using var run = new ProgramRun();
        var room = run.File("bat.level", "name: Bat\nmap:\n#######\n#S...E#\n#.....#\n#######\n\nthings:\nbat 2,2 axis=horizontal start=right\n");
        var script = run.File("s.txt", $"""
            edit {room}
            key Down
            key Right
            key Ctrl+O
            {string.Concat(Enumerable.Repeat("key Backspace\n", 40))}
            type "{options}"
            key Enter
            probe
            key Ctrl+Z
            probe
            """);

        Assert.Equal(0, run.Run("--headless", "--script", script));

        var lines = run.Output.Trim().Split('\n');
        Assert.Contains($"\"verdict\": \"{verdict}", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"verdict\": \"Play it to prove it", lines[1], StringComparison.Ordinal);
    }
}
