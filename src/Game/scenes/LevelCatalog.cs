using Slipvault.Engine;

namespace Slipvault.Game.Scenes;

/// <summary>The shipped levels, read once from the content folder at start; a broken file is logged and left out.</summary>
public sealed class LevelCatalog
{
    private readonly List<LevelData> levels = new();

    public IReadOnlyList<LevelData> Levels => levels;

    public int Count => levels.Count;

    /// <summary>The content folder beside the program.</summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static LevelCatalog Load(Storage storage, Log log, string contentFolder)
    {
        var catalog = new LevelCatalog();
        var expected = 1;
        foreach (var path in LevelCheck.ShippedLevels(storage, contentFolder))
        {
            var parsed = LevelParser.Load(storage, path);
            if (parsed.Level is not LevelData level)
            {
                log.Error(parsed.Errors[0].ToString());
                break;
            }
            if (level.Number != expected)
            {
                log.Error($"{path}: levels must be numbered 01, 02, ... in order; expected {expected:00}");
                break;
            }
            catalog.levels.Add(level);
            expected++;
        }
        return catalog;
    }
}
