/*
 * Rebinds a key in one start of the program and looks for the effect in a later start on the same
 * data folder, so the binding has to survive being stored and read back. The first start is
 * headless and clicks through the Controls page; the second loads a small room and prints probe
 * lines, from which CellOf takes the hero's cell. One test plays that room headless with scripted
 * keys, the other in a real window with keys sent from outside.
 */
using System.Text.RegularExpressions;

namespace Slipvault.Desktop.Tests;

/// <summary>The Controls page played through the real pages, and what it changed, seen in a room of a later start.</summary>
public class ControlsScriptTests
{
    /// <summary>
    /// The hero starts in column 4 with open floor to his left, so a slide left ends in column 1,
    /// against the wall in column 0.
    /// </summary>
    private const string Room = "name: Wide\nmap:\n#######\n#...S.#\n#.....#\n#....E#\n#######\n";

    [Fact]
    public void SlideLeftReboundToJOnTheControlsPageMovesTheHeroInTheNextStartAndLeftNoLongerDoes()
    {
        using var run = new ProgramRun();
        // The order matters: J must already belong to Slide left before Slide right asks for it,
        // or there is no clash to refuse. Keep answers that clash before Hint is tried with Space.
        var rebind = run.File("rebind.txt", """
            frames 2
            key Enter
            key Enter
            page Settings
            click "Controls"
            click "Slide left"
            key J
            frames 2
            expect-log "Controls: Slide left: J"
            click "Slide right"
            key J
            frames 2
            click "Keep"
            frames 2
            expect-log "Controls: Not changed: J stays with Slide left"
            click "Hint"
            key Space
            frames 2
            expect-log "Controls: Space is kept for the menus: not bound"
            click "Close"
            frames 2
            quit
            """);
        Assert.True(run.Run("--headless", "--script", rebind) == 0, run.Error);

        var level = run.File("03.level", Room);
        var play = run.File("play.txt", $"""
            pref Tutorial int 1
            level {level}
            frames 5
            probe
            key Left
            frames 30
            probe
            key J
            rest
            probe
            """);
        Assert.True(run.Run("--headless", "--script", play) == 0, run.Error);
        var cells = run.Output.Trim().Split('\n').Select(CellOf).ToArray();
        Assert.Equal(3, cells.Length);
        // Left has had 30 frames to act and the cell is unchanged; only J then brings the hero to
        // column 1, in the row he started from.
        Assert.Equal(cells[0], cells[1]);
        Assert.Equal((1, cells[0].Row), cells[2]);
    }

    [XvfbFact(NeedsXdotool = true)]
    public void InTheWindowTheRealJSlidesTheHeroOnceBoundAndTheRealLeftNoLonger()
    {
        using var run = new ProgramRun();
        var rebind = run.File("rebind.txt", "frames 2\nkey Enter\nkey Enter\npage Settings\nclick \"Controls\"\nclick \"Slide left\"\nkey J\nframes 2\nquit\n");
        Assert.True(run.Run("--headless", "--script", rebind) == 0, run.Error);
        var level = run.File("03.level", Room);
        // A steady stream of positions, ten a second for up to a minute, which lets the test watch
        // the room while it sends keys.
        var probes = string.Concat(Enumerable.Repeat("wait 0.1\nprobe\n", 600));
        using var window = new WindowDriver(run.DataDir, "--script", run.File("room.txt", $"pref Tutorial int 1\nlevel {level}\nframes 5\n{probes}"));
        var start = CellOf(window.NextLine());
        window.Key("Left");
        // Ten probes cover about a second, so a slide that starts a little late is still caught.
        for (int i = 0; i < 10; i++)
            Assert.Equal(start, CellOf(window.NextLine()));
        window.Key("j");
        var at = start;
        // The slide may not show in the first probe after the key, so up to 30 are read, stopping
        // at the first that has column 1.
        for (int i = 0; i < 30 && at != (1, start.Row); i++)
            at = CellOf(window.NextLine());
        Assert.Equal((1, start.Row), at);
    }

    private static (int Column, int Row) CellOf(string probe)
    {
        var m = Regex.Match(probe, @"""cell"": \[(\d+), (\d+)\]");
        Assert.True(m.Success, probe);
        return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
    }
}
