using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The room's step spikes that the next swipe would cross, watched until every one of them is down: before then
/// a spike the hero stepped on a moment ago may be up when the hero comes back over it. Where that swipe ends
/// beside a spiked wall, the hero cannot wait there, so the spikes the swipe after it crosses are watched too, and
/// so on. Checking builds nothing.
/// </summary>
public sealed class StepSpikeWatch
{
    private readonly List<Spikes> all = new();
    private readonly List<Spikes> watched = new();

    /// <summary>How many spikes the swipe would cross.</summary>
    public int Count => watched.Count;

    /// <summary>True when every watched spike is down (or none is watched).</summary>
    public bool AllDown
    {
        get
        {
            for (var i = 0; i < watched.Count; i++)
                if (!watched[i].IsDown)
                    return false;
            return true;
        }
    }

    /// <summary>Watches the step spikes to be down before the first of the swipes from <paramref name="from"/> on the still layout.</summary>
    public void WatchSwipes(GameHost host, LevelData level, LevelCell from, int starsTaken, IReadOnlyList<LevelDirection> swipes)
    {
        watched.Clear();
        var cells = LevelSolver.StepSpikesBefore(level, from, starsTaken, swipes);
        if (cells.Count == 0)
            return;
        host.FindObjectsOfType(all, includeInactive: true);
        foreach (var spikes in all)
        {
            if (spikes.automatic)
                continue;
            var p = spikes.Transform.Position;
            var cell = new LevelCell((int)MathF.Round(p.X), level.Height - 1 - (int)MathF.Round(p.Y));
            if (cells.Contains(cell))
                watched.Add(spikes);
        }
    }

    public void Clear() => watched.Clear();
}
