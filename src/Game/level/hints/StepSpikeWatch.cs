using Slipvault.Engine;

namespace Slipvault.Game.Level.Hints;

/// <summary>
/// The room's step spikes that the next swipe would cross, watched until every one of them is down: before then
/// a spike the hero stepped on a moment ago may be up when the hero comes back over it. Where that swipe ends
/// beside a spiked wall, the hero cannot wait there, so what the swipe after it meets is watched too, and so on;
/// and the spiked walls beside the cells those swipes come onto are watched until they are in again (not set off,
/// not out), since the hero touches them there. Checking builds nothing.
/// </summary>
internal sealed class StepSpikeWatch
{
    private readonly List<Spikes> all = new();
    private readonly List<Spikes> watched = new();
    private readonly List<WallSpikes> allWalls = new();
    private readonly List<WallSpikes> watchedWalls = new();

    /// <summary>How many spikes and spiked walls' sides the swipes would meet.</summary>
    public int Count => watched.Count + watchedWalls.Count;

    /// <summary>True when every watched spike is down and every watched wall side in (or none is watched).</summary>
    public bool AllDown
    {
        get
        {
            for (var i = 0; i < watched.Count; i++)
                if (!watched[i].IsDown)
                    return false;
            for (var i = 0; i < watchedWalls.Count; i++)
                if (watchedWalls[i].trapActivated || watchedWalls[i].PendingArmings > 0)
                    return false;
            return true;
        }
    }

    /// <summary>Watches what must be safe before the first of the swipes from <paramref name="from"/> on the still layout.</summary>
    public void WatchSwipes(GameHost host, LevelData level, LevelCell from, int starsTaken, IReadOnlyList<LevelDirection> swipes)
    {
        Clear();
        var ahead = LevelSolver.Ahead(level, from, starsTaken, swipes);
        if (ahead.StepSpikes.Count > 0)
        {
            host.FindObjectsOfType(all, includeInactive: true);
            foreach (var spikes in all)
                if (!spikes.automatic && ahead.StepSpikes.Contains(CellOf(spikes.Transform, level)))
                    watched.Add(spikes);
        }
        if (level.SpikedWalls.Count > 0)
        {
            // Each side of a spiked wall stands on the floor cell it faces.
            host.FindObjectsOfType(allWalls, includeInactive: true);
            foreach (var side in allWalls)
                if (ahead.CellsMet.Contains(CellOf(side.Transform, level)))
                    watchedWalls.Add(side);
        }
    }

    /// <summary>Fills <paramref name="into"/> with the cells of the room's step spikes that are not down now.</summary>
    public void NotDown(GameHost host, LevelData level, List<LevelCell> into)
    {
        into.Clear();
        host.FindObjectsOfType(all, includeInactive: true);
        foreach (var spikes in all)
            if (!spikes.automatic && !spikes.IsDown)
                into.Add(CellOf(spikes.Transform, level));
    }

    private static LevelCell CellOf(Transform t, LevelData level)
    {
        var p = t.Position;
        return new LevelCell((int)MathF.Round(p.X), level.Height - 1 - (int)MathF.Round(p.Y));
    }

    public void Clear()
    {
        watched.Clear();
        watchedWalls.Clear();
    }
}
