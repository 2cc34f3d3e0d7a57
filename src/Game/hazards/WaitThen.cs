using System.Collections;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// A timed sequence of one wait and then one act with its state, taken from a pool and given back as it
/// ends. Ghosts start one on every turn, so once the pool has grown a turn allocates nothing.
/// </summary>
internal sealed class WaitThen<TState> : IEnumerator<Wait>
{
    private static readonly Stack<WaitThen<TState>> Pool = new();

    private Action<TState>? act;
    private TState state = default!;
    private float wait;
    private bool waited;

    private WaitThen()
    {
    }

    public Wait Current { get; private set; }

    /// <summary>Fills the pool up to this many runs ahead of need, so the first ones started in a room allocate nothing either.</summary>
    public static void Reserve(int count)
    {
        while (Pool.Count < count)
            Pool.Push(new WaitThen<TState>());
    }

    object IEnumerator.Current => Current;

    /// <summary>A sequence that waits <paramref name="seconds"/> of game time, then calls <paramref name="then"/> with the state.</summary>
    public static WaitThen<TState> Start(float seconds, Action<TState> then, TState with)
    {
        var run = Pool.Count > 0 ? Pool.Pop() : new WaitThen<TState>();
        run.wait = seconds;
        run.act = then;
        run.state = with;
        run.waited = false;
        return run;
    }

    public bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            Current = Wait.Seconds(wait);
            return true;
        }
        var (then, with) = (act, state);
        act = null;
        state = default!;
        if (then != null)
        {
            Pool.Push(this);
            then(with);
        }
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
    }
}
