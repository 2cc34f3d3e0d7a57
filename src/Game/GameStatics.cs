namespace Slipvault.Game;

/// <summary>
/// The few statics left outside the host's game state (the installed host, the catalogue, caches, the payment
/// depth, the wall clock's readings) live for the whole run; tests put every one of them back here.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Puts every static of the game back to its start value. A static added anywhere in the game gets its
    /// reset here; the statics test finds any that does not.
    /// </summary>
    public static void ResetForTests()
    {
        GameServices.ResetForTests();
        SceneList.ResetStatics();
        WallClockRule.ResetStatics();
        GameCache.ResetStatics();
        MadeRooms.ResetStatics();
    }
}
