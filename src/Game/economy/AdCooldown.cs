using System.Globalization;

namespace Slipvault.Game.Economy;

/// <summary>The lock of the skeleton's advert button, after every third skeleton advert.</summary>
internal class AdCooldown : AdvertLock
{
    protected override string Key => PrefKeys.LastChestOpenSkeleton;

    protected override string ReadyLabel => "";

    protected override string Countdown(long hours, long minutes, string seconds) =>
        hours.ToString(CultureInfo.InvariantCulture) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds + "  ";
}
