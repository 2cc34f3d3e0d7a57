namespace Slipvault.Game.Content;

/// <summary>The first portal on each cell, by its place in the things list, in file order.</summary>
internal sealed class PortalsByCell
{
    private readonly Dictionary<LevelCell, int> firstOn = new();

    public PortalsByCell(List<ThingEntry> entries)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Thing is PortalThing p && firstOn.TryAdd(p.Cell, i))
                Firsts.Add(i);
    }

    public List<int> Firsts { get; } = new();

    /// <summary>The first portal standing on <paramref name="cell"/>, or null.</summary>
    public int? At(LevelCell cell) => firstOn.TryGetValue(cell, out var i) ? i : null;
}
