namespace Slipvault.Game.State;

/// <summary>The one copy of each object that survives scene loads; a later copy finds its place taken and goes.</summary>
public sealed class KeptObjects
{
    public GameControl? control;
    public AudioManager? audio;
    public AudioKeeper? audioKeeper;
    public Health? health;
    public LivesTimerKeeper? livesTimer;
    public FPSDisplay? fpsDisplay;
}
