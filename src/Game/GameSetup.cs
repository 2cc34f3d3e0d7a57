using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Puts the game into a host: the atlas, the preferences, and the build list of scenes.</summary>
public static class GameSetup
{
    public static void Install(GameHost host) => Install(host, LevelCatalog.DefaultContentFolder);

    /// <summary>
    /// Starts making the atlas, then the home screen's sounds, on one worker while the window opens (read from
    /// the cache, each takes a few milliseconds; more threads would only cost memory); the task ends when both
    /// are made (and kept in the cache, if there is one).
    /// </summary>
    public static Task Prewarm() => Task.Run(static () =>
    {
        _ = GameArt.Atlas;
        GameSounds.Bank.WarmFirstClips();
    });

    /// <summary>Gives the host a fresh game state, for a host that runs scenes of its own rather than the whole game.</summary>
    public static void InstallState(GameHost host)
    {
        GameServices.Attach(host);
        host.Services.Set(new GameState());
        host.Services.Set(new RoomRecord());
    }

    public static void Install(GameHost host, string contentFolder)
    {
        InstallState(host);
        // The atlas may still be packing in the background while the window opens; the first scene waits for it.
        host.Scenes.SceneLoaded += (_, _) => host.Drawing.Atlas ??= GameArt.Atlas;
        // A save the last run was killed in is finished before either store is read.
        StoreJournal.Finish(host.Storage, host.Log);
        host.Prefs.Load();
        StoredBindings.Load(host.Prefs, host.Log, GameServices.Controls);
        LookSettings.Apply(host);
        SavingNotice.Build(host);
        BrowserNotice.Build(host);
        LocalAdsService.Build(host);
        SceneList.Register(host, contentFolder);
    }
}
