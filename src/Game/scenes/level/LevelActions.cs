namespace Slipvault.Game.Scenes.Level;

/// <summary>What the level's panel buttons do; the scene set-up binds each to the level flow.</summary>
public sealed class LevelActions
{
    public Action? RetryAfterWin;
    public Action? Continue;
    public Action? HomeFromWin;
    public Action? RetryAfterDeath;
    public Action? RetryGameOver;
    public Action? RetryForGold;
    public Action? PauseRetry;
    public Action? Home;
}
