using System.Diagnostics;
using System.Globalization;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The editor's verdict after an edit (the room written out, read by the format, solved and its states counted): for
/// the largest shipped room and for a 20 x 20 room, the editor's largest, with many portals. Each figure is the middle
/// one of several verdicts.
/// </summary>
internal static class VerdictRun
{
    public const int Runs = 9;
    public const int Portals = 60;

    public static IEnumerable<string> Lines()
    {
        // Of the rooms with the most cells, the one with the most resting places: the most the solver has to search.
        LevelData? largest = null;
        int largestStates = 0;
        foreach (var level in SceneList.Catalog.Levels)
        {
            int cells = level.Width * level.Height, most = largest == null ? 0 : largest.Width * largest.Height;
            if (cells < most)
                continue;
            int states = LevelStates.Reachable(level);
            if (cells > most || states > largestStates)
                (largest, largestStates) = (level, states);
        }
        if (largest != null && File.Exists(largest.File))
            yield return Line($"room {largest.Number} ({largest.Width}x{largest.Height} cells, the largest shipped, {largestStates} states)", File.ReadAllText(largest.File));
        yield return Line($"generated {RoomDraft.MaxSide}x{RoomDraft.MaxSide} cells with up to {Portals} portals",
            SolverRoom.Text(RoomDraft.MaxSide, Portals, seed: 20));
    }

    private static string Line(string what, string text)
    {
        if (DraftReader.Read(text, out var error) is not RoomDraft draft)
            return $"bench: verdict, {what}: {error}";
        var times = new double[Runs];
        RoomVerdict verdict = RoomVerdict.Of(draft);
        for (int i = 0; i < Runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            verdict = RoomVerdict.Of(draft);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        int portals = draft.Things.Count(t => t.Kind == "portal");
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: editor verdict, {what}, {portals} portals: {times[Runs / 2]:F2} ms (\"{verdict.Text}\")");
    }
}
