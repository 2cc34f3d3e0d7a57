using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>What the parts of a level scene share while it is being built.</summary>
public sealed class LevelSceneContext
{
    public LevelSceneContext(LevelData level, int buildIndex)
    {
        Level = level;
        BuildIndex = buildIndex;
    }

    public LevelData Level { get; }

    public int BuildIndex { get; }

    public LevelActions Actions { get; } = new();

    /// <summary>The terms of a made room (daily or practice); null for a shipped room or a loose file.</summary>
    public RoomTerms? Terms { get; init; }

    public PlayerSwipeController? Hero;
    public SwipeTally? Tally;

    /// <summary>Undo and restart of the room.</summary>
    public RoomRewinder? Rewinder;
    public PauseMenu? PauseMenu;
    public LevelExit? Exit;
    public LevelManager? LevelManager;
    public RewardedAds? RewardedAds;
    public Label? WinGoldLabel;
    public Label? RetryHeartsLabel;
}
