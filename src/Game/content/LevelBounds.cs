namespace Slipvault.Game.Content;

/// <summary>
/// The largest room the game takes: a file past these bounds is refused with a message, before anything is built,
/// so a hostile file can neither stall the game nor fill its memory.
/// </summary>
public static class LevelBounds
{
    /// <summary>A level file's largest size in bytes (1 MiB).</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The most cells in one map row.</summary>
    public const int MaxWidth = 200;

    /// <summary>The most map rows.</summary>
    public const int MaxHeight = 200;

    /// <summary>A portal's longest delay in seconds; a longer one waits this long.</summary>
    public const float MaxDelaySeconds = 3600f;
}
