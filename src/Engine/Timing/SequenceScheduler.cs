/*
 * Drives coroutine-like sequences and delayed or repeated calls from the frame clock in GameTime.
 * A sequence runs up to its first wait as soon as it is started, while a call is only queued. New
 * entries gather in one list and join the running list when Resume begins, so callbacks may start
 * or cancel work during the pass. Cancelling and ending only mark an entry; the sweep that closes
 * Resume takes it out and recycles it.
 */
namespace Slipvault.Engine.Timing;

/// <summary>Runs timed sequences and delayed or repeated calls between frames.</summary>
public sealed class SequenceScheduler
{
    /// <summary>
    /// One waiting item: either Sequence or Action is set, and that choice decides how Resume
    /// treats it.
    /// </summary>
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public IEnumerator<Wait>? Sequence;
        public Action? Action;
        public float Rate;
        /// <summary>
        /// Due time on the clock that Real selects, real or scaled; the two must not be compared
        /// with each other.
        /// </summary>
        public double ResumeAt;
        public bool Real;
        public long ResumeFrame;
        /// <summary>
        /// Marked entries stay listed until the sweep, so an entry is not reused while a list still
        /// holds it.
        /// </summary>
        public bool Done;
    }

    private readonly GameTime time;
    private readonly List<Entry> running = new();
    private readonly List<Entry> added = new();
    private readonly Stack<Entry> pool = new();

    internal SequenceScheduler(GameTime time) => this.time = time;

    /// <summary>Sequences and calls still waiting.</summary>
    public int Count => running.Count + added.Count;

    internal void Start(Behaviour owner, IEnumerator<Wait> sequence)
    {
        var e = Rent();
        e.Owner = owner;
        e.Sequence = sequence;
        if (!owner.GameObject.ActiveInHierarchy || owner.GameObject.IsDestroyed)
        {
            Return(e);
            return;
        }
        // Listed before its first run, so a sequence that deactivates its own object on the way ends with it.
        added.Add(e);
        if (!Advance(e))
        {
            added.Remove(e);
            Return(e);
        }
    }

    /// <summary>
    /// A negative delay counts as zero, and even then the call waits for a later frame because of
    /// ResumeFrame. A rate of zero or less means a single call.
    /// </summary>
    internal void Invoke(Behaviour owner, Action action, float delay, float rate)
    {
        var e = Rent();
        e.Owner = owner;
        e.Action = action;
        e.Rate = rate;
        e.Real = false;
        e.ResumeAt = time.ScaledTime + Math.Max(0f, delay);
        e.ResumeFrame = time.FrameCount;
        added.Add(e);
    }

    /// <summary>
    /// A null action cancels every call of the owner; its sequences go on. Delegates are compared
    /// by target and method, so a fresh delegate to the same method matches.
    /// </summary>
    internal void CancelInvokes(Behaviour owner, Action? action)
    {
        Cancel(running, owner, action);
        Cancel(added, owner, action);
    }

    internal bool IsInvoking(Behaviour owner, Action action)
    {
        foreach (var e in running)
            if (!e.Done && e.Owner == owner && e.Action != null && e.Action.Equals(action))
                return true;
        foreach (var e in added)
            if (!e.Done && e.Owner == owner && e.Action != null && e.Action.Equals(action))
                return true;
        return false;
    }

    /// <summary>Ends the sequences of a deactivated or destroyed object and its children.</summary>
    internal void EndSequencesUnder(GameObject root, bool includeCalls)
    {
        EndUnder(running, root, includeCalls);
        EndUnder(added, root, includeCalls);
    }

    /// <summary>Resumes everything whose wait is over (step 6 of the frame).</summary>
    internal void Resume()
    {
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var e = running[i];
            if (e.Done)
                continue;
            if (e.Owner.GameObject.IsDestroyed)
            {
                e.Done = true;
                continue;
            }
            // Holds an entry back in the frame that started or last advanced it, even if its time
            // is already due.
            if (e.ResumeFrame >= time.FrameCount)
                continue;
            double now = e.Real ? time.RealTime : time.ScaledTime;
            if (now < e.ResumeAt)
                continue;
            if (e.Sequence != null)
            {
                if (!Advance(e))
                    e.Done = true;
            }
            else if (e.Action != null)
            {
                // Rescheduled before the call, so the action can cancel itself. Adding to the due
                // time, not to now, prevents drift: due at 2.0 with rate 0.5 and run at 2.1, it is
                // next due at 2.5.
                if (e.Rate > 0)
                    e.ResumeAt += e.Rate;
                else
                    e.Done = true;
                e.Action();
            }
        }
        // Compacts in place and keeps the order: A, B (done), C becomes A, C with w = 2, and the
        // one leftover slot is cut.
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var e = running[i];
            if (e.Done)
                Return(e);
            else
                running[w++] = e;
        }
        running.RemoveRange(w, running.Count - w);
    }

    private bool Advance(Entry e)
    {
        if (!e.Sequence!.MoveNext())
            return false;
        var wait = e.Sequence.Current;
        e.ResumeFrame = time.FrameCount;
        switch (wait.WaitKind)
        {
            case Wait.Kind.Real:
                e.Real = true;
                e.ResumeAt = time.RealTime + wait.Duration;
                break;
            case Wait.Kind.Scaled:
                e.Real = false;
                e.ResumeAt = time.ScaledTime + wait.Duration;
                break;
            default:
                // Real time is never below 0 here, so only the frame check delays it, and it
                // resumes even at time scale 0.
                e.Real = true;
                e.ResumeAt = 0;
                break;
        }
        return true;
    }

    private static void Cancel(List<Entry> list, Behaviour owner, Action? action)
    {
        foreach (var e in list)
            if (e.Owner == owner && e.Action != null && (action == null || e.Action.Equals(action)))
                e.Done = true;
    }

    private static void EndUnder(List<Entry> list, GameObject root, bool includeCalls)
    {
        foreach (var e in list)
        {
            if (e.Done || (e.Sequence == null && !includeCalls))
                continue;
            // Walks up from the owner, so the root itself matches as well as its descendants.
            for (var o = e.Owner.GameObject; o != null; o = o.Parent)
            {
                if (o == root)
                {
                    e.Done = true;
                    break;
                }
            }
        }
    }

    private Entry Rent() => pool.Count > 0 ? pool.Pop() : new Entry();

    /// <summary>
    /// Drops the references so the pool keeps no owner or delegate alive. ResumeAt and ResumeFrame
    /// may stay stale, as both are set again before Resume reads them.
    /// </summary>
    private void Return(Entry e)
    {
        e.Owner = null!;
        e.Sequence = null;
        e.Action = null;
        e.Rate = 0;
        e.Done = false;
        e.Real = false;
        pool.Push(e);
    }
}
