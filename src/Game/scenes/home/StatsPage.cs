using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The Stats page: the skill points waiting, where they come from and what the hero's red marker means, and
/// the three upgrades they buy (a heart per run, the gold boost, the experience boost) with their prices.
/// </summary>
internal static class StatsPage
{
    public const string HeartName = "BuyHeart";
    public const string GoldName = "BuyBonusGold";
    public const string ExpName = "BuyBonusExp";
    public const string NoticeName = "NotEnoughPoints";

    private const float Top = 300;
    private const float RowH = 176;

    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "StatsPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Stats, "Spend your skill points");
        var stats = canvas.AddComponent<StatsManager>();

        var points = UiKit.Panel(canvas, "SkillPoints", new UiRect(16, 134, Screen.Width - 32, 156));
        UiKit.Icon(points, "reward_icon", new UiRect(22, 22, 76, 76));
        HomeKit.Caption(points, "Caption", new UiRect(112, 14, 200, 28), "Skill points", 22, TextAlign.Left);
        stats.skillPointsText = UiKit.Label(points, "Count", new UiRect(112, 40, 200, 56), "0", 50, UiKit.Gold, TextAlign.Left);
        UiKit.Label(points, "Where1", new UiRect(22, 100, Screen.Width - 76, 24), "Each new player level brings skill points.", UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        UiKit.Label(points, "Where2", new UiRect(22, 122, Screen.Width - 76, 24), "A red marker over your hero: 3 or more wait.", UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        UiKit.Icon(points, "marker_0", new UiRect(Screen.Width - 32 - 96, 26, 60, 60));

        var heart = Row(canvas, 0, "Hearts", "heart_full", "Hearts per run", "One more try before", "a death ends the run.", stats.BuyHeart, HeartName, out stats.heartText, out stats.heartCostText, "Full");
        stats.heartCostButton = heart.GameObject;
        var gold = Row(canvas, 1, "GoldBoost", "icon_coin", "Gold boost", "Every coin you pick up", "is worth this much more.", stats.BuyBonusGold, GoldName, out stats.bonusGoldCostText, out stats.goldCostText);
        var exp = Row(canvas, 2, "ExpBoost", "star_full", "Experience boost", "Raised here, it adds to", "the experience of stars.", stats.BuyBonusExp, ExpName, out stats.bonusExpCostText, out stats.expCostText);

        stats.notEnoughPoints = Notice(canvas);
        return UiKit.Keyboard(canvas, back, heart, gold, exp);
    }

    /// <summary>One upgrade: icon, name with its value, two lines on what it does, and the buy button with its price in points.</summary>
    private static Button Row(GameObject canvas, int i, string name, string icon, string title, string line1, string line2,
        Action buy, string buttonName, out Label? value, out Label? price, string? behindButton = null)
    {
        float y = Top + i * RowH;
        var panel = UiKit.Panel(canvas, name, new UiRect(16, y, Screen.Width - 32, RowH - 12));
        UiKit.Icon(panel, icon, new UiRect(24, 18, 68, 68));
        value = UiKit.Label(panel, "Value", new UiRect(4, 90, 108, 40), "", 32, UiKit.Ink);
        UiKit.Label(panel, "Name", new UiRect(116, 14, 250, 36), title, 26, UiKit.Gold, TextAlign.Left);
        UiKit.Label(panel, "What1", new UiRect(116, 58, 250, 28), line1, UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        UiKit.Label(panel, "What2", new UiRect(116, 86, 250, 28), line2, UiKit.SmallestText, UiKit.Ink, TextAlign.Left);

        var buttonRect = new UiRect(Screen.Width - 32 - 140, 16, 124, 72);
        // Shown where the button was once it is hidden for good.
        if (behindButton != null)
            UiKit.Label(panel, "Full", buttonRect, behindButton, 26, UiKit.Gold);
        var button = UiKit.Button(panel, buttonName, buttonRect, "", buy, "green", "reward_icon", 30);
        button.AccessibleName = title;
        price = UiKit.Label(button.GameObject, "Price", new UiRect(52, -3, 64, 72), "0", 30, UiKit.TextOn("green"));
        // The caption goes with the button, so a heart button hidden for good takes it along; it sits clear of the focus outline.
        HomeKit.Caption(button.GameObject, "PriceCaption", new UiRect(0, 72 + Widget.FocusOutlineReach + 3, 124, 24), "skill points", UiKit.SmallestText);
        return button;
    }

    private static GameObject Notice(GameObject canvas)
    {
        var notice = UiKit.Panel(canvas, NoticeName, new UiRect(50, 420, Screen.Width - 100, 120));
        UiKit.Label(notice, "Text", new UiRect(0, 0, Screen.Width - 100, 120), StatsManager.NotEnoughPoints, 28, HomeKit.Danger);
        notice.AddComponent<NoticeTimer>();
        notice.SetActive(false);
        return notice;
    }
}
