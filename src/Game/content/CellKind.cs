namespace Slipvault.Game.Content;

/// <summary>What one map character of a level file stands for.</summary>
public enum CellKind
{
    /// <summary>A space or a missing cell: outside the room.</summary>
    Nothing,

    /// <summary><c>#</c>: stops the hero.</summary>
    Wall,

    /// <summary><c>.</c></summary>
    Floor,

    /// <summary><c>S</c>: floor where the hero starts.</summary>
    Spawn,

    /// <summary><c>E</c>: floor that completes the level when slid over.</summary>
    Exit,

    /// <summary><c>c</c>: floor with a coin.</summary>
    Coin,

    /// <summary><c>*</c>: floor with a star.</summary>
    Star,

    /// <summary><c>^</c>: floor spikes that rise when the hero first steps on them.</summary>
    Spikes,

    /// <summary><c>A</c>: floor spikes that rise and fall by themselves.</summary>
    AutoSpikes,

    /// <summary><c>T</c>: a trap, deadly at all times.</summary>
    Trap,

    /// <summary><c>W</c>: a wall carrying wall spikes on every side that faces floor.</summary>
    SpikedWall,
}

/// <summary>Which cells block the hero and which ones are part of the room's floor.</summary>
public static class CellKinds
{
    public static bool IsWall(this CellKind kind) => kind is CellKind.Wall or CellKind.SpikedWall;

    /// <summary>Every cell inside the room that is not a wall: the hero can be on it.</summary>
    public static bool IsFloor(this CellKind kind) => kind is not (CellKind.Nothing or CellKind.Wall or CellKind.SpikedWall);

    /// <summary>The map character of a cell kind, or null for a character that is not one.</summary>
    public static CellKind? FromChar(char c) => c switch
    {
        ' ' => CellKind.Nothing,
        '#' => CellKind.Wall,
        '.' => CellKind.Floor,
        'S' => CellKind.Spawn,
        'E' => CellKind.Exit,
        'c' => CellKind.Coin,
        '*' => CellKind.Star,
        '^' => CellKind.Spikes,
        'A' => CellKind.AutoSpikes,
        'T' => CellKind.Trap,
        'W' => CellKind.SpikedWall,
        _ => null,
    };
}
