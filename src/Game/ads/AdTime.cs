using Slipvault.Engine;

namespace Slipvault.Game.Ads;

/// <summary>
/// Game time stands still while an advert is on screen. Only the advert that stopped it sets it going again, so a
/// late event (a load that fails while the pause menu holds time) never resumes a paused game. Each game keeps its
/// own: an advert of one never holds or frees the time of another.
/// </summary>
internal static class AdTime
{
    /// <summary>The advert that holds this game's time at 0, if any.</summary>
    public static IAdvert? HolderIn(GameHost host) => host.State.Ads.timeHolder as IAdvert;

    public static void Stop(GameHost host, IAdvert advert)
    {
        host.State.Ads.timeHolder = advert;
        host.Time.TimeScale = 0f;
    }

    /// <summary>Game time runs again if this advert stopped it; anything else is left as it is.</summary>
    public static void Release(GameHost host, IAdvert? advert)
    {
        var ads = host.State.Ads;
        if (advert == null || ads.timeHolder != advert)
            return;
        ads.timeHolder = null;
        host.Time.TimeScale = 1f;
    }
}
