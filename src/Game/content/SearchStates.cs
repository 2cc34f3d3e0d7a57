namespace Slipvault.Game;

/// <summary>
/// The resting states the route search has reached, each a number: (spikes still up, cell, stars taken), with
/// the swipe that first reached it, in arrays instead of hash sets so the search stays cheap on every room.
/// Spikes still up are rare (only beside spiked walls), so each set of them gets its own block of states.
/// </summary>
internal sealed class SearchStates
{
    private const int Unseen = -1;
    private const int Start = -2;

    private readonly int cells;
    private readonly int starSets;
    private readonly int perBlock;
    private readonly List<int[]> cameFrom = new();
    private readonly List<RecentSpike[]> recentOf = new();
    private readonly Dictionary<string, int> recentIds = new(StringComparer.Ordinal);
    private int[] queue = new int[64];
    private int head, tail;

    public SearchStates(LevelData level, int starSets)
    {
        cells = level.Width * level.Height;
        this.starSets = starSets;
        perBlock = cells * starSets;
        RecentId(SlideSimulator.NoneRecent);
    }

    public bool Waiting => head < tail;

    public int Cell(int state) => state % perBlock / starSets;

    public int Stars(int state) => state % starSets;

    public int RecentIdOf(int state) => state / perBlock;

    public RecentSpike[] Recent(int state) => recentOf[RecentIdOf(state)];

    /// <summary>The number of the spikes that may still be up (ordered by cell), the same for equal sets; 0 for none.</summary>
    public int RecentId(RecentSpike[] recent)
    {
        // Nearly every rest is away from spiked walls: no key to make for those.
        if (recent.Length == 0 && recentOf.Count > 0)
            return 0;
        var key = Key(recent);
        if (recentIds.TryGetValue(key, out var id))
            return id;
        id = recentOf.Count;
        recentIds[key] = id;
        recentOf.Add(recent);
        var block = new int[perBlock];
        for (var i = 0; i < block.Length; i++)
            block[i] = Unseen;
        cameFrom.Add(block);
        return id;
    }

    /// <summary>The spikes (ordered by cell) as text: equal sets give equal keys.</summary>
    private static string Key(RecentSpike[] recent)
    {
        if (recent.Length == 0)
            return "";
        var sb = new System.Text.StringBuilder();
        foreach (var r in recent)
            sb.Append(r.Cell.X).Append(',').Append(r.Cell.Y).Append('@').Append(r.StepsAgo).Append(';');
        return sb.ToString();
    }

    public int State(int recentId, int cell, int stars) => recentId * perBlock + cell * starSets + stars;

    public void AddStart(int state)
    {
        cameFrom[RecentIdOf(state)][state % perBlock] = Start;
        Enqueue(state);
    }

    /// <summary>Reaches <paramref name="state"/> by a swipe from <paramref name="from"/>, unless it was reached before.</summary>
    public void Reach(int state, int from, LevelDirection direction)
    {
        var block = cameFrom[RecentIdOf(state)];
        if (block[state % perBlock] != Unseen)
            return;
        block[state % perBlock] = from * 4 + (int)direction;
        Enqueue(state);
    }

    public int Next() => queue[head++];

    /// <summary>The swipes from the start to <paramref name="last"/>, then <paramref name="final"/>.</summary>
    public LevelDirection[] Route(int last, LevelDirection final)
    {
        var length = 1;
        for (var at = last; cameFrom[RecentIdOf(at)][at % perBlock] is var step && step != Start; at = step / 4)
            length++;
        var route = new LevelDirection[length];
        route[--length] = final;
        for (var at = last; cameFrom[RecentIdOf(at)][at % perBlock] is var step && step != Start; at = step / 4)
            route[--length] = (LevelDirection)(step % 4);
        return route;
    }

    private void Enqueue(int state)
    {
        if (tail == queue.Length)
        {
            var longer = new int[queue.Length * 2];
            Array.Copy(queue, longer, tail);
            queue = longer;
        }
        queue[tail++] = state;
    }
}
