namespace Slipvault.Game;

/// <summary>The statics of hearts and lives, put back to their start values together.</summary>
internal static class LivesStatics
{
    internal static void ResetStatics()
    {
        HeartsManager.ResetStatics();
        LivesTimerKeeper.ResetStatics();
        Health.ResetStatics();
    }
}
