/*
 * Checks what skill points buy on the stats page: hearts, gold boost and experience boost. Most
 * tests set the points in Live.State, call StatsManager directly and run a frame before reading
 * labels or buttons, since those follow the state from frame to frame. One test goes on into a
 * level to see the bought heart there, and the last covers the boost calculation without a world.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class StatsPageTests
{
    private static StatsManager Stats(HomeWorld w) => w.Host.FindObjectOfType<StatsManager>()!;

    [Fact]
    public void Two_heart_upgrades_from_one_heart_reach_three_and_the_heart_button_goes_for_good()
    {
        using var w = new HomeWorld();
        Live.State.totalHearts = 1;
        // Exactly enough for two purchases, so the points must end at 0 and a wrong charge shows
        // up.
        Live.State.skillPoints = 2 * ShopPrices.HeartCost;
        var stats = Stats(w);
        var button = w.Named<Button>(StatsPage.HeartName).GameObject;

        stats.BuyHeart();
        w.Game.Frame();
        // At two hearts the button must still be there; it goes when the third is reached.
        Assert.True(button.ActiveSelf);
        stats.BuyHeart();
        w.Game.Frame();

        Assert.Equal((3, 0), (Live.State.totalHearts, Live.State.skillPoints));
        Assert.False(button.ActiveSelf);
        Assert.Equal("3", w.TextAt("StatsPage", "Hearts", "Value"));
        // Lowering the total by hand must not bring the button back: once hidden it stays hidden.
        Live.State.totalHearts = 2;
        w.Game.Frame();
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// A purchase raises the current hearts by one together with the total and does not refill
    /// them: with a total of 2 and none left, the player gets 1, not 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 0, 1)]
    public void A_heart_bought_shows_at_once_on_the_home_page_and_in_the_next_room(int totalHearts, int hearts, int heartsAfter)
    {
        using var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.FirstGame, 1));
        Live.State.totalHearts = totalHearts;
        Live.State.hearts = hearts;
        Live.State.skillPoints = ShopPrices.HeartCost;

        Stats(w).BuyHeart();
        w.Game.Frame();
        // Read on the home page first, then again inside the room, so the value has to survive the
        // scene change.
        Assert.Equal(heartsAfter.ToString(), w.Host.FindWithTag(HeartsManager.HeartsLabelTag)!.GetComponent<Label>()!.Text);

        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(2);
        Assert.Equal(heartsAfter.ToString(), w.Host.FindObjectOfType<NumberOfHearts>()!.text!.Text);
    }

    public enum Upgrade
    {
        Heart,
        Gold,
        Exp,
    }

    /// <summary>
    /// Each upgrade is tried at its price and one point below, which pins the comparison to "at
    /// least the price".
    /// </summary>
    [Theory]
    [InlineData(Upgrade.Heart, ShopPrices.HeartCost, true)]
    [InlineData(Upgrade.Heart, ShopPrices.HeartCost - 1, false)]
    [InlineData(Upgrade.Gold, ShopPrices.BonusGoldCost, true)]
    [InlineData(Upgrade.Gold, ShopPrices.BonusGoldCost - 1, false)]
    [InlineData(Upgrade.Exp, ShopPrices.BonusExpCost, true)]
    [InlineData(Upgrade.Exp, ShopPrices.BonusExpCost - 1, false)]
    public void An_upgrade_at_exactly_its_price_leaves_no_points_and_one_short_changes_nothing(Upgrade upgrade, int points, bool bought)
    {
        using var w = new HomeWorld();
        Live.State.skillPoints = points;
        var stats = Stats(w);

        switch (upgrade)
        {
            case Upgrade.Heart: stats.BuyHeart(); break;
            case Upgrade.Gold: stats.BuyBonusGold(); break;
            default: stats.BuyBonusExp(); break;
        }

        Assert.Equal(bought ? 0 : points, Live.State.skillPoints);
        // The upgrade bought moves by one step, hearts from 1 to 2 or a boost from 10 to 11, and
        // the other two must stay at their starting values.
        Assert.Equal(bought && upgrade == Upgrade.Heart ? 2 : 1, Live.State.totalHearts);
        Assert.Equal(bought && upgrade == Upgrade.Gold ? 11f : 10f, Live.State.goldBoost);
        Assert.Equal(bought && upgrade == Upgrade.Exp ? 11f : 10f, Live.State.expBoost);
        // The message is expected for a refused heart alone; a refused boost is not logged with
        // it.
        Assert.Equal(!bought && upgrade == Upgrade.Heart, w.Game.Logged(StatsManager.NotEnoughPoints));
    }

    [Fact]
    public void Boost_steps_compound_by_a_tenth()
    {
        using var w = new HomeWorld();
        Live.State.skillPoints = 4 * ShopPrices.BonusGoldCost;
        for (int i = 0; i < 4; i++)
            Stats(w).BuyBonusGold();

        // Each step multiplies by 1.1: 10, 11, 12.1, 13.31, 14.641. Adding a flat 1 would end at
        // 14. The comparison uses three decimals because the float steps are not exact.
        Assert.Equal(14.641f, Live.State.goldBoost, 3);
    }

    /// <summary>
    /// The two halves go different ways: 12.5 shows 12 and 13.5 shows 14, each to the even
    /// neighbour. Rounding halves up would show 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12%")]
    [InlineData(13.5f, "14%")]
    [InlineData(12.1f, "12%")]
    [InlineData(10f, "10%")]
    [InlineData(14.641f, "15%")]
    public void Boost_labels_round_to_whole_percents_with_halves_to_even(float boost, string shown)
    {
        using var w = new HomeWorld();
        Live.State.goldBoost = boost;
        Live.State.expBoost = boost;
        w.Game.Frame();

        Assert.Equal(shown, w.TextAt("StatsPage", "GoldBoost", "Value"));
        Assert.Equal(shown, w.TextAt("StatsPage", "ExpBoost", "Value"));
    }

    /// <summary>
    /// The boost starts at 10, so 30 counts as 20 bought; a value below the start gives 0, not a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(11f, 1f)]
    [InlineData(30f, 20f)]
    [InlineData(0f, 0f)]
    public void The_bought_part_of_the_experience_boost_is_what_rose_above_the_start(float boost, float bought)
    {
        Assert.Equal(bought, ExperienceBoost.BoughtPercent(boost));
    }
}
