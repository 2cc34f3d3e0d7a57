using Slipvault.Engine;

namespace Slipvault.Game.Ads;

/// <summary>
/// Game time stands still while an advert is on screen. Only the advert that stopped it sets it going again, so a
/// late event (a load that fails while the pause menu holds time) never resumes a paused game.
/// </summary>
public static class AdTime
{
    // Kept as an object: whichever advert stopped time, compared by reference only.
    private static object? holder;

    /// <summary>The advert that holds game time at 0, if any.</summary>
    public static IAdvert? Holder => holder as IAdvert;

    public static void Stop(GameTime time, IAdvert advert)
    {
        holder = advert;
        time.TimeScale = 0f;
    }

    /// <summary>Game time runs again if this advert stopped it; anything else is left as it is.</summary>
    public static void Release(GameTime time, IAdvert? advert)
    {
        if (advert == null || holder != advert)
            return;
        holder = null;
        time.TimeScale = 1f;
    }

    internal static void ResetStatics() => holder = null;
}
