/*
 * Runs random edits on a test host's objects and, after each edit, compares its tag and type
 * lookups with a plain walk over host.Objects. The walk is the reference: it filters by Counts and
 * keeps the host's order, so a lookup must match in content and in sequence. Agree does this for
 * one component type, and the tag checks sit in the main loop. A second test looks into host.Index
 * directly, for an object whose tag changes between its destruction and the next frame.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

/// <summary>Finding objects by tag and components by type answers as a walk through every object in creation order would.</summary>
public sealed class ObjectLookupTests
{
    /// <summary>
    /// SubMarker and Other share this interface but Marker does not, so a lookup by it has to
    /// gather two separate branches of types, while a lookup by Marker must also find SubMarker.
    /// </summary>
    public interface IFound;

    public class Marker : Component;

    public sealed class SubMarker : Marker, IFound;

    public sealed class Other : Component, IFound;

    private static readonly string[] Tags = ["A", "B", GameObject.NoTag];

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Lookups_agree_with_a_walk_through_every_object_while_objects_come_go_hide_and_change_tags(int seed)
    {
        using var t = new TestHost();
        t.Load(_ => { });
        var random = new Random(seed);
        var made = new List<GameObject>();
        for (int step = 0; step < 400; step++)
        {
            // The list of made objects keeps the destroyed ones, so they are filtered out here,
            // and an edit is only tried on an object that still lives.
            var live = made.Where(o => !o.IsDestroyed).ToList();
            int roll = random.Next(10);
            if (roll < 3 || live.Count == 0)
            {
                // About one new object in three hangs under a live one, so hiding or destroying a
                // parent also changes what the lookups may return for its children.
                var parent = live.Count > 0 && random.Next(3) == 0 ? live[random.Next(live.Count)] : null;
                var o = t.Host.Create("o" + step, parent);
                o.Tag = Tags[random.Next(Tags.Length)];
                made.Add(o);
            }
            else if (roll < 6)
            {
                // Also onto older objects, so a type's components do not come in creation order.
                var o = live[random.Next(live.Count)];
                _ = random.Next(3) switch
                {
                    0 => (Component)o.AddComponent<Marker>(),
                    1 => o.AddComponent<SubMarker>(),
                    _ => o.AddComponent<Other>(),
                };
            }
            else if (roll == 6)
                live[random.Next(live.Count)].Tag = Tags[random.Next(Tags.Length)];
            else if (roll == 7)
            {
                var o = live[random.Next(live.Count)];
                o.SetActive(!o.ActiveSelf);
            }
            else if (roll == 8)
                t.Host.Destroy(live[random.Next(live.Count)]);
            else
                t.Frame();

            foreach (bool inactive in new[] { false, true })
            {
                Agree<Marker>(t.Host, inactive);
                Agree<SubMarker>(t.Host, inactive);
                Agree<Other>(t.Host, inactive);
                Agree<IFound>(t.Host, inactive);
                foreach (var tag in Tags)
                {
                    // When no object matches, FirstOrDefault gives null and the lookup has to give
                    // null too.
                    Assert.Same(Walk(t.Host).FirstOrDefault(o => o.Tag == tag && Counts(o, inactive)), t.Host.FindWithTag(tag, inactive));
                    var all = new List<GameObject>();
                    t.Host.FindAllWithTag(tag, all, inactive);
                    Assert.Equal(Walk(t.Host).Where(o => o.Tag == tag && Counts(o, inactive)), all);
                }
            }
        }
    }

    [Fact]
    public void An_object_retagged_after_it_was_destroyed_is_not_kept_in_the_tag_files_once_it_goes()
    {
        using var t = new TestHost();
        t.Load(_ => { });
        var o = t.Host.Create("doomed");
        o.Tag = "A";
        t.Host.Destroy(o);
        // The tag changes after Destroy but before the frame that completes the removal, so
        // neither the old tag nor the new one may still hold the object afterwards.
        o.Tag = "B";
        t.Frame();

        Assert.DoesNotContain(o, t.Host.Index.Tagged("A") ?? []);
        Assert.DoesNotContain(o, t.Host.Index.Tagged("B") ?? []);
    }

    private static void Agree<T>(GameHost host, bool inactive) where T : class
    {
        // The order expected is by object first, then by component within the object, whatever
        // order the components were added in across objects.
        var expected = Walk(host).Where(o => Counts(o, inactive)).SelectMany(o => o.Components.OfType<T>()).ToList();
        var found = new List<T>();
        host.FindObjectsOfType(found, inactive);
        Assert.Equal(expected, found);
        var first = Walk(host).Where(o => Counts(o, inactive)).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);
        Assert.Same(first, host.FindObjectOfType<T>(inactive));
    }

    private static IEnumerable<GameObject> Walk(GameHost host) => host.Objects;

    private static bool Counts(GameObject o, bool inactive) => !o.IsDestroyed && (inactive || o.ActiveInHierarchy);
}
