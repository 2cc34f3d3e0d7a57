namespace Slipvault.Engine.Hosting;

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
        var list = ObjectIndex.Filed(tag) ? Index.Tagged(tag) : objects;
        for (int i = 0; i < (list?.Count ?? 0); i++)
        {
            var o = list![i];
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
        var list = ObjectIndex.Filed(tag) ? Index.Tagged(tag) : objects;
        for (int i = 0; i < (list?.Count ?? 0); i++)
        {
            var o = list![i];
            if (o.Tag == tag && !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy))
                results.Add(o);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Index.First<T>(includeInactive);

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class => Index.All(results, includeInactive);
}
