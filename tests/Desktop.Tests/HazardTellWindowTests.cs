/*
 * Plays scripted rooms in a real window on a virtual display and judges the drawing by counting
 * changed pixels in single cells. Each test writes a level and a script that takes screenshots,
 * runs them through WindowTests.RunWindow and decodes the pictures. CellCentre finds a cell on the
 * screen and PixelsChanged compares the square around it in two pictures. One test compares a room
 * with itself over time, the other compares a room with a copy that lacks its ghosts.
 */
using System.Text;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>The hazards' warnings as the real window draws them.</summary>
public sealed class HazardTellWindowTests
{
    /// <summary>
    /// How many frames are probed and pictured after the swipe; the hero has to reach the wall
    /// within them.
    /// </summary>
    private const int Frames = 24;

    /// <summary>The room's camera: pixels per cell and where the room's middle sits on the screen.</summary>
    private static (float X, float Y) CellCentre(int columns, int rows, int col, int row)
    {
        // This repeats the game's own camera sum and must change with it, or the tests look at the
        // wrong pixels. The room is fitted between the two bars, and the scale is rounded down to
        // a multiple of 16: a fit of 100 gives 96 pixels a cell. Rows count down and the world's y
        // counts up, so row 1 of 5 has world y 3.
        float availH = Screen.Height - LevelHud.TopBar - LevelHud.BottomBar;
        float fit = MathF.Min(Screen.Width / (float)columns, availH / rows);
        float ppu = MathF.Floor(fit / 16f) * 16f;
        float worldX = col, worldY = rows - 1 - row;
        return (Screen.Width / 2f + (worldX - (columns - 1) / 2f) * ppu, LevelHud.TopBar + availH / 2f - (worldY - (rows - 1) / 2f) * ppu);
    }

    /// <summary>
    /// Counts the pixels whose red, green or blue differs in a square of twice half a side; alpha
    /// is ignored. Both pictures must be as wide as Screen.Width, and the square must lie inside
    /// them, since the index is not checked against the edges.
    /// </summary>
    private static int PixelsChanged(byte[] a, byte[] b, (float X, float Y) centre, int half)
    {
        int changed = 0;
        for (int y = (int)centre.Y - half; y < (int)centre.Y + half; y++)
            for (int x = (int)centre.X - half; x < (int)centre.X + half; x++)
            {
                int i = (y * Screen.Width + x) * 4;
                if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2])
                    changed++;
            }
        return changed;
    }

    [XvfbFact]
    public void A_spiked_wall_looks_different_in_the_frame_it_is_set_off()
    {
        using var run = new ProgramRun();
        var level = run.File("07.level", "name: Spiked\nmap:\n#######\n#S...W#\n#.....#\n#E....#\n#######\nthings:\nwall-spikes 5,1 delay=3\n");
        var shots = Path.Combine(run.DataDir, "shots");
        var script = new StringBuilder($"pref Tutorial int 1\npref HazardCardsSeen int 511\nlevel \"{level}\"\nframes 60\nscreenshot \"{shots}/before.png\"\nkey Right\n");
        // Probe, picture, then one frame: probe i and picture i show the same moment, so an index
        // found in the probes also picks the picture.
        for (int i = 0; i < Frames; i++)
            script.Append($"probe\nscreenshot \"{shots}/{i}.png\"\nframes 1\n");
        var (code, output, error) = WindowTests.RunWindow(run.DataDir, "--script", run.File("tell.script", script.ToString()));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var probes = output.Trim().Split('\n');
        Assert.Equal(Frames, probes.Length);
        // The first probe with the wall set off. It must be above 0, because the picture just
        // before it is needed too; -1 means no probe showed it.
        int touch = Array.FindIndex(probes, p => p.Contains("\"kind\": \"wallSpikes\", \"cell\": [4, 1], \"state\": \"set off\"", StringComparison.Ordinal));
        Assert.True(touch > 0, $"the hero never set the wall off\n{output}");

        byte[] Shot(string name) => PngReader.Decode(File.ReadAllBytes(Path.Combine(shots, name + ".png"))).Rgba;
        var before = Shot("before");
        var wall = CellCentre(7, 5, 5, 1);
        int cell = (int)(CellCentre(7, 5, 1, 1).X - CellCentre(7, 5, 0, 1).X);
        // The hero never enters the wall's cell: what changes there is the wall's own warning.
        Assert.Equal(0, PixelsChanged(before, Shot((touch - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), wall, cell / 2));
        int changed = PixelsChanged(before, Shot(touch.ToString(System.Globalization.CultureInfo.InvariantCulture)), wall, cell / 2);
        // A tenth of the cell's area: at 96 pixels a cell, 921 of 9216 must differ.
        Assert.True(changed >= cell * cell / 10, $"only {changed} of {cell * cell} pixels of the wall changed when it was set off");
    }

    [XvfbFact]
    public void A_ghost_rooms_markers_trail_and_wall_fade_cells_are_drawn()
    {
        using var run = new ProgramRun();
        var text = File.ReadAllText(RepoFiles.PathOf("content/levels/22.level"));
        // The same room with its ghosts and what guides them left out.
        var bare = string.Join('\n', text.Split('\n').Where(l => !l.StartsWith("ghost ", StringComparison.Ordinal) && !l.StartsWith("marker ", StringComparison.Ordinal) && !l.StartsWith("wallfade ", StringComparison.Ordinal)));
        var withGhosts = run.File("22.level", text);
        // The bare copy gets a folder of its own so that both files can keep the name 22.level.
        Directory.CreateDirectory(Path.Combine(run.DataDir, "bare"));
        var without = run.File("bare/22.level", bare);
        var shots = Path.Combine(run.DataDir, "shots");
        // Both rooms are pictured 40 frames after loading and in the same run, so whatever moves
        // with time has had equally long in each.
        var script = run.File("ghosts.script", $"pref Tutorial int 1\npref HazardCardsSeen int 511\nlevel \"{withGhosts}\"\nframes 40\nscreenshot \"{shots}/ghosts.png\"\nlevel \"{without}\"\nframes 40\nscreenshot \"{shots}/bare.png\"\n");
        var (code, output, error) = WindowTests.RunWindow(run.DataDir, "--script", script);
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var ghosts = PngReader.Decode(File.ReadAllBytes(Path.Combine(shots, "ghosts.png"))).Rgba;
        var plain = PngReader.Decode(File.ReadAllBytes(Path.Combine(shots, "bare.png"))).Rgba;
        int cell = (int)(CellCentre(11, 13, 1, 0).X - CellCentre(11, 13, 0, 0).X);
        // A marker on the floor, a marker on the wall, a wall-fade cell, and a floor cell the trail only crosses: none holds a ghost now.
        foreach (var (col, row) in new[] { (10, 6), (7, 12), (2, 6), (7, 9) })
        {
            int changed = PixelsChanged(plain, ghosts, CellCentre(11, 13, col, row), cell / 2);
            // A twentieth of the cell is enough here, 460 pixels at 96 a cell, half the share
            // asked of the wall's warning.
            Assert.True(changed >= cell * cell / 20, $"only {changed} of {cell * cell} pixels of cell {col},{row} show the ghosts' way");
        }
    }
}
