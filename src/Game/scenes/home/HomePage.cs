using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The home page: the player level with its experience bar, gold and stars on top; the title, a little
/// room and the free gold chest; the play button; hearts, lives with the time to the next life and a life bought for gold; the rate button and a life for an advert.
/// </summary>
internal static class HomePage
{
    public const string PlayLabel = "Play";
    public const string CreateLabel = "Create";
    public const string RateLabel = "Rate us";
    public const string BuyLifeName = "BuyLife";
    public const string QuitName = "Quit";
    public const string QuitLabel = "Quit";
    public const string DailyName = "Daily room";
    public const string AdvertLifeName = "AdvertLife";
    public const string GiftButtonName = "GiftButton";
    public const string AdvertLivesFullName = "AdvertLivesFull";

    private const float PanelH = 182;

    public static Canvas Build(FrontPage front)
    {
        var (host, pages, counter) = front;
        var canvas = UiKit.Canvas(host, "HomePage", FrontPageBuilders.PageOrder);
        BuildTop(canvas, counter, host);
        var logo = UiKit.Icon(canvas, "logo", new UiRect(40, 132, Screen.Width - 80, 96));
        logo.PreserveAspect = true;
        UiKit.Label(canvas, "Tagline", new UiRect(0, 228, Screen.Width, 34), "Slide. Survive. Escape.", 26, UiKit.Muted);
        HomeShowcase.Build(canvas, 20, 274);
        ChestCard.Build(canvas, new UiRect(364, 264, 156, 204), new UiRect(20, 264, 336, 204));
        var play = UiKit.Button(canvas, "Play", new UiRect(20, 476, 204, 100), PlayLabel, pages.ShowLevelSelect, "green", "icon_play", 40);
        // The player's own rooms start here: the editor, with My rooms a page of the level select.
        var create = UiKit.Button(canvas, CreateLabel, new UiRect(232, 476, 96, 100), CreateLabel, () => host.Scenes.LoadScene(EditorSceneBuilder.SceneName), "blue", null, 22);
        BuildDaily(canvas, host);
        BuildQuit(canvas, host);
        UiKit.Keyboard(canvas, back: null, play, create);
        BuildLives(canvas);
        BuildRate(canvas);
        return canvas.GetComponent<Canvas>()!;
    }

    /// <summary>Quit beside Play: the host stores what the game keeps before the window closes.</summary>
    private static void BuildQuit(GameObject canvas, GameHost host)
    {
        var quit = UiKit.Button(canvas, QuitName, new UiRect(436, 476, 84, 100), "", host.Quit, "grey");
        quit.AccessibleName = QuitLabel;
        UiKit.Icon(quit.GameObject, "icon_close", new UiRect(18, 10, 48, 48));
        UiKit.Label(quit.GameObject, "Label", new UiRect(0, 56, 84, 34), QuitLabel, 26, UiKit.TextOn("grey"));
    }

    /// <summary>The daily room between Create and Quit: it opens the day's screen, with practice below.</summary>
    private static void BuildDaily(GameObject canvas, GameHost host)
    {
        var daily = UiKit.Button(canvas, DailyName, new UiRect(336, 476, 92, 100), "Daily", () => host.FindObjectOfType<DailyScreen>()?.Open(), "gold", null, 22);
        daily.AccessibleName = DailyName;
    }

    private static void BuildTop(GameObject canvas, LevelManagerCounter counter, GameHost host)
    {
        HomeKit.Strip(canvas, "TopBar", 0, 124, edgeBelow: true);
        // The bar ends short of the gift icon beside it, with room for the icon's focus outline.
        var xp = HomeKit.Area(canvas, "XpSystem", new UiRect(16, 18, 256, 88));
        xp.Tag = XPSystem.XpSystemTag;
        var badge = UiKit.Icon(xp, "button_round_blue", new UiRect(0, 0, 80, 80));
        badge.PreserveAspect = false;
        var level = UiKit.Label(badge.GameObject, "PlayerLevel", new UiRect(0, -4, 80, 80), "1", 36, UiKit.TextOn("blue"));
        var name = UiKit.Label(xp, "PlayerName", new UiRect(94, 0, 162, 28), "", 22, UiKit.Ink, TextAlign.Left);
        var names = name.GameObject.AddComponent<PlayerManager>();
        names.playerNameText = name;
        names.noName = "Player level";
        XpBar.Build(xp, new UiRect(94, 32, 158, 30), level, new UiRect(94, 64, 158, 24), UiKit.SmallestText, new UiRect(54, 52, 36, 36));

        BuildGift(canvas, host);
        counter.coinText = HomeKit.Counter(canvas, "Gold", new UiRect(338, 18, 184, 40), "icon_coin", out var coin);
        HomeKit.GoldPop(coin);
        counter.starText = HomeKit.Counter(canvas, "Stars", new UiRect(338, 66, 184, 40), "star_full", out var star);
        HomeKit.StarPop(star);
    }

