using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Lives;

/// <summary>
/// A test game whose scene carries the lives-service object, that can be closed and started again on the same
/// data folder with the wall clock moved on (or back) in between. Nothing is flushed at the restart, as after a crash.
/// </summary>
internal sealed class LivesWorld : IDisposable
{
    public const int SceneIndex = 900;

    private readonly TestGame game = new();
    private readonly Action<GameHost>? alsoInScene;
    private readonly Action<LocalLivesService>? configure;

    public LivesWorld(Action<LocalLivesService>? configure = null, Action<GameHost>? alsoInScene = null)
    {
        this.configure = configure;
        this.alsoInScene = alsoInScene;
        Backend = game.Backend;
        Host = game.Host;
        Load();
    }

    public HeadlessBackend Backend { get; private set; }

    public GameHost Host { get; private set; }

    /// <summary>The surviving lives service.</summary>
    public LocalLivesService Service => (LocalLivesService)LivesServiceLookup.Find(Host)!;

    public PreferenceStore Prefs => Host.Prefs;

    public static LocalLivesService AddService(GameHost h, Action<LocalLivesService>? configure = null)
    {
        var service = PersistentObjects.BuildLives(h).GetComponent<LocalLivesService>()!;
        configure?.Invoke(service);
        return service;
    }

    /// <summary>Loads the scene (again) and runs the frame it arrives in.</summary>
    public void Load()
    {
        Host.Scenes.RegisterOrReplace(new SceneDefinition(SceneIndex, "Lives", h =>
        {
            AddService(h, configure);
            alsoInScene?.Invoke(h);
        }));
        Host.Scenes.LoadScene(SceneIndex);
        Host.RunFrame();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Host.RunFrame();
    }

    /// <summary>Moves the wall clock while the game runs; negative spans set it back.</summary>
    public void Wait(TimeSpan span) => Backend.AdvanceWallClock(span);

    /// <summary>Ends this run without quitting and starts a new one on the same data folder, <paramref name="closedFor"/> later.</summary>
    public void Restart(TimeSpan closedFor)
    {
        long wallClock = Backend.WallClockTicks + closedFor.Ticks;
        GameStatics.ResetForTests();
        Backend = new HeadlessBackend { WallClockStart = wallClock };
        Host = new GameHost(Backend, new Storage(game.DataDir));
        GameSetup.Install(Host);
        Load();
    }

    public void Dispose() => game.Dispose();
}
