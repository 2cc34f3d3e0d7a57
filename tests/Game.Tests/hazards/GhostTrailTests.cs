/*
 * Compares the trail sprites drawn for a room with the cells its ghosts pass through. One theory
 * takes the level files that have a ghost line and allows no step off the trail; the other takes
 * two loop rooms and allows no trail cell to stay unvisited. Both switch off the hero's collider
 * and read the trail through CellsOf before the first frame, then follow the ghosts for 2400
 * frames.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>A ghost's round is drawn before it sets out, and the ghost keeps to what is drawn.</summary>
public class GhostTrailTests
{
    public static TheoryData<string> GhostRooms()
    {
        var rooms = new TheoryData<string>();
        // Ordinal order keeps the cases in the same sequence on every machine. The space after
        // "ghost" in the filter below keeps out lines such as ghost-trigger.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoFiles.Root, "content", "levels"), "*.level").Order(StringComparer.Ordinal))
            if (File.ReadLines(file).Any(l => l.StartsWith("ghost ", StringComparison.Ordinal)))
                rooms.Add(Path.GetFileName(file));
        return rooms;
    }

    private static HashSet<LevelCell> CellsOf(LevelWorld w, string name)
    {
        var renderers = new List<SpriteRenderer>();
        w.Host.FindObjectsOfType(renderers);
        var cells = new HashSet<LevelCell>();
        foreach (var r in renderers)
            if (r.GameObject.Name == name)
                cells.Add(Cell(w, r.Transform.Position2));
        return cells;
    }

    /// <summary>
    /// Turns world y, which grows upwards, into a file row counted from the top: in a room 7 high,
    /// y 5 becomes row 7 - 1 - 5 = 1.
    /// </summary>
    private static LevelCell Cell(LevelWorld w, System.Numerics.Vector2 p) =>
        new((int)MathF.Round(p.X), w.Level.Height - 1 - (int)MathF.Round(p.Y));

    [Theory]
    [MemberData(nameof(GhostRooms))]
    public void Every_cell_a_ghost_glides_through_is_on_its_drawn_trail_and_every_wall_fade_cell_is_marked(string room)
    {
        using var w = new LevelWorld();
        w.Load(File.ReadAllText(Path.Combine(RepoFiles.Root, "content", "levels", room)), file: room);
        // The hero steps out of the ghosts' way for good, so they glide on undisturbed.
        w.Host.FindWithTag(Tags.PlayerCollider)!.SetActive(false);
        var trail = CellsOf(w, "GhostTrail");
        var ghosts = new List<Ghost>();
        w.Host.FindObjectsOfType(ghosts);
        Assert.NotEmpty(ghosts);
        var glided = new HashSet<LevelCell>();
        for (int frame = 0; frame < 40 * 60; frame++)
        {
            w.Game.Frame();
            foreach (var g in ghosts)
            {
                var cell = Cell(w, g.Transform.Position2);
                if (w.Level.Contains(cell))
                    glided.Add(cell);
            }
        }
        // What remains are the cells passed through but not drawn, and a failure lists them.
        glided.ExceptWith(trail);
        Assert.Empty(glided);
        var fades = w.Level.Things.OfType<WallfadeThing>().Select(t => t.Cell).ToHashSet();
        // Sets are compared both ways, so a mark too many fails just like a missing one.
        Assert.Equal(fades, CellsOf(w, "GhostWallFade"));
        Assert.Equal(w.Level.Things.OfType<MarkerThing>().Select(t => t.Cell).ToHashSet(), CellsOf(w, "GhostTurn"));
    }

    [Theory]
    [InlineData("19.level")]
    [InlineData("22.level")]
    public void A_ghost_on_a_loop_goes_over_all_its_trail_in_one_round(string room)
    {
        using var w = new LevelWorld();
        w.Load(File.ReadAllText(Path.Combine(RepoFiles.Root, "content", "levels", room)), file: room);
        w.Host.FindWithTag(Tags.PlayerCollider)!.SetActive(false);
        var trail = CellsOf(w, "GhostTrail");
        Assert.NotEmpty(trail);
        var ghosts = new List<Ghost>();
        w.Host.FindObjectsOfType(ghosts);
        for (int frame = 0; frame < 40 * 60; frame++)
        {
            w.Game.Frame();
            // Whichever ghost passes strikes the cell off, so anything left at the end was drawn
            // but never reached.
            foreach (var g in ghosts)
                trail.Remove(Cell(w, g.Transform.Position2));
        }
        Assert.Empty(trail);
    }
}
