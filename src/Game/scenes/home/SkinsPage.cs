/*
 * Builds the skin shop as one canvas of cards, two to a row, one per entry of SkinCatalog. Build
 * first makes an inactive BuySkins with arrays as long as the catalogue; each Card then fills slot
 * k of them with its buttons, badge and bonuses, and Cover lays a gold lock over the cards that
 * have one. The costs and locks gathered on the way get their shared notices after the cards
 * exist, and only then is the shop activated. The index k ties together catalogue entry, sprite
 * name, array slot and grid place, so it must mean the same skin in each.
 */
using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The Skins page: every skin on a card with its look, its bonuses and a button that buys it for stars or selects
/// it; the selected one wears an "In use" badge. Gold locks (and, for two skins, advert counts) cover some cards.
/// </summary>
internal static class SkinsPage
{
    public const string InUse = "In use";
    public const string SelectLabel = "Select";
    public const string StarsNoticeName = "NotEnoughStars";
    public const string GoldNoticeName = "NotEnoughCoins";

    private const float CardW = 254;
    private const float CardH = 180;
    private const float Left = 12;
    private const float Top = 132;

    /// <summary>
    /// Alpha 252 of 255 lets next to nothing through, which is why Cover draws the figure, name and
    /// bonuses again on top of it.
    /// </summary>
    private static readonly Rgba CoverColour = new(26, 20, 36, 252);
    private static readonly Rgba Silhouette = new(70, 62, 84);
    private static readonly Rgba BadgeColour = new(38, 92, 52);

    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "SkinsPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Skins, "Looks for your hero");
        var counter = canvas.AddComponent<LevelManagerCounter>();
        counter.coinText = HomeKit.Counter(canvas, "Gold", new UiRect(PageTitle.PurseLeft, 14, 152, 40), "icon_coin", out var coin);
        HomeKit.GoldPop(coin);
        counter.starText = HomeKit.Counter(canvas, "Stars", new UiRect(PageTitle.PurseLeft, 66, 152, 40), "star_full", out var star);
        HomeKit.StarPop(star);

        // The shop is made inactive so its start-up runs once every button it governs exists.
        var shopObject = canvas.AddChild("SkinShop");
        shopObject.Tag = BuySkins.BuySkinsTag;
        shopObject.SetActive(false);
        var shop = shopObject.AddComponent<BuySkins>();
        // The arrays are indexed by catalogue position and start out empty; the default skin's
        // slot in buyButtons stays null, because Card makes no buy button for it.
        int n = SkinCatalog.Count;
        shop.buyButtons = new GameObject?[n];
        shop.selectButton = new GameObject?[n];
        shop.selectedCharacter = new GameObject?[n];
        shop.bonusGold = new float[n];
        shop.bonusExp = new int[n];

