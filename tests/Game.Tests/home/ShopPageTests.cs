/*
 * Checks the shop's buying rules in two ways: by calling AbilitiesCounter directly, and by tapping
 * the real buttons on the shop page. Each test builds its own HomeWorld, then sets the gold in the
 * shared Live.State before the purchase, so the world must exist first. The results are read back
 * from the same state, from the recorded sounds, from the row labels and from the notice that
 * appears on a refusal.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class ShopPageTests
{
    public enum Item
    {
        Shoes,
        Shield,
        Clover,
        Hammer,
    }

    private static int Stock(Item item) => item switch
    {
        Item.Shoes => Live.State.totalShoes,
        Item.Shield => Live.State.totalShields,
        Item.Clover => Live.State.totalClovers,
        _ => Live.State.totalHammers,
    };

    /// <summary>
    /// Picks the shop method as a delegate so one theory can drive the four items; the price comes
    /// from the test row, not from ShopPrices.
    /// </summary>
    private static void Buy(AbilitiesCounter shop, Item item, int price)
    {
        Action<int> buy = item switch
        {
            Item.Shoes => shop.BuyShoe,
            Item.Shield => shop.BuyShield,
            Item.Clover => shop.BuyClover,
            _ => shop.BuyHammer,
        };
        buy(price);
    }

    /// <summary>
    /// Looks the effect up by its index in the sound bank and asks the recording backend how often
    /// that name was played.
    /// </summary>
    private static int Played(HomeWorld w, int sfx) => w.Game.Backend.Recording.PlayCount(GameSounds.Bank.Effects[sfx].Name);

    /// <summary>
    /// The price itself is enough: 100 gold against 100 leaves 0 and adds one shield, while 99.5 is
    /// refused and stays 99.5, so fractions of gold are neither rounded up nor lost.
    /// </summary>
    [Theory]
    [InlineData(Item.Shield, 100f, 100, 0f, 1)]
    [InlineData(Item.Shield, 99.5f, 100, 99.5f, 0)]
    [InlineData(Item.Shoes, 30f, 30, 0f, 1)]
    [InlineData(Item.Shoes, 29f, 30, 29f, 0)]
    [InlineData(Item.Clover, 250f, 40, 210f, 1)]
    [InlineData(Item.Hammer, 59.99f, 60, 59.99f, 0)]
    public void A_buy_at_exactly_the_price_works_and_one_short_is_refused_with_the_notice(Item item, float gold, int price, float goldAfter, int stockAfter)
    {
        using var w = new HomeWorld();
        Live.State.coin = gold;
        var shop = w.Host.FindObjectOfType<AbilitiesCounter>()!;
        var notice = w.Named<NoticeTimer>(ShopPage.NoticeName).GameObject;

        Buy(shop, item, price);

        bool bought = stockAfter == 1;
        Assert.Equal(goldAfter, Live.State.coin);
        Assert.Equal(stockAfter, Stock(item));
        // Exactly one of the two sounds plays per attempt, and the notice is up only after a
        // refusal.
        Assert.Equal(bought ? 1 : 0, Played(w, AbilitiesCounter.BoughtSound));
        Assert.Equal(bought ? 0 : 1, Played(w, AbilitiesCounter.RefusedSound));
        Assert.Equal(!bought, notice.ActiveSelf);
    }

    [Fact]
    public void Each_repeated_buy_adds_one_and_takes_the_price_again_until_the_gold_runs_short()
    {
        using var w = new HomeWorld();
        Live.State.coin = 130f;
        var shop = w.Host.FindObjectOfType<AbilitiesCounter>()!;

        // 130 goes to 80, then to 30; the third call finds 30 below 50 and must change neither the
        // gold nor the stock.
        for (int i = 0; i < 3; i++)
            shop.BuyShield(50);

        Assert.Equal(2, Live.State.totalShields);
        Assert.Equal(30f, Live.State.coin);
    }

    [Fact]
    public void The_page_sells_through_its_buttons_shows_the_stock_and_what_is_missing_and_refuses_a_short_press()
    {
        using var w = new HomeWorld();
        // One gold short of both items together: the shield can be paid for, which leaves the
        // shoes' price minus one, hence "Need 1 more" on the shoes' row.
        Live.State.coin = ShopPrices.Shield + ShopPrices.Shoes - 1;
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Shop);
        w.Game.Frames(2);
        var shield = w.Named<Button>("Shield");
        Assert.Equal("", w.TextAt("ShopPage", "ShieldRow", "ShieldMissing"));

        w.Tap(shield);

        Assert.Equal(1, Live.State.totalShields);
        Assert.Equal("1", w.TextAt("ShopPage", "ShieldRow", "Stock"));
        Assert.Equal(ShopPrices.Shoes - 1, Live.State.coin);
        var shoes = w.Named<Button>("Shoes");
        Assert.Equal("Need 1 more", w.TextAt("ShopPage", "ShoesRow", "ShoesMissing"));
        w.Tap(shoes);
        Assert.Equal(0, Live.State.totalShoes);
        Assert.True(w.Named<NoticeTimer>(ShopPage.NoticeName).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_not_enough_notice_clears_itself_after_a_while()
    {
        using var w = new HomeWorld();
        Live.State.coin = 0f;
        w.Host.FindObjectOfType<AbilitiesCounter>()!.BuyHammer(ShopPrices.Hammer);
        var notice = w.Named<NoticeTimer>(ShopPage.NoticeName);
        w.Game.Frames(2);
        Assert.True(notice.GameObject.ActiveSelf);

        // The wait is taken from the notice's own showFor plus a small margin, so a changed
        // duration does not break the test.
        w.Game.Seconds(notice.showFor + 0.2f);

        Assert.False(notice.GameObject.ActiveSelf);
    }
}
