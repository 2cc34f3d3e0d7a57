using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The shipped room the bench times: the most moving hazards (ghosts, bats, swords, saws, spinners),
/// then the most other things that animate or wait to strike (traps, spikes, spiked walls, torches,
/// portals, coins, stars), then the later room.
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
        int moving = 0, others = level.Traps.Count + level.Spikes.Count + level.SpikedWalls.Count + level.Coins.Count + level.Stars.Count;
        foreach (var thing in level.Things)
        {
            if (thing is GhostThing or BatThing or SwordThing or SawThing or SpinnerThing)
                moving++;
            else if (thing is TorchThing or PortalThing or WallSpikesThing)
                others++;
        }
        return (moving, others);
    }
}
