/*
 * Drives the home page through HomeWorld and checks its figures, its buttons and what outlives a
 * scene change. Preferences that matter at start are written in the HomeWorld callback, before the
 * scene loads, while Live.State is changed afterwards and needs a frame to reach the labels. Clock
 * tests move the backend's wall clock instead of waiting, and the quit test reads the stored
 * preferences back through a second store.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class HomePageTests
{
    [Fact]
    public void The_home_page_shows_gold_stars_hearts_lives_and_the_player_level()
    {
        using var w = new HomeWorld(p =>
        {
            // A value of 1 is what the first start leaves behind, so this game begins as one that
            // has been started before.
            p.SetInt(PrefKeys.FirstGame, 1);
            p.SetInt(PrefKeys.PlayerLevel, 3);
            p.SetInt(PrefKeys.CurrentExp, 40);
        });
        // Set after the start, these values show that the labels follow the live state; 12.5 gold
        // reads as 12.
        Live.State.coin = 12.5f;
        Live.State.totalStars = 5;
        Live.State.hearts = 3;
        // Taking one of the 8 lives leaves 7 and starts the 20-minute wait for the next.
        w.Lives.ConsumeLife();
        w.Game.Frames(2);

        Assert.Equal("12", w.TextAt("HomePage", "Gold", "Value"));
        Assert.Equal("5", w.TextAt("HomePage", "Stars", "Value"));
        Assert.Equal("3", w.Host.FindWithTag(HeartsManager.HeartsLabelTag)!.GetComponent<Label>()!.Text);
        Assert.Equal("7", w.TextAt("HomePage", "Lives", "LivesCount"));
        Assert.Equal("20:00", w.TextAt("HomePage", "Lives", "NextLife"));
        Assert.Equal("3", w.TextAt("HomePage", "XpSystem", "PlayerLevel"));
        Assert.Equal("40 / 114", w.TextAt("HomePage", "XpSystem", "XpAmount"));
        Assert.Same(w.Host.FindWithTag(XPSystem.XpSystemTag), w.At("HomePage", "XpSystem"));
    }

    [Fact]
    public void On_a_fresh_install_the_first_start_fills_the_hearts_and_opens_player_level_one()
    {
        using var w = new HomeWorld();

        Assert.Equal(Live.State.totalHearts, Live.State.hearts);
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.FirstGame, 0));
        Assert.Equal("1", w.TextAt("HomePage", "XpSystem", "PlayerLevel"));
        Assert.Equal("0 / 100", w.TextAt("HomePage", "XpSystem", "XpAmount"));
    }

    [Theory]
    [InlineData(7, 250f, 8, 50f)]
    [InlineData(7, 150f, 7, 150f)]
    public void The_buy_a_life_button_trades_200_gold_for_a_life(int lives, float gold, int livesAfter, float goldAfter)
    {
        using var w = new HomeWorld();
        // Lives start at 8, so a row with 7 takes one away and leaves room for the bought one.
        for (int i = lives; i < 8; i++)
            w.Lives.ConsumeLife();
        Live.State.coin = gold;
        w.Game.Frame();

        w.Tap(w.Named<Button>(HomePage.BuyLifeName));
        // The question must come only when the purchase can go through: 250 gold asks and ends at
        // 50, while 150 gold asks nothing and stays at 150.
        Assert.Equal(livesAfter > lives, w.AnswerSpend(yes: true));

        Assert.Equal(livesAfter, w.Lives.Lives);
        Assert.Equal(goldAfter, Live.State.coin);
    }

    [Fact]
    public void The_rate_button_asks_for_a_rating_and_only_a_rating_pays_50_gold_once()
    {
        using var w = new HomeWorld();

        w.Tap(HomePageStrings.RateUs);
        var prompt = w.Host.FindObjectOfType<LocalRatingPrompt>()!;
        Assert.True(prompt.IsShowing);
        // Opening the prompt pays nothing yet; the 50 gold comes only after the Rate answer below.
        Assert.Equal(0f, Live.State.coin);

        w.Tap(RateUs.RateText);
        w.Game.Frame();
        Assert.False(prompt.IsShowing);
        Assert.Equal(50f, Live.State.coin);
        // This copy has no store page: nothing goes to the browser, and the notice says why.
        Assert.Empty(w.Game.Backend.OpenedUrls);
        Assert.Equal("This copy has no store page.", w.Host.FindObjectOfType<BrowserNotice>()!.message!.Text);
        w.Tap(BrowserNotice.OkLabel);

        // The button is locked now; a press that still reaches it (a key, a script) shows and pays nothing.
        Assert.Null(w.Host.Ui.FindButton(HomePageStrings.RateUs));
        w.Named<Button>(RateButtonName).OnClick!();
        w.Game.Frame();
        Assert.False(prompt.IsShowing);
        Assert.Equal(50f, Live.State.coin);
    }

    private const string RateButtonName = "RateButton";

    /// <summary>
    /// The timer label is empty while the button is open, so an empty string here means that no
    /// lock is running.
    /// </summary>
    private static string RateTimer(HomeWorld w) => w.TextAt("HomePage", "Rate", RateButtonName, "Timer");

    [Theory]
    [InlineData("Rate")]
    [InlineData("Later")]
    public void After_the_dialog_the_rate_button_shows_its_lock_and_countdown_until_the_prompt_may_ask_again(string answer)
    {
        using var w = new HomeWorld();
        Assert.Equal("", RateTimer(w));
        w.Tap(HomePageStrings.RateUs);
        w.Tap(answer);
        // Only the Rate answer brings up the notice. It has to be closed before the frames and
        // checks that follow.
        if (answer == RateUs.RateText)
            w.Tap(BrowserNotice.OkLabel);
        w.Game.Frames(2);

        var button = w.Named<Button>(RateButtonName);
        Assert.False(button.Interactable);
        // The lock lasts 22 hours; a few frames after the answer the countdown has just dropped
        // below that.
        Assert.StartsWith("21h 59m ", RateTimer(w));
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromHours(12));
        // Loading the scene again builds a new button, so a countdown of 9h 59m after 12 hours
        // shows that the lock does not live in the scene.
        w.LoadStart();
        Assert.False(w.Named<Button>(RateButtonName).Interactable);
        Assert.StartsWith("9h 59m ", RateTimer(w));

        // Ten more hours make 22 in all, which ends the lock without another reload.
        w.Game.Backend.AdvanceWallClock(TimeSpan.FromHours(10));
        w.Game.Frames(2);
        Assert.True(w.Named<Button>(RateButtonName).Interactable);
        Assert.Equal("", RateTimer(w));
        // Gold is noted before the second press, because that press must pay nothing after either
        // answer.
        float gold = Live.State.coin;
        w.Tap(HomePageStrings.RateUs);
        var prompt = w.Host.FindObjectOfType<LocalRatingPrompt>()!;
        // Put off, the dialog asks again; rated, the button goes to the store page itself, which this copy has not.
        Assert.Equal(answer == "Later", prompt.IsShowing);
        Assert.Equal(answer == RateUs.RateText, w.Host.FindObjectOfType<BrowserNotice>()!.IsShowing);
        Assert.Equal(gold, Live.State.coin);
    }

    [Fact]
    public void The_kept_objects_survive_a_level_and_loading_start_again_keeps_one_of_each()
    {
        using var w = new HomeWorld();
        // These references are held across the scene changes so that Same can tell the first
        // objects from replacements that merely look alike.
        var keeper = Live.State.Kept.livesTimer;
        var heartTimer = Live.State.Kept.health;
        Assert.NotNull(keeper);
        Assert.NotNull(heartTimer);
        Assert.Equal(LivesServiceLookup.Tag, keeper.GameObject.Tag);

        w.Host.Scenes.LoadScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(2);
        Assert.False(keeper.GameObject.IsDestroyed);
        Assert.False(heartTimer.GameObject.IsDestroyed);
        w.LoadStart();
        // Start is loaded twice in a row, so a copy added by each load would show in the counts,
        // which include inactive objects.
        w.LoadStart();

        Assert.Same(keeper, Live.State.Kept.livesTimer);
        Assert.Same(heartTimer, Live.State.Kept.health);
        Assert.Equal(1, w.Count<GameControl>());
        Assert.Equal(1, w.Count<AudioManager>());
        Assert.Equal(1, w.Count<MusicManager>());
        Assert.Equal(1, w.Count<ILivesService>());
        Assert.Equal(1, w.Count<Health>());
    }

    [Fact]
    public void Quit_stores_what_the_game_keeps_and_closes_the_window()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        w.Host.Prefs.SetInt(PrefKeys.LevelReached, 4);

        w.Tap(HomePage.QuitLabel);

        Assert.True(w.Host.QuitRequested);
        // A new store on the same storage sees only what was written out; asking the running
        // game's store would pass even if nothing had been saved.
        var onDisk = new PreferenceStore(w.Game.Storage, new Log());
        onDisk.Load();
        Assert.Equal(4, onDisk.GetInt(PrefKeys.LevelReached, 0));
    }
}
