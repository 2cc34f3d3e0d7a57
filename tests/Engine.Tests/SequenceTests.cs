/*
 * Checks sequences, which are iterators that yield Wait values, and the delayed calls made with
 * Invoke and InvokeRepeating. LoadProbe supplies an active object to run them on, and frames are
 * then stepped by hand at 1/60 second each. Expected times are therefore frame counts, and most
 * checks stay a frame or more clear of the exact moment so that float rounding cannot decide them.
 * The small iterators at the end count or log each resumption.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class SequenceTests
{
    public enum WaitKind
    {
        Scaled,
        Real,
        NextFrame,
    }

    /// <summary>
    /// Half a second is 30 frames at full speed and 60 at half speed, tested one frame to either
    /// side. At scale 0 a scaled wait never ends, while a real-time wait still takes 30 frames.
    /// </summary>
    [Theory]
    [InlineData(WaitKind.Scaled, 1f, 29, false)]
    [InlineData(WaitKind.Scaled, 1f, 31, true)]
    [InlineData(WaitKind.Scaled, 0.5f, 59, false)]
    [InlineData(WaitKind.Scaled, 0.5f, 61, true)]
    [InlineData(WaitKind.Scaled, 0f, 600, false)]
    [InlineData(WaitKind.Real, 0f, 29, false)]
    [InlineData(WaitKind.Real, 0f, 31, true)]
    [InlineData(WaitKind.NextFrame, 0f, 0, false)]
    [InlineData(WaitKind.NextFrame, 0f, 1, true)]
    public void A_half_second_wait_resumes_on_its_own_clock(WaitKind kind, float timeScale, int frames, bool resumed)
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        t.Time.TimeScale = timeScale;
        bool done = false;
        var wait = kind switch
        {
            WaitKind.Scaled => Wait.Seconds(0.5f),
            WaitKind.Real => Wait.RealSeconds(0.5f),
            _ => Wait.NextFrame,
        };
        p.StartSequence(Once(wait, () => done = true));
        t.Frames(frames);
        Assert.Equal(resumed, done);
    }

    [Fact]
    public void A_paused_wait_carries_on_where_it_stopped()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        bool done = false;
        p.StartSequence(Once(Wait.Seconds(1f), () => done = true));
        t.Frames(30);
        t.Time.TimeScale = 0;
        t.Frames(300);
        Assert.False(done);
        t.Time.TimeScale = 1;
        // Frames before and after the pause add up: 30 + 28 is about 0.97 seconds, still short of
        // 1, and 4 more make about 1.03. The 300 paused frames count for nothing.
        t.Frames(28);
        Assert.False(done);
        t.Frames(4);
        Assert.True(done);
    }

    [Fact]
    public void Several_sequences_on_one_object_run_side_by_side()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        var log = new List<string>();
        p.StartSequence(Steps(log, "a", 0.1f, 0.1f));
        p.StartSequence(Steps(log, "b", 0.15f));
        t.Frames(20);
        // Both first entries come at start, then a1 at 0.1 seconds, b1 at 0.15 and a2 at 0.2. The
        // 20 frames cover about 0.33.
        Assert.Equal(["a0", "b0", "a1", "b1", "a2"], log);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        var log = new List<string>();
        p.StartSequence(Steps(log, "a", 1f));
        // No frame has run since StartSequence, so the entry was written inside that call.
        Assert.Equal(["a0"], log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_ends_for_good_when_its_object_is_destroyed_or_deactivated(bool destroy)
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        int ticks = 0;
        p.StartSequence(EveryFrame(() => ticks++));
        t.Frames(5);
        Assert.Equal(5, ticks);

        if (destroy)
            t.Host.Destroy(p.GameObject);
        else
            p.GameObject.SetActive(false);
        t.Frames(5);
        // Showing the object again must not revive the sequence, so the count stays at 5. A
        // destroyed object is left alone here.
        if (!destroy)
            p.GameObject.SetActive(true);
        t.Frames(5);

        Assert.Equal(5, ticks);
    }

    [Fact]
    public void A_sequence_of_a_child_ends_when_its_parent_is_deactivated()
    {
        using var t = new TestHost();
        Probe child = null!;
        GameObject parent = null!;
        t.Load(h =>
        {
            parent = h.Create("parent");
            child = parent.AddChild("child").AddComponent<Probe>();
        });
        int ticks = 0;
        child.StartSequence(EveryFrame(() => ticks++));
        t.Frames(2);
        // The parent is hidden and shown with no frame between, so the sequence has to end at the
        // moment of deactivation; a check made once a frame would find the child active and miss
        // it.
        parent.SetActive(false);
        parent.SetActive(true);
        t.Frames(3);
        Assert.Equal(2, ticks);
    }

    /// <summary>
    /// The object is hidden while StartSequence is still running the first step, before there is a
    /// wait to cancel. With showAgain the object is active again when that step returns, so looking
    /// only at its current state would let the sequence live on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_that_deactivates_its_own_object_before_its_first_wait_ends(bool showAgain)
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        int ticks = 0;
        p.StartSequence(HideThenTick(p.GameObject, showAgain, () => ticks++));
        p.GameObject.SetActive(true);
        t.Frames(5);
        Assert.Equal(0, ticks);
    }

    [Fact]
    public void An_inactive_object_cannot_start_a_sequence()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        p.GameObject.SetActive(false);
        int ticks = 0;
        // Starting on an inactive object is ignored without an exception, and later activation
        // does not start it belatedly.
        p.StartSequence(EveryFrame(() => ticks++));
        p.GameObject.SetActive(true);
        t.Frames(3);
        Assert.Equal(0, ticks);
    }

    [Fact]
    public void Invoke_calls_once_after_the_delay_in_scaled_time()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        int calls = 0;
        p.Invoke(() => calls++, 1f);
        // 59 frames fall just short of one second, the paused 120 add nothing, and 3 more pass the
        // mark. The last 200 show that the call does not repeat.
        t.Frames(59);
        Assert.Equal(0, calls);
        t.Time.TimeScale = 0;
        t.Frames(120);
        Assert.Equal(0, calls);
        t.Time.TimeScale = 1;
        t.Frames(3);
        Assert.Equal(1, calls);
        t.Frames(200);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void InvokeRepeating_calls_after_the_delay_then_at_the_rate()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        int calls = 0;
        p.InvokeRepeating(() => calls++, 0.5f, 0.25f);
        // 25 frames are about 0.42 seconds, before the first call. The total of 125 is about 2.08,
        // which covers calls at 0.5, 0.75, 1, 1.25, 1.5, 1.75 and 2, seven in all.
        t.Frames(25);
        Assert.Equal(0, calls);
        t.Frames(100);
        Assert.Equal(7, calls);
    }

    [Fact]
    public void CancelInvoke_stops_one_action_or_all_of_them()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        int a = 0, b = 0, c = 0;
        // The delegates are kept in variables because a call is cancelled by its action; a second
        // lambda with the same body would be a different delegate.
        Action countA = () => a++, countB = () => b++;
        p.InvokeRepeating(countA, 0f, 0.1f);
        p.InvokeRepeating(countB, 0f, 0.1f);
        p.Invoke(() => c++, 0.5f);
        t.Frames(12);
        Assert.True(p.IsInvoking(countA));

        p.CancelInvoke(countA);
        Assert.False(p.IsInvoking(countA));
        Assert.True(p.IsInvoking(countB));
        int aAtCancel = a, bAtCancel = b;
        t.Frames(12);
        Assert.Equal(aAtCancel, a);
        Assert.True(b > bAtCancel);

        // Only 24 frames, 0.4 seconds, have passed, so the single call due at 0.5 is still pending
        // and must be dropped along with the repeating one.
        p.CancelInvoke();
        bAtCancel = b;
        t.Frames(60);
        Assert.Equal(bAtCancel, b);
        Assert.Equal(0, c);
    }

    [Fact]
    public void A_repeated_call_can_cancel_itself()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        int calls = 0;
        p.InvokeRepeating(() =>
        {
            // Cancelling from inside the running call must stop later repeats; at this rate 60
            // frames would otherwise give about 20 calls.
            if (++calls == 3)
                p.CancelInvoke();
        }, 0f, 0.05f);
        t.Frames(60);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Destroying_an_object_drops_its_delayed_calls()
    {
        using var t = new TestHost();
        var p = LoadProbe(t);
        int calls = 0;
        p.Invoke(() => calls++, 0.2f);
        t.Host.Destroy(p.GameObject);
        // The call was due after 12 frames, so 30 run well past it.
        t.Frames(30);
        Assert.Equal(0, calls);
    }

    internal static Probe LoadProbe(TestHost t)
    {
        Probe p = null!;
        t.Load(h => p = h.Create("probe").AddComponent<Probe>());
        return p;
    }

    private static IEnumerator<Wait> Once(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Logs an entry before the first wait and one after each wait, so n waits give n + 1 entries,
    /// numbered from 0.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, string name, params float[] waits)
    {
        log.Add(name + "0");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return Wait.Seconds(waits[i]);
            log.Add(name + (i + 1));
        }
    }

    private static IEnumerator<Wait> HideThenTick(GameObject self, bool showAgain, Action tick)
    {
        self.SetActive(false);
        if (showAgain)
            self.SetActive(true);
        while (true)
        {
            yield return Wait.NextFrame;
            tick();
        }
    }

    private static IEnumerator<Wait> EveryFrame(Action tick)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            tick();
        }
    }
}
