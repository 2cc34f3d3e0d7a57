/*
 * Drives the home page, level select, rooms and pop-up panels with key and gamepad presses,
 * checking which button has the focus and what each press does. Press and Pad send one input and
 * run the frames that handle it, and FocusName turns the focused button into text. TestGame serves
 * the tests that load scenes by number, HomeWorld those that begin on the home page, and
 * LevelWorld the one that follows the hero by cell. Stored preferences are set before the scene
 * that reads them loads, or they would come too late to choose the opening screen.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus;

/// <summary>Every menu and panel played with the keyboard and gamepad alone, as a player without a mouse would.</summary>
public class KeyboardMenuTests
{
    /// <summary>
    /// Gives "(none)" when nothing or something other than a button has the focus, so a failed
    /// comparison stays readable.
    /// </summary>
    private static string FocusName(GameHost host) => host.Ui.NavigationFocus is Button b ? b.AccessibleName : "(none)";

    private static void Press(TestGame game, Key key)
    {
        game.PressKey(key);
        game.Frame();
    }

    /// <summary>
    /// Queues the press on the backend itself and runs two frames, where Press runs one.
    /// </summary>
    private static void Pad(TestGame game, GamepadButton button)
    {
        game.Backend.Enqueue(i => i.PressGamepad(button));
        game.Frames(2);
    }

    [Theory]
    [InlineData("home", "Play")]
    [InlineData("level select", "3")]
    [InlineData("out of hearts on the level select", "Use a life")]
    [InlineData("win", "Continue")]
    [InlineData("retry", "Retry")]
    [InlineData("game over", "Use a life")]
    [InlineData("game over, gold only", "200 gold")]
    [InlineData("game over, nothing to pay with", "Watch advert")]
    [InlineData("pause", "Resume")]
    [InlineData("tutorial", "Let's go!")]
    [InlineData("ending", "Home")]
    public void EachScreenOpensWithTheFocusOnItsMainAction(string screen, string focused)
    {
        using var game = new TestGame();
        var host = game.Host;
        // Level 3 reached is why the level select opens on "3". The tutorial is marked as seen for
        // the other screens, since it would otherwise open over the room and compete for the
        // focus.
        host.Prefs.SetInt(PrefKeys.LevelReached, 3);
        host.Prefs.SetInt(PrefKeys.FirstGame, 1);
        host.Prefs.SetInt(PrefKeys.Tutorial, screen == "tutorial" ? 0 : 1);
        switch (screen)
        {
            case "home":
            case "level select":
            case "out of hearts on the level select":
                host.Scenes.LoadScene(SceneList.StartScene);
                game.Frames(2);
                if (screen != "home")
                    Press(game, Key.Enter);
                if (screen == "out of hearts on the level select")
                {
                    // The hearts are emptied before the second Enter, so pressing the room button
                    // opens the out-of-hearts canvas instead of the room.
                    Live.State.hearts = 0;
                    Press(game, Key.Enter);
                    Assert.True(host.FindObjectOfType<LevelManager>()!.gameOverCanvasLevelselect!.Enabled);
                }
                break;
            case "ending":
                host.Scenes.LoadScene(SceneList.EndingScene);
                game.Frames(2);
                break;
            default:
                host.Scenes.LoadScene(1);
                game.Frames(2);
                // The comma matters: plain "game over" does not match and keeps its lives, so it
                // offers to use one. The other two drain the lives first; 500 gold then puts the
                // focus on the 200 gold button, and no gold leaves the advert.
                if (screen.StartsWith("game over,", StringComparison.Ordinal))
                {
                    var lives = LivesServiceLookup.Find(host)!;
                    while (lives.Lives > 0)
                        lives.ConsumeLife();
                    Live.State.coin = screen.EndsWith("gold only", StringComparison.Ordinal) ? 500f : 0f;
                }
                // Null means that no canvas is switched on by hand: the tutorial opens by itself
                // and the pause menu by Escape. The rest are enabled directly, without playing the
                // room to that point.
                string? tag = screen switch
                {
                    "win" => "WinCanvas",
                    "retry" => "RetryCanvas",
                    "pause" or "tutorial" => null,
                    _ => "GameOverCanvas",
                };
                if (tag != null)
                    host.FindWithTag(tag, includeInactive: true)!.GetComponent<Canvas>()!.Enabled = true;
                if (screen == "pause")
                    Press(game, Key.Escape);
                // The focus is read only after these frames, which let the interface react to the
                // canvas just opened.
                game.Frames(2);
                break;
        }
        Assert.Equal(focused, FocusName(host));
    }

    [Fact]
    public void TheKeyboardAloneTakesAFreshPlayerFromTheHomePageIntoRoomOneAndSlidesTheHero()
    {
        using var w = new HomeWorld();
        Press(w.Game, Key.Enter);
        Assert.True(w.LevelSelect.Enabled);
        Assert.Equal("1", FocusName(w.Host));
        Press(w.Game, Key.Enter);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(3);
        var tutorial = w.Host.FindObjectOfType<Tutorial>()!;
        Assert.True(tutorial.canvas!.Enabled);
        var hero = w.Host.FindObjectOfType<PlayerSwipeController>()!;
        // Taken before the first arrow, which must close the tutorial without also moving the
        // hero. Ten frames are enough for a slide to show, as the second arrow proves.
        var start = hero.Transform.Position2;

        Press(w.Game, Key.Right);
        Assert.False(tutorial.canvas.Enabled);
        w.Game.Frames(10);
        Assert.Equal(start, hero.Transform.Position2);

        Press(w.Game, Key.Right);
        w.Game.Frames(10);
        Assert.True(hero.Transform.Position2.X > start.X, "the next arrow slides the hero");
    }

    /// <summary>
    /// The keyboard members must be spelled like members of Key, because the test parses their
    /// names into keys. The two pad members have no such match and get their own cases in the
    /// switch.
    /// </summary>
    public enum Dismiss
    {
        Enter,
        Space,
        Left,
        Down,
        W,
        PadSouth,
        PadRight,
    }

    [Theory]
    [InlineData(Dismiss.Enter)]
    [InlineData(Dismiss.Space)]
    [InlineData(Dismiss.Left)]
    [InlineData(Dismiss.Down)]
    [InlineData(Dismiss.W)]
    [InlineData(Dismiss.PadSouth)]
    [InlineData(Dismiss.PadRight)]
    public void TheTutorialGoesAwayWithEnterSpaceOrAnArrow(Dismiss how)
    {
        using var game = new TestGame();
        game.Host.Scenes.LoadScene(1);
        game.Frames(3);
        var tutorial = game.Host.FindObjectOfType<Tutorial>()!;
        Assert.True(tutorial.canvas!.Enabled);
        switch (how)
        {
            case Dismiss.PadSouth: Pad(game, GamepadButton.South); break;
            case Dismiss.PadRight: Pad(game, GamepadButton.DpadRight); break;
            default: Press(game, Enum.Parse<Key>(how.ToString())); break;
        }
        Assert.False(tutorial.canvas.Enabled);
        // Closing the tutorial has to update both the stored preference, which keeps it away in
        // later runs, and the live state.
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.Tutorial, 0));
        Assert.Equal(1, Live.State.skippedTutorial);
    }

    [Fact]
    public void EscOverTheTutorialPausesAndAnArrowThenMovesThePauseFocusNotTheTutorial()
    {
        using var game = new TestGame();
        game.Host.Scenes.LoadScene(1);
        game.Frames(3);
        var tutorial = game.Host.FindObjectOfType<Tutorial>()!;
        Press(game, Key.Escape);
        Assert.True(Live.State.GameIsPaused);
        // The pause menu opens on Resume, so one Down leads to Retry. The tutorial below would
        // close on the same arrow if it still received input.
        Press(game, Key.Down);
        Assert.True(tutorial.canvas!.Enabled);
        Assert.Equal("Retry", FocusName(game.Host));
    }

    [Fact]
    public void InARoomTheArrowsSlideTheHeroAndNoKeyPressesTheHudWhileAnOpenPanelTakesTheArrows()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        // With no panel open these keys must find nothing to press: the game stays unpaused and no
        // button gains the focus.
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Space, Key.Backspace })
            Press(w.Game, key);
        Assert.False(Live.State.GameIsPaused);
        Assert.Null(w.Host.Ui.NavigationFocus);
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);

        Press(w.Game, Key.Escape);
        Assert.True(Live.State.GameIsPaused);
        // From Resume, two steps down and one up end on Retry. The hero's cell is compared again
        // at the end, so an arrow that also reached the room would be noticed.
        Press(w.Game, Key.Down);
        Press(w.Game, Key.Down);
        Press(w.Game, Key.Up);
        Assert.Equal("Retry", FocusName(w.Host));
        Press(w.Game, Key.Backspace);
        Assert.False(Live.State.GameIsPaused);
        // The game resumes at once, but the menu's canvas is given 30 frames to close before it is
        // checked.
        w.Game.Frames(30);
        Assert.False(w.Canvas("PauseMenu").Enabled);
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);
        Assert.Null(w.Host.Ui.NavigationFocus);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void BackLeavesTheLevelSelectForTheHomePageWhichOpensOnPlayAgain(Key back)
    {
        using var w = new HomeWorld();
        Press(w.Game, Key.Enter);
        w.Settle();
        // Moves the focus off the button the page opened on, so going back is tried from elsewhere
        // on the page.
        Press(w.Game, Key.Tab);
        Press(w.Game, back);
        w.Settle();
        Assert.True(w.HomePage.Enabled);
        Assert.False(w.LevelSelect.Enabled);
        Assert.Equal("Play", FocusName(w.Host));
    }

    [Fact]
    public void TheOutOfHeartsCanvasClosesWithBackAndGivesTheFocusBackToTheRoom()
    {
        using var w = new HomeWorld(p =>
        {
            p.SetInt(PrefKeys.LevelReached, 2);
            p.SetInt(PrefKeys.FirstGame, 1);
        });
        Press(w.Game, Key.Enter);
        // Level 2 reached opens the page on "2", so the focus is moved to "1". Getting "1" back
        // later shows that the old focus was restored and not merely the page's default.
        Press(w.Game, Key.Left);
        Assert.Equal("1", FocusName(w.Host));
        Live.State.hearts = 0;
        Press(w.Game, Key.Enter);
        Assert.True(w.GameOver.Enabled);
        Pad(w.Game, GamepadButton.East);
        Assert.False(w.GameOver.Enabled);
        Assert.Equal("1", FocusName(w.Host));
    }

    [Fact]
    public void EveryIconButtonAnswersToItsName()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        game.Host.Scenes.LoadScene(1);
        game.Frames(2);
        Assert.NotNull(game.Host.Ui.FindButton("Pause"));
        game.Host.FindWithTag("WinCanvas", includeInactive: true)!.GetComponent<Canvas>()!.Enabled = true;
        game.Frames(2);
        foreach (var name in new[] { "Retry", "Continue", "Home" })
            Assert.Equal(name, game.Host.Ui.FindButton(name)?.AccessibleName);

        game.Host.Scenes.LoadScene(SceneList.StartScene);
        game.Frames(2);
        game.Host.Ui.FindButton("Play")!.Click();
        game.Frames(60);
        // The parent is part of the search because the object name alone need not be unique.
        // Single fails on no match as well as on several.
        var back = game.Host.Objects.Single(o => o.Name == "Back" && o.Parent?.Name == "LevelSelectPage").GetComponent<Button>()!;
        Assert.True(back.IsCalled("Home"));

        // Gathers the nameless buttons first, so a failure lists them together instead of stopping
        // at the first.
        var missing = new List<string>();
        foreach (var o in game.Host.Objects)
            foreach (var c in o.Components)
                if (c is Button b && b.AccessibleName.Length == 0)
                    missing.Add(o.Name);
        Assert.Empty(missing);
    }
}
