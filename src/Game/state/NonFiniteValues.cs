namespace Slipvault.Game.State;

/// <summary>
/// A NaN or infinite gold or boost in a save file would pass every price check and spread into every sum.
/// Only that one value carries no meaning, so it alone takes its fresh-start value and the rest of the
/// record is kept; the caller keeps the original file aside so no byte of it is lost.
/// </summary>
internal static class NonFiniteValues
{
    /// <summary>Resets each non-finite float of the record; returns the names reset, or null when all were finite.</summary>
    public static string? Mend(PlayerData d)
    {
        string? names = null;
        Reset(ref d.coin, 0f, "coin", ref names);
        Reset(ref d.goldBoost, GameControl.FreshBoost, "goldBoost", ref names);
        Reset(ref d.expBoost, GameControl.FreshBoost, "expBoost", ref names);
        return names;
    }

    private static void Reset(ref float value, float fresh, string name, ref string? names)
    {
        if (float.IsFinite(value))
            return;
        value = fresh;
        names = names == null ? name : names + ", " + name;
    }
}
