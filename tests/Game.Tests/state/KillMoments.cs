using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.State;

/// <summary>
/// What a kill leaves behind: a copy of the data folder taken at the start, just before every stored file is moved
/// into place (a kill between two writes), whenever a test asks (a kill between frames) and at the end.
/// </summary>
internal sealed class KillMoments : IDisposable
{
    private readonly TestGame game;
    private readonly List<string> copies = new();

    public KillMoments(TestGame game)
    {
        this.game = game;
        Take();
        game.Storage.CrashBeforeMove = _ =>
        {
            Take();
            return false;
        };
    }

    public IReadOnlyList<string> Copies => copies;

    /// <summary>The data folder as a kill now would leave it.</summary>
    public string Take()
    {
        var copy = Path.Combine(Path.GetTempPath(), "slipvault-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(game.DataDir))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        copies.Add(copy);
        return copy;
    }

    /// <summary>Stops watching the writes and takes the last copy.</summary>
    public IReadOnlyList<string> Stop()
    {
        game.Storage.CrashBeforeMove = null;
        Take();
        return copies;
    }

    /// <summary>
    /// Starts a new game on a copy, as the next start after the kill does (an unfinished save is finished first),
    /// and reads both stores back through the reading given.
    /// </summary>
    public static string StartAgainOn(string copy, Func<PlayerData, PreferenceStore, string> read)
    {
        using var next = new TestGame(restartFrom: copy);
        var path = next.Storage.InData(GameControl.SaveFileName);
        var save = File.Exists(path) ? SaveFileReader.Decode(File.ReadAllBytes(path), out _) : new PlayerData();
        Assert.NotNull(save);
        return read(save!, next.Host.Prefs);
    }

    public void Dispose()
    {
        foreach (var copy in copies)
        {
            try
            {
                Directory.Delete(copy, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
