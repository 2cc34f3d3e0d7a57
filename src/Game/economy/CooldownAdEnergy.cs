using System.Globalization;

namespace Slipvault.Game.Economy;

/// <summary>The lock of the advert-for-a-life button: every life earned with an advert locks it.</summary>
internal class CooldownAdEnergy : AdvertLock
{
    public const string Ready = "1 AD = 1";

    protected override string Key => PrefKeys.CooldownAdEnergy;

    protected override string ReadyLabel => Ready;

    protected override bool StartupHidesIcon => false;

    protected override string Countdown(long hours, long minutes, string seconds) =>
        hours.ToString(CultureInfo.InvariantCulture) + "h " + minutes.ToString("00", CultureInfo.InvariantCulture) + "m " + seconds + "s";
}
