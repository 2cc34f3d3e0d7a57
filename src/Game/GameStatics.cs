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
        AdTime.ResetStatics();
        SceneList.ResetStatics();
        UiKit.ResetStatics();
        WallClockRule.ResetStatics();
        GameCache.ResetStatics();
        MadeRooms.ResetStatics();
    }
}
