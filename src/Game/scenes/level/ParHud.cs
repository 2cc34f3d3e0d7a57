using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The room's par pieces: the swipe count in the top bar, the hint button in the bottom bar, the arrow on the hero and the win panel's lines.</summary>
internal static class ParHud
{
    public const string HintName = "Hint";
    public static readonly UiRect HintRect = new(16, Screen.Height - LevelHud.BottomBar + 12, AbilityBar.Left - 32, 56);

    /// <summary>Counts the hero's swipes and fills the context's tally, with the room's par and route.</summary>
    public static SwipeTally BuildTally(GameHost host, LevelSceneContext ctx)
    {
        var plan = RoomPlan.For(host.Storage, ctx.Level);
        var tally = ctx.Hero!.GameObject.AddComponent<SwipeTally>();
        tally.body = ctx.Hero.GetComponent<Body>();
        tally.par = plan.Par;
        tally.parAllStars = plan.Solution.AllStars;
        tally.roomStars = ctx.Level.Stars.Count;
        tally.route = plan.RouteSwipes;
        tally.routeLeads = plan.RouteLeads;
        // Only a shipped room keeps a best: a loose file may carry any number.
        tally.keepsBest = Contains(SceneList.Catalog.Levels, ctx.Level) && !host.State.OwnRoom.Active;
        if (host.State.OwnRoom.Kind == OwnRoomKind.PlayTest)
            tally.recording = [];
        ctx.Tally = tally;
        ctx.Exit!.swipeTally = tally;
        return tally;
    }

    /// <summary>The swipe count beside the level's title, and under the room's name both marks it is judged against.</summary>
    public static void BuildCount(GameObject canvas, SwipeTally tally, UiRect countRect, UiRect marksRect)
    {
        var label = UiKit.Label(canvas, "SwipeCount", countRect, SwipeCountLabel.Text(0), 22, UiKit.Ink, TextAlign.Left);
        var look = label.GameObject.AddComponent<SwipeCountLabel>();
        look.tally = tally;
        look.label = label;
        UiKit.Label(canvas, "RoomMarks", marksRect, SwipeCountLabel.MarksText(tally.par, SwipeCountLabel.ShownAllStars(tally)), 22, UiKit.Ink, TextAlign.Left);
    }

    /// <summary>The hint button ("Hint", also the key H) with its price, and what is missing while the purse is short.</summary>
    public static RoomHints BuildHint(GameHost host, GameObject canvas, LevelSceneContext ctx)
    {
        var arrow = BuildArrow(ctx);
        var hints = canvas.AddComponent<RoomHints>();
        hints.level = ctx.Level;
        hints.hero = ctx.Hero;
        hints.tally = ctx.Tally;
        hints.arrow = arrow;
        var r = HintRect;
        var button = UiKit.Button(canvas, HintName, r, "", () => hints.Press(), "blue", "arrow_up", 24);
        button.AccessibleName = HintName;
        UiKit.Label(button.GameObject, "Label", new UiRect(r.H * 0.9f, -3, r.W * 0.45f, r.H), HintName, 24, UiKit.TextOn("blue"), TextAlign.Left);
        KeyChip.Build(button.GameObject, GameAction.Hint);
        var price = button.GameObject.AddChild("Price");
        var priceArea = price.AddComponent<Image>();
        priceArea.Rect = new UiRect(r.W - 62, 0, 56, r.H);
        priceArea.Color = Rgba.Clear;
        priceArea.RaycastTarget = false;
        UiKit.Label(price, "Amount", new UiRect(0, -3, 30, r.H), hints.price.ToString(CultureInfo.InvariantCulture), 20, UiKit.TextOn("blue"), TextAlign.Right);
        UiKit.Icon(price, "icon_coin", new UiRect(32, (r.H - 22) / 2 - 2, 22, 22));
        // "Need 19 more" and a coin: the whole words would not fit under the button at a readable size.
        var missingTag = HomeKit.Area(canvas, HintName + "MissingTag", new UiRect(r.X, r.Y + r.H + 1, r.W, 22));
        var missing = UiKit.Label(missingTag, HintName + "Missing", new UiRect(0, 0, r.W - 26, 22), "", UiKit.SmallestText, new Rgba(255, 150, 140), TextAlign.Right);
        UiKit.Icon(missingTag, "icon_coin", new UiRect(r.W - 22, 1, 20, 20));
        var paid = button.GameObject.AddComponent<PaidButton>();
        paid.button = button;
        paid.kind = PriceKind.Gold;
        paid.gold = hints.price;
        paid.priceTag = price;
        paid.missing = missing;
        paid.missingTag = missingTag;
        paid.shortText = true;
        return hints;
    }

    /// <summary>The win panel's four lines, written once the room is cleared.</summary>
    public static void BuildWinLines(GameObject panel, SwipeTally tally, float width, float top)
    {
        var summary = panel.AddComponent<ParSummary>();
        summary.tally = tally;
        summary.counts = UiKit.Label(panel, "SwipesPar", new UiRect(0, top, width, 30), "", 26, UiKit.Ink);
        summary.marks = UiKit.Label(panel, "WinMarks", new UiRect(0, top + 32, width, 24), "", 20, UiKit.Muted);
        summary.mark = UiKit.Label(panel, "ParMark", new UiRect(0, top + 58, width, 26), "", 22, UiKit.Gold);
        summary.hints = UiKit.Label(panel, "HintsUsed", new UiRect(0, top + 86, width, 24), "", 20, UiKit.Muted);
    }

    private static HintArrow BuildArrow(LevelSceneContext ctx)
    {
        var o = ctx.Hero!.GameObject.AddChild(HintName + "Arrow");
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = SortingLayers.Effects;
        renderer.Order = 40;
        renderer.Visible = false;
        var arrow = o.AddComponent<HintArrow>();
        arrow.look = renderer;
        arrow.tally = ctx.Tally;
        arrow.up = GameArt.Atlas["arrow_up"];
        arrow.down = GameArt.Atlas["arrow_down"];
        arrow.left = GameArt.Atlas["arrow_left"];
        arrow.right = GameArt.Atlas["arrow_right"];
        arrow.hourglass = GameArt.Frames("hint_wait");
        return arrow;
    }

    private static bool Contains(IReadOnlyList<LevelData> levels, LevelData level)
    {
        foreach (var l in levels)
            if (ReferenceEquals(l, level))
                return true;
        return false;
    }
}
