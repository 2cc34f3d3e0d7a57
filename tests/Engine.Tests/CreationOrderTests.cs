/*
 * Checks when a behaviour's OnCreate, OnStart, first frame and OnDestroy run as objects are
 * loaded, spawned, shown, enabled and destroyed. Probe behaviours write their label and the hook's
 * name into a journal shared within the test, and the tests compare its order or counts. Loading a
 * scene already runs its first frame, so entries exist before a test steps any frame itself.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class CreationOrderTests
{
    [Fact]
    public void Every_object_of_a_scene_runs_OnCreate_before_any_runs_OnStart()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Load(h =>
        {
            foreach (var name in new[] { "a", "b", "c" })
            {
                var p = h.Create(name).AddComponent<Probe>();
                p.Journal = journal;
                p.Label = name;
            }
        });

        // Each hook goes through all objects, in creation order, before the next hook begins. An
        // OnStart can therefore rely on every other object of the scene having had its OnCreate.
        Assert.Equal(
            ["a.OnCreate", "b.OnCreate", "c.OnCreate", "a.OnStart", "b.OnStart", "c.OnStart", "a.FirstFrame", "b.FirstFrame", "c.FirstFrame"],
            journal);
    }

    [Fact]
    public void An_object_created_during_a_frame_gets_both_hooks_before_its_first_frame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Load(h =>
        {
            var spawner = h.Create("spawner").AddComponent<Probe>();
            spawner.Journal = journal;
            spawner.Label = "spawner";
            spawner.WhenStarted = p => Spawn(p.Host, journal, "fromStart");
            // The equality lets this spawn happen only once, and the five frames below leave the
            // new object time for its own first frame.
            spawner.Frame = p =>
            {
                if (p.Frames == 3)
                    Spawn(p.Host, journal, "fromFrame");
            };
        });
        t.Frames(5);

        foreach (var label in new[] { "fromStart", "fromFrame" })
        {
            int created = journal.IndexOf(label + ".OnCreate");
            int started = journal.IndexOf(label + ".OnStart");
            int first = journal.IndexOf(label + ".FirstFrame");
            // IndexOf gives -1 for a missing entry, so the chain also fails when a hook never ran,
            // not only when the order is wrong.
            Assert.True(created >= 0 && created < started && started < first, string.Join(", ", journal));
        }
    }

    [Fact]
    public void An_inactive_object_is_created_when_it_is_first_activated()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        GameObject parent = null!;
        Probe child = null!;
        t.Load(h =>
        {
            parent = h.Create("parent");
            // Switched off before the child exists, so the child is inactive through its parent
            // from the beginning.
            parent.SetActive(false);
            child = parent.AddChild("child").AddComponent<Probe>();
            child.Journal = journal;
            child.Label = "child";
        });
        t.Frames(3);
        Assert.Empty(journal);

        // Activation runs OnCreate inside the call, while OnStart waits for the next frame.
        parent.SetActive(true);
        Assert.Equal(["child.OnCreate"], journal);
        t.Frame();
        Assert.Equal(["child.OnCreate", "child.OnStart", "child.FirstFrame"], journal);

        parent.SetActive(false);
        parent.SetActive(true);
        t.Frame();
        Assert.Equal(1, journal.Count(j => j == "child.OnCreate"));
    }

    [Fact]
    public void An_OnCreate_that_shows_a_hidden_object_creates_it_there_and_every_behaviour_once()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Load(h =>
        {
            // The hidden panel comes first, so it is already passed over when the opener shows it.
            var panel = h.Create("panel");
            panel.SetActive(false);
            Add(panel, "panel", journal);
            // Showing the panel from within OnCreate runs the creations still waiting before
            // SetActive returns. That is why after.OnCreate comes before "shown", and why no
            // behaviour may be created a second time when the outer pass goes on.
            Add(h.Create("opener"), "opener", journal).WhenCreated = _ =>
            {
                panel.SetActive(true);
                journal.Add("shown");
            };
            Add(h.Create("after"), "after", journal);
        });

        Assert.Equal(["opener.OnCreate", "panel.OnCreate", "after.OnCreate", "shown"], journal.Where(j => j == "shown" || j.EndsWith(".OnCreate", StringComparison.Ordinal)));
        t.Frame();
        Assert.Equal(3, journal.Count(j => j.EndsWith(".FirstFrame", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_starts_only_once_enabled()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Probe p = null!;
        t.Load(h =>
        {
            p = h.Create("p").AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "p";
            // Disabling holds back OnStart and the frames but not OnCreate, unlike an inactive
            // object, which gets none of them.
            p.Enabled = false;
        });
        t.Frames(2);
        Assert.Equal(["p.OnCreate"], journal);

        p.Enabled = true;
        t.Frame();
        Assert.Equal(["p.OnCreate", "p.OnStart", "p.FirstFrame"], journal);
    }

    [Fact]
    public void A_child_destroyed_before_its_parent_in_the_same_frame_gets_OnDestroy_once()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        GameObject parent = null!, child = null!;
        t.Load(h =>
        {
            parent = h.Create("parent");
            child = parent.AddChild("child");
            var p = child.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "child";
        });

        // The child is due for removal twice, by itself and through its parent, and both requests
        // are pending when the frame runs.
        t.Host.Destroy(child);
        t.Host.Destroy(parent);
        t.Frame();

        Assert.Equal(1, journal.Count(j => j == "child.OnDestroy"));
        Assert.DoesNotContain(t.Host.Objects, o => o == parent || o == child);
    }

    private static Probe Add(GameObject o, string label, List<string> journal)
    {
        var p = o.AddComponent<Probe>();
        p.Journal = journal;
        p.Label = label;
        return p;
    }

    /// <summary>
    /// Journal and label are set after AddComponent, which works only because OnCreate does not run
    /// inside that call.
    /// </summary>
    private static void Spawn(GameHost host, List<string> journal, string label)
    {
        var p = host.Create(label).AddComponent<Probe>();
        p.Journal = journal;
        p.Label = label;
    }
}
