using Slipvault.Engine;

namespace Slipvault.Game.Scenes;

/// <summary>The build list: 0 the home scene "Start", 1 to N the shipped levels, N + 1 the ending, N + 2 the options scene "01a Start", N + 3 the room editor.</summary>
public static class SceneList
{
    public const string StartScene = "Start";
    public const string EndingScene = "Ending";

    /// <summary>The levels of the running game.</summary>
    public static LevelCatalog Catalog { get; private set; } = new();

    internal static void ResetStatics() => Catalog = new();

    public static void Register(GameHost host, string contentFolder)
    {
        Catalog = LevelCatalog.Load(host.Storage, host.Log, contentFolder);
        int n = Catalog.Count;
        host.Scenes.Register(new SceneDefinition(0, StartScene, HomeSceneBuilder.Build));
        foreach (var level in Catalog.Levels)
            host.Scenes.Register(LevelSceneBuilder.Definition(level, level.Number, n));
        host.Scenes.Register(new SceneDefinition(n + 1, EndingScene, h => EndingSceneBuilder.Build(h, n)));
        host.Scenes.Register(new SceneDefinition(OptionsSceneBuilder.BuildIndex(n), OptionsSceneBuilder.SceneName, h => OptionsSceneBuilder.Build(h, n)));
        host.Scenes.Register(new SceneDefinition(EditorSceneBuilder.BuildIndex(n), EditorSceneBuilder.SceneName, h => EditorSceneBuilder.Build(h, n)));
    }

    /// <summary>Plays a level file directly: its build index is the number in its name (07.level is 7), else 100.</summary>
    public static string? PlayLevelFile(GameHost host, string path)
    {
        var parsed = LevelParser.Load(host.Storage, path);
        if (parsed.Level is not LevelData level)
            return parsed.Errors[0].ToString();
        int index = level.Number > 0 ? level.Number : LevelSceneBuilder.LooseLevelIndex;

        host.State.OwnRoom.End();
        // A room played straight from its file starts a fresh run, as entering it from the level select would.
        if (host.State.hearts <= 0)
            host.State.hearts = host.State.totalHearts;
        host.Scenes.RegisterOrReplace(LevelSceneBuilder.Definition(level, index, Catalog.Count));
        host.Scenes.LoadScene(index);
        return null;
    }
}
