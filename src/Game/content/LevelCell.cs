using System.Numerics;

namespace Slipvault.Game.Content;

/// <summary>
/// A cell of a level file: column X and row Y, both from 0, row 0 being the top line of the map.
/// World y grows upward, so row r of a map with R rows sits at world y = R - 1 - r; world x is the column.
/// </summary>
public readonly record struct LevelCell(int X, int Y)
{
    public LevelCell Step(LevelDirection direction) => direction switch
    {
        LevelDirection.Up => new LevelCell(X, Y - 1),
        LevelDirection.Down => new LevelCell(X, Y + 1),
        LevelDirection.Left => new LevelCell(X - 1, Y),
        _ => new LevelCell(X + 1, Y),
    };

    /// <summary>The cell's centre in world units, for a map with <paramref name="rows"/> rows.</summary>
    public Vector2 ToWorld(int rows) => new(X, rows - 1 - Y);

    public override string ToString() => $"{X},{Y}";
}

/// <summary>The four directions of the game. Up is toward the top line of the map (world +y).</summary>
public enum LevelDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>The axis a bat flies along.</summary>
internal enum LevelAxis
{
    Horizontal,
    Vertical,
}
