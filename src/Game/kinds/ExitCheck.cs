namespace Slipvault.Game.Kinds;

/// <summary>What the checker's exit warnings share for one room: the level, and the ghosts' paths, worked out once when first asked.</summary>
internal sealed class ExitCheck(LevelData level)
{
    private GhostPaths? ghosts;

    public LevelData Level { get; } = level;

    public GhostPaths Ghosts => ghosts ??= new GhostPaths(Level);
}
