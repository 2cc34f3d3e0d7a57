/*
 * Lays out coins round a hero in a small scene, runs frames and checks what a coin is worth, how
 * the clover pulls it and how it spins. Coins taken add to the CoinManager's gold for the level,
 * while the banked gold in Live.State.coin stays as it was; the label shows the sum of the two.
 * Scene objects exist only once the LoadScene callback has run, so the tests catch them in locals
 * there and use them afterwards.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Progression;

public class CoinTests
{
    /// <summary>
    /// The character bonus is added in hundredths to the base of 1.1 before the tripling: 1.1 +
    /// 0.15 = 1.25, and 1.25 × 3 = 3.75. The label adds ten coins to the 5.25 banked, so 5.25 +
    /// 37.5 = 42.75 shows as 43.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1.1f, "16")]
    [InlineData(0f, true, 3.3f, "38")]
    [InlineData(15f, true, 3.75f, "43")]
    [InlineData(15f, false, 1.25f, "18")]
    public void Ten_coins_on_the_heros_way_add_their_worth_to_the_level_gold(float characterBonus, bool x3gold, float perCoin, string shown)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetFloat(PrefKeys.CurrentBonusGoldOnCharacter, characterBonus);
        Live.State.coin = 5.25f;
        PlayerSwipeController? hero = null;
        CoinManager? gold = null;
        var coins = new List<Coin>();
        Label? label = null;
        game.LoadScene(h =>
        {
            ProgressionRoom.AddAudio(h);
            hero = ProgressionRoom.AddHero(h);
            gold = ProgressionRoom.AddCoinManager(h);
            // The coins lie at x = 2 to 11, so a hero past 13 has crossed them all.
            for (int i = 0; i < 10; i++)
                coins.Add(ProgressionRoom.AddCoin(h, 2f + i));
            label = h.Create("GoldLabel").AddComponent<Label>();
            label.GameObject.AddComponent<CoinText>();
        });
        // The tripling is looked up when a coin is taken, not when it is laid out.
        Live.State.x3gold = x3gold;

        hero!.MoveRight();
        game.Until(() => hero.Transform.Position.X > 13f);
        // One more frame lets the label catch up with the last coin.
        game.Frame();

        Assert.All(coins, c => Assert.True(c.collected && !c.GameObject.ActiveSelf));
        Assert.Equal(perCoin * 10f, gold!.coinsCollectedOnThisLevel, 0.001f);
        Assert.Equal(5.25f, Live.State.coin);
        Assert.Equal(10, ProgressionRoom.Played(game, 0));
        Assert.Equal(shown, label!.Text);
    }

    [Fact]
    public void Ten_coins_with_the_default_boost_make_eleven_gold()
    {
        // No sound player is added here, so this also shows that coins can be taken without one.
        using var game = new TestGame();
        PlayerSwipeController? hero = null;
        CoinManager? gold = null;
        game.LoadScene(h =>
        {
            hero = ProgressionRoom.AddHero(h);
            gold = ProgressionRoom.AddCoinManager(h);
            for (int i = 0; i < 10; i++)
                ProgressionRoom.AddCoin(h, 2f + i);
        });

        hero!.MoveRight();
        game.Until(() => hero.Transform.Position.X > 13f);

        Assert.Equal(11f, gold!.coinsCollectedOnThisLevel, 0.0001f);
    }

    /// <summary>
    /// The limit itself is out of range: at 2.9 the coin flies at 15 units a second toward the hero
    /// at the origin, hence the minus sign, and at exactly 3.0 it stays still.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true, -15f)]
    [InlineData(3.0f, true, 0f)]
    [InlineData(2.9f, false, 0f)]
    public void The_clover_pulls_in_coins_closer_than_three_units(float distance, bool clover, float velocityX)
    {
        using var game = new TestGame();
        Live.State.Abilities.cloverActive = clover;
        Coin? coin = null;
        game.LoadScene(h =>
        {
            ProgressionRoom.AddHero(h);
            ProgressionRoom.AddCoinManager(h);
            coin = ProgressionRoom.AddCoin(h, distance);
        });
        game.Frame();

        Assert.Equal(new Vector2(velocityX, 0f), coin!.rb2d!.Velocity);
    }

    [Fact]
    public void A_pulled_coin_keeps_its_course_out_of_range_and_one_never_in_range_stays_put()
    {
        using var game = new TestGame();
        Live.State.Abilities.cloverActive = true;
        PlayerSwipeController? hero = null;
        Coin? near = null, far = null;
        CoinManager? gold = null;
        game.LoadScene(h =>
        {
            hero = ProgressionRoom.AddHero(h);
            gold = ProgressionRoom.AddCoinManager(h);
            near = ProgressionRoom.AddCoin(h, 0f, 2.5f);
            far = ProgressionRoom.AddCoin(h, 0f, -5f);
        });
        // The near coin must get its velocity in this frame, while the hero is still 2.5 units
        // away; the hero's move then puts both coins far out of range.
        game.Frame();
        // The hero steps aside at once: the near coin keeps flying down past where the hero was.
        hero!.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
        game.Seconds(0.5f);

        // Half a second at 15 units a second is about 7.5 units, which takes the coin from 2.5 to
        // well below -2.
        Assert.True(near!.Transform.Position.Y < -2f);
        Assert.Equal(new Vector2(0f, -15f), near.rb2d!.Velocity);
        Assert.Equal(Vector2.Zero, far!.rb2d!.Velocity);
        Assert.Equal(-5f, far.Transform.Position.Y);
        Assert.Equal(0f, gold!.coinsCollectedOnThisLevel);
    }

    [Fact]
    public void A_coin_turns_about_its_upright_axis_without_narrowing_its_trigger_area()
    {
        using var game = new TestGame();
        Coin? coin = null;
        game.LoadScene(h => coin = ProgressionRoom.AddCoin(h, 2f));
        var sprite = coin!.GameObject.FindChild("CoinSprite")!.Transform;

        game.Seconds(0.5f);

        // About 120 degrees in half a second is 240 a second. The cosine there is near -0.5, so
        // the sprite is narrowed and mirrored.
        Assert.InRange(coin.spinAngle, 110f, 130f);
        Assert.Equal(MathF.Cos(coin.spinAngle * MathF.PI / 180f), sprite.LocalScale.X, 0.0001f);
        // The collider sits on the coin's own object, so only the child sprite may be scaled.
        Assert.Equal(Vector2.One, coin.Transform.LocalScale);
    }
}
