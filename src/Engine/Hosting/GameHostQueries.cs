namespace Slipvault.Engine;

/// <summary>Finding live objects by tag and components by type, in creation order.</summary>
public sealed partial class GameHost
{
    private readonly HashSet<string> missedTags = new();

    /// <summary>
    /// The tags asked for with <see cref="FindWithTag"/> since the active scene loaded that found nothing.
    /// Wiring is checked, not trusted: the scene contract test compares these with what the rules expect.
    /// </summary>
    public IReadOnlyCollection<string> MissedTagLookups => missedTags;

    public GameObject? FindWithTag(string tag, bool includeInactive = false)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy))
                return o;
        }
        missedTags.Add(tag);
        return null;
    }

    internal void ForgetMissedTags() => missedTags.Clear();

    public void FindAllWithTag(string tag, List<GameObject> results, bool includeInactive = false)
    {
        results.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy))
                results.Add(o);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
                continue;
            var c = o.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
                continue;
            var comps = o.Components;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is T t)
                    results.Add(t);
        }
    }
}
