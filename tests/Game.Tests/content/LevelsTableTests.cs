/*
 * Reads the table rows out of the document, solves each shipped room and compares the two both
 * ways, so a missing row, a wrong number and a row for no shipped room all count as faults.
 */
namespace Slipvault.Game.Tests;

/// <summary>docs/levels.md tells the truth about every shipped room: its world, par, swipes for all stars and puzzle size.</summary>
public sealed class LevelsTableTests
{
    private static readonly Slipvault.Engine.Storage Storage = new(Path.GetTempPath());

    /// <summary>
    /// The rooms are those copied beside the test assembly, while the document comes from the
    /// repository.
    /// </summary>
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_shipped_room_has_a_row_whose_numbers_the_solver_gives()
    {
        var rows = new Dictionary<int, string[]>();
        foreach (var line in RepoFiles.Read("docs/levels.md").Split('\n'))
        {
            var cells = line.Trim().Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            // Headings and the ruler line drop out because their first cell is no number. A row
            // without exactly six cells is skipped too and later shows up as a missing row.
            if (line.TrimStart().StartsWith('|') && cells.Length == 6 && int.TryParse(cells[0], out int n))
                Assert.True(rows.TryAdd(n, cells), $"room {n} has two rows");
        }

        var faults = new List<string>();
        var shipped = LevelCheck.ShippedLevels(Storage, Content);
        foreach (var path in shipped)
        {
            var level = LevelParser.Load(Storage, path).Level!;
            var solution = LevelSolver.Solve(level);
            string[] want = [Game.Worlds.Of(level.Number).Name, $"{solution.Par}", $"{solution.AllStars}", $"{LevelStates.Reachable(level)}"];
            // The message is a row to paste in. Column 2, the idea, is written by hand and is not
            // compared.
            if (!rows.TryGetValue(level.Number, out var row))
                faults.Add($"room {level.Number} has no row: | {level.Number} | {want[0]} | IDEA | {want[1]} | {want[2]} | {want[3]} |");
            else if (row[1] != want[0] || row[3] != want[1] || row[4] != want[2] || row[5] != want[3])
                faults.Add($"room {level.Number} reads | {string.Join(" | ", row)} |, the solver gives world {want[0]}, par {want[1]}, all stars {want[2]}, states {want[3]}");
        }
        foreach (var n in rows.Keys)
            if (n < 1 || n > shipped.Count)
                faults.Add($"room {n} has a row but does not ship");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
