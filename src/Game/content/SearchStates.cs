namespace Slipvault.Game.Content;

/// <summary>
/// The resting states the route search has reached, each a number: (spikes still up, cell, stars taken), with
/// the swipe that first reached it, in arrays instead of hash sets so the search stays cheap on every room.
/// Spikes still up come only with rests beside spiked walls: the states without any are one dense block, and each
/// set of them keeps the few states reached with it in a table of its own.
/// </summary>
internal sealed class SearchStates
{
    private const int Unseen = -1;
    private const int Start = -2;

    private readonly int cells;
    private readonly int starSets;
    private readonly int perBlock;
    private readonly long[] calm;
    private readonly List<Dictionary<int, long>?> hurried = new();
    private readonly List<RecentSpike[]> recentOf = new();
    private readonly Dictionary<string, int> recentIds = new(StringComparer.Ordinal);
    private long[] queue = new long[64];
    private int head, tail;

    public SearchStates(LevelData level, int starSets)
    {
        cells = level.Width * level.Height;
        this.starSets = starSets;
        perBlock = cells * starSets;
        calm = new long[perBlock];
        Array.Fill(calm, Unseen);
        RecentId(SlideSimulator.NoneRecent);
    }

    public bool Waiting => head < tail;

    public int Cell(long state) => (int)(state % perBlock / starSets);

    public int Stars(long state) => (int)(state % starSets);

    public int RecentIdOf(long state) => (int)(state / perBlock);

    public RecentSpike[] Recent(long state) => recentOf[RecentIdOf(state)];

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
        hurried.Add(id == 0 ? null : new Dictionary<int, long>());
        return id;
    }

    /// <summary>The spikes (ordered by cell) as text: equal sets give equal keys.</summary>
    private static string Key(RecentSpike[] recent)
    {
        if (recent.Length == 0)
            return "";
        var sb = new System.Text.StringBuilder();
        foreach (var r in recent)
            sb.Append(r.Cell.X).Append(',').Append(r.Cell.Y).Append('/').Append(r.Side).Append('@').Append(r.StepsAgo).Append(';');
        return sb.ToString();
    }

    public long State(int recentId, int cell, int stars) => (long)recentId * perBlock + (long)cell * starSets + stars;

    public void AddStart(long state)
    {
        SetCameFrom(state, Start);
        Enqueue(state);
    }

    private long CameFrom(long state) =>
        hurried[RecentIdOf(state)] is { } table ? table.GetValueOrDefault((int)(state % perBlock), Unseen) : calm[state % perBlock];

    private void SetCameFrom(long state, long from)
    {
        if (hurried[RecentIdOf(state)] is { } table)
            table[(int)(state % perBlock)] = from;
        else
            calm[state % perBlock] = from;
    }

    /// <summary>Reaches <paramref name="state"/> by a swipe from <paramref name="from"/>, unless it was reached before.</summary>
    public void Reach(long state, long from, LevelDirection direction)
    {
        if (CameFrom(state) != Unseen)
            return;
        SetCameFrom(state, from * 4 + (int)direction);
        Enqueue(state);
    }

    public long Next() => queue[head++];

    /// <summary>The swipes from the start to <paramref name="last"/>, then <paramref name="final"/>.</summary>
    public LevelDirection[] Route(long last, LevelDirection final)
    {
        var length = 1;
        for (var at = last; CameFrom(at) is var step && step != Start; at = step / 4)
            length++;
        var route = new LevelDirection[length];
        route[--length] = final;
        for (var at = last; CameFrom(at) is var step && step != Start; at = step / 4)
            route[--length] = (LevelDirection)(step % 4);
        return route;
    }

    private void Enqueue(long state)
    {
        if (tail == queue.Length)
        {
            var longer = new long[queue.Length * 2];
            Array.Copy(queue, longer, tail);
            queue = longer;
        }
        queue[tail++] = state;
    }
}
