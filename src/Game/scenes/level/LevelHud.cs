/*
 * Lays out the level's fixed bars on one canvas. Much of the text is only a starting value:
 * CoinText and NumberOfHearts are handed the label they belong to, and the star label is marked
 * with a tag instead. The swipe count and the hint depend on the context's tally, so that has to
 * be set before Build runs.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The bars above and below the room: level, gold, stars and pause on top; hearts and the ability bar below.</summary>
internal static class LevelHud
{
    /// <summary>
    /// LevelSceneBuilder.BuildCamera subtracts both bar heights when it fits and centres the room,
    /// so changing either one can rescale or move the room.
    /// </summary>
    public const float TopBar = 112;
    public const float BottomBar = 128;
    public const int Order = 10;

    /// <summary>A long room name is set smaller so it stays clear of the gold and stars beside it.</summary>
    public static float NameSize(string name) => name.Length > 22 ? 17 : 20;

    public static GameObject Build(GameHost host, LevelSceneContext ctx)
    {
        var canvas = UiKit.Canvas(host, "Hud", Order);
        RedMarkerNote.Build(canvas, ctx);
        var top = canvas.AddChild("TopBar").AddComponent<Image>();
        top.Rect = new UiRect(0, 0, Screen.Width, TopBar);
        top.Color = new Rgba(22, 18, 32, 235);
        top.RaycastTarget = false;
        var topEdge = canvas.AddChild("TopEdge").AddComponent<Image>();
        topEdge.Rect = new UiRect(0, TopBar - 4, Screen.Width, 4);
        topEdge.Color = new Rgba(120, 84, 40);
        topEdge.RaycastTarget = false;

        // The first title present wins: the made room's terms, then the own room's title, then the
        // build index, as in "Level 7".
        var title = UiKit.Label(canvas, "LevelNumber", new UiRect(24, 8, 270, 38), ctx.Terms?.Title ?? host.State.OwnRoom.Title ?? "Level " + ctx.BuildIndex, 32, UiKit.Gold, TextAlign.Left);
        if (ctx.Terms == null && !host.State.OwnRoom.Active)
            title.GameObject.AddComponent<CurrentLevel>().text = title;
        UiKit.Label(canvas, "LevelName", new UiRect(24, 46, 270, 26), ctx.Level.Name, NameSize(ctx.Level.Name), UiKit.Muted, TextAlign.Left);
        if (ctx.Tally != null)
        {
            // The count starts at 184, inside the title's own 270 width, so the title may grow
            // only to 184 - 6 - 24 = 154.
            var count = new UiRect(184, 16, 112, 30);
            ParHud.BuildCount(canvas, ctx.Tally, count, new UiRect(24, 74, 270, 28));
            // Larger text stops short of the swipe count beside the title.
            title.GrowWidth = count.X - 6 - title.Rect.X;
        }

        UiKit.Icon(canvas, "icon_coin", new UiRect(300, 18, 32, 32));
        var gold = UiKit.Label(canvas, "Gold", new UiRect(338, 16, 100, 36), "0", 28, UiKit.Ink, TextAlign.Left);
        gold.GameObject.AddComponent<CoinText>().text = gold;
        if (ctx.Level.Stars.Count > 0)
        {
            UiKit.Icon(canvas, "star_full", new UiRect(300, 60, 32, 32));
            var stars = UiKit.Label(canvas, "Stars", new UiRect(338, 58, 100, 36), "0/3", 28, UiKit.Ink, TextAlign.Left);
            stars.GameObject.Tag = StarManagerOnLevel.StarTextTag;
        }

        // The pause menu is built after this bar, so the press looks it up in the context at that
        // moment; while it is null, a press does nothing.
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
        UiKit.Icon(canvas, "heart_full", new UiRect(24, Screen.Height - BottomBar + 92, 30, 30));
        // Starting at 60 with a width of Left - 68, the label ends 8 short of the ability bar.
        var hearts = UiKit.Label(canvas, "Hearts", new UiRect(60, Screen.Height - BottomBar + 90, AbilityBar.Left - 68, 34), "", 26, UiKit.Ink, TextAlign.Left);
        hearts.GameObject.AddComponent<NumberOfHearts>().text = hearts;
        AbilityBar.Build(canvas);
        if (ctx.Tally != null)
            ParHud.BuildHint(host, canvas, ctx);
        return canvas;
    }
}
