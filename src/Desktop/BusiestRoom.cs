using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The shipped room the bench times: the most moving things (ghosts, bats, swords, saws, spinners), then
/// the most other things that animate or wait to strike (traps, spikes, spiked walls, torches, portals,
/// coins, stars), then the later room; each kind says which it is.
/// </summary>
internal static class BusiestRoom
{
    public static int Pick(IReadOnlyList<LevelData> levels)
    {
        int best = -1;
        (int Moving, int Others) bestScore = (-1, -1);
        foreach (var level in levels)
        {
            var score = Score(level);
            if (score.Moving > bestScore.Moving || (score.Moving == bestScore.Moving && score.Others >= bestScore.Others))
            {
                bestScore = score;
                best = level.Number;
            }
        }
        return best;
    }

    internal static (int Moving, int Others) Score(LevelData level)
    {
        int moving = 0, others = 0;
        foreach (var kind in level.Kinds.All)
        {
            if (kind.Bench == BenchLoad.Moving)
                moving += kind.CountIn(level);
            else if (kind.Bench == BenchLoad.Other)
                others += kind.CountIn(level);
        }
        return (moving, others);
    }
}
