using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The bars above and below the room: level, gold, stars and pause on top; hearts and the ability bar below.</summary>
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
        title.GameObject.AddComponent<CurrentLevel>().text = title;
        UiKit.Label(canvas, "LevelName", new UiRect(24, 58, 330, 30), ctx.Level.Name, 22, UiKit.Muted, TextAlign.Left);

        UiKit.Icon(canvas, "icon_coin", new UiRect(300, 18, 32, 32));
        var gold = UiKit.Label(canvas, "Gold", new UiRect(338, 16, 100, 36), "0", 28, UiKit.Ink, TextAlign.Left);
        gold.GameObject.AddComponent<CoinText>().text = gold;
        if (ctx.Level.Stars.Count > 0)
        {
            UiKit.Icon(canvas, "star_full", new UiRect(300, 60, 32, 32));
            var stars = UiKit.Label(canvas, "Stars", new UiRect(338, 58, 100, 36), "0/3", 28, UiKit.Ink, TextAlign.Left);
            stars.GameObject.Tag = StarManagerOnLevel.StarTextTag;
        }

        var pause = UiKit.IconButton(canvas, "Pause", new UiRect(Screen.Width - 96, 16, 80, 80), "icon_pause", "Pause", () => ctx.PauseMenu?.Open(), "blue");
        pause.GameObject.Name = "PauseButton";

        var bottom = canvas.AddChild("BottomBar").AddComponent<Image>();
        bottom.Rect = new UiRect(0, Screen.Height - BottomBar, Screen.Width, BottomBar);
        bottom.Color = new Rgba(22, 18, 32, 235);
        bottom.RaycastTarget = false;
        var bottomEdge = canvas.AddChild("BottomEdge").AddComponent<Image>();
        bottomEdge.Rect = new UiRect(0, Screen.Height - BottomBar, Screen.Width, 4);
        bottomEdge.Color = new Rgba(120, 84, 40);
        bottomEdge.RaycastTarget = false;
        UiKit.Icon(canvas, "heart_full", new UiRect(24, Screen.Height - BottomBar + 54, 48, 48));
        var hearts = UiKit.Label(canvas, "Hearts", new UiRect(80, Screen.Height - BottomBar + 54, AbilityBar.Left - 88, 48), "", 32, UiKit.Ink, TextAlign.Left);
        hearts.GameObject.AddComponent<NumberOfHearts>().text = hearts;
        AbilityBar.Build(canvas);
        return canvas;
    }
}
