namespace Slipvault.Game.Daily;

/// <summary>
/// Lays a made room's coins on the way: on plain floor the all-stars route slides straight over, as many as a
/// shipped room of like par holds, so the room pays in gold what such a room pays.
/// </summary>
public static class RoomCoins
{
    // Coins of the shipped rooms by par, from par 0: the middle count of the rooms of that par (the lower one of
    // two); below par 2, where no room lies, as at par 2. A test holds it to the shipped rooms.
    private static readonly int[] ByPar = [2, 2, 2, 2, 4, 5, 1, 2, 2, 2, 2, 1, 1];

    /// <summary>The coins a shipped room of this par holds, as the made rooms count them.</summary>
    public static int ForPar(int par) => ByPar[Math.Clamp(par, 0, ByPar.Length - 1)];

    public static void Lay(RoomSketch sketch, LevelData level, IReadOnlyList<LevelDirection> route, int count, RoomRandom random)
    {
        var onTheWay = new List<LevelCell>();
        var at = level.Spawn;
        foreach (var outcome in LevelSolver.Replay(level, route))
        {
            AddStraight(sketch, at, outcome.Cell, onTheWay);
            at = outcome.Cell;
        }
        for (int i = 0; i < count && onTheWay.Count > 0; i++)
        {
            int pick = random.Below(onTheWay.Count);
            var cell = onTheWay[pick];
            onTheWay.RemoveAt(pick);
            sketch[cell.X, cell.Y] = 'c';
        }
    }

    // Only a slide along one row or column with nothing but floor between its ends is surely passed over (a
    // portal carries the hero off the line).
    private static void AddStraight(RoomSketch sketch, LevelCell from, LevelCell to, List<LevelCell> into)
    {
        if (from.X != to.X && from.Y != to.Y)
            return;
        int dx = Math.Sign(to.X - from.X), dy = Math.Sign(to.Y - from.Y);
        int steps = Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y);
        for (int i = 1; i < steps; i++)
            if (sketch.IsWall(from.X + dx * i, from.Y + dy * i))
                return;
        for (int i = 1; i < steps; i++)
        {
            var cell = new LevelCell(from.X + dx * i, from.Y + dy * i);
            if (sketch[cell.X, cell.Y] == RoomSketch.Floor && !into.Contains(cell))
                into.Add(cell);
        }
    }
}
