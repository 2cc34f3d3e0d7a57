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
        var hero = host.Create("Hero");
        hero.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        SpriteClips.Animated(hero, "hero_idle", 4f, SortingLayers.Actors);
        var glow = host.Create("Exit");
        glow.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        SpriteClips.Animated(glow, "exit", 6f, SortingLayers.OnFloor);
        var fx = host.Create("Fireworks").AddComponent<ParticleEffect>();
        fx.Transform.LocalPosition = new Vector3(0, 3.5f, 0);
        fx.Loop = true;
        fx.Burst = 30;
        fx.Duration = 1.2f;
        fx.StartColor = new Rgba(255, 214, 90);
        fx.EndColor = new Rgba(255, 96, 64, 0);
        fx.PlayOnStart = true;
        fx.SortingLayer = SortingLayers.Effects;

        var canvas = UiKit.Canvas(host, "EndingCanvas", 10);
        UiKit.Label(canvas, "Title", new UiRect(0, 150, Screen.Width, 60), "Every vault cleared!", 40, UiKit.Gold);
        UiKit.Label(canvas, "Line", new UiRect(0, 220, Screen.Width, 34), $"You slid through all {levelCount} rooms.", 26, UiKit.Ink);
        UiKit.Label(canvas, "Line2", new UiRect(0, 256, Screen.Width, 34), "More vaults are being dug.", 26, UiKit.Muted);
        UiKit.Button(canvas, "Home", new UiRect(140, 720, 260, 90), "Home", () => host.Scenes.LoadScene(SceneList.StartScene), "gold", "icon_home", 32);
    }
}
