using Slipvault.Engine;

namespace Slipvault.Game.Tests.Cache;

/// <summary>A cache folder of the test's own under the temporary folder, removed afterwards; never the player's.</summary>
public sealed class CacheFolderFixture : IDisposable
{
    public CacheFolderFixture()
    {
        Dir = Path.Combine(Path.GetTempPath(), "slipvault-cache-test-" + Guid.NewGuid().ToString("N"));
    }

    public string Dir { get; }

    public Log Log { get; } = new();

    public static Guid ThisBuild => MadeCache.GameKey;

    public MadeCache Cache(Guid? key = null) => new(Dir, key ?? ThisBuild, Log);

    public string PathOf(string name) => Cache().PathOf(name);

    public int Warnings => Log.Lines.Count(l => l.Level == LogLevel.Warning);

    public void Dispose()
    {
        if (Directory.Exists(Dir))
            Directory.Delete(Dir, recursive: true);
    }
}
