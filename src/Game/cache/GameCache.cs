namespace Slipvault.Game.Cache;

/// <summary>The cache the program chose for this run; none (tests, tools) means everything is made in memory.</summary>
public static class GameCache
{
    public static MadeCache? Current;

    internal static void ResetStatics() => Current = null;
}
