using System.Globalization;

namespace Slipvault.Game.Economy;

/// <summary>The gold named by a prize tile of the chest: "Gold10" … "Gold200"; any other name wins nothing.</summary>
internal static class ChestPrize
{
    private static readonly int[] Amounts = [10, 20, 30, 50, 100, 200];

    public static int GoldOf(string? tileName)
    {
        if (tileName == null || !tileName.StartsWith("Gold", StringComparison.Ordinal))
            return 0;
        if (!int.TryParse(tileName.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out int gold))
            return 0;
        return Array.IndexOf(Amounts, gold) >= 0 && tileName == "Gold" + gold.ToString(CultureInfo.InvariantCulture) ? gold : 0;
    }

    /// <summary>The log line of a paid prize, as "player gets 50gold".</summary>
    public static string LogLine(int gold) => "player gets " + gold.ToString(CultureInfo.InvariantCulture) + "gold";
}
