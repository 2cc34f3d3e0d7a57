using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The room's step spikes that the next swipe would cross, watched until every one of them is down: before then
/// a spike the hero stepped on a moment ago may be up when the hero comes back over it. Checking builds nothing.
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

    /// <summary>Watches the step spikes that a swipe from <paramref name="from"/> would touch on the still layout.</summary>
    public void WatchSwipe(GameHost host, LevelData level, LevelCell from, int starsTaken, LevelDirection direction)
    {
        watched.Clear();
        var cells = LevelSolver.StepSpikesOnSwipe(level, from, starsTaken, direction);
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
