/*
 * Pins the order of work inside a single frame by letting every stage write into one journal. A
 * hero with a trigger collider and a body moves into a second collider, while a sequence, a
 * delayed call and a destroy request all fall due in the same frame. The recorder also looks at
 * the hero's position, so the journal tells whether a hook ran before or after the body moved.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class FrameOrderTests
{
    private const float Start = -0.5f;

    /// <summary>Writes every hook of one frame into a shared journal; asks for another object's end from OnFrame.</summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Journal = null!;
        public Body Body = null!;
        public GameObject Victim = null!;
        /// <summary>
        /// Keeps the frames run by Load out of the journal. OnStart ignores it, which is why
        /// "start" is the first entry expected.
        /// </summary>
        public bool Act;

        protected internal override void OnStart() => Journal.Add("start");

        /// <summary>
        /// At velocity 15 one step of 1/60 s moves the hero 0.25, from -0.5 to -0.25. The threshold
        /// of -0.4 lies between the two, so it tells them apart without comparing floats exactly.
        /// </summary>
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
            // This only asks for removal: victim.OnDestroy is expected after "after", at the end
            // of the frame.
            Destroy(Victim);
        }

        protected internal override void OnAfterFrame()
        {
            if (Act)
                Journal.Add("after");
        }
    }

    [Fact]
    public void One_frame_runs_steps_and_contacts_then_frame_updates_then_sequences_then_after_frame_then_removal_of_destroyed_objects()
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
        // Set only after the load, so the victim's creation and first frame stay out of the shared
        // journal.
        victim.Journal = journal;
        r.StartSequence(Resume(journal, "sequence"));
        r.Invoke(() => journal.Add("call"), 0f);
        r.Body.Velocity = new Vector2(15f, 0);
        r.Act = true;
        t.Frame();

        Assert.Equal(["start", "step, not moved yet", "enter, moved", "frame", "sequence", "call", "after", "victim.OnDestroy"], journal);
    }

    private static IEnumerator<Wait> Resume(List<string> journal, string entry)
    {
        // Waiting first makes the entry mark the resumption within the frame, not the start of the
        // sequence.
        yield return Wait.NextFrame;
        journal.Add(entry);
    }
}
