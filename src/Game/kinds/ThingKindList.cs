namespace Slipvault.Game.Kinds;

/// <summary>A list of thing kinds with its look-ups: by the name a <c>things:</c> line gives, and by map cell.</summary>
public sealed class ThingKindList
{
    private readonly Dictionary<string, ThingKind> byName = new(StringComparer.Ordinal);
    private readonly ThingKind?[] byCell = new ThingKind?[Enum.GetValues<CellKind>().Length];

    public ThingKindList(IReadOnlyList<ThingKind> kinds)
    {
        All = kinds;
        // The first of a name or a cell wins; the kinds' own test names any second one.
        foreach (var kind in kinds)
        {
            if (kind.Cell is CellKind cell)
                byCell[(int)cell] ??= kind;
            else
                byName.TryAdd(kind.Name, kind);
        }
    }

    /// <summary>Every kind, in the order the list was given.</summary>
    public IReadOnlyList<ThingKind> All { get; }

    /// <summary>The <c>things:</c> kind of that name, or null.</summary>
    public ThingKind? Named(string name) => byName.GetValueOrDefault(name);

    /// <summary>The kind a map cell holds, or null for one no kind claims.</summary>
    public ThingKind? Of(CellKind cell) => (int)cell >= 0 && (int)cell < byCell.Length ? byCell[(int)cell] : null;

    /// <summary>The kind of a thing read from a room file.</summary>
    public ThingKind Of(LevelThing thing) =>
        Named(thing.Kind) ?? throw new KeyNotFoundException($"no thing kind named \"{thing.Kind}\"");
}
