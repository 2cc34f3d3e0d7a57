namespace Slipvault.Engine.Animation;

/// <summary>
/// What an animator plays now and its clock: entering a state, moving the clock on, and firing
/// every event the clock passes, once per pass and on every loop.
/// </summary>
internal sealed class AnimatorPlayback
{
    /// <summary>A huge step over a very short loop fires the events of this many loops at most.</summary>
    private const int MaxWrapsFired = 16;

    public AnimatorState? State;

    /// <summary>Seconds into the clip, within the current loop.</summary>
    public float Time;

    public int Loops;

    /// <summary>Set when a state was entered and its start events have not fired yet.</summary>
    public bool Entering;

    /// <summary>Counts state entries, so an event that switches the state stops the old state's pass.</summary>
    public int Version;

    public float NormalizedTime
    {
        get
        {
            if (State == null)
                return 0f;
            float length = State.Clip.Length;
            return length > 0 ? Loops + Time / length : 1f;
        }
    }

    public void Enter(AnimatorState s, float normalizedTime)
    {
        State = s;
        Version++;
        float length = s.Clip.Length;
        float n = Math.Max(0f, normalizedTime);
        Loops = 0;
        Time = 0;
        if (length > 0 && s.Clip.Loop)
        {
            Loops = (int)n;
            Time = (n - Loops) * length;
        }
        else if (length > 0)
        {
            Time = Math.Min(n, 1f) * length;
        }
        Entering = true;
    }

    /// <summary>A state just entered fires the events at its start time; its clock does not move this frame.</summary>
    public void StartEvents(GameObject owner)
    {
        Entering = false;
        Fire(owner, State!, Time, true, Time, true);
    }

    /// <summary>Moves the clock on by dt seconds; stops early if an event switched the state.</summary>
    public void Advance(GameObject owner, float dt)
    {
        var s = State!;
        float length = s.Clip.Length;
        if (length <= 0 || dt <= 0)
            return;
        float next = Time + dt;
        if (!s.Clip.Loop)
        {
            if (next > length)
                next = length;
            int v = Version;
            if (next > Time && Fire(owner, s, Time, false, next, true) && v == Version)
                Time = next;
            return;
        }
        bool fromStart = false;
        for (int wraps = 0; next >= length; wraps++)
        {
            if (wraps < MaxWrapsFired && !Fire(owner, s, Time, fromStart, length, false))
                return;
            next -= length;
            Time = 0;
            Loops++;
            fromStart = true;
        }
        if (Fire(owner, s, Time, fromStart, next, true))
            Time = next;
    }

    /// <summary>Fires the clip's and the state's events between two clip times; false if an event switched the state.</summary>
    private bool Fire(GameObject owner, AnimatorState s, float from, bool includeFrom, float to, bool includeTo)
    {
        int v = Version;
        return FireList(owner, s.Clip.Events, v, from, includeFrom, to, includeTo)
            && FireList(owner, s.Events, v, from, includeFrom, to, includeTo);
    }

    private bool FireList(GameObject owner, IReadOnlyList<AnimationEvent> list, int v, float from, bool includeFrom, float to, bool includeTo)
    {
        for (int i = 0; i < list.Count; i++)
        {
            float t = list[i].Time;
            if (t < from || (t == from && !includeFrom))
                continue;
            if (t > to || (t == to && !includeTo))
                break;
            list[i].Action(owner);
            if (v != Version || owner.IsDestroyed)
                return false;
        }
        return true;
    }
}
