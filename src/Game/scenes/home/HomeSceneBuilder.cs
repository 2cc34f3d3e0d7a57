using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// Builds the home scene "Start": the objects that survive every later load (state holder, audio, the lives
/// service, the heart timer), the home page, the level select with its game-over canvas, and the loading screen.
/// </summary>
public static class HomeSceneBuilder
{
    public static void Build(GameHost host)
    {
        // A room left through its pause menu stopped game time; the home page runs on it (bars, pops, timers).
        host.Time.TimeScale = 1f;
        PauseMenu.GameIsPaused = false;
        host.Create("GameControl").AddComponent<GameControl>();
        AudioSetup.Build(host, SceneList.Catalog.Count);
        PersistentObjects.BuildLives(host);
        host.Create("Health").AddComponent<Health>();
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.Background = GameArt.Background;

        var pages = host.Create("Pages").AddComponent<HomePages>();
        var counter = pages.GameObject.AddComponent<LevelManagerCounter>();
        pages.homePage = HomePage.Build(host, pages, counter);
        pages.levelSelectPage = LevelSelectPage.Build(host, pages, counter, SceneList.Catalog.Levels, out var manager);
        LevelSelectGameOver.Build(host, manager);
        LevelPanels.BuildLoading(host);
    }
}
