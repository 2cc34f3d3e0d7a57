using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Kinds;

/// <summary>
/// A room being built from its kinds: the host and level, and what each kind has built so far, so a kind can number
/// its pieces (the portals' colours, the stars) and reach another's (a ghost-trigger its ghost).
/// </summary>
internal sealed class ThingBuild(GameHost host, LevelData level)
{
    // By the kind's name, which is the kind's own in a list of kinds.
    private readonly Dictionary<string, List<GameObject>> built = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> kept = new(StringComparer.Ordinal);

    public GameHost Host { get; } = host;

    public LevelData Level { get; } = level;

    /// <summary>What the kind has built so far, in build order; one object for each thing or cell.</summary>
    public IReadOnlyList<GameObject> Built(ThingKind kind) => built.TryGetValue(kind.Name, out var list) ? list : [];

    /// <summary>Notes the object a kind built for one thing or cell; kinds that number their pieces count these.</summary>
    public GameObject Add(ThingKind kind, GameObject o)
    {
        if (!built.TryGetValue(kind.Name, out var list))
            built[kind.Name] = list = [];
        list.Add(o);
        return o;
    }

    /// <summary>Keeps what a kind's pieces share in this room (the gold counter its coins report to).</summary>
    public void Keep(ThingKind kind, object shared) => kept[kind.Name] = shared;

    /// <summary>What the kind kept for this room, or null.</summary>
    public T? Kept<T>(ThingKind kind) where T : class => kept.GetValueOrDefault(kind.Name) as T;

    /// <summary>A new object standing in the middle of a cell.</summary>
    public GameObject Place(string name, LevelCell cell)
    {
        var o = Host.Create(name);
        o.Transform.LocalPosition = new Vector3(Level.ToWorld(cell), 0);
        return o;
    }
}
