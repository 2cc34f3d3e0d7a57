using System.Globalization;

namespace Slipvault.Game.Economy;

/// <summary>The lock of the two retry-for-an-advert buttons (a level's and the level select's): they share one stored start and one counter.</summary>
public class Cooldown : AdvertLock
{

    protected override string Key => PrefKeys.LastChestOpen;

    protected override string ReadyLabel => "";

    protected override string Countdown(long hours, long minutes, string seconds) =>
        hours.ToString(CultureInfo.InvariantCulture) + "h " + minutes.ToString("00", CultureInfo.InvariantCulture) + "m " + seconds + "s";

}
