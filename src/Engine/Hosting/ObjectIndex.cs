namespace Slipvault.Engine.Hosting;

/// <summary>
/// The live objects filed by tag and their components by type, each file in creation order, so finding one looks
/// through what it might be rather than through every object of a large scene. Destroyed entries stay until the
/// host sweeps the files they were in.
/// </summary>
internal sealed class ObjectIndex
{
    private static readonly Comparison<Component> ByPlace = static (a, b) => Compare(a, b);

    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> byType = new();
    private readonly HashSet<List<GameObject>> tagsToSweep = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<List<Component>> typesToSweep = new(ReferenceEqualityComparer.Instance);

    /// <summary>The tag nearly every object has is not filed: finding it looks through every object.</summary>
    public static bool Filed(string tag) => tag != GameObject.NoTag;

    public void Retag(GameObject o, string from, string to)
    {
        if (Filed(from) && byTag.TryGetValue(from, out var old))
        {
            int at = IndexOf(old, o.Id);
            if (at >= 0)
                old.RemoveAt(at);
        }
        // A destroyed object was already forgotten: filed now, no sweep would ever take it out again.
        if (!Filed(to) || o.IsDestroyed)
            return;
        if (!byTag.TryGetValue(to, out var list))
            byTag[to] = list = new List<GameObject>();
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > o.Id)
            i--;
        list.Insert(i, o);
    }

    public void Add(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list))
            byType[type] = list = new List<Component>();
        int i = list.Count;
        while (i > 0 && Compare(list[i - 1], c) > 0)
            i--;
        list.Insert(i, c);
    }

    /// <summary>A destroyed object's entries: its tag's file and its components' files are swept at the next <see cref="Sweep"/>.</summary>
    public void Forget(GameObject o)
    {
        if (Filed(o.Tag) && byTag.TryGetValue(o.Tag, out var list))
            tagsToSweep.Add(list);
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (byType.TryGetValue(comps[i].GetType(), out var files))
                typesToSweep.Add(files);
    }

    public void Sweep()
    {
        foreach (var list in tagsToSweep)
            list.RemoveAll(static o => o.IsDestroyed);
        foreach (var list in typesToSweep)
            list.RemoveAll(static c => c.GameObject.IsDestroyed);
        tagsToSweep.Clear();
        typesToSweep.Clear();
    }

    /// <summary>The objects filed under a tag in creation order (destroyed ones may still be among them), or none.</summary>
    public List<GameObject>? Tagged(string tag) => byTag.TryGetValue(tag, out var list) ? list : null;

    /// <summary>The first component of a type T in creation order on a live object (active too unless asked), as a walk of every object would find it.</summary>
    public T? First<T>(bool includeInactive) where T : class
    {
        Component? best = null;
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type))
                continue;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (best != null && Compare(c, best) > 0)
                    break;
                var o = c.GameObject;
                if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
                    continue;
                best = c;
                break;
            }
        }
        return best as T;
    }

    /// <summary>Every component of a type T on a live object (active too unless asked), in creation order, into the list.</summary>
    public void All<T>(List<T> results, bool includeInactive) where T : class
    {
        results.Clear();
        int kinds = 0;
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type))
                continue;
            kinds++;
            for (int i = 0; i < list.Count; i++)
            {
                var o = list[i].GameObject;
                if (!o.IsDestroyed && (includeInactive || o.ActiveInHierarchy))
                    results.Add((list[i] as T)!);
            }
        }
        if (kinds > 1)
            results.Sort(static (a, b) => ByPlace((a as Component)!, (b as Component)!));
    }

    /// <summary>Creation order of the objects, then the order the components were added to one object.</summary>
    private static int Compare(Component a, Component b)
    {
        int c = a.GameObject.Id.CompareTo(b.GameObject.Id);
        return c != 0 ? c : a.Place.CompareTo(b.Place);
    }

    private static int IndexOf(List<GameObject> list, long id)
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long at = list[mid].Id;
            if (at == id)
                return mid;
            if (at < id)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return -1;
    }
}
