/*
 * Checks the level selection screen: which stages are open, which lives button shows and what the
 * labels say. AddLevelSelect builds a row of buttons with lock images under a LevelSelector, which
 * opens them up to the stored LevelReached. The lives tests put FakeLives in place of the real
 * service and change its fields between frames, so the screen has to follow the service rather
 * than keep its first reading.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Progression;

public class LevelSelectTests
{
    /// <summary>
    /// With nothing stored, only level 1 is open. A stored 9 with five buttons opens all five and
    /// must not run past the end of the array.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 1)]
    [InlineData(2, 5, 2)]
    [InlineData(5, 5, 5)]
    [InlineData(9, 5, 5)]
    public void Levels_above_the_highest_reached_are_locked(int? levelReached, int buttons, int open)
    {
        using var game = new TestGame();
        if (levelReached is int reached)
            game.Host.Prefs.SetInt(PrefKeys.LevelReached, reached);
        var clicked = new List<int>();
        Button[] levelButtons = [];
        game.LoadScene(h => levelButtons = AddLevelSelect(h, buttons, clicked));

        for (int i = 0; i < buttons; i++)
        {
            // Locked buttons are clicked as well. The list compared after the loop shows that
            // their action never ran and that the open ones ran once each, in order.
            levelButtons[i].Click();
            Assert.Equal(i < open, levelButtons[i].Interactable);
            Assert.Equal(i >= open, Lock(levelButtons[i]).Enabled);
        }
        Assert.Equal(Enumerable.Range(1, open), clicked);
    }

    [Fact]
    public void Unlocking_opens_every_stage_until_the_screen_is_built_again()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.LevelReached, 2);
        Button[] levelButtons = [];
        LevelSelector? selector = null;
        game.LoadScene(h =>
        {
            levelButtons = AddLevelSelect(h, 4, new List<int>());
            selector = levelButtons[0].GameObject.Parent!.GetComponent<LevelSelector>();
        });

        selector!.UnlockStages();
        Assert.All(levelButtons, b => Assert.True(b.Interactable && !Lock(b).Enabled));
        Assert.True(LevelSelector.unlockedOn);

        // LevelReached is still 2, so the rebuilt screen locks stages 3 and 4 again: unlocking
        // changes the buttons, not the stored progress.
        game.LoadScene(h => levelButtons = AddLevelSelect(h, 4, new List<int>()));
        Assert.Equal([true, true, false, false], levelButtons.Select(b => b.Interactable));
        Assert.Equal([false, false, true, true], levelButtons.Select(b => Lock(b).Enabled));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    public void Below_eight_lives_the_gain_button_shows_and_from_eight_the_full_one(int lives, bool gainShown)
    {
        using var game = new TestGame();
        // Starts at 3 lives, below the limit of eight, so the rows with 8 and 9 only pass if the
        // buttons swap after the scene has loaded.
        var service = new FakeLives { lives = 3 };
        GameObject? gain = null, full = null;
        game.LoadScene(h =>
        {
            h.Create("Lives").Tag = "LivesManager";
            h.FindWithTag("LivesManager")!.AddComponent(service);
            gain = h.Create("GainLives");
            full = h.Create("FullLives");
            // Only the two buttons are handed over here, so the component has to find the lives
            // service in the scene by itself.
            h.Create("LivesButtons").AddComponent(new LevelSelectCheckLives { gainLivesButton = gain, fullLivesButton = full });
        });

        service.lives = lives;
        game.Frame();

        Assert.Equal(gainShown, gain!.ActiveSelf);
        Assert.Equal(!gainShown, full!.ActiveSelf);
    }

    [Fact]
    public void The_labels_show_the_lives_the_time_to_the_next_life_and_the_stars()
    {
        using var game = new TestGame();
        GameControl.totalStars = 14;
        var service = new FakeLives { lives = 5, time = "12:34" };
        Label? lives = null, time = null, stars = null;
        game.LoadScene(h =>
        {
            var o = h.Create("LevelSelectLabels");
            lives = o.AddChild("Lives").AddComponent<Label>();
            time = o.AddChild("Time").AddComponent<Label>();
            stars = o.AddChild("Stars").AddComponent<Label>();
            o.AddComponent(new LevelSelectUI { livesService = service, remainingLives = lives, remainingTime = time, totalStars = stars });
        });
        // Read before any further frame is run, so the labels must be filled by the time the scene
        // has loaded.
        Assert.Equal(("5", "12:34", "14"), (lives!.Text, time!.Text, stars!.Text));

        service.lives = 8;
        service.time = "Full";
        GameControl.totalStars = 15;
        game.Frame();

        Assert.Equal(("8", "Full", "15"), (lives.Text, time.Text, stars.Text));
    }

    private static Button[] AddLevelSelect(GameHost h, int count, List<int> clicked)
    {
        var screen = h.Create("LevelSelect");
        var buttons = new Button[count];
        for (int i = 0; i < count; i++)
        {
            // A copy made inside the loop, so that each click action records its own level.
            // Capturing i would make all of them report its final value.
            int level = i + 1;
            var o = screen.AddChild("Level" + level);
            o.AddComponent<Image>();
            // The lock starts hidden, so a lock that shows in a test was switched on by the
            // selector. Lock finds it by this child name.
            o.AddChild("StageLock").AddComponent(new Image { Enabled = false });
            buttons[i] = o.AddComponent(new Button { OnClick = () => clicked.Add(level) });
        }
        // Added last, when the array is full and each button already has its lock child.
        screen.AddComponent(new LevelSelector { levelButtons = buttons });
        return buttons;
    }

    private static Image Lock(Button b) => b.GameObject.FindChild("StageLock")!.GetComponent<Image>()!;

    /// <summary>
    /// A lives service whose values change only when a test sets its fields: using or giving lives
    /// has no effect. It is a Behaviour so that it can also sit on a scene object and be found
    /// there.
    /// </summary>
    private sealed class FakeLives : Behaviour, ILivesService
    {
        public int lives;
        public string time = "00:00";

        public int Lives => lives;

        public string LivesText => lives.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public string RemainingTimeText => time;

        public bool ConsumeLife() => false;

        public void GiveLives(int n)
        {
        }

        public void GiveOneLife()
        {
        }
    }
}
