/*
 * Checks the order of the hooks within one frame, and that input is read once a frame however many
 * physics steps are due. Behaviours write to a journal or count their calls, and the tests compare
 * the result after a single frame. The frame run by the scene load is kept out by a flag or by
 * resetting the counters.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class FrameOrderTests
{
    /// <summary>
    /// Both boxes are 0.5 wide, so from here the hero only touches the area at 0. One step at speed
    /// 15 moves it 15 / 60 = 0.25, into the area and past the 0.1 margin that the hooks use to tell
    /// moved from not moved.
    /// </summary>
    private const float Start = -0.5f;

    /// <summary>Writes every hook of one frame into a shared journal; asks for another object's end from OnFrame.</summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Journal = null!;
        public Body Body = null!;
        public GameObject Victim = null!;
        public bool Act;

        protected internal override void OnStart() => Journal.Add("start");

        protected internal override void OnInput()
        {
            if (Act)
                Journal.Add(Transform.Position.X < Start + 0.1f ? "input, not moved yet" : "input, moved");
        }

        protected internal override void OnPhysicsStep()
        {
            if (Act)
                Journal.Add(Transform.Position.X < Start + 0.1f ? "step, not moved yet" : "step, moved");
        }

        protected internal override void OnTriggerEnter(Collider other) =>
            Journal.Add(Transform.Position.X > Start + 0.1f ? "enter, moved" : "enter, not moved yet");

        protected internal override void OnFrame()
        {
            if (!Act)
                return;
            Journal.Add("frame");
            // The victim's OnDestroy appears after "after", since the removal waits for the end of
            // the frame.
            Destroy(Victim);
        }

        protected internal override void OnAfterFrame()
        {
            if (Act)
                Journal.Add("after");
        }
    }

    [Fact]
    public void One_frame_reads_input_then_runs_steps_and_contacts_then_frame_updates_then_sequences_then_after_frame_then_removal_of_destroyed_objects()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Recorder r = null!;
        Probe victim = null!;
        t.Load(h =>
        {
            var hero = h.Create("hero");
            hero.Transform.LocalPosition = new Vector3(Start, 0, 0);
            var box = hero.AddComponent<Collider>();
            box.IsTrigger = true;
            box.Size = new Vector2(0.5f, 0.5f);
            r = hero.AddComponent<Recorder>();
            r.Journal = journal;
            r.Body = hero.AddComponent<Body>();
            h.Create("area").AddComponent<Collider>().Size = new Vector2(0.5f, 0.5f);
            victim = h.Create("victim").AddComponent<Probe>();
            victim.Label = "victim";
            r.Victim = victim.GameObject;
        });
        // Set only after the load, so the victim's creation and first frame leave no entries.
        victim.Journal = journal;
        // The sequence stops at its first yield and writes its entry when resumed in the tested
        // frame, after OnFrame. The call with zero delay follows it.
        r.StartSequence(Resume(journal, "sequence"));
        r.Invoke(() => journal.Add("call"), 0f);
        r.Body.Velocity = new Vector2(15f, 0);
        r.Act = true;
        t.Frame();

        Assert.Equal(["start", "input, not moved yet", "step, not moved yet", "enter, moved", "frame", "sequence", "call", "after", "victim.OnDestroy"], journal);
    }

    /// <summary>Counts its hooks and keeps whether each input reading saw the key of its frame.</summary>
    private sealed class InputCounter : Behaviour
    {
        public int Readings;
        public int Steps;
        public int KeySeen;

        protected internal override void OnInput()
        {
            Readings++;
            if (Input.KeyPressed(Key.Right))
                KeySeen++;
        }

        protected internal override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// A step is a sixtieth of a second: half of that brings no step, twice that brings two. The
    /// key must be seen once even where no step runs.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 120f, 0)]
    [InlineData(2f / 60f, 2)]
    [InlineData(0f, 0)]
    public void Input_is_read_once_a_frame_before_its_steps_whether_none_one_or_two_are_due(float frameSeconds, int steps)
    {
        using var t = new TestHost(frameSeconds: 1f / 60f);
        InputCounter counter = null!;
        t.Load(h => counter = h.Create("reader").AddComponent<InputCounter>());
        (counter.Readings, counter.Steps) = (0, 0);
        // Changed only after the load, so the scene starts with the same frame length in every
        // case.
        t.Backend.FrameSeconds = frameSeconds;
        t.Backend.Enqueue(i => i.PressKey(Key.Right));
        t.Frame();
        Assert.Equal((1, steps, 1), (counter.Readings, counter.Steps, counter.KeySeen));
    }

    private static IEnumerator<Wait> Resume(List<string> journal, string entry)
    {
        yield return Wait.NextFrame;
        journal.Add(entry);
    }
}
