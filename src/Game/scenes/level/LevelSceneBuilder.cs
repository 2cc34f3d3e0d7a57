using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>Builds the scene of one level file: room, hero, pick-ups, hazards, the bars and the overlay panels.</summary>
public static class LevelSceneBuilder
{
    /// <summary>Build indices of level files played directly when their name carries no number.</summary>
    public const int LooseLevelIndex = 100;

    public static string SceneName(int buildIndex) => "Level " + buildIndex;

    public static SceneDefinition Definition(LevelData level, int buildIndex, int levelCount, RoomTerms? terms = null) =>
        new(buildIndex, SceneName(buildIndex), host => Build(host, level, buildIndex, levelCount, terms));

    public static void Build(GameHost host, LevelData level, int buildIndex, int levelCount, RoomTerms? terms = null)
    {
        // Solved beside the building: the par is wanted only once the room stands.
        RoomPlan.Begin(level);
        var ctx = new LevelSceneContext(level, buildIndex) { Terms = terms };
        PersistentObjects.Ensure(host, levelCount);
        // The room's first behaviour: it counts the room's frames before anything else of the room runs.
        var recorder = host.Create("RoomRecorder").AddComponent<RoomRecorder>();
        var cam = BuildCamera(host, level);
        RoomBuilder.Build(host, level);
        LevelThingsBuilder.BuildKinds(host, level);
        var exit = LevelThingsBuilder.BuildExit(host, level);
        exit.AddComponent<RateUs>();
        var levelExit = exit.AddComponent<LevelExit>();
        levelExit.levelToUnlock = level.Unlocks;
        levelExit.autoLoadNextLevelAfter = level.AutoNext;
        levelExit.terms = terms;
        ctx.Exit = levelExit;
        var manager = exit.AddComponent<LevelManager>();
        ctx.LevelManager = manager;
        manager.terms = terms;
        exit.AddComponent<Ad>();
        var rewarded = exit.AddComponent<RewardedAds>();
        rewarded.levelManager = manager;
        ctx.RewardedAds = rewarded;
        ctx.Hero = HeroBuilder.Build(host, level);
        ctx.Hero.costsHearts = terms == null && !host.State.OwnRoom.Active;
        PortalBuilder.BindPortals(host, ctx.Hero.GameObject);
        TrapObjectsBuilder.BindToHero(host, ctx.Hero);
        if (level.Dark)
            TrapObjectsBuilder.DarkLight(host, ctx.Hero.GameObject);
        BindActions(host, ctx);
        ParHud.BuildTally(host, ctx);
        var hud = LevelHud.Build(host, ctx);
        recorder.hero = ctx.Hero;
        recorder.abilities = hud.GetComponentInChildren<AbilitiesManager>();
        UndoButtons.Build(hud, ctx);
        LevelPanels.BuildDeathDim(host, ctx);
        LevelPanels.BuildWin(host, ctx);
        Fireworks.Build(host, cam, loop: true);
        LevelPanels.BuildRetry(host, ctx);
        LevelPanels.BuildGameOver(host, ctx);
        LevelPanels.BuildPause(host, ctx);
        LevelPanels.BuildLoading(host);
        SpendConfirmDialog.Build(host);
        HazardCardBuilder.Build(host, ctx);
        if (level.Tutorial)
            TutorialBuilder.Build(host, ctx);
        BuildFade(host);
        host.Create("LevelLabels").AddComponent<LevelLabels>().Context = ctx;
    }

    /// <summary>Frames the room between the bars, at a whole number of screen pixels per art pixel when it fits.</summary>
    public static Camera BuildCamera(GameHost host, LevelData level)
    {
        float roomW = level.Width, roomH = level.Height;
        float availH = Screen.Height - LevelHud.TopBar - LevelHud.BottomBar;
        float fit = MathF.Min(Screen.Width / roomW, availH / roomH);
        float ppu = fit >= 16 ? MathF.Floor(fit / 16f) * 16f : fit;
        var rig = host.Create("CameraRig");
        rig.Transform.LocalPosition = new Vector3((roomW - 1) / 2f, (roomH - 1) / 2f, 0);
        var camObject = rig.AddChild("Main Camera");
        camObject.Transform.LocalPosition = CameraShaker.RestPosition;
        var cam = camObject.AddComponent<Camera>();
        cam.PixelsPerUnit = ppu;
        cam.ScreenCenter = new Vector2(Screen.Width / 2f, LevelHud.TopBar + availH / 2f);
        cam.Background = GameArt.Background;
        cam.Surround = GameArt.Surround(Worlds.Of(level.Number));
        camObject.AddComponent<CameraShaker>().mainCam = cam;
        return cam;
    }

    private static void BindActions(GameHost host, LevelSceneContext ctx)
    {
        var lm = ctx.LevelManager!;
        var a = ctx.Actions;
        a.RetryAfterDeath = lm.RetryAfterDeath;
        a.RetryAfterWin = lm.RetryAfterWin;
        a.RetryGameOver = lm.RetryGameOver;
        a.RetryForGold = () => SpendConfirm.Spend(host, "a retry with full hearts", 0, LevelManager.RetryGoldCost,
            host.State.coin >= LevelManager.RetryGoldCost, lm.RetryForGoldGameOver);
        a.PauseRetry = lm.PauseRetry;

        // A room played from a loose file has no next scene: its continue takes the gold home instead.
        a.Continue = () =>
        {
            if (host.Scenes.Find(ctx.BuildIndex + 1) != null)
                lm.Continue();
            else
                lm.GoToHomescreenFromWin();
        };
        if (ctx.Terms is RoomTerms terms)
            a.Continue = terms.Kind == MadeRoomKind.Practice ? () => NextPracticeRoom(host, lm, terms) : lm.GoToHomescreenFromWin;
        a.Home = lm.GoToHomescreen;
        a.HomeFromWin = lm.GoToHomescreenFromWin;
    }

    // A practice room goes on to a new one at the same difficulty, its seed shown in its name as the first one's was.
    private static void NextPracticeRoom(GameHost host, LevelManager lm, RoomTerms terms)
    {
        if (lm.BankBeforeLeaving())
            RoomTerms.Practice(PracticeSeeds.Next(host), terms.Room.Difficulty).Play(host);
    }

    /// <summary>
    /// A black cover at order 60, above even the loading screen. It does not catch the pointer, so
    /// the controls beneath can be pressed during the half-second fade.
    /// </summary>
    private static void BuildFade(GameHost host)
    {
        var canvas = UiKit.Canvas(host, "FadeIn", 60);
        var image = canvas.AddComponent<Image>();
        image.Rect = new UiRect(0, 0, Screen.Width, Screen.Height);
        image.RaycastTarget = false;
        image.Color = Rgba.Black;
        canvas.AddComponent<FadeIn>().fadeInTime = 0.5f;
    }
}
