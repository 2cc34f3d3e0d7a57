using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// Builds the home scene "Start": the objects that survive every later load (state holder, audio, the lives
/// service, the heart timer), the front end's pages with their tab bar, and the loading screen.
/// </summary>
internal static class HomeSceneBuilder
{
    public static void Build(GameHost host)
    {
        // A room left through its pause menu stopped game time; the home page runs on it (bars, pops, timers).
        host.Time.TimeScale = 1f;
        bool fromMyRoom = host.State.OwnRoom.Kind == OwnRoomKind.MyRoom;
        host.State.OwnRoom.End();
        if (fromMyRoom)
            host.State.OpenOn = FrontPageNames.Levels;
        host.State.GameIsPaused = false;
        host.Create("GameControl").AddComponent<GameControl>();
        AudioSetup.Build(host, SceneList.Catalog.Count);
        PersistentObjects.BuildLives(host);
        host.Create("Health").AddComponent<Health>();
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.Background = GameArt.Background;
        cam.Surround = GameArt.Surround(Worlds.Of(1));

        var diagnostics = host.Create("Diagnostics");
        diagnostics.AddComponent<FramesPerSecond>();
        diagnostics.AddComponent<FPSDisplay>();
        BuildPages(host);
        GiftScreens.BuildGift(host);
        GiftScreens.BuildBox(host);
        DailyScreenBuilder.Build(host);
        NamePopup.Build(host);
        ConsentScreen.Build(host);
        SpendConfirmDialog.Build(host);
        LevelPanels.BuildLoading(host);
        // Leaving one of the player's own rooms comes back to My rooms.
        var myRooms = MyRoomsScreenBuilder.Build(host);
        if (fromMyRoom)
            myRooms.Open();
    }

    /// <summary>The pages side by side on the swiper's panel, each from its own builder, the drag that turns them and the tab bar.</summary>
    public static HomePages BuildPages(GameHost host)
    {
        var o = host.Create("Pages");
        var swiper = o.AddComponent<PageSwiper>();
        var pages = o.AddComponent<HomePages>();
        pages.swiper = swiper;
        var counter = o.AddComponent<LevelManagerCounter>();
        var front = new FrontPage(host, pages, counter);
        foreach (var (name, build) in FrontPageBuilders.All)
            pages.Add(name, build(front));
        swiper.totalPages = pages.Names.Count;
        swiper.SetPosition();
        var state = host.State;
        if (state.OpenOn != null)
            pages.ShowNow(state.OpenOn);
        state.OpenOn = null;
        var drag = o.AddComponent<PageDrag>();
        drag.swiper = swiper;
        drag.pages = pages;
        PageTabs.Build(host, pages);
        return pages;
    }
}
