namespace Slipvault.Game.Characters;

/// <summary>The lowest and highest gold and experience bonus of any skin: a stored bonus is never trusted past them.</summary>
internal static class SkinBonuses
{
    public static readonly float MinGold = Lowest(e => e.BonusGold);
    public static readonly float MaxGold = Highest(e => e.BonusGold);
    public static readonly int MinExp = (int)Lowest(e => e.BonusExp);
    public static readonly int MaxExp = (int)Highest(e => e.BonusExp);

    private static float Lowest(Func<SkinEntry, float> bonus)
    {
        float low = float.MaxValue;
        foreach (var entry in SkinCatalog.Entries)
            low = Math.Min(low, bonus(entry));
        return low;
    }

    private static float Highest(Func<SkinEntry, float> bonus)
    {
        float high = float.MinValue;
        foreach (var entry in SkinCatalog.Entries)
            high = Math.Max(high, bonus(entry));
        return high;
    }
}
