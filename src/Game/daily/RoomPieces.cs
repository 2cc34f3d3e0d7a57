using System.Globalization;
using System.Text;

namespace Slipvault.Game.Daily;

/// <summary>
/// Places a walled sketch's spawn, exit, three stars and the still hazards its difficulty asks for, and writes
/// the things block (saws, portals, spiked walls' delays) the map characters cannot say.
/// </summary>
public static class RoomPieces
{
    public const int StarCount = 3;

    private const int SpawnTries = 6;

    /// <summary>
    /// Places the pieces; false when the sketch has no cell a slide reaches within the par band for the exit, or
    /// too few reached cells for the stars.
    /// </summary>
    public static bool Place(RoomSketch sketch, RoomDifficulty difficulty, RoomRandom random, StringBuilder things)
    {
        var open = sketch.FloorCells();
        Mark(sketch, open, random, difficulty.Traps, 'T');
        Mark(sketch, open, random, difficulty.StepSpikes, '^');
        Mark(sketch, open, random, difficulty.RisingSpikes, 'A');
        var saws = new List<LevelCell>();
        int sawCount = random.Between(difficulty.Saws.Low, difficulty.Saws.High);
        for (int i = 0; i < sawCount && open.Count > 0; i++)
        {
            saws.Add(Take(open, random));
            Line(things, "saw", saws[^1], "");
        }
        var portals = new List<LevelCell>();
        int portalCount = random.Between(difficulty.Portals.Low, difficulty.Portals.High);
        for (int i = 0; i < portalCount && open.Count > 1; i++)
        {
            portals.Add(Take(open, random));
            var to = Take(open, random);
            Line(things, "portal", portals[^1], $" to={to.X.ToString(CultureInfo.InvariantCulture)},{to.Y.ToString(CultureInfo.InvariantCulture)} delay=0.5");
        }
        SpikeWalls(sketch, random, random.Between(difficulty.SpikedWalls.Low, difficulty.SpikedWalls.High));

        var exits = new List<LevelCell>();
        var starCells = new List<LevelCell>();
        // A few spawns are tried on the same walls: the far end of a hard room is often only far from some of them.
        for (int tries = 0; tries < SpawnTries && exits.Count == 0 && open.Count > 0; tries++)
        {
            var spawn = open[random.Below(open.Count)];
            var reach = new SketchReach(sketch, saws, portals);
            reach.From(spawn);
            starCells.Clear();
            foreach (var cell in open)
            {
                int after = reach.TouchedAfter(cell);
                if (cell == spawn)
                    continue;
                if (difficulty.Par.Holds(after))
                    exits.Add(cell);
                else if (after >= 1)
                    starCells.Add(cell);
            }
            if (exits.Count > 0)
            {
                open.Remove(spawn);
                sketch[spawn.X, spawn.Y] = 'S';
            }
        }
        if (exits.Count == 0)
            return false;
        var exit = Take(exits, random);
        sketch[exit.X, exit.Y] = 'E';
        starCells.AddRange(exits);
        if (starCells.Count < StarCount)
            return false;
        for (int i = 0; i < StarCount; i++)
        {
            var star = Take(starCells, random);
            sketch[star.X, star.Y] = '*';
        }
        return true;
    }

    private static void Mark(RoomSketch sketch, List<LevelCell> open, RoomRandom random, Band count, char mark)
    {
        int n = random.Between(count.Low, count.High);
        for (int i = 0; i < n && open.Count > 0; i++)
        {
            var cell = Take(open, random);
            sketch[cell.X, cell.Y] = mark;
        }
    }

    // A spiked wall is a wall cell with floor beside it; its default delay of a second suits the made rooms.
    private static void SpikeWalls(RoomSketch sketch, RoomRandom random, int count)
    {
        var faces = new List<LevelCell>();
        for (int y = 0; y < sketch.Height; y++)
            for (int x = 0; x < sketch.Width; x++)
                if (sketch[x, y] == RoomSketch.Wall && sketch.WallsAround(x, y) < 4)
                    faces.Add(new LevelCell(x, y));
        for (int i = 0; i < count && faces.Count > 0; i++)
        {
            var cell = Take(faces, random);
            sketch[cell.X, cell.Y] = 'W';
        }
    }

    private static void Line(StringBuilder things, string kind, LevelCell cell, string options) =>
        things.Append(kind).Append(' ').Append(cell.X.ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(cell.Y.ToString(CultureInfo.InvariantCulture)).Append(options).Append('\n');

    private static LevelCell Take(List<LevelCell> cells, RoomRandom random)
    {
        int i = random.Below(cells.Count);
        var cell = cells[i];
        cells.RemoveAt(i);
        return cell;
    }
}
