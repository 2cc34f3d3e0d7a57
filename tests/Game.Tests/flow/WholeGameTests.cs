/*
 * Plays whole journeys through the real scenes by key presses and button taps, then checks what
 * the player keeps: stars, gold, hearts and experience. Each test builds its own HomeWorld, whose
 * callback seeds the preferences so that the tutorial and locked levels do not stand in the way.
 * EnterLevel brings the hero into a room and Slide then plays it. Results are read from Live.State
 * for the running totals, from the preferences for stored progress, and from the files on disk.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Flow;

/// <summary>A player's road through the real scenes: home, level select, rooms, deaths and the ways back in.</summary>
public class WholeGameTests
{
    private static Canvas CanvasTagged(HomeWorld w, string tag) => w.Host.FindWithTag(tag, includeInactive: true)!.GetComponent<Canvas>()!;

    private static void OpenToLevelFive(PreferenceStore prefs)
    {
        prefs.SetInt(PrefKeys.Tutorial, 1);
        prefs.SetInt(PrefKeys.LevelReached, 5);
    }

    /// <summary>
    /// Each key gets 0.8 s of game time before the next, so one slide can end before the following
    /// key is pressed.
    /// </summary>
    private static void Slide(HomeWorld w, params Key[] keys)
    {
        foreach (var key in keys)
        {
            w.Game.PressKey(key);
            w.Game.Seconds(0.8f);
        }
    }

    /// <summary>
    /// Levels count from 1 and the buttons from 0, so level 5 taps LevelButtons[4]. The start scene
    /// is loaded only when the world is elsewhere, and the two frames at the end run the new room
    /// before any key arrives.
    /// </summary>
    private static void EnterLevel(HomeWorld w, int level)
    {
        if (w.Scene != SceneList.StartScene)
            w.LoadStart();
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[level - 1]);
        w.UntilScene(LevelSceneBuilder.SceneName(level));
        w.Game.Frames(2);
    }

    [Fact]
    public void AFreshInstallClearsTheFirstRoomAndContinuesWithTheGoldBanked()
    {
        using var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.Tutorial, 1));
        Assert.Equal(1, Live.State.hearts);
        EnterLevel(w, 1);

        // Right to the wall, up the side passage for its star, down past the start, left along the stars to the exit.
        Slide(w, Key.Right, Key.Up, Key.Down, Key.Left);
        var win = CanvasTagged(w, "WinCanvas");
        Assert.True(win.Enabled);
        Assert.True(w.Host.FindWithTag("Firework")!.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.Equal(3, w.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(1)));
        for (var star = 0; star < 3; star++)
            Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.LevelStar(1, star)));
        Assert.Equal(3, Live.State.totalStars);
        // The fallback of 1 would fail here, so the 2 must really have been stored.
        Assert.Equal(2, w.Host.Prefs.GetInt(PrefKeys.LevelReached, 1));
        Assert.True(w.Game.Storage.Exists(w.Game.Storage.InData(GameControl.SaveFileName)));
        // The stored stars reach the disk with the save, so a crash now cannot count them twice.
        var onDisk = File.ReadAllText(w.Game.Storage.InData(PreferenceStore.FileName));
        Assert.Contains(PrefKeys.SavedStarsLevelSelect(1), onDisk);
        Assert.Contains(PrefKeys.LevelReached, onDisk);
        float levelGold = w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel;
        Assert.Equal(2.2f, levelGold, 4);
        // The room's gold stays out of the balance while the win panel is open; Continue adds it,
        // and the last check compares the balance with the amount kept in levelGold.
        Assert.Equal(0f, Live.State.coin);
        // Each of the three stars brings five experience per star taken, half a second after the exit;
        // the slides above already waited that long.
        Assert.Equal(45, w.Host.FindObjectOfType<XPSystem>()!.currentEXP);

        w.Game.Seconds(0.5f);
        w.Tap(w.Named<Button>("Continue"));
        w.UntilScene(LevelSceneBuilder.SceneName(2));
        Assert.Equal(levelGold, Live.State.coin);
    }

    [Fact]
    public void RoomOneClearedAgainAfterAResetShowsItsStarsTakenButPaysNoStarOrExperienceTwice()
    {
        using var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.Tutorial, 1));
        EnterLevel(w, 1);
        Slide(w, Key.Right, Key.Up, Key.Down, Key.Left);
        Assert.Equal(3, Live.State.totalStars);
        w.Game.Seconds(0.5f);
        w.Tap(w.Named<Button>("Home"));
        w.UntilScene(SceneList.StartScene);
        w.Game.Frames(2);

        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Settings);
        w.Game.Frames(2);
        w.Tap(SettingsPage.ResetLabel);
        w.Tap(ResetConfirm.YesLabel);
        w.Game.Frames(2);
        // The name and the tutorial start over with the rest: answer the one, then skip the other.
        w.Game.PressKey(Key.Enter);
        w.Game.Frames(2);
        EnterLevel(w, 1);
        w.Game.PressKey(Key.Enter);
        w.Game.Frames(2);
        Slide(w, Key.Right, Key.Up, Key.Down, Key.Left);

        Assert.True(CanvasTagged(w, "WinCanvas").Enabled);
        Assert.Equal(3, w.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(1)));
        Assert.Equal(3, Live.State.totalStars);
        // The same four slides earn 45 experience on a first clear, so 0 shows that a second
        // payment was held back.
        Assert.Equal(0, w.Host.FindObjectOfType<XPSystem>()!.currentEXP);
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.PlayerLevel, 0));
    }

    [Fact]
    public void ADeathWithHeartsLeftRetriesForFreeAndDropsTheLevelGold()
    {
        using var w = new HomeWorld(OpenToLevelFive);
        // With three hearts the death leaves two, which leads to the free retry rather than the
        // game over.
        Live.State.totalHearts = 3;
        Live.State.hearts = 3;
        EnterLevel(w, 5);
        // Level 5: two coins on the way round, then left into the trap beside the spawn.
        Slide(w, Key.Up, Key.Down, Key.Right, Key.Up, Key.Left);
        var hero = w.Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true)!;
        Assert.True(hero.playerDead);
        Assert.Equal(2, Live.State.hearts);
        Assert.True(w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel > 2f);
        w.Game.Until(() => CanvasTagged(w, "RetryCanvas").Enabled, 300);
        w.Game.Seconds(0.5f);
        w.Tap("Retry");
        // The dead hero is still held by reference, so the wait ends only when a different, living
        // one has taken its place.
        w.Game.Until(() => w.Host.FindObjectOfType<PlayerSwipeController>() is { playerDead: false } h && h != hero, 60);
        Assert.Equal(0f, Live.State.coin);
        Assert.Equal(0f, w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel);
        // Still the 2 left by the death: the retry itself takes no heart.
        Assert.Equal(2, Live.State.hearts);
    }

    [Fact]
    public void AGameOverRetriesForGoldAndWithNoHeartsTheLevelSelectSellsAHeart()
    {
        using var w = new HomeWorld(OpenToLevelFive);
        // Gold goes from 450 to 250 for the retry, then to 150 for the heart sold at the level
        // select.
        Live.State.coin = 450f;
        EnterLevel(w, 5);
        Slide(w, Key.Right);
        // The world starts with one heart, so this first death already ends the game.
        Assert.Equal(0, Live.State.hearts);
        w.Game.Until(() => CanvasTagged(w, "GameOverCanvas").Enabled, 300);
        w.Tap("200 gold");
        Assert.True(w.AnswerSpend(yes: true));
        w.Game.Until(() => w.Host.FindObjectOfType<PlayerSwipeController>() is { playerDead: false }, 60);
        Assert.Equal(250f, Live.State.coin);
        Assert.Equal(1, Live.State.hearts);

        Slide(w, Key.Right);
        Assert.Equal(0, Live.State.hearts);
        w.LoadStart();
        w.OpenLevelSelect();
        // With no hearts the tap opens the game over panel instead of the level, and the start
        // scene stays.
        w.Tap(w.LevelButtons[0]);
        Assert.True(w.GameOver.Enabled);
        Assert.Equal(SceneList.StartScene, w.Scene);
        w.Tap(HomePageStrings.ForGold);
        Assert.False(w.GameOver.Enabled);
        Assert.Equal(150f, Live.State.coin);
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
    }
}
