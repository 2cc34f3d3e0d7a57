/*
 * Exercises the level select screen: locks, stars, best results, entering a level, and the canvas
 * that appears when no hearts are left. Progress is written to the preferences in the HomeWorld
 * callback because the buttons are set up from it when the scene loads. Hearts, gold and lives are
 * changed after that, and the tests then tap buttons and run frames as a player would. Level
 * numbers count from 1 while LevelButtons counts from 0, so level n is at index n - 1.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class LevelSelectTests
{
    /// <summary>
    /// The second value is how many levels should be open: nothing stored still opens level 1, and
    /// int.MaxValue stands for all of them when the stored level is 99.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(99, int.MaxValue)]
    public void Levels_up_to_the_one_reached_are_open_and_the_others_show_their_lock(int reached, int open)
    {
        using var w = new HomeWorld(p =>
        {
            // For 0 the key is left unwritten, which tests the default and not a stored zero.
            if (reached > 0)
                p.SetInt(PrefKeys.LevelReached, reached);
        });

        var buttons = w.LevelButtons;
        Assert.Equal(SceneList.Catalog.Count, buttons.Length);
        // At least four buttons ensure that the row with 3 reached still has a locked level to
        // check.
        Assert.True(buttons.Length >= 4);
        var lockedTile = GameArt.Atlas["button_level_locked"];
        for (int i = 0; i < buttons.Length; i++)
        {
            // With 3 reached, indexes 0, 1 and 2 are open and index 3 is the first locked one.
            bool isOpen = i < open;
            var tile = buttons[i].GameObject;
            Assert.Equal(isOpen, buttons[i].Interactable);
            Assert.Equal(!isOpen, tile.FindChild(LevelSelector.StageLockName)!.GetComponent<Image>()!.Enabled);
            Assert.Equal(isOpen, tile.FindChild("Number")!.GetComponent<Label>()!.Enabled);
            Assert.Equal(!isOpen, tile.GetComponent<Image>()!.Sprite == lockedTile);
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), buttons[i].LabelText);
        }
    }

    [Fact]
    public void A_cleared_room_shows_its_best_swipe_count_under_its_number_with_its_best_with_every_star_and_a_room_never_cleared_shows_none()
    {
        // Level 1 has both records, level 3 only its best swipes and level 2 none, so the three
        // buttons cover each expected display.
        using var w = new HomeWorld(p =>
        {
            p.SetInt(PrefKeys.LevelReached, 4);
            p.SetInt(PrefKeys.BestSwipes(1), 4);
            p.SetInt(PrefKeys.BestAllStars(1), 6);
            p.SetInt(PrefKeys.BestSwipes(3), 11);
        });

        string Best(int i, string name) => w.LevelButtons[i].GameObject.FindChild(name)!.GetComponent<Label>()!.Text;
        bool Star(int i) => w.LevelButtons[i].GameObject.FindChild("BestAllStarsIcon")!.GetComponent<Image>()!.Enabled;
        Assert.Equal(("best 4", "6", true), (Best(0, "BestSwipes"), Best(0, "BestAllStars"), Star(0)));
        Assert.Equal(("", "", false), (Best(1, "BestSwipes"), Best(1, "BestAllStars"), Star(1)));
        Assert.Equal(("best 11", "", false), (Best(2, "BestSwipes"), Best(2, "BestAllStars"), Star(2)));
    }

    [Fact]
    public void Unlocking_opens_every_stage_until_the_screen_is_built_again()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.LevelReached, 2));
        bool Locked(Button b) => b.GameObject.FindChild(LevelSelector.StageLockName)!.GetComponent<Image>()!.Enabled;

        // This opens the buttons on the present screen without touching the stored progress, which
        // still says level 2.
        w.Host.FindObjectOfType<LevelSelector>()!.UnlockStages();
        Assert.All(w.LevelButtons, b => Assert.True(b.Interactable && !Locked(b)));
        Assert.True(Live.State.unlockedOn);

        // Building the scene again reads LevelReached, so only indexes 0 and 1 stay open.
        w.LoadStart();
        var buttons = w.LevelButtons;
        Assert.Equal(Enumerable.Range(0, buttons.Length).Select(i => i < 2), buttons.Select(b => b.Interactable));
        Assert.Equal(Enumerable.Range(0, buttons.Length).Select(i => i >= 2), buttons.Select(Locked));
    }

    [Fact]
    public void Each_level_button_lights_the_stars_earned_in_its_level()
    {
        using var w = new HomeWorld(p =>
        {
            p.SetInt(PrefKeys.LevelReached, 6);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(2), 1);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(3), 2);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(4), 3);
            // Seven is no possible count for three stars; the expected result for level 5 is none
            // lit, not three.
            p.SetInt(PrefKeys.SavedStarsLevelSelect(5), 7);
        });

        // A star counts as lit only if its image is enabled and shows the full sprite, so empty or
        // hidden stars are left out.
        var full = GameArt.Atlas["star_full"];
        int Lit(int level) => w.LevelButtons[level - 1].GameObject.Descendants()
            .Count(o => o.GetComponent<Image>() is { Enabled: true } image && image.Sprite == full);

        Assert.Equal([0, 1, 2, 3, 0, 0], Enumerable.Range(1, 6).Select(Lit).ToArray());
    }

    [Fact]
    public void Play_opens_the_level_select_and_the_back_button_returns_home()
    {
        using var w = new HomeWorld();
        Assert.True(w.HomePage.Enabled);
        Assert.False(w.LevelSelect.Enabled);

        w.OpenLevelSelect();
        Assert.False(w.HomePage.Enabled);

        w.Tap(w.Named<Button>("Back"));
        // The pages glide after the tap, so the checks wait until they rest.
        w.Settle();
        Assert.True(w.HomePage.Enabled);
        Assert.False(w.LevelSelect.Enabled);
    }

    [Fact]
    public void Tapping_an_open_level_loads_it_in_the_background_behind_the_loading_screen()
    {
        using var w = new HomeWorld();
        w.OpenLevelSelect();

        w.Tap(w.LevelButtons[0]);
        // Straight after the tap the old scene is still active while the loading canvas already
        // covers it; the switch comes some frames later.
        Assert.Equal(SceneList.StartScene, w.Scene);
        Assert.True(w.Loading.Enabled);
        var progress = w.Host.FindWithTag(LevelManager.LoadingScreenTag)!.GetComponentInChildren<Label>()!;
        Assert.EndsWith("%", progress.Text);

        w.UntilScene(LevelSceneBuilder.SceneName(1));
        Assert.Equal(1, w.Host.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Tapping_a_locked_level_does_nothing()
    {
        using var w = new HomeWorld();
        w.OpenLevelSelect();

        // Index 1 is level 2, which is locked in a game with no stored progress.
        w.Tap(w.LevelButtons[1]);
        // Ten frames give a wrongly started load time to show itself before the checks.
        w.Game.Frames(10);

        Assert.Equal(SceneList.StartScene, w.Scene);
        Assert.False(w.Loading.Enabled);
    }

    [Fact]
    public void With_no_hearts_the_game_over_canvas_shows_and_a_heart_for_100_gold_lets_the_next_tap_in()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        Live.State.hearts = 0;
        // A total of 2 makes the refill visible: the purchase takes hearts from 0 to 2, not up by
        // one.
        Live.State.totalHearts = 2;
        Live.State.coin = 150f;
        w.OpenLevelSelect();

        w.Tap(w.LevelButtons[0]);
        w.Game.Frames(6);
        Assert.True(w.GameOver.Enabled);
        Assert.False(w.Loading.Enabled);
        Assert.Equal(SceneList.StartScene, w.Scene);

        // The price of 100 comes off the 150 gold, and the canvas closes without entering the
        // level; that takes another tap.
        w.Tap(HomePageStrings.ForGold);
        Assert.False(w.GameOver.Enabled);
        Assert.Equal(2, Live.State.hearts);
        Assert.Equal(50f, Live.State.coin);

        // Entering a level sets game time going again, whatever stopped it.
        w.Host.Time.TimeScale = 0f;
        w.Tap(w.LevelButtons[0]);
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.True(w.Loading.Enabled);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        Assert.Equal(1, w.Host.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// Each row gives the button, the lives and gold before, whether the canvas stays open, the
    /// lives and gold after, and the text saying what is missing. Gold of 99 and 100 sit on either
    /// side of the price.
    /// </summary>
    [Theory]
    [InlineData(HomePageStrings.ForLife, 8, 0f, false, 7, 0f, "")]
    [InlineData(HomePageStrings.ForLife, 0, 0f, true, 0, 0f, "No lives")]
    [InlineData(HomePageStrings.ForGold, 8, 99f, true, 8, 99f, "Need 1 more gold")]
    [InlineData(HomePageStrings.ForGold, 8, 100f, false, 8, 0f, "")]
    [InlineData(HomePageStrings.Close, 8, 150f, false, 8, 150f, "")]
    public void The_game_over_canvas_buys_a_heart_with_a_life_or_gold_or_closes(string button, int lives, float gold, bool staysOpen, int livesAfter, float goldAfter, string missing)
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        Live.State.hearts = 0;
        Live.State.coin = gold;
        // Starting from 8 lives, this takes none for a row with 8 and all eight for a row with 0.
        for (int i = lives; i < 8; i++)
            w.Lives.ConsumeLife();
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        Assert.True(w.GameOver.Enabled);
        // The search stays inside this canvas and also finds disabled buttons, which tapping by
        // label would refuse with an exception.
        var pressed = w.GameOver.GameObject.Descendants().Select(o => o.GetComponent<Button>()).First(b => b != null && b.LabelText == button)!;
        Assert.Equal(missing.Length == 0, pressed.Interactable);
        if (button != HomePageStrings.Close)
            Assert.Equal(missing, w.TextAt("LevelSelectGameOver", "Panel", pressed.GameObject.Name + "Missing"));

        // Disabled buttons are tapped too; the checks below then show that the press changed
        // nothing.
        w.Tap(pressed);

        Assert.Equal(staysOpen, w.GameOver.Enabled);
        Assert.Equal(livesAfter, w.Lives.Lives);
        Assert.Equal(goldAfter, Live.State.coin);
        // Closing by any button other than Close means a purchase, and a purchase fills hearts to
        // the total; otherwise they stay at 0.
        bool bought = !staysOpen && button != HomePageStrings.Close;
        Assert.Equal(bought ? Live.State.totalHearts : 0, Live.State.hearts);
    }

    [Fact]
    public void The_level_select_shows_gold_stars_hearts_lives_and_swaps_the_lives_buttons_below_eight()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        Live.State.coin = 10.5f;
        Live.State.totalStars = 7;
        Live.State.hearts = 2;
        w.OpenLevelSelect();
        w.Game.Frame();

        Assert.Equal("10", w.TextAt("LevelSelectPage", "Gold", "Value"));
        Assert.Equal("7", w.TextAt("LevelSelectPage", "Stars", "Value"));
        Assert.Equal("2", w.TextAt("LevelSelectPage", "Hearts", "HeartsCount"));
        Assert.Equal("8", w.TextAt("LevelSelectPage", "Lives", "LivesCount"));
        Assert.Equal("Full", w.TextAt("LevelSelectPage", "Lives", "NextLife"));
        // With all 8 lives only the full button is active; losing one below swaps the pair.
        Assert.False(w.At("LevelSelectPage", "GainLives").ActiveSelf);
        Assert.True(w.At("LevelSelectPage", "FullLives").ActiveSelf);

        w.Lives.ConsumeLife();
        w.Game.Frame();

        Assert.Equal("7", w.TextAt("LevelSelectPage", "Lives", "LivesCount"));
        Assert.Equal("20:00", w.TextAt("LevelSelectPage", "Lives", "NextLife"));
        Assert.True(w.At("LevelSelectPage", "GainLives").ActiveSelf);
        Assert.False(w.At("LevelSelectPage", "FullLives").ActiveSelf);

        // Stars change while the page is open, so the label must follow within a frame and not
        // only when the page is opened.
        Live.State.totalStars = 8;
        w.Game.Frame();
        Assert.Equal("8", w.TextAt("LevelSelectPage", "Stars", "Value"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    public void Below_eight_lives_the_gain_button_shows_and_from_eight_the_full_one_whatever_the_services_maximum(int lives, bool gainShown)
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        // A maximum of 10 makes 9 lives possible and separates the fixed limit of eight from the
        // service's own maximum: 8 of 10 must already show the full button.
        w.Lives.maxLives = 10;
        // The start is 8 lives, so rows below that take lives away, and the row with 9 gives 9 - 8
        // = 1 in the next step.
        while (w.Lives.Lives > lives)
            w.Lives.ConsumeLife();
        if (w.Lives.Lives < lives)
            w.Lives.GiveLives(lives - w.Lives.Lives);
        Assert.Equal(lives, w.Lives.Lives);
        w.OpenLevelSelect();
        w.Game.Frame();

        Assert.Equal(gainShown, w.At("LevelSelectPage", "GainLives").ActiveSelf);
        Assert.Equal(!gainShown, w.At("LevelSelectPage", "FullLives").ActiveSelf);
    }
}
