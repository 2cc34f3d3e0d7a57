namespace Slipvault.Game;

/// <summary>The names a probe gives the kinds of hazard, as the level format writes them.</summary>
public static class ReportNames
{
    public static string Of(HazardKind kind) => kind.Name;
}
