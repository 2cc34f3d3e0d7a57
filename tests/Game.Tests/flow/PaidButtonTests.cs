/*
 * Presses the buttons that cost gold or a life, in the real scenes, and checks what is taken and
 * what the labels say. Game builds a HomeWorld with a given purse, and the Open helpers bring up
 * one of the three canvases and return its button. Tap and Click differ in use: Click is called
 * several times with no frame between, to test that one showing charges once. Gold is in
 * Live.State.coin and lives in the world's lives service, so tests compare both before and after.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Flow;

/// <summary>Paid buttons in the real scenes: one charge per showing, full lives take nothing, nothing refused silently.</summary>
public class PaidButtonTests
{
    /// <summary>
    /// Names the canvas and the button that the triple-press test opens; the price differs between
    /// them.
    /// </summary>
    public enum Place
    {
        GameOverGold,
        GameOverLife,
        PauseRetry,
        LevelSelectGold,
        LevelSelectLife,
    }

    /// <summary>
    /// Lives start full and are used up one at a time until the wanted number is left, so a number
    /// at or above the maximum leaves them full. Level 5 is reached by default because most tests
    /// play room 5.
    /// </summary>
    private static HomeWorld Game(int lives, float gold, int levelReached = 5)
    {
        var w = new HomeWorld(prefs =>
        {
            prefs.SetInt(PrefKeys.Tutorial, 1);
            prefs.SetInt(PrefKeys.FirstGame, 1);
            prefs.SetInt(PrefKeys.LevelReached, levelReached);
        });
        for (int i = lives; i < LocalLivesService.DefaultMaxLives; i++)
            w.Lives.ConsumeLife();
        Live.State.coin = gold;
        return w;
    }

    /// <summary>
    /// The hearts are set before the load, so the room starts with them. The two frames let its
    /// objects start.
    /// </summary>
    private static void EnterRoomFive(HomeWorld w, int hearts)
    {
        Live.State.hearts = hearts;
        w.Host.Scenes.LoadScene(LevelSceneBuilder.SceneName(5));
        w.Game.Frames(2);
    }

    /// <summary>
    /// Inactive objects are searched too, so a canvas can be found while it is hidden.
    /// </summary>
    private static Canvas Tagged(HomeWorld w, string tag) => w.Host.FindWithTag(tag, includeInactive: true)!.GetComponent<Canvas>()!;

    private static PlayerSwipeController Hero(HomeWorld w) => w.Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true)!;

    /// <summary>Room 5 with its last heart: a slide right into the trap, then the game-over canvas.</summary>
    private static void GameOverInRoomFive(HomeWorld w)
    {
        EnterRoomFive(w, hearts: 1);
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => Tagged(w, "GameOverCanvas").Enabled, 400);
    }

    /// <summary>
    /// Gold goes from 600 to 400 with lives untouched, or lives from 8 to 7 with gold untouched.
    /// The 600 would cover a second charge, so one would show.
    /// </summary>
    [Theory]
    [InlineData("RetryForGold", 8, 600f, 8, 400f)]
    [InlineData("RetryForLife", 8, 600f, 7, 600f)]
    public void A_game_over_retry_pressed_again_while_the_room_reloads_charges_once(string button, int lives, float gold, int livesAfter, float goldAfter)
    {
        using var w = Game(lives, gold);
        GameOverInRoomFive(w);
        var hero = Hero(w);
        var retry = w.At("GameOverCanvas", "Panel", button).GetComponent<Button>()!;

        w.Tap(retry);
        // Only the gold retry asks for confirmation; for the life retry there is nothing to
        // answer, and the result is false.
        Assert.Equal(button == "RetryForGold", w.AnswerSpend(yes: true));
        // The same hero proves that the old room is still up, so the second tap lands on the
        // canvas that was already used. A different hero later marks the reload.
        Assert.Same(hero, Hero(w));
        w.Tap(retry);
        w.Game.Until(() => Hero(w) != hero, 60);
        w.Game.Seconds(1f);

        Assert.Equal(goldAfter, Live.State.coin);
        Assert.Equal(livesAfter, w.Lives.Lives);
        Assert.Equal(Live.State.totalHearts, Live.State.hearts);
    }

    /// <summary>
    /// The gold rows hold enough for three charges, at 200 on the game-over canvas and 100 in the
    /// level select, so a repeated charge could not be hidden by an empty purse.
    /// </summary>
    [Theory]
    [InlineData(Place.GameOverGold, 600f, 400f, 8)]
    [InlineData(Place.GameOverLife, 0f, 0f, 7)]
    [InlineData(Place.PauseRetry, 0f, 0f, 7)]
    [InlineData(Place.LevelSelectGold, 300f, 200f, 8)]
    [InlineData(Place.LevelSelectLife, 0f, 0f, 7)]
    public void Three_presses_before_the_next_frame_charge_once(Place place, float gold, float goldAfter, int livesAfter)
    {
        using var w = Game(lives: 8, gold);
        var button = place switch
        {
            Place.GameOverGold or Place.GameOverLife => OpenGameOver(w, place == Place.GameOverGold ? "RetryForGold" : "RetryForLife"),
            Place.PauseRetry => OpenPause(w),
            _ => OpenLevelSelectGameOver(w, place == Place.LevelSelectGold ? "BuyHeartForGold" : "BuyHeartForLife"),
        };

        button.Click();
        button.Click();
        button.Click();
        // The gold retry asks first; its Buy pressed three times in one frame still pays once.
        var yes = w.Named<Button>(SpendConfirmDialog.YesName);
        // The level select's gold button pays without asking. For the places that ask nothing,
        // pressing Buy below must not change the purse.
        Assert.Equal(place == Place.GameOverGold, w.Host.FindObjectOfType<SpendConfirm>()!.Asking);
        yes.Click();
        yes.Click();
        yes.Click();
        w.Game.Seconds(1f);

        Assert.Equal(goldAfter, Live.State.coin);
        Assert.Equal(livesAfter, w.Lives.Lives);
    }

    private static Button OpenGameOver(HomeWorld w, string name)
    {
        GameOverInRoomFive(w);
        return w.At("GameOverCanvas", "Panel", name).GetComponent<Button>()!;
    }

    private static Button OpenPause(HomeWorld w)
    {
        EnterRoomFive(w, hearts: 1);
        w.Game.PressKey(Key.Escape);
        return w.At("PauseMenu", "Panel", "Retry").GetComponent<Button>()!;
    }

    private static Button OpenLevelSelectGameOver(HomeWorld w, string name)
    {
        // With no hearts left, tapping a level opens the game-over canvas instead of the room.
        Live.State.hearts = 0;
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        Assert.True(w.GameOver.Enabled);
        return w.At("LevelSelectGameOver", "Panel", name).GetComponent<Button>()!;
    }

    [Fact]
    public void A_win_button_pressed_twice_banks_the_room_gold_once()
    {
        using var w = Game(lives: 8, gold: 0f, levelReached: 1);
        // A heart is needed here, or the level button would open the game-over canvas.
        Live.State.hearts = 1;
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(2);
        // Right, down, left is the way to room 1's exit; the wait after each key lets the slide
        // finish.
        foreach (var key in new[] { Key.Right, Key.Down, Key.Left })
        {
            w.Game.PressKey(key);
            w.Game.Seconds(0.8f);
        }
        Assert.True(Tagged(w, "WinCanvas").Enabled);
        // The room's gold is read before leaving, while its manager is still in the scene. The
        // purse began at 0, so in the end it must equal this amount exactly.
        float levelGold = w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel;
        Assert.True(levelGold > 0f);
        var home = w.At("WinCanvas", "Panel", "Home").GetComponent<Button>()!;

        home.Click();
        home.Click();
        w.UntilScene(SceneList.StartScene);

        Assert.Equal(levelGold, Live.State.coin);
    }

    [Fact]
    public void At_full_lives_the_home_page_reads_max_and_takes_no_gold()
    {
        // 250 gold covers the price of 200, so a refusal can only come from the full lives.
        using var w = Game(lives: 8, gold: 250f);
        w.Game.Frame();

        Assert.True(w.At("HomePage", "FullLives").ActiveSelf);
        Assert.Equal("Lives full", w.TextAt("HomePage", "FullLives", "Caption"));
        var buy = w.At("HomePage", HomePage.BuyLifeName);
        Assert.False(buy.ActiveSelf);
        // A press that still reaches the hidden button (a key, a script) buys nothing.
        buy.SetActive(true);
        buy.GetComponent<Button>()!.Click();

        Assert.Equal(250f, Live.State.coin);
        Assert.Equal(8, w.Lives.Lives);
    }

    /// <summary>
    /// A life costs 200 here. At 199.5 gold the button still refuses, and the text asks for 1 more,
    /// not for a fraction or zero.
    /// </summary>
    [Theory]
    [InlineData(150f, false, "Need 50 more")]
    [InlineData(199.5f, false, "Need 1 more")]
    [InlineData(200f, true, "")]
    public void The_home_life_button_says_what_gold_is_missing(float gold, bool canBuy, string missing)
    {
        using var w = Game(lives: 3, gold);
        w.Game.Frame();

        var buy = w.At("HomePage", HomePage.BuyLifeName).GetComponent<Button>()!;
        Assert.Equal(canBuy, buy.Interactable);
        Assert.Equal(canBuy, w.At("HomePage", HomePage.BuyLifeName, "Price").ActiveSelf);
        Assert.Equal(!canBuy, w.At("HomePage", HomePage.BuyLifeName, "Missing").ActiveSelf);
        Assert.Equal(missing, w.TextAt("HomePage", HomePage.BuyLifeName, "Missing", "Text"));

        // Tapping a button that cannot be used opens no question, so AnswerSpend gives false and
        // the purse keeps its gold.
        w.Tap(buy);
        Assert.Equal(canBuy, w.AnswerSpend(yes: true));
        Assert.Equal(canBuy ? 4 : 3, w.Lives.Lives);
        Assert.Equal(canBuy ? 0f : gold, Live.State.coin);
    }

    /// <summary>
    /// The two retries are judged separately: with 3 lives and 160 gold the life retry works while
    /// the gold retry lacks 200 - 160 = 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "No lives", "Need 200 more gold")]
    [InlineData(3, 160f, "", "Need 40 more gold")]
    [InlineData(3, 250f, "", "")]
    public void The_game_over_canvas_shows_the_purse_and_what_each_retry_misses(int lives, float gold, string lifeMissing, string goldMissing)
    {
        using var w = Game(lives, gold);
        GameOverInRoomFive(w);

        Assert.Equal(lives.ToString(System.Globalization.CultureInfo.InvariantCulture), w.TextAt("GameOverCanvas", "Purse", "Lives"));
        Assert.Equal(GoldRounding.Whole(gold).ToString(System.Globalization.CultureInfo.InvariantCulture), w.TextAt("GameOverCanvas", "Purse", "Gold"));
        // Lives are below the maximum in these cases, so the purse shows the time to the next life
        // as minutes and seconds.
        Assert.Matches("^[0-5][0-9]:[0-5][0-9]$", w.TextAt("GameOverCanvas", "Purse", "NextLife"));
        Assert.Equal(lifeMissing, w.TextAt("GameOverCanvas", "Panel", "RetryForLifeMissing"));
        Assert.Equal(goldMissing, w.TextAt("GameOverCanvas", "Panel", "RetryForGoldMissing"));
        Assert.Equal(lifeMissing.Length == 0, w.At("GameOverCanvas", "Panel", "RetryForLife").GetComponent<Button>()!.Interactable);
        Assert.Equal(goldMissing.Length == 0, w.At("GameOverCanvas", "Panel", "RetryForGold").GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// With no lives left, the retry still works and takes nothing, so its cost is hidden but the
    /// button stays usable.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(0, false, 0)]
    public void The_pause_retry_shows_its_life_when_it_takes_one(int lives, bool costShown, int livesAfter)
    {
        using var w = Game(lives, 0f);
        var retry = OpenPause(w);
        w.Game.Frame();

        Assert.Equal(costShown, w.At("PauseMenu", "Panel", "Retry", "Cost").ActiveSelf);
        Assert.True(retry.Interactable);
        w.Tap(retry);
        w.Game.Seconds(1f);
        Assert.Equal(livesAfter, w.Lives.Lives);
        Assert.Equal(LevelSceneBuilder.SceneName(5), w.Scene);
    }

    /// <summary>
    /// The gap is the price less the purse rounded to whole gold, and at least 1 while gold is
    /// short: 5.5 counts as 6, so 25 - 6 = 19, while 199.9 counts as 200 but still reads 1. A purse
    /// that is not a number counts as short by the largest int. Life ignores gold, and LifeIfAny
    /// misses nothing even at zero lives.
    /// </summary>
    [Theory]
    [InlineData(PriceKind.Gold, 200f, 160f, 0, "Need 40 more gold")]
    [InlineData(PriceKind.Gold, 200f, 160.4f, 0, "Need 40 more gold")]
    [InlineData(PriceKind.Gold, 200f, 199.9f, 0, "Need 1 more gold")]
    [InlineData(PriceKind.Gold, 25f, 5.5f, 0, "Need 19 more gold")]
    [InlineData(PriceKind.Gold, 200f, 200f, 0, "")]
    [InlineData(PriceKind.Gold, 200f, float.NaN, 0, "Need 2147483647 more gold")]
    [InlineData(PriceKind.Life, 0f, 500f, 0, "No lives")]
    [InlineData(PriceKind.Life, 0f, 0f, 1, "")]
    [InlineData(PriceKind.LifeIfAny, 0f, 0f, 0, "")]
    public void What_is_missing_reads_as_the_player_would_say_it(PriceKind kind, float price, float coin, int lives, string text) =>
        Assert.Equal(text, PaidButton.MissingText(kind, price, coin, lives));
}
