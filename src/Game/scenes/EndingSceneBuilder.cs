using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The scene after the last level: every room cleared, a way home.</summary>
public static class EndingSceneBuilder
{
    public static void Build(GameHost host, int levelCount)
    {
        PersistentObjects.Ensure(host, levelCount);
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.Background = GameArt.Background;
        cam.PixelsPerUnit = 64;
        cam.ScreenCenter = new Vector2(Screen.Width / 2f, 560);
        var hero = host.Create("Hero");
        hero.Transform.LocalPosition = new Vector3(0, 1f, 0);
        SpriteClips.Animated(hero, "hero_idle", 4f, SortingLayers.Actors);
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                var floor = host.Create("Floor");
                floor.Transform.LocalPosition = new Vector3(x, y, 0);
                floor.AddComponent<SpriteRenderer>().Sprite = GameArt.Floor(x + 1, y + 1);
            }
        }
        var glow = host.Create("Exit");
        glow.Transform.LocalPosition = new Vector3(0, 0, 0);
        SpriteClips.Animated(glow, "exit", 6f, SortingLayers.OnFloor);
        Fireworks.Build(host, cam, loop: true, playOnStart: true);

        var canvas = UiKit.Canvas(host, "EndingCanvas", 10);
        UiKit.Label(canvas, "Title", new UiRect(0, 250, Screen.Width, 60), "Every vault cleared!", 40, UiKit.Gold);
        UiKit.Label(canvas, "Line", new UiRect(0, 320, Screen.Width, 34), $"You slid through all {levelCount} rooms.", 26, UiKit.Ink);
        UiKit.Label(canvas, "Line2", new UiRect(0, 356, Screen.Width, 34), "More vaults are being dug.", 26, UiKit.Muted);
        UiKit.Button(canvas, "Home", new UiRect(140, 760, 260, 90), "Home", () => host.Scenes.LoadScene(SceneList.StartScene), "gold", "icon_home", 32);
    }
}
