using System.Numerics;

namespace Slipvault.Game.Daily;

/// <summary>
/// How hand-made a room reads, in three numbers measured the same way on the shipped rooms and the made ones:
/// the inner walls that stand in runs (a wall beside another) rather than as lone specks, the one-cell pockets
/// (floor walled on three sides), and the stars the shortest way to the exit does not take, which sit at the
/// end of detours.
/// </summary>
public readonly record struct RoomLook(int InnerWalls, int WallsInRuns, int Pockets, int Stars, int StarsOnDetours)
{
    public int WallsInRunsPercent => InnerWalls == 0 ? 100 : WallsInRuns * 100 / InnerWalls;

    public static RoomLook Of(LevelData level, LevelSolution solution)
    {
        int inner = 0, inRuns = 0, pockets = 0;
        for (int y = 0; y < level.Height; y++)
            for (int x = 0; x < level.Width; x++)
            {
                var kind = level.CellAt(x, y);
                if (kind.IsWall() && IsInner(level, x, y))
                {
                    inner++;
                    if (WallsAround(level, x, y) > 0)
                        inRuns++;
                }
                else if (kind.IsFloor() && WallsAround(level, x, y) >= 3)
                    pockets++;
            }
        int onWay = StarsOnShortestWay(level, solution);
        return new RoomLook(inner, inRuns, pockets, level.Stars.Count, level.Stars.Count - onWay);
    }

    /// <summary>The stars the solver's shortest way to the exit takes on its own.</summary>
    public static int StarsOnShortestWay(LevelData level, LevelSolution solution)
    {
        if (solution.ParRoute.Count == 0)
            return 0;
        var outcomes = LevelSolver.Replay(level, solution.ParRoute);
        return BitOperations.PopCount((uint)outcomes[^1].Stars);
    }

    // The outer wall is any wall with the outside (or nothing) among its eight neighbours; the rest stands inside.
    private static bool IsInner(LevelData level, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (level.CellAt(x + dx, y + dy) == CellKind.Nothing)
                    return false;
        return true;
    }

    private static int WallsAround(LevelData level, int x, int y) =>
        (level.CellAt(x - 1, y).IsWall() ? 1 : 0) + (level.CellAt(x + 1, y).IsWall() ? 1 : 0)
        + (level.CellAt(x, y - 1).IsWall() ? 1 : 0) + (level.CellAt(x, y + 1).IsWall() ? 1 : 0);
}
