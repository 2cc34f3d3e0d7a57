using System.Collections;

namespace Slipvault.Game.Content;

/// <summary>
/// A growing list of cells on a plain array, cleared and refilled on every slide: the slide model's own, so
/// it runs as compiled ahead of time instead of a framework list made ready when a check starts.
/// </summary>
internal sealed class CellList : IReadOnlyList<LevelCell>
{
    private LevelCell[] items = new LevelCell[8];

    public int Count { get; private set; }

    public LevelCell this[int index] => index < Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(LevelCell cell)
    {
        if (Count == items.Length)
        {
            var longer = new LevelCell[Count * 2];
            Array.Copy(items, longer, Count);
            items = longer;
        }
        items[Count++] = cell;
    }

    public bool Contains(LevelCell cell)
    {
        for (var i = 0; i < Count; i++)
            if (items[i] == cell)
                return true;
        return false;
    }

    public void Clear() => Count = 0;

    public IEnumerator<LevelCell> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
