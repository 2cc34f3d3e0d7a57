namespace Slipvault.Game.Content;

/// <summary>
/// Where ghosts glide on a level's grid: from a cell in a direction, through walls, turning on each marker they
/// meet, until they leave the map or their path comes round again. Each place on a path (a cell and the direction
/// the ghost comes in with) is walked once for all the room's ghosts, since ghosts that meet go on the same way.
/// </summary>
internal sealed class GhostPaths
{
    private const byte Unknown = 0, Crosses = 1, Misses = 2, OnTheWay = 3;

    private readonly LevelData level;
    private readonly Dictionary<LevelCell, LevelDirection> markers = new();
    private readonly byte[] known;
    private readonly List<int> walked = new();

    public GhostPaths(LevelData level)
    {
        this.level = level;
        foreach (var t in level.Things)
            if (t is MarkerThing m)
                markers.TryAdd(m.Cell, m.Dir);
        known = new byte[level.Width * level.Height * 4];
    }

    /// <summary>Whether a ghost setting out from <paramref name="cell"/> heading <paramref name="dir"/> ever crosses the exit.</summary>
    public bool CrossesExit(LevelCell cell, LevelDirection dir)
    {
        walked.Clear();
        var result = Misses;
        for (var at = cell; level.Contains(at); at = at.Step(dir))
        {
            var place = (at.Y * level.Width + at.X) * 4 + (int)dir;
            if (known[place] != Unknown)
            {
                // A place on this same walk: the path has come round without meeting the exit.
                result = known[place] == OnTheWay ? Misses : known[place];
                break;
            }
            known[place] = OnTheWay;
            walked.Add(place);
            if (markers.TryGetValue(at, out var turn))
                dir = turn;
            if (at == level.Exit)
            {
                result = Crosses;
                break;
            }
        }
        foreach (var place in walked)
            known[place] = result;
        return result == Crosses;
    }
}
