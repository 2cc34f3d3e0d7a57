/*
 * Checks docs/level-format.md against the tables in the code: header keys, map characters and
 * thing kinds are taken from there, and each one asked for needs a table row whose first cell is
 * its name. The document is split into lines once, and Row searches them for that cell. Missing
 * names are gathered first and asserted on together, so one failed run lists them all.
 */
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>docs/level-format.md keeps up with the parser: every header key, map character, thing kind and option it takes is described there.</summary>
public sealed class LevelFormatDocTests
{
    private static readonly string[] Doc = RepoFiles.Read("docs/level-format.md").Split('\n');

    /// <summary>The table row that starts with the cell text, or null.</summary>
    private static string? Row(string firstCell) =>
        Doc.FirstOrDefault(line => line.StartsWith("| " + firstCell + " |", StringComparison.Ordinal));

    [Fact]
    public void Every_header_key_has_its_row()
    {
        var missing = LevelParser.HeaderKeyNames.Where(key => Row($"`{key}`") == null).ToList();

        Assert.True(missing.Count == 0, "header keys not in docs/level-format.md: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_map_character_has_its_row()
    {
        // Codes 32 to 126 (32 + 95 - 1), the printable ASCII range; a character counts if
        // CellKinds.FromChar gives a kind for it.
        var chars = Enumerable.Range(32, 95).Select(c => (char)c).Where(c => CellKinds.FromChar(c) != null);

        var missing = chars.Where(c => Row(c == ' ' ? "space" : $"`{c}`") == null).ToList();

        Assert.True(missing.Count == 0, "map characters not in docs/level-format.md: " + string.Join(", ", missing.Select(c => $"'{c}'")));
    }

    [Fact]
    public void Every_thing_kind_has_its_row_naming_each_of_its_options()
    {
        var missing = new List<string>();
        foreach (var kind in ThingKinds.All.All)
        {
            if (kind.MapChar != null)
                continue;
            if (Row($"`{kind.Name}`") is not string row)
            {
                missing.Add(kind.Name);
                continue;
            }
            // The backtick before the name and the equals sign after it pin the whole word, so
            // angry-speed= does not pass for speed=.
            foreach (var option in kind.Options)
                if (!row.Contains($"`{option.Name}=", StringComparison.Ordinal))
                    missing.Add($"{kind.Name} {option.Name}=");
        }

        Assert.True(missing.Count == 0, "not in docs/level-format.md: " + string.Join(", ", missing));
    }
}
