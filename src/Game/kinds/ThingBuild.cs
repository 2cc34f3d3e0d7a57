using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// A room being built from its kinds: the host and level, and what each kind has built so far, so a kind can number
/// its pieces (the portals' colours, the stars) and reach another's (a ghost-trigger its ghost).
/// </summary>
internal sealed class ThingBuild(GameHost host, LevelData level)
{
    private readonly Dictionary<ThingKind, List<GameObject>> built = [];
    private readonly Dictionary<ThingKind, object> kept = [];

    public GameHost Host { get; } = host;

    public LevelData Level { get; } = level;

    /// <summary>What the kind has built so far, in build order; one object for each thing or cell.</summary>
    public IReadOnlyList<GameObject> Built(ThingKind kind) => built.TryGetValue(kind, out var list) ? list : [];

    /// <summary>Notes the object a kind built for one thing or cell; kinds that number their pieces count these.</summary>
    public GameObject Add(ThingKind kind, GameObject o)
    {
        if (!built.TryGetValue(kind, out var list))
            built[kind] = list = [];
        list.Add(o);
        return o;
    }

    /// <summary>Keeps what a kind's pieces share in this room (the gold counter its coins report to).</summary>
    public void Keep(ThingKind kind, object shared) => kept[kind] = shared;

    /// <summary>What the kind kept for this room, or null.</summary>
    public T? Kept<T>(ThingKind kind) where T : class => kept.GetValueOrDefault(kind) as T;

    /// <summary>A new object standing in the middle of a cell.</summary>
    public GameObject Place(string name, LevelCell cell)
    {
        var o = Host.Create(name);
        o.Transform.LocalPosition = new Vector3(Level.ToWorld(cell), 0);
        return o;
    }
}
