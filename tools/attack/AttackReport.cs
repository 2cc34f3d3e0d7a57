namespace Slipvault.Attack;

/// <summary>What one attack found: counts by outcome and the failures, each a fault of the game.</summary>
public sealed class AttackReport
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public AttackReport(string name) => Name = name;

    public string Name { get; }

    public List<string> Failures { get; } = new();

    public int Cases { get; set; }

    /// <summary>Figures that are not outcomes (times, what was reached).</summary>
    public List<string> Notes { get; } = new();

    public void Count(string outcome) => counts[outcome] = counts.GetValueOrDefault(outcome) + 1;

    public void Fail(string what)
    {
        Count("FAILED");
        if (Failures.Count < 20)
            Failures.Add(what);
    }

    public bool Passed => Failures.Count == 0;

    public override string ToString()
    {
        var parts = new List<string>();
        foreach (var (k, v) in counts)
            parts.Add($"{k} {v}");
        var line = $"{Name}: {Cases} cases; {string.Join(", ", parts)}";
        if (Notes.Count > 0)
            line += (parts.Count > 0 ? "; " : "") + string.Join("; ", Notes);
        foreach (var f in Failures)
            line += "\n  FAILURE " + f;
        return line;
    }
}
