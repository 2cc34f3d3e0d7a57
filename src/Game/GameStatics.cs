namespace Slipvault.Game;

/// <summary>The game's static state lives for the whole run; tests put every static back here.</summary>
public static class GameStatics
{
    /// <summary>
    /// Puts every static of the game back to its start value. A static added anywhere in the game gets its
    /// reset here; the statics test finds any that does not.
    /// </summary>
    public static void ResetForTests()
    {
        GameServices.ResetForTests();
        AbilitiesManager.ResetStatics();
        Ad.ResetStatics();
        AdTime.ResetStatics();
        Cooldown.ResetStatics();
        Gift.ResetStatics();
        Box.ResetStatics();
        RewardedAdSkeleton.ResetStatics();
        PlayerSwipeController.ResetStatics();
        PauseMenu.ResetStatics();
        AudioManager.ResetStatics();
        GameControl.ResetStatics();
        Payment.ResetStatics();
        PendingPayouts.ResetStatics();
        HomePages.ResetStatics();
        FPSDisplay.ResetStatics();
        LivesStatics.ResetStatics();
        LevelSelector.ResetStatics();
        LevelExit.ResetStatics();
        SceneList.ResetStatics();
        UiKit.ResetStatics();
        WallClockRule.ResetStatics();
        Ghost.ResetStatics();
        GameCache.ResetStatics();
    }
}
