namespace Slipvault.Game;

/// <summary>The first portal on each cell, by its place in the things list, in file order.</summary>
internal sealed class PortalsByCell
{
    private readonly List<ThingEntry> entries;

    public PortalsByCell(List<ThingEntry> entries)
    {
        this.entries = entries;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Thing is PortalThing p && At(p.Cell) == null)
                Firsts.Add(i);
    }

    public List<int> Firsts { get; } = new();

    /// <summary>The first portal standing on <paramref name="cell"/>, or null.</summary>
    public int? At(LevelCell cell)
    {
        foreach (var i in Firsts)
            if (entries[i].Thing.Cell == cell)
                return i;
        return null;
    }
}
