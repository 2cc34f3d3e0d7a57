/*
 * Build sets up the whole scene in one pass: the GameControl and audio objects, the camera, three
 * sprites in the world and a canvas with the logo, tagline and button. The sprites are placed in
 * world units, the canvas pieces in screen pixels. Build returns nothing; the only way onward from
 * here is the Play button, which loads scene 1.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The first home scene: the title, the hero, and a button into the first room, until the real home screen comes.</summary>
public static class StartPlaceholderScene
{
    public static void Build(GameHost host)
    {
        host.Create("GameControl").AddComponent<GameControl>();
        AudioSetup.Build(host, SceneList.Catalog.Count);
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.PixelsPerUnit = 64;
        cam.Background = GameArt.Background;
        var hero = host.Create("Hero");
        hero.Transform.LocalPosition = new Vector3(-1.2f, 0.2f, 0);
        SpriteClips.Animated(hero, "hero_idle", 4f, SortingLayers.Actors);
        var coin = host.Create("Coin");
        coin.Transform.LocalPosition = new Vector3(0.2f, 0.2f, 0);
        SpriteClips.Animated(coin, "coin", 8f, SortingLayers.OnFloor);
        var star = host.Create("Star");
        star.Transform.LocalPosition = new Vector3(1.4f, 0.2f, 0);
        SpriteClips.Animated(star, "star", 6f, SortingLayers.OnFloor);
        var canvas = UiKit.Canvas(host, "Canvas", 0);
        var logo = UiKit.Icon(canvas, "logo", new UiRect(40, 150, Screen.Width - 80, 120));
        logo.PreserveAspect = true;
        UiKit.Label(canvas, "Tagline", new UiRect(0, 290, Screen.Width, 36), "Slide. Survive. Escape.", 28, UiKit.Muted);
        // The lambda runs on the press, not during Build, and 1 is a scene index. The x and width
        // are fixed, while logo and tagline follow Screen.Width.
        UiKit.Button(canvas, "Play", new UiRect(140, 640, 260, 96), "Play", () => host.Scenes.LoadScene(1), "green", "icon_play", 36);
    }
}
