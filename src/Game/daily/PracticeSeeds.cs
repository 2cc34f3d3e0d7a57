using Slipvault.Engine;

namespace Slipvault.Game.Daily;

/// <summary>Practice seeds: short enough to read out to a friend, drawn from the game's seeded random numbers.</summary>
public static class PracticeSeeds
{
    public const int Lowest = 1000;
    public const int Highest = 999_999;

    public static long Next(GameHost host) => host.Random.Range(Lowest, Highest + 1);
}
