using Slipvault.Engine;

namespace Slipvault.Game.Tests;

/// <summary>A temporary folder of level files, read back through the game's storage.</summary>
public sealed class LevelFolder : IDisposable
{
    public LevelFolder()
    {
        Dir = Path.Combine(Path.GetTempPath(), "slipvault-levels-" + Guid.NewGuid().ToString("N"));
        Storage = new Storage(Dir);
    }

    public string Dir { get; }

    public Storage Storage { get; }

    /// <summary>Writes a level file and gives its path.</summary>
    public string Write(string name, string text)
    {
        var path = Path.Combine(Dir, name);
        Storage.WriteAtomic(path, text);
        return path;
    }

    public LevelParseResult Load(string name, string text) => LevelParser.Load(Storage, Write(name, text));

    /// <summary>Writes and reads a level that must be valid.</summary>
    public LevelData Level(string text, string name = "test.level")
    {
        var result = Load(name, text);
        Assert.True(result.Ok, string.Join("\n", result.Errors));
        return result.Level!;
    }

    public void Dispose()
    {
        if (Directory.Exists(Dir))
            Directory.Delete(Dir, recursive: true);
    }
}
