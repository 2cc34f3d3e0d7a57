using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The first home scene: a title, a few sprites and a button, until the real home screen comes.</summary>
public static class StartPlaceholderScene
{
    public static void Build(GameHost host)
    {
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.PixelsPerUnit = 48;
        var coin = host.Create("Coin").AddComponent<SpriteRenderer>();
        coin.Sprite = GameArt.Atlas["coin_0"];
        var canvas = host.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var title = canvas.AddChild("Title").AddComponent<Label>();
        title.Rect = new UiRect(0, 120, Screen.Width, 80);
        title.Text = "Slipvault";
        title.FontSize = 64;
    }
}
