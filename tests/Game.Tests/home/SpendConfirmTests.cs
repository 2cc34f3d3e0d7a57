/*
 * Follows purchases from the button press through the confirmation dialog to the purse. Start
 * prepares one known purse and saves it; a test then clicks a buy button, answers or leaves the
 * question, and compares the state with what it was. The last test reopens the saved data in a
 * second world while the question is still on screen.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

/// <summary>Stars, and gold past a hundred, are spent only after a yes; the question itself stores nothing.</summary>
public class SpendConfirmTests
{
    /// <summary>
    /// Index of the skin the star tests buy; its price of 30 follows from the dialog, which keeps
    /// 15 of 45.
    /// </summary>
    private const int Wizard = 7;

    private static Button Button(HomeWorld w, params string[] path) => w.At(path).GetComponent<Button>()!;

    private static BuySkins Shop(HomeWorld w) => w.Host.FindWithTag(BuySkins.BuySkinsTag)!.GetComponent<BuySkins>()!;

    /// <summary>
    /// Gathers everything a purchase could touch into one value, so a single comparison also
    /// catches a change to something that should have stayed put. Gold is compared as the whole
    /// number the display gives.
    /// </summary>
    private static (int Stars, int Gold, bool Wizard, int Lives) Purse(HomeWorld w) =>
        (Live.State.totalStars, GoldDisplay.Purse(Live.State.coin), Shop(w).IsOwned(Wizard), w.Lives.Lives);

    [Theory]
    [InlineData(false, 45, 500, false, 7)]
    [InlineData(true, 15, 500, true, 7)]
    public void Buying_a_skin_for_stars_asks_and_only_a_yes_spends(bool yes, int stars, int gold, bool owned, int lives)
    {
        using var w = Start();

        Button(w, "SkinsPage", "Skin" + Wizard, "Buy").Click();
        // The click alone must change nothing; the purse is compared before the question is
        // answered.
        Assert.Equal((45, 500, false, 7), Purse(w));
        Assert.Equal("Spend 30 stars?", w.TextAt(SpendConfirmDialog.Name, "Panel", "Title"));
        Assert.Equal("You keep 15 of 45 stars", w.TextAt(SpendConfirmDialog.Name, "Panel", "Keep"));

        Assert.True(w.AnswerSpend(yes));
        Assert.Equal((stars, gold, owned, lives), Purse(w));
        Assert.False(w.Host.FindObjectOfType<SpendConfirm>()!.Asking);
    }

    [Fact]
    public void A_life_for_200_gold_asks_and_back_leaves_the_purse_alone()
    {
        using var w = Start();

        Button(w, "HomePage", HomePage.BuyLifeName).Click();
        Assert.Equal("Spend 200 gold?", w.TextAt(SpendConfirmDialog.Name, "Panel", "Title"));
        // Escape counts as a no: the dialog closes and the 200 gold stays.
        w.Game.PressKey(Key.Escape);

        Assert.Equal((45, 500, false, 7), Purse(w));
        Assert.False(w.Host.FindObjectOfType<SpendConfirm>()!.Asking);
    }

    [Fact]
    public void Small_prices_and_purchases_the_purse_cannot_pay_go_through_without_a_question()
    {
        using var w = Start();
        // Ten stars cannot pay 30, so the refusal comes straight away and no question is raised.
        Live.State.totalStars = 10;

        Button(w, "SkinsPage", "Skin" + Wizard, "Buy").Click();
        Assert.True(w.Game.Logged(SkinCost.NotEnoughStars));
        w.Host.FindObjectOfType<AbilitiesCounter>()!.BuyShoe(ShopPrices.Shoes);

        Assert.False(w.Host.FindObjectOfType<SpendConfirm>()!.Asking);
        // The shoes were paid for at once, which shows the missing question was not a blocked
        // purchase.
        Assert.Equal(500 - ShopPrices.Shoes, GoldDisplay.Purse(Live.State.coin));
    }

    [Fact]
    public void A_game_closed_while_it_asks_has_spent_nothing()
    {
        string folder;
        using (var w = Start())
        {
            Button(w, "SkinsPage", "Skin" + Wizard, "Buy").Click();
            folder = w.Game.DataDir;
            // Built on the first world's data folder before that world is disposed, so it starts
            // from what was on disk while the question was open.
            using var again = new HomeWorld(restartFrom: folder);
            Assert.Equal((45, 500, false), (Live.State.totalStars, GoldDisplay.Purse(Live.State.coin), Shop(again).IsOwned(Wizard)));
        }
    }

    // Stored on disk, so a restart starts from it: 45 stars, 500 gold, 7 lives.
    private static HomeWorld Start()
    {
        var w = new HomeWorld();
        Live.State.totalStars = 45;
        Live.State.coin = 500f;
        w.Lives.ConsumeLife();
        // The values above live in memory until this save; without it the restarted world would
        // not find them.
        Live.State.Kept.control!.Save();
        w.Game.Frame();
        return w;
    }
}