    /// <summary>The gift icon between the experience bar and the purse: it shows while gifts wait, with their count, and opens the gift screen.</summary>
    private static void BuildGift(GameObject canvas, GameHost host)
    {
        var icon = HomeKit.Area(canvas, Gift.GiftIconTag, new UiRect(288, 12, 48, 96));
        icon.Tag = Gift.GiftIconTag;
        var button = UiKit.IconButton(icon, GiftButtonName, new UiRect(0, 0, 48, 48), "icon_gift", "Open a gift", () => host.FindObjectOfType<Gift>()?.Show(), "blue");
        button.GameObject.Tag = Gift.PlayerCanvasGiftTag;
        UiKit.Label(icon, GiftScreens.CountName, new UiRect(-4, 50, 56, 30), "0", 26, UiKit.Gold);
    }

    /// <summary>Hearts, lives with the time to the next one, and the button that buys a life for 200 gold (or says the lives are full).</summary>
    private static void BuildLives(GameObject canvas)
    {
        var panel = UiKit.Panel(canvas, "LivesPanel", new UiRect(20, 590, Screen.Width - 40, PanelH));
        float col = (Screen.Width - 40) / 3f;

        var hearts = HomeKit.Area(panel, "Hearts", new UiRect(0, 0, col, PanelH));
        UiKit.Icon(hearts, "heart_full", new UiRect(col / 2 - 58, 32, 56, 56));
        var heartsLabel = UiKit.Label(hearts, "HeartsCount", new UiRect(col / 2 + 6, 32, 60, 56), "0", 40, UiKit.Ink, TextAlign.Left);
        heartsLabel.GameObject.Tag = HeartsManager.HeartsLabelTag;
        hearts.AddComponent<HeartsManager>().heartsText = heartsLabel;
        HomeKit.Caption(hearts, "Caption", new UiRect(0, 98, col, 28), "Hearts");

        var lives = HomeKit.Area(panel, "Lives", new UiRect(col, 0, col, PanelH));
        UiKit.Icon(lives, "icon_bolt", new UiRect(col / 2 - 58, 32, 56, 56));
        var livesLabel = UiKit.Label(lives, "LivesCount", new UiRect(col / 2 + 6, 32, 60, 56), "0", 40, UiKit.Ink, TextAlign.Left);
        livesLabel.GameObject.AddComponent<LifeDisplay>().livesText = livesLabel;
        HomeKit.Caption(lives, "Caption", new UiRect(0, 98, col, 28), "Lives");
        var time = UiKit.Label(lives, "NextLife", new UiRect(0, 126, col, 26), "", 22, UiKit.Gold);
        lives.AddComponent<LevelSelectUI>().remainingTime = time;

        var buy = HomeKit.Area(panel, "Buy", new UiRect(2 * col, 0, col, PanelH));
        LivesButtons.Build(buy, BuyLifeName, col, 26);
    }

    /// <summary>
    /// The rate button asks the rating prompt; its 50 gold come with the dialog's own rate button, so a
    /// rating pays once instead of every press of the home button.
    /// </summary>
    private static void BuildRate(GameObject canvas)
    {
        // The advert comes first, on the left: the rate button stays the last stop of the keyboard's round.
        BuildAdvertLife(canvas);
        var holder = HomeKit.Area(canvas, "Rate", new UiRect(280, 788, 240, 80));
        RatingReward.Attach(holder);
        var ask = holder.AddComponent<RateUsStart>();
        var gate = holder.AddComponent<RateButtonLock>();
        gate.ask = ask;
        gate.button = UiKit.Button(holder, "RateButton", new UiRect(0, 0, 240, 80), RateLabel, gate.Press, "blue", "star_full", 30);
        RateLockLook.Dress(gate);
    }

    /// <summary>
    /// A life for an advert; the button's foot reads "1 AD = 1" while it can be used, and the lock's countdown after.
    /// At full lives a disabled "Lives full" takes its place, as the gold button's "Max" does.
    /// </summary>
    private static void BuildAdvertLife(GameObject canvas)
    {
        var rect = new UiRect(0, 0, 240, 80);
        var holder = HomeKit.Area(canvas, "AdvertLife", new UiRect(20, 788, 240, 80));
        var start = holder.AddComponent<RewardedAdsStart>();
        var button = AdvertButton.Build<CooldownAdEnergy>(holder, AdvertLifeName, rect, start, AdvertLocks.LifeMs, "green", 22);
        start.Cooldown = button.GameObject.GetComponent<CooldownAdEnergy>();
        var full = UiKit.Button(holder, AdvertLivesFullName, rect, LivesButtons.FullLivesCaption, null, "grey", "icon_check", 26);
        full.Interactable = false;
        full.DisabledTint = Rgba.White;
        var check = holder.AddComponent<LevelSelectCheckLives>();
        check.gainLivesButton = button.GameObject;
        check.fullLivesButton = full.GameObject;
    }
}
