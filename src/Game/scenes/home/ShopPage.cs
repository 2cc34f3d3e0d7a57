/*
 * Builds the Shop page from the Items table, one row for each ability. AbilitiesCounter does the
 * buying: each row's button calls one of its methods with the price, and the rows' stock labels
 * and the refusal notice are stored in its fields. Items, buys, buttons and stocks are matched by
 * index alone. The gold at the top is a label handed to LevelManagerCounter, and a GoldShortLine
 * in each row gets that row's price and the label for what is missing.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The Shop page: the four abilities, each with what it does, how many the player holds and a buy button for
/// its price in gold that says what is missing while the gold is short; the refusal notice sits over the list.
/// </summary>
internal static class ShopPage
{
    public const string NoticeText = "Not enough coins";
    public const string NoticeName = "NotEnoughGold";

    private const float Top = 136;
    /// <summary>
    /// The step between rows; a panel is 12 shorter, which leaves the gap. The four rows start at
    /// 136, 312, 488 and 664, and the last panel ends at 828.
    /// </summary>
    private const float RowH = 176;

    /// <summary>
    /// The order is a rule: entry i uses buys[i] and stocks[i] in Build. Moving an entry here alone
    /// would make its button buy another ability.
    /// </summary>
    private static readonly (string Name, string Icon, string Line1, string Line2, int Price)[] Items =
    [
        ("Shoes", "icon_shoes", "Armed floor spikes", "cannot hurt you.", ShopPrices.Shoes),
        ("Shield", "icon_shield", "Ghosts, bats, blades", "and traps cannot hurt.", ShopPrices.Shield),
        ("Clover", "icon_clover", "Coins near you fly", "to you for a while.", ShopPrices.Clover),
        ("Hammer", "icon_hammer", "Every enemy of the", "room is gone at once.", ShopPrices.Hammer),
    ];

    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "ShopPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Shop, "Abilities for your runs");
        var gold = HomeKit.Counter(canvas, "Gold", new UiRect(PageTitle.PurseLeft, 14, 152, 40), "icon_coin", out var coin);
        HomeKit.GoldPop(coin);
        canvas.AddComponent<LevelManagerCounter>().coinText = gold;

        var counter = canvas.AddComponent<AbilitiesCounter>();
        // Must follow the order of Items and be as long, or a button buys the wrong ability or the
        // loop runs out of range.
        Action<int>[] buys = [counter.BuyShoe, counter.BuyShield, counter.BuyClover, counter.BuyHammer];
        var buttons = new Button[Items.Length];
        var stocks = new Label[Items.Length];
        for (int i = 0; i < Items.Length; i++)
            buttons[i] = BuildRow(canvas, i, buys[i], out stocks[i]);
        // Fixed places again: 0 shoes, 1 shield, 2 clover, 3 hammer, as in Items.
        counter.totalShoesText = stocks[0];
        counter.totalShieldsText = stocks[1];
        counter.totalCloverText = stocks[2];
        counter.totalHammerText = stocks[3];
        counter.notEnoughGold = BuildNotice(canvas);
        return UiKit.Keyboard(canvas, back, buttons);
    }

    private static Button BuildRow(GameObject canvas, int i, Action<int> buy, out Label stock)
    {
        var (name, icon, line1, line2, price) = Items[i];
        float y = Top + i * RowH;
        var panel = UiKit.Panel(canvas, name + "Row", new UiRect(16, y, Screen.Width - 32, RowH - 12));
        UiKit.Icon(panel, icon, new UiRect(20, 22, 96, 96));
        UiKit.Label(panel, "Name", new UiRect(132, 14, 220, 40), name, 32, UiKit.Gold, TextAlign.Left);
        UiKit.Label(panel, "What1", new UiRect(132, 56, 230, 28), line1, UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        UiKit.Label(panel, "What2", new UiRect(132, 84, 230, 28), line2, UiKit.SmallestText, UiKit.Ink, TextAlign.Left);
        var held = HomeKit.Caption(panel, "OwnedCaption", new UiRect(20, 124, 60, 26), "Held", 20, TextAlign.Left);
        // Larger text stops short of the count beside it.
        held.GrowWidth = 52;
        stock = UiKit.Label(panel, "Stock", new UiRect(76, 122, 80, 28), "0", 26, UiKit.Ink, TextAlign.Left);

        // The text on the button and the amount passed to buy come from the same price, so they
        // cannot differ.
        var button = UiKit.Button(panel, name, new UiRect(Screen.Width - 32 - 140, 36, 124, 72), price.ToString(System.Globalization.CultureInfo.InvariantCulture), () => buy(price), "green", "icon_coin", 30);
        // The button shows just a number, so its accessible name says what is bought.
        button.AccessibleName = "Buy " + name;
        var r = button.Rect;
        var line = panel.AddComponent<GoldShortLine>();
        line.price = price;
        // Starts 40 left of the button and is 40 wider, so the right edges meet and a longer text
        // has room. Its top is 36 + 72 + 8 = 116, inside the panel's 164.
        line.missing = UiKit.Label(panel, name + "Missing", new UiRect(r.X - 40, r.Y + r.H + 8, r.W + 40, 22), "", UiKit.SmallestText, new Rgba(255, 130, 120));
        return button;
    }

    private static GameObject BuildNotice(GameObject canvas)
    {
        var notice = UiKit.Panel(canvas, NoticeName, new UiRect(70, 420, Screen.Width - 140, 120));
        UiKit.Icon(notice, "icon_coin", new UiRect(24, 32, 56, 56));
        UiKit.Label(notice, "Text", new UiRect(88, 0, Screen.Width - 140 - 112, 120), NoticeText, 30, HomeKit.Danger);
        notice.AddComponent<NoticeTimer>();
        // Handed back inactive, so the notice does not show when the page is first built; the
        // counter keeps the reference.
        notice.SetActive(false);
        return notice;
    }
}
