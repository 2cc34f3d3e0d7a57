using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Progression;

public class GoldDisplayTests
{
    // The purse reads 6 for 5.5 gold, so a 25-gold hint lacks 19: the lines add up with the purse on screen.
    [Theory]
    [InlineData(25f, 5.5f, false, 19)]
    [InlineData(25f, 6.5f, false, 19)]
    [InlineData(25f, 24.6f, false, 1)]
    [InlineData(25f, 0f, false, 25)]
    [InlineData(500f, 499.5f, true, 1)]
    [InlineData(150f, 0f, true, 151)]
    [InlineData(150f, 148.4f, true, 3)]
    [InlineData(200f, float.NaN, false, int.MaxValue)]
    [InlineData(200f, float.NegativeInfinity, false, int.MaxValue)]
    [InlineData(200f, -3e9f, false, int.MaxValue)]
    public void What_is_missing_is_the_price_less_the_shown_purse(float price, float coin, bool strictlyAbove, int missing) =>
        Assert.Equal(missing, GoldDisplay.Missing(price, coin, strictlyAbove));

    // The win panel's "+N" is what the room adds to the purse as shown, so purse before plus N is the purse after.
    [Theory]
    [InlineData(50.4f, 3.3f, 4)]
    [InlineData(50.6f, 3.3f, 3)]
    [InlineData(0f, 2.5f, 2)]
    [InlineData(0f, 0f, 0)]
    public void The_gold_found_adds_up_with_the_purse(float banked, float found, int shown)
    {
        Assert.Equal(shown, GoldDisplay.Found(banked, found));
        Assert.Equal(GoldDisplay.Purse(banked + found), GoldDisplay.Purse(banked) + GoldDisplay.Found(banked, found));
    }
}

public class GoldAfterDeathTests
{
    // The gold found in the room is lost with the hero, so the top bar and the game-over purse read the same.
    [Fact]
    public void After_a_death_the_top_bar_shows_the_banked_gold_as_the_game_over_purse_does()
    {
        using var w = new LevelWorld();
        Live.State.coin = 50.4f;
        w.Load("map:\n########\n#Scc.T.#\n#E.....#\n########\n", hearts: 1);
        var hud = w.Host.Objects.First(o => o.Name == "Gold" && o.GetComponent<CoinText>() != null).GetComponent<Label>()!;

        w.Game.PressKey(Key.Right);
        w.Game.Until(() => w.Canvas("GameOverCanvas").Enabled, 400);
        w.Game.Frames(2);

        var purse = w.Canvas("GameOverCanvas").GameObject.Descendants().First(o => o.Name == "Gold" && o.GetComponent<Label>() != null);
        Assert.Equal("50", purse.GetComponent<Label>()!.Text);
        Assert.Equal("50", hud.Text);
    }
}
