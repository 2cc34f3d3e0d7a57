using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The bars above and below the room: level, gold, stars and pause on top; hearts below.</summary>
public static class LevelHud
{
    public const float TopBar = 112;
    public const float BottomBar = 128;
    public const int Order = 10;

    public static GameObject Build(GameHost host, LevelSceneContext ctx)
    {
        var canvas = UiKit.Canvas(host, "Hud", Order);
        var top = canvas.AddChild("TopBar").AddComponent<Image>();
        top.Rect = new UiRect(0, 0, Screen.Width, TopBar);
        top.Color = new Rgba(22, 18, 32, 235);
        top.RaycastTarget = false;
        var topEdge = canvas.AddChild("TopEdge").AddComponent<Image>();
        topEdge.Rect = new UiRect(0, TopBar - 4, Screen.Width, 4);
        topEdge.Color = new Rgba(120, 84, 40);
        topEdge.RaycastTarget = false;

        var title = UiKit.Label(canvas, "LevelNumber", new UiRect(24, 14, 300, 40), "Level " + ctx.BuildIndex, 34, UiKit.Gold, TextAlign.Left);
        ctx.LevelNumberLabel = title;
        UiKit.Label(canvas, "LevelName", new UiRect(24, 58, 330, 30), ctx.Level.Name, 22, UiKit.Muted, TextAlign.Left);

        UiKit.Icon(canvas, "icon_coin", new UiRect(300, 18, 32, 32));
        ctx.GoldLabel = UiKit.Label(canvas, "Gold", new UiRect(338, 16, 100, 36), "0", 28, UiKit.Ink, TextAlign.Left);
        ctx.StarIcons = new Image[3];
        for (int i = 0; i < 3; i++)
            ctx.StarIcons[i] = UiKit.Icon(canvas, "star_empty", new UiRect(300 + i * 38, 60, 32, 32));
        ctx.StarIconsShown = ctx.Level.Stars.Count;
        for (int i = ctx.Level.Stars.Count; i < 3; i++)
            ctx.StarIcons[i].GameObject.SetActive(false);

        var pause = UiKit.IconButton(canvas, "Pause", new UiRect(Screen.Width - 96, 16, 80, 80), "icon_pause", () => ctx.PauseMenu?.Open(), "blue");
        pause.GameObject.Name = "PauseButton";

        var bottom = canvas.AddChild("BottomBar").AddComponent<Image>();
        bottom.Rect = new UiRect(0, Screen.Height - BottomBar, Screen.Width, BottomBar);
        bottom.Color = new Rgba(22, 18, 32, 235);
        bottom.RaycastTarget = false;
        var bottomEdge = canvas.AddChild("BottomEdge").AddComponent<Image>();
        bottomEdge.Rect = new UiRect(0, Screen.Height - BottomBar, Screen.Width, 4);
        bottomEdge.Color = new Rgba(120, 84, 40);
        bottomEdge.RaycastTarget = false;
        UiKit.Icon(canvas, "heart_full", new UiRect(24, Screen.Height - BottomBar + 36, 48, 48));
        ctx.HeartsLabel = UiKit.Label(canvas, "Hearts", new UiRect(80, Screen.Height - BottomBar + 36, 120, 48), "", 32, UiKit.Ink, TextAlign.Left);
        return canvas;
    }
}
