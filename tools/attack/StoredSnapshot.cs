using System.Text.Json;

namespace Slipvault.Attack;

/// <summary>
/// What a data folder holds as the next start reads it: the game state and every preference, printed by the real
/// program. Keys that only say when the program last ran are left out, since a start moves them by itself.
/// </summary>
public static class StoredSnapshot
{
    private static readonly string[] RunOnlyKeys = ["WallClock.LatestSeenTicks"];

    /// <summary>How the "state" command's line starts; the program's log lines go to the same output.</summary>
    public const string StateLinePrefix = "{\"control\"";

    private const string ReadBack = "frames 3\nstate\nprefs\n";

    /// <summary>Starts the program on the folder and gives what it read, or an error text when it could not.</summary>
    public static (string? Snapshot, string? Error) Read(string dataDir, int seed)
    {
        var run = ProgramProcess.Run(dataDir, ReadBack, seed);
        if (run.ExitCode != 0 || run.Killed)
            return (null, $"the start after the kill failed (exit {run.ExitCode}): {First(run.Errors)}");
        // The log shares the output: the state is the line after "{"control"", the preferences the one after it.
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int at = Array.FindLastIndex(lines, l => l.StartsWith(StateLinePrefix, StringComparison.Ordinal));
        if (at < 0 || at + 1 >= lines.Length)
            return (null, "the start after the kill printed no state");
        return (lines[at] + " " + Prefs(lines[at + 1]), null);
    }

    private static string Prefs(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var kept = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (Array.IndexOf(RunOnlyKeys, p.Name) < 0)
                kept[p.Name] = p.Value.GetProperty("value").ToString();
        }
        return string.Join(" ", kept.Select(kv => kv.Key + "=" + kv.Value));
    }

    /// <summary>The parts of two snapshots that differ, for a failure's message.</summary>
    public static string Difference(string got, string near)
    {
        var a = Words(got);
        var b = Words(near);
        var only = a.Except(b).ToArray();
        var missing = b.Except(a).ToArray();
        return $"has [{string.Join(" ", only)}] where the nearest whole state has [{string.Join(" ", missing)}]";
    }

    private static string[] Words(string s) => s.Replace("{", " ").Replace("}", " ").Replace(",", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string First(string text)
    {
        var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        return line.Length > 200 ? line[..200] : line;
    }
}