        // Filled in card order: for each card select, then buy, then unlock and advert where it
        // has them. Keyboard receives the buttons in that order.
        var buttons = new List<Button>();
        var costs = new List<SkinCost>();
        var locks = new List<SkinLock>();
        for (int k = 0; k < n; k++)
            Card(canvas, shop, k, buttons, costs, locks);
        // The notices lie above the cards.
        var starsNotice = Notice(canvas, StarsNoticeName, "Not enough stars", "star_full");
        var goldNotice = Notice(canvas, GoldNoticeName, SkinLock.NotEnoughCoins, "icon_coin");
        // The notices are created after the cards so they lie on top, so the cards' components can
        // only be given them here.
        foreach (var cost in costs)
            cost.notEnoughNotice = starsNotice;
        foreach (var gate in locks)
            gate.notEnoughNotice = goldNotice;
        // Must stay after the loop over the cards: activating earlier would run the shop's
        // start-up on arrays with unfilled slots.
        shopObject.SetActive(true);
        return UiKit.Keyboard(canvas, back, buttons.ToArray());
    }

    private static void Card(GameObject canvas, BuySkins shop, int k, List<Button> buttons, List<SkinCost> costs, List<SkinLock> locks)
    {
        var skin = SkinCatalog.Entries[k];
        // The remainder picks the column and the quotient the row, with a gap of 8 both ways. Skin
        // 3 has column 1 and row 1: x = 12 + 262 = 274, y = 132 + 188 = 320.
        float x = Left + (k % 2) * (CardW + 8), y = Top + (k / 2) * (CardH + 8);
        var card = UiKit.Panel(canvas, "Skin" + k.ToString(CultureInfo.InvariantCulture), new UiRect(x, y, CardW, CardH));
        HomeKit.Rect(card, "Floor", new UiRect(14, 16, 88, 88), HomeKit.WellColour);
        UiKit.Icon(card, GameArt.SkinName(k) + "_idle_0", new UiRect(18, 18, 80, 80));
        UiKit.Label(card, "Name", new UiRect(110, 12, 136, 32), skin.Title, 26, UiKit.Gold, TextAlign.Left);
        // An open card and its cover both take their text from BonusLines, so a locked skin
        // promises just what the open one shows.
        var (first, second) = BonusLines(skin);
        UiKit.Label(card, "Bonus1", new UiRect(110, 46, 136, 24), first, UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        UiKit.Label(card, "Bonus2", new UiRect(110, 70, 136, 24), second, UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        shop.bonusGold[k] = skin.BonusGold;
        shop.bonusExp[k] = skin.BonusExp;

        // Select, buy and the badge all occupy this one rectangle, 226 wide, so a card is meant to
        // show one of them at a time; the shop and SkinCost hold the references for switching
        // them.
        var foot = new UiRect(14, 110, CardW - 28, 54);
        var select = UiKit.Button(card, "Select", foot, SelectLabel, () => shop.SelectCharacter(k), "blue", null, 24);
        select.AccessibleName = "Select " + skin.Title;
        shop.selectButton[k] = select.GameObject;
        buttons.Add(select);
        // The default skin has no price, so it gets a select button only.
        if (k != SkinCatalog.Default)
        {
            // Created with an empty label and no action: the price has its own label beside the
            // star, and the action needs the SkinCost that is added to this very button.
            var buy = UiKit.Button(card, "Buy", foot, "", null, "green", "star_full", 26);
            buy.AccessibleName = "Buy " + skin.Title;
            var cost = buy.GameObject.AddComponent<SkinCost>();
            costs.Add(cost);
            cost.characterIndex = k;
            cost.characterCost = skin.Stars;
            cost.selectButton = select.GameObject;
            cost.skinCostText = UiKit.Label(buy.GameObject, "Price", new UiRect(50, -3, foot.W - 60, foot.H), "", 26, UiKit.TextOn("green"));
            // The purchase goes through SpendConfirm, with BuyCharacter as the action to confirm.
            // Stars and cost are read at the click, not when the page is built, and a balance
            // equal to the price is enough: 30 stars buy a skin costing 30.
            buy.OnClick = () => SpendConfirm.Spend(card.Host, "the " + skin.Title + " skin", cost.characterCost, 0f,
                card.Host.State.totalStars >= cost.characterCost, cost.BuyCharacter);
            shop.buyButtons[k] = buy.GameObject;
            buttons.Add(buy);
        }

        // Added after the buttons, so it lies over them in the same rectangle.
        var badge = card.AddChild("Selected");
        HomeKit.Rect(badge, "Badge", foot, BadgeColour);
        UiKit.Label(badge, "Text", foot, InUse, 24, UiKit.Ink);
        shop.selectedCharacter[k] = badge;

        // A lock needs both a key to store it under and a price above zero; with either missing
        // the card stays uncovered. Cover relies on this check when it treats LockKey as non-null.
        // It comes last so the cover lies above all else on the card.
        if (skin.LockKey != null && skin.LockGold > 0)
            locks.Add(Cover(card, shop, k, skin, buttons));
    }

    /// <summary>The gold lock over a card, and for the two advert skins the advert count beside it; either one uncovers the card.</summary>
    private static SkinLock Cover(GameObject card, BuySkins shop, int k, SkinEntry skin, List<Button> buttons)
    {
        // Everything belonging to the lock hangs under this object, so hiding it uncovers the
        // whole card at once.
        var cover = card.AddChild("Cover");
        var veil = cover.AddComponent<Image>();
        veil.Rect = new UiRect(6, 6, CardW - 12, CardH - 12);
        veil.Color = CoverColour;
        // The skin waits under the lock as a dark figure, with what it will give.
        UiKit.Icon(cover, GameArt.SkinName(k) + "_idle_0", new UiRect(18, 18, 80, 80), Silhouette);
        UiKit.Icon(cover, "lock", new UiRect(36, 44, 44, 44));
        UiKit.Label(cover, "Name", new UiRect(110, 12, 136, 32), skin.Title, 26, UiKit.Ink, TextAlign.Left);
        var (first, second) = BonusLines(skin);
        // These two lines sit closer together than on the open card, to leave room for the line
        // about missing gold at 86.
        UiKit.Label(cover, "Bonus1", new UiRect(110, 46, 136, 22), first, UiKit.SmallestText, UiKit.Muted, TextAlign.Left);
        UiKit.Label(cover, "Bonus2", new UiRect(110, 66, 136, 22), second, UiKit.SmallestText, UiKit.Muted, TextAlign.Left);
        var lockGate = SkinLock.AddTo(cover, skin.LockKey!);
        lockGate.button = cover;

        bool skeleton = k == SkinCatalog.Skeleton;
        var video = k == SkinCatalog.Spartan ? cover.AddComponent<VideoSpartan>() : null;
        // With an advert beside it the unlock button shrinks to 108: it ends at 122, and the
        // advert runs from 128 to 240, the same right edge a full button of 226 reaches.
        float goldW = video != null || skeleton ? 108 : CardW - 28;
        // Unlike stars, gold must exceed the price: with a price of 500, 500 coins are refused and
        // 501 accepted. Keep this test in step with strictlyAbove below, or the line about missing
        // gold will disagree with the button.
        var unlock = UiKit.Button(cover, "Unlock", new UiRect(14, 110, goldW, 54), skin.LockGold.ToString(CultureInfo.InvariantCulture), () => SpendConfirm.Spend(cover.Host, "the " + skin.Title + " skin", 0, skin.LockGold,
            cover.Host.State.coin > skin.LockGold, () => lockGate.CharacterUnlock(skin.LockGold)), "gold", "icon_coin", 24);
        unlock.AccessibleName = "Unlock " + skin.Title;
        buttons.Add(unlock);
        var line = cover.AddComponent<GoldShortLine>();
        line.price = skin.LockGold;
        line.strictlyAbove = true;
        line.compact = video != null || skeleton;
        line.missing = UiKit.Label(cover, "Missing", new UiRect(10, 86, goldW + 8, 24), "", UiKit.SmallestText, new Rgba(255, 130, 120));

        // The skeleton's advert entry is built elsewhere and brings its own button, which still
        // has to join the keyboard list. It returns here because the Spartan's counter below does
        // not apply.
        if (skeleton)
        {
            // The skeleton's adverts keep one count toward it: twenty give the skin outright and take the cover away.
            var placement = SkeletonAdvertEntry.Build(cover, new UiRect(128, 86, 112, 78), shop.selectButton[k], cover, shop.UnlockCharacter, compact: true);
            buttons.Add(placement.adButton!.GetComponent<Button>()!);
            return lockGate;
        }
        if (video == null)
            return lockGate;
        video.button = cover;
        video.adCountText = UiKit.Label(cover, "AdCount", new UiRect(128, 86, 112, 24), "", 20, UiKit.Gold);
        var advert = cover.AddComponent<SkinAdvert>();
        // The button starts the advert through SkinAdvert, which holds UnlockSpartan as its
        // callback, so a click does not itself call the count.
        advert.counted = video.UnlockSpartan;
        var watch = UiKit.IconButton(cover, "Advert", new UiRect(128, 110, 112, 54), "icon_video", "Advert for " + skin.Title, advert.UserChoseToWatchAd, "blue");
        buttons.Add(watch);
        return lockGate;
    }

    private static GameObject Notice(GameObject canvas, string name, string text, string icon)
    {
        var notice = UiKit.Panel(canvas, name, new UiRect(60, 420, Screen.Width - 120, 120));
        UiKit.Icon(notice, icon, new UiRect(24, 32, 56, 56));
        // The text starts at 88, clear of the icon, and its width leaves 16 free at the panel's
        // right edge.
        UiKit.Label(notice, "Text", new UiRect(88, 0, Screen.Width - 120 - 104, 120), text, 28, HomeKit.Danger);
        notice.AddComponent<NoticeTimer>();
        // Starts hidden; the cost or lock that holds the notice has to bring it up.
        notice.SetActive(false);
        return notice;
    }

    /// <summary>What a skin gives, one bonus a line, leaving out the ones it does not give.</summary>
    public static (string First, string Second) BonusLines(SkinEntry skin)
    {
        string gold = skin.BonusGold > 0f ? "+" + MathF.Round(skin.BonusGold).ToString(CultureInfo.InvariantCulture) + "% gold" : "";
        string exp = skin.BonusExp > 0 ? "+" + skin.BonusExp.ToString(CultureInfo.InvariantCulture) + "% exp" : "";
        // With no gold bonus the experience moves up to the first line, so no gap shows above it:
        // gold 0 and exp 5 give "+5% exp" and an empty second line, while gold 10 and exp 0 give
        // "+10% gold" and an empty one.
        if (gold.Length == 0)
            return exp.Length == 0 ? ("No bonus", "") : (exp, "");
        return (gold, exp);
    }
}
