/*
 * Checks how an Animator plays clips, fires their events and moves between states. Each test
 * builds a fresh TestHost and declares states, parameters and transitions while the scene loads,
 * then changes parameters or calls Play between frames. A transition allowed by such a change is
 * taken in the next frame. The frame counts rest on the host's default frame of about a sixtieth
 * of a second, so another default would shift the expected values.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Shared by the whole class and compared by reference, so the elements must stay distinct
    /// objects. Four sprites at rate 10 make a clip of 0.4 seconds.
    /// </summary>
    private static readonly Sprite[] Sprites = MakeSprites(4);

    /// <summary>Loads a scene with one animated sprite and returns its animator (already in its default state).</summary>
    private static Animator Load(TestHost t, Action<Animator> setUp)
    {
        // The callback runs before t.Load returns, so the variable is assigned by the time it is
        // handed back.
        Animator a = null!;
        t.Load(h =>
        {
            var o = h.Create("anim");
            o.AddComponent<SpriteRenderer>();
            a = o.AddComponent<Animator>();
            setUp(a);
        });
        return a;
    }

    /// <summary>
    /// Each sprite lasts 0.1 seconds. After 9 frames the clock is at 0.15, sprite 1; after 27 it is
    /// at 0.45, which wraps to 0.05 and sprite 0. The counts land mid-sprite, so rounding in the
    /// clock cannot tip a case over.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(9, 1)]
    [InlineData(21, 3)]
    [InlineData(27, 0)]
    [InlineData(33, 1)]
    public void A_looping_clip_shows_frame_after_frame_and_wraps(int frames, int expected)
    {
        using var t = new TestHost();
        var a = Load(t, a => a.AddState("Run", new AnimationClip("run", Sprites, 10f)));
        t.Frames(frames);
        Assert.Same(Sprites[expected], a.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_frame()
    {
        using var t = new TestHost();
        var a = Load(t, a => a.AddState("Once", new AnimationClip("once", Sprites, 10f, loop: false)));
        // About 2 seconds, five times the clip's length: a clock that wrapped would be back near
        // sprite 0.
        t.Frames(120);
        Assert.Same(Sprites[3], a.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(a.IsFinished);
        Assert.Equal(1f, a.NormalizedTime, 4);
    }

    [Fact]
    public void Events_fire_once_each_time_the_clock_passes_them_also_on_loops()
    {
        using var t = new TestHost();
        int atStart = 0, clipEvent = 0, stateEvent = 0;
        var clip = new AnimationClip("run", Sprites, 10f)
            .AddEvent(0f, _ => atStart++)
            .AddEvent(0.15f, _ => clipEvent++);
        Load(t, a => a.AddState("Run", clip).AddEvent(0.35f, () => stateEvent++));
        // The event at 0 fires on entering the default state, during the load.
        Assert.Equal(1, atStart);
        Assert.Equal(0, clipEvent);

        // The clock reaches about 1.0 over a clip of 0.4. The event at 0 fires at 0, 0.4 and 0.8,
        // the one at 0.15 again at 0.55 and 0.95, and the state's at 0.35 and 0.75 but not yet at
        // 1.15.
        t.Frames(60);

        Assert.Equal(3, atStart);
        Assert.Equal(3, clipEvent);
        Assert.Equal(2, stateEvent);
    }

    [Fact]
    public void An_event_at_the_end_of_a_one_shot_clip_fires_once()
    {
        using var t = new TestHost();
        int ended = 0;
        var clip = new AnimationClip("close", 0.25f).AddEvent(0.25f, _ => ended++);
        Load(t, a => a.AddState("Close", clip));
        // 14 frames are about 0.233 seconds, short of the end at 0.25, and 16 are about 0.267,
        // past it. No check is made at 15, where rounding could decide.
        t.Frames(14);
        Assert.Equal(0, ended);
        t.Frames(2);
        Assert.Equal(1, ended);
        // The clock now rests at the very time of the event, which must not fire again on each
        // held frame.
        t.Frames(100);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Events_receive_the_animating_object_so_one_clip_serves_many()
    {
        using var t = new TestHost();
        var seen = new List<string>();
        // Both animators share this clip, so the handler can tell them apart only by the object
        // passed in. Ten frames reach about 0.167, past 0.1 once and far from its next turn at
        // 0.6.
        var clip = new AnimationClip("spikes", 0.5f, loop: true).AddEvent(0.1f, o => seen.Add(o.Name));
        t.Load(h =>
        {
            foreach (var name in new[] { "left", "right" })
                h.Create(name).AddComponent<Animator>().AddState("Up", clip);
        });
        t.Frames(10);
        Assert.Equal(["left", "right"], seen);
    }

    [Fact]
    public void An_event_that_switches_state_stops_the_old_states_later_events()
    {
        // One frame of 0.25 seconds carries the clock over both events at once. The first plays B,
        // so the second must be dropped although its time has passed too.
        using var t = new TestHost(frameSeconds: 0.25f);
        bool late = false;
        var clip = new AnimationClip("a", 1f)
            .AddEvent(0.1f, o => o.GetComponent<Animator>()!.Play("B"))
            .AddEvent(0.2f, _ => late = true);
        var a = Load(t, a =>
        {
            a.AddState("A", clip);
            a.AddState("B", new AnimationClip("b", 1f));
        });
        t.Frame();
        Assert.Equal("B", a.CurrentState);
        Assert.False(late);
    }

    [Fact]
    public void A_bool_moves_between_states_both_ways()
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            // Idle gets sprite 0 alone and RunLeft the other three, so seeing sprite 1 later
            // proves that RunLeft began at its first frame.
            a.AddState("Idle", new AnimationClip("idle", Sprites[..1]));
            a.AddState("RunLeft", new AnimationClip("left", Sprites[1..]));
            a.AddBool("RunningLeft");
            a.AddTransition("Idle", "RunLeft", AnimatorCondition.If("RunningLeft"));
            a.AddTransition("RunLeft", "Idle", AnimatorCondition.IfNot("RunningLeft"));
        });
        t.Frames(3);
        Assert.Equal("Idle", a.CurrentState);

        a.SetBool("RunningLeft", true);
        t.Frame();
        Assert.Equal("RunLeft", a.CurrentState);
        Assert.Same(Sprites[1], a.GetComponent<SpriteRenderer>()!.Sprite);
        t.Frames(5);
        Assert.Equal("RunLeft", a.CurrentState);

        a.SetBool("RunningLeft", false);
        t.Frame();
        Assert.Equal("Idle", a.CurrentState);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(20)]
    public void Every_parameter_keeps_its_own_type_and_value_however_many_there_are(int count)
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            a.AddState("Idle", new AnimationClip("idle", Sprites[..1]));
            a.AddState("Last", new AnimationClip("last", Sprites[1..]));
            // Floats and integers alternate, each holding its own index, so a value stored in a
            // neighbour's place shows up. A count of 9 gives f0, n1, f2 and so on to n7, then the
            // bool.
            for (int i = 0; i < count - 1; i++)
            {
                if (i % 2 == 0)
                    a.AddFloat("f" + i, i);
                else
                    a.AddInteger("n" + i, i);
            }
            a.AddBool("last");
            a.AddTransition("Idle", "Last", AnimatorCondition.If("last"));
        });
        // One more, declared by its first set.
        a.SetInteger("late", 7);
        a.SetBool("last", true);
        t.Frame();

        Assert.Equal("Last", a.CurrentState);
        for (int i = 0; i < count - 1; i++)
            Assert.Equal(i, i % 2 == 0 ? a.GetFloat("f" + i) : a.GetInteger("n" + i));
        Assert.Equal(7, a.GetInteger("late"));
        // With 9 or 20 parameters n1 is an integer holding 1, and reading it as a float gives 0,
        // not a converted 1. With 2 it does not exist and reads as 0 as well.
        Assert.Equal(0f, a.GetFloat("n1"));
        Assert.False(a.HasParameter("missing"));
        Assert.True(a.HasParameter("late"));
    }

    [Fact]
    public void A_trigger_from_any_state_is_used_up_by_its_transition()
    {
        using var t = new TestHost();
        int opened = 0;
        var a = Load(t, a =>
        {
            a.AddState("Closed", new AnimationClip("closed", 0.1f));
            a.AddState("Opening", new AnimationClip("opening", 0.3f)).AddEvent(0f, () => opened++);
            a.AddTrigger("Open");
            a.AddAnyStateTransition("Opening", AnimatorCondition.Trigger("Open"));
        });

        a.SetTrigger("Open");
        Assert.True(a.GetTrigger("Open"));
        t.Frame();
        Assert.Equal("Opening", a.CurrentState);
        Assert.False(a.GetTrigger("Open"));
        t.Frames(5);
        Assert.Equal(1, opened);

        // Opening is already current, and the any-state transition does not enter it anew. So the
        // event at 0 stays at one call and the trigger remains set until it is reset by hand.
        a.SetTrigger("Open");
        t.Frames(5);
        Assert.Equal(1, opened);
        Assert.True(a.GetTrigger("Open"));
        a.ResetTrigger("Open");
        Assert.False(a.GetTrigger("Open"));
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_end_of_the_clip()
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            a.AddState("Closing", new AnimationClip("closing", 0.5f));
            a.AddState("Closed", new AnimationClip("closed", 0.1f));
            // With no condition, the exit time alone decides; 1 is the normalized end of the clip,
            // here 0.5 seconds. The checks below fall at about 0.467 and 0.533.
            a.AddTransition("Closing", "Closed").WithExitTime(1f);
        });
        t.Frames(28);
        Assert.Equal("Closing", a.CurrentState);
        t.Frames(4);
        Assert.Equal("Closed", a.CurrentState);
    }

    [Theory]
    [InlineData(1f, "Locked")]
    [InlineData(2f, "Open")]
    [InlineData(3f, "Broken")]
    public void Float_conditions_pick_the_state(float doorState, string expected)
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            a.AddState("Locked", new AnimationClip("locked", 1f, loop: true));
            a.AddState("Open", new AnimationClip("open", 1f, loop: true));
            a.AddState("Broken", new AnimationClip("broken", 1f, loop: true));
            // Each tested value meets just one condition: 2 equals 2, 3 is above 2.5 and 1 is
            // below 1.5. Locked is also the default state, so its case shows that neither other
            // transition is taken.
            a.AddAnyStateTransition("Open", AnimatorCondition.IsEqual("DoorState", 2f));
            a.AddAnyStateTransition("Broken", AnimatorCondition.Greater("DoorState", 2.5f));
            a.AddAnyStateTransition("Locked", AnimatorCondition.Less("DoorState", 1.5f));
        });
        a.SetFloat("DoorState", doorState);
        t.Frames(2);
        Assert.Equal(expected, a.CurrentState);
        Assert.Equal(doorState, a.GetFloat("DoorState"));
    }

    [Fact]
    public void Int_conditions_compare_whole_values()
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            a.AddState("Zero", new AnimationClip("z", 1f, loop: true));
            a.AddState("Three", new AnimationClip("t", 1f, loop: true));
            a.AddInteger("Stars");
            a.AddTransition("Zero", "Three", AnimatorCondition.IsEqual("Stars", 3));
        });
        a.SetInteger("Stars", 2);
        t.Frame();
        Assert.Equal("Zero", a.CurrentState);
        a.SetInteger("Stars", 3);
        t.Frame();
        Assert.Equal("Three", a.CurrentState);
        Assert.Equal(3, a.GetInteger("Stars"));
    }

    [Fact]
    public void Play_switches_states_and_restarts_only_when_asked()
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            a.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
            a.AddState("GhostRun", new AnimationClip("run", 1f, loop: true));
        });
        a.Play("GhostRun");
        t.Frames(30);
        float mid = a.NormalizedTime;
        Assert.InRange(mid, 0.45f, 0.55f);

        // Without a time, Play on the current state leaves its clock running. With an explicit 0
        // it restarts, and the next frame still shows exactly 0 instead of one frame's worth of
        // time.
        a.Play("GhostRun");
        t.Frame();
        Assert.True(a.NormalizedTime > mid);

        a.Play("GhostRun", 0f);
        t.Frame();
        Assert.Equal(0f, a.NormalizedTime);
    }

    [Fact]
    public void Unknown_states_and_mistyped_parameters_are_logged_and_change_nothing()
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            a.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
            // The parameter bears the state's name, yet the two do not clash: Play looks among
            // states and SetFloat among parameters.
            a.AddBool("Idle", true);
        });
        a.Play("Nope");
        a.SetFloat("Idle", 3f);
        Assert.Equal("Idle", a.CurrentState);
        Assert.True(a.GetBool("Idle"));
        Assert.True(t.Host.Log.Contains("has no state 'Nope'"));
        Assert.True(t.Host.Log.Contains("parameter 'Idle' is a Bool"));
    }

    [Fact]
    public void At_time_scale_zero_only_an_unscaled_animator_moves()
    {
        using var t = new TestHost();
        Animator world = null!, ui = null!;
        Image image = null!;
        t.Load(h =>
        {
            var w = h.Create("world");
            w.AddComponent<SpriteRenderer>();
            world = w.AddComponent<Animator>();
            world.AddState("Run", new AnimationClip("run", Sprites, 10f));

            var canvas = h.Create("menu");
            canvas.AddComponent<Canvas>();
            var panel = canvas.AddChild("panel");
            image = panel.AddComponent<Image>();
            ui = panel.AddComponent<Animator>();
            ui.UnscaledTime = true;
            ui.AddState("Pulse", new AnimationClip("pulse", Sprites, 10f));
        });
        // Nine frames are about 0.15 unscaled seconds, which is sprite 1 at rate 10, while scaled
        // time gains nothing.
        t.Time.TimeScale = 0;
        t.Frames(9);
        Assert.Equal(0f, world.NormalizedTime);
        Assert.Same(Sprites[0], world.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(Sprites[1], image.Sprite);
    }

    [Fact]
    public void A_clip_delegate_animates_a_panel_over_the_clip_time()
    {
        using var t = new TestHost();
        // Animate receives the clip time in seconds, so dividing by the length of 0.5 gives a
        // scale from 0 to 1. After 15 frames that is 0.25 / 0.5; past the end the time stays at
        // 0.5 and the scale at 1.
        var open = new AnimationClip("open", 0.5f) { Animate = (o, time) => o.Transform.LocalScale = new Vector2(time / 0.5f) };
        var a = Load(t, a => a.AddState("Open", open));
        t.Frames(15);
        Assert.Equal(0.5f, a.Transform.LocalScale.X, 2);
        t.Frames(60);
        Assert.Equal(1f, a.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ResetToDefault_goes_back_to_the_first_state_and_declared_values()
    {
        using var t = new TestHost();
        var a = Load(t, a =>
        {
            a.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
            a.AddState("Up", new AnimationClip("up", 1f, loop: true));
            a.AddBool("isOn");
            a.AddTransition("Idle", "Up", AnimatorCondition.If("isOn"));
        });
        a.SetBool("isOn", true);
        t.Frame();
        Assert.Equal("Up", a.CurrentState);
        // State and bool are back as soon as the call returns, without a frame. Were the bool left
        // true, the next frame would go to Up again.
        a.ResetToDefault();
        Assert.Equal("Idle", a.CurrentState);
        Assert.False(a.GetBool("isOn"));
    }

    internal static Sprite[] MakeSprites(int n)
    {
        var s = new Sprite[n];
        for (int i = 0; i < n; i++)
            s[i] = new Sprite("f" + i, i * 4, 0, 4, 4);
        return s;
    }
}
