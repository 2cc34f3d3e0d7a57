/*
 * Checks scene changes: background and immediate loads, building a pending scene early, objects
 * kept across loads, and the list of missed tag lookups. Scenes are registered as builder
 * callbacks with a name and index, and most are filled by Spawn, whose probes write their
 * lifecycle calls to a shared journal. The order of entries in that journal shows when the old
 * scene goes and the new one starts. TestHost.Load also runs the loaded scene's first frame, so a
 * test begins with OnStart and FirstFrame behind it.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_background_load_reports_rising_progress_then_swaps_the_scene()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Register(h => Spawn(h, journal, "level"), "Level", 1);
        t.Load(h => Spawn(h, journal, "menu"), "Start", 0);
        var loaded = new List<(int, string, bool)>();
        // Stores whether the new scene's OnCreate had already run when the event fired; the
        // expected true fixes that order.
        t.Host.Scenes.SceneLoaded += (i, n) => loaded.Add((i, n, journal.Contains("level.OnCreate")));

        var load = t.Host.Scenes.LoadSceneAsync("Level");
        var progress = new List<float>();
        while (!load.IsDone)
        {
            // Until the load is done the old scene must stay active and findable, so the swap
            // happens in one step at the end.
            Assert.Equal("Start", t.Host.Scenes.ActiveSceneName);
            Assert.NotNull(t.Host.FindWithTag("menu"));
            t.Frame();
            progress.Add(load.Progress);
            // Ends the loop with a failure if the load stalls, instead of hanging the run.
            Assert.True(progress.Count < 20, "the load never finished");
        }

        Assert.True(progress.Count >= 3, "progress came in one jump");
        // Progress must rise strictly from frame to frame; a repeated value fails too.
        for (int i = 1; i < progress.Count; i++)
            Assert.True(progress[i] > progress[i - 1], string.Join(", ", progress));
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(1, t.Host.Scenes.ActiveSceneIndex);
        Assert.Equal("Level", t.Host.Scenes.ActiveSceneName);
        Assert.Null(t.Host.FindWithTag("menu"));
        Assert.NotNull(t.Host.FindWithTag("level"));
        Assert.Contains("menu.OnDestroy", journal);
        Assert.Equal([(1, "Level", true)], loaded);
        t.Frame();
        Assert.Contains("level.FirstFrame", journal);
    }

    /// <summary>
    /// Building early runs only OnCreate. OnStart and the first frame wait for the next Frame call,
    /// which still counts as time 0 of the scene, just as if the load had happened inside it.
    /// </summary>
    [Fact]
    public void A_scene_built_before_its_first_frame_goes_on_as_one_loaded_within_it()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Register(h => Spawn(h, journal, "menu"), "Start", 0);
        t.Frame();
        t.Host.Scenes.LoadScene(0);

        t.Host.BuildPendingSceneNow();

        Assert.NotNull(t.Host.FindWithTag("menu"));
        Assert.Equal(["menu.OnCreate"], journal);
        t.Frame();
        Assert.Equal(["menu.OnCreate", "menu.OnStart", "menu.FirstFrame"], journal);
        Assert.Equal(0f, t.Time.TimeSinceSceneLoad);
        Assert.Equal(1, t.Host.Scenes.LoadedSceneCount);
        t.Frame();
        // One frame is 1/60 second, so the second frame of the scene reads 1/60 and the third
        // 2/60.
        Assert.Equal(1f / 60f, t.Time.TimeSinceSceneLoad, 1e-5f);

        // With nothing asked for, nothing is built and the scene's clock runs on.
        t.Host.BuildPendingSceneNow();
        t.Frame();
        Assert.Equal(2f / 60f, t.Time.TimeSinceSceneLoad, 1e-5f);
        Assert.Equal(1, t.Host.Scenes.LoadedSceneCount);
    }

    [Fact]
    public void An_immediate_load_happens_at_the_start_of_the_next_frame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Register(h => Spawn(h, journal, "level"), "Level", 1);
        t.Load(h => Spawn(h, journal, "menu"), "Start", 0);

        t.Host.Scenes.LoadScene(1);
        // LoadScene only records the request; the old scene is still there until the next frame
        // begins.
        Assert.NotNull(t.Host.FindWithTag("menu"));
        t.Frame();

        Assert.Null(t.Host.FindWithTag("menu"));
        Assert.Equal(["menu.OnCreate", "menu.OnStart", "menu.FirstFrame", "menu.OnDestroy", "level.OnCreate", "level.OnStart", "level.FirstFrame"], journal);
        Assert.Equal(1, t.Host.Scenes.LoadedSceneCount);
        // At most one step of 1/60, about 0.0167, may have passed since the swap.
        Assert.True(t.Time.TimeSinceSceneLoad < 0.02f);
    }

    [Fact]
    public void A_kept_object_survives_loads_with_its_children_and_sequences()
    {
        using var t = new TestHost();
        t.Register(_ => { }, "Level", 1);
        Probe keeper = null!;
        t.Load(h =>
        {
            keeper = h.Create("keeper").AddComponent<Probe>();
            keeper.GameObject.AddChild("child");
            h.Scenes.KeepAcrossLoads(keeper.GameObject);
            h.Create("plain");
        }, "Start", 0);
        int ticks = 0;
        keeper.StartSequence(Tick(() => ticks++));

        // Two loads are made, one in the background by index and one immediate by name, so the
        // keeper has to survive both kinds.
        var load = t.Host.Scenes.LoadSceneAsync(1);
        int frames = t.Until(() => load.IsDone);
        t.Host.Scenes.LoadScene("Level");
        t.Frames(2);
        frames += 2;

        Assert.False(keeper.GameObject.IsDestroyed);
        Assert.NotNull(keeper.GameObject.FindChild("child"));
        Assert.Single(t.Host.Objects, o => o.Name == "keeper");
        Assert.DoesNotContain(t.Host.Objects, o => o.Name == "plain");
        // The sequence ticks once a frame, so equal counts show that no frame was skipped or
        // doubled while scenes were swapped.
        Assert.Equal(frames, ticks);
        Assert.DoesNotContain("keeper.OnDestroy", keeper.Journal);
    }

    [Fact]
    public void Keep_one_keeps_the_first_and_a_copy_from_a_later_load_goes_before_it_runs()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Probe? survivor = null;
        var kept = new List<bool>();
        // Both scenes share this builder and the captured survivor variable, which KeepOne reads
        // and sets by reference. The first call fills it and returns true; the copy finds it
        // filled and gets false.
        void Keeper(GameHost h, string label)
        {
            var o = h.Create(label);
            var p = o.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = label;
            p.WhenCreated = self => kept.Add(h.Scenes.KeepOne(self, ref survivor));
        }
        t.Register(h => Keeper(h, "copy"), "Again", 1);
        t.Load(h => Keeper(h, "first"), "Start", 0);
        var first = survivor;

        t.Host.Scenes.LoadScene(1);
        t.Frames(2);

        Assert.Equal([true, false], kept);
        Assert.Same(first, survivor);
        Assert.False(first!.GameObject.IsDestroyed);
        Assert.Single(t.Host.Objects, o => o.GetComponent<Probe>() != null);
        // The copy is created and destroyed, but must never reach OnStart or a frame.
        Assert.DoesNotContain("copy.OnStart", journal);
        Assert.DoesNotContain("copy.FirstFrame", journal);
        Assert.Contains("copy.OnDestroy", journal);
    }

    [Fact]
    public void Keep_one_lets_the_next_candidate_in_once_the_survivor_is_destroyed()
    {
        using var t = new TestHost();
        Probe? survivor = null;
        var first = t.Host.Create("first").AddComponent<Probe>();
        Assert.True(t.Host.Scenes.KeepOne(first, ref survivor));
        // Asking again for the object that already survives must also return true, not treat it as
        // a copy of itself.
        Assert.True(t.Host.Scenes.KeepOne(first, ref survivor));
        t.Host.Destroy(first.GameObject);
        var next = t.Host.Create("next").AddComponent<Probe>();
        // The variable still refers to the destroyed probe here, so KeepOne must count a destroyed
        // survivor as none and replace it.
        Assert.True(t.Host.Scenes.KeepOne(next, ref survivor));
        Assert.Same(next, survivor);
        Assert.True(next.GameObject.KeptAcrossLoads);
    }

    [Fact]
    public void Tag_lookups_that_find_nothing_are_listed_until_the_next_scene_loads()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Register(h => Spawn(h, journal, "level"), "Level", 1);
        t.Load(h => Spawn(h, journal, "menu"), "Start", 0);
        Assert.NotNull(t.Host.FindWithTag("menu"));
        Assert.Null(t.Host.FindWithTag("WinCanvas"));
        // The second miss of the same tag must not add a second entry, and the tag that was found
        // is not listed.
        Assert.Null(t.Host.FindWithTag("WinCanvas"));
        Assert.Equal(["WinCanvas"], t.Host.MissedTagLookups);

        t.Host.Scenes.LoadScene(1);
        t.Frame();
        Assert.Empty(t.Host.MissedTagLookups);
    }

    /// <summary>
    /// Journal and label are set after AddComponent, yet OnCreate entries arrive in the shared
    /// journal under the label: during a scene build OnCreate runs only after these assignments.
    /// </summary>
    private static void Spawn(GameHost h, List<string> journal, string label)
    {
        var o = h.Create(label);
        o.Tag = label;
        var p = o.AddComponent<Probe>();
        p.Journal = journal;
        p.Label = label;
    }

    /// <summary>
    /// Waits before ticking, so starting the sequence counts nothing and each later frame counts
    /// one.
    /// </summary>
    private static IEnumerator<Wait> Tick(Action tick)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            tick();
        }
    }
}
