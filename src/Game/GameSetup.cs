using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Puts the game into a host: the atlas, the preferences, and the build list of scenes.</summary>
public static class GameSetup
{
    public static void Install(GameHost host) => Install(host, LevelCatalog.DefaultContentFolder);

    /// <summary>
    /// Starts making the atlas and the home screen's sounds in the background while the window opens; the
    /// task ends when both are made (and kept in the cache, if there is one).
    /// </summary>
    public static Task Prewarm() => Task.WhenAll(GameSounds.Prewarm(), Task.Run(() => GameArt.Atlas));

    public static void Install(GameHost host, string contentFolder)
    {
        GameServices.Attach(host);
        // The atlas may still be packing in the background while the window opens; the first scene waits for it.
        host.Scenes.SceneLoaded += (_, _) => host.Drawing.Atlas ??= GameArt.Atlas;
        UiKit.ClickSound = static () => AudioManager.instance?.PlayClick();
        host.Prefs.Load();
        SavingNotice.Build(host);
        LocalAdsService.Build(host);
        SceneList.Register(host, contentFolder);
    }
}
