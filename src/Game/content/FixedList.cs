using System.Collections;

namespace Slipvault.Game.Content;

/// <summary>
/// A list fixed once a level is read (its coins, stars, traps, spikes): the game's own type, so it comes
/// compiled ahead of time, where a framework list over the game's cell types is compiled when a check starts.
/// </summary>
internal sealed class FixedList<T> : IReadOnlyList<T>
{
    private readonly T[] items;

    /// <summary>Takes the array over: no one else may change it.</summary>
    public FixedList(T[] items) => this.items = items;

    public int Count => items.Length;

    public T this[int index] => items[index];

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < items.Length; i++)
            yield return items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
