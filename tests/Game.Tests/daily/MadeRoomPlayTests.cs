/*
 * Plays made rooms from the home page through to the win panel and checks what reaches the
 * player's coins, experience, stars, hearts and lives. A test opens the daily screen, starts a
 * room from it and usually wins along the solver's route with WinAlongTheRoute, then leaves by one
 * of the panel's buttons. Amounts are read from Live.State and the stored preferences, both shared
 * by the home page and the room, so coins are compared with the value taken before play. The death
 * test starts its room directly from RoomTerms instead.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests;

/// <summary>
/// The daily room and practice as a player meets them from the home page: today's room pays like a shipped room
/// once a day, a replay and practice pay nothing, and no made room costs a heart or a life.
/// </summary>
public sealed class MadeRoomPlayTests
{
    /// <summary>
    /// Marks the tutorial and the hazard cards as seen beforehand, so that neither gets in the way
    /// of reaching and playing a room.
    /// </summary>
    private static HomeWorld Home() => new(prefs =>
    {
        prefs.SetInt(PrefKeys.Tutorial, 1);
        prefs.SetInt(PrefKeys.HazardCardsSeen, 511);
    });

    private static int StoredExp(HomeWorld w) => w.Host.Prefs.GetInt(PrefKeys.CurrentExp, 0);

    /// <summary>Plays the made room now on screen along the solver's all-stars route and waits past the experience's delay.</summary>
    private static void WinAlongTheRoute(HomeWorld w)
    {
        w.UntilScene(LevelSceneBuilder.SceneName(RoomTerms.BuildIndex));
        w.Game.Frames(2);
        // The route comes from the terms of the room on screen, so it fits whichever room was
        // made. They can only be read once the room's scene is up.
        var terms = w.Host.FindObjectOfType<LevelLabels>()!.Context!.Terms!;
        var played = new RoutePlayer(w.Game).Play(LevelRoute.FromSwipes("solver", terms.Room.Solution.AllStarsRoute), waitForSpikes: true);
        // Stars is a set of bits, one for each of the room's three stars, so 7 = 1 + 2 + 4 means
        // that all were taken.
        Assert.True(played[^1].Won && played[^1].Stars == 7, string.Join(", ", played));
        w.Game.Seconds(1f);
    }

    private static void OpenDaily(HomeWorld w)
    {
        // The home page must be on screen. The check after the tap makes a failure show here and
        // not at a later button.
        w.Tap(w.Named<Button>(HomePage.DailyName));
        Assert.True(w.Host.FindObjectOfType<DailyScreen>()!.IsOpen);
    }

    [Fact]
    public void Todays_room_pays_its_coins_and_star_experience_once_and_a_replay_pays_nothing()
    {
        using var w = Home();
        OpenDaily(w);
        Assert.Equal("Not won yet today", w.TextAt("DailyScreen", "Panel", "Best"));
        Assert.Equal("Streak: 0 days", w.TextAt("DailyScreen", "Panel", "Streak"));
        float goldBefore = Live.State.coin;
        w.Tap(w.Named<Button>(DailyScreenBuilder.PlayName));

        WinAlongTheRoute(w);
        var exit = w.Host.FindObjectOfType<LevelExit>()!;
        float roomGold = exit.LevelGold;
        Assert.True(roomGold > 0, "the route takes the room's coins");
        // Three stars pay as a shipped room's three do: five experience per star taken, for each star.
        Assert.Equal(45, StoredExp(w));
        // Stars won in a made room stay out of the player's star total.
        Assert.Equal(0, Live.State.totalStars);

        w.Tap(w.At("WinCanvas", "Panel", "Retry").GetComponent<Button>()!);
        Assert.Equal(goldBefore + roomGold, Live.State.coin);
        WinAlongTheRoute(w);
        // The second win takes the same route over the same coins, yet the exit counts no gold
        // because the day has been paid.
        Assert.Equal(0f, w.Host.FindObjectOfType<LevelExit>()!.LevelGold);
        w.Tap(w.At("WinCanvas", "Panel", "Continue").GetComponent<Button>()!);
        w.UntilScene(SceneList.StartScene);
        w.Game.Frames(2);

        // A replay that paid would have brought the experience to 90. It is read again only after
        // the return home, when any late payment would have arrived.
        Assert.Equal(45, StoredExp(w));
        Assert.Equal(goldBefore + roomGold, Live.State.coin);
        OpenDaily(w);
        Assert.StartsWith("Best today: 3 stars in ", w.TextAt("DailyScreen", "Panel", "Best"));
        Assert.Equal("Streak: 1 day", w.TextAt("DailyScreen", "Panel", "Streak"));
        Assert.Equal("Paid today: a replay pays nothing", w.TextAt("DailyScreen", "Panel", "Pay"));
    }

    [Theory]
    [InlineData(DailyScreenBuilder.PracticeName)]
    [InlineData(DailyScreenBuilder.PastDayPrefix + "1")]
    public void Practice_and_a_past_day_pay_nothing(string button)
    {
        using var w = Home();
        OpenDaily(w);
        float goldBefore = Live.State.coin;
        w.Tap(w.Named<Button>(button));

        WinAlongTheRoute(w);
        // Coins were picked up, so the zero gold checked next means they were not paid, not that
        // the route missed them.
        Assert.True(w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel > 0, "the route takes the room's coins");
        Assert.Equal(0f, w.Host.FindObjectOfType<LevelExit>()!.LevelGold);
        Assert.Equal("+0", w.TextAt("WinCanvas", "Panel", "Gold"));
        w.Tap(w.At("WinCanvas", "Panel", "Home").GetComponent<Button>()!);
        w.UntilScene(SceneList.StartScene);
        w.Game.Seconds(1f);

        Assert.Equal(0, StoredExp(w));
        Assert.Equal(goldBefore, Live.State.coin);
        // Today's record must stay empty as well: neither practice nor a past day's room counts as
        // a win of today's.
        Assert.Null(DailyProgress.Best(w.Host.Prefs, DailyProgress.Today(w.Host)));
    }

    [Fact]
    public void Next_room_after_a_practice_win_is_a_new_seed_at_the_same_difficulty()
    {
        using var w = Home();
        OpenDaily(w);
        w.Tap(w.Named<Button>("Harder"));
        w.Tap(w.Named<Button>(DailyScreenBuilder.PracticeName));
        WinAlongTheRoute(w);
        // Kept from before the tap, so the next room can be told from this one.
        var first = w.Host.FindObjectOfType<LevelLabels>()!.Context!.Terms!;

        w.Tap(w.At("WinCanvas", "Panel", RoomTerms.NextRoomLabel).GetComponent<Button>()!);
        // Made rooms share one scene, so waiting for the scene by name would be satisfied by the
        // room just won; a few frames are run instead.
        w.Game.Frames(3);

        var next = w.Host.FindObjectOfType<LevelLabels>()!.Context!.Terms!;
        Assert.NotSame(first, next);
        Assert.Equal(MadeRoomKind.Practice, next.Kind);
        // One tap on Harder led to level 2, and the next room must keep that level while its seed
        // changes.
        Assert.Equal(2, next.Room.Difficulty.Level);
        Assert.NotEqual(first.Room.Seed, next.Room.Seed);
        Assert.StartsWith("Practice " + next.Room.Seed + " (Easy)", next.Room.Level.Name);
    }

    [Fact]
    public void A_death_in_a_made_room_costs_no_heart_and_its_pause_retry_no_life()
    {
        using var w = Home();
        // With a single heart left, any cost would empty the stock and bring up the game-over
        // canvas, which the checks below rule out.
        Live.State.hearts = 1;
        int lives = w.Lives.Lives;
        var (terms, deadly) = PracticeWithADeadlyFirstSwipe();
        terms.Play(w.Host);
        w.Game.Frames(2);
        var hero = w.Host.FindObjectOfType<PlayerSwipeController>()!;

        w.Game.PressKey(deadly switch { LevelDirection.Up => Key.Up, LevelDirection.Down => Key.Down, LevelDirection.Left => Key.Left, _ => Key.Right });
        w.Game.Seconds(4f);

        Assert.True(hero.playerDead);
        Assert.Equal(1, Live.State.hearts);
        // Both canvases are in the scene whatever the outcome, so it is their Enabled flags that
        // tell a retry from a game over.
        Assert.True(w.Host.FindWithTag(Tags.RetryCanvas)!.GetComponent<Canvas>()!.Enabled);
        Assert.False(w.Host.FindWithTag(Tags.GameOverCanvas)!.GetComponent<Canvas>()!.Enabled);
        w.Host.FindObjectOfType<LevelManager>()!.PauseRetry();
        w.Game.Seconds(1f);
        Assert.Equal(lives, w.Lives.Lives);
    }

    // A practice room at the third difficulty (traps and step spikes) whose first swipe from the spawn dies.
    private static (RoomTerms Terms, LevelDirection Deadly) PracticeWithADeadlyFirstSwipe()
    {
        // Seeds are tried from 1 upward, and the first room with a deadly opening swipe is
        // returned. A seed makes the same room each time, so every run of the test gets the same
        // one. Each direction is replayed as a route of one swipe, whose only step is [0].
        for (long seed = 1; ; seed++)
        {
            var terms = RoomTerms.Practice(seed, RoomDifficulty.Of(3));
            foreach (var d in new[] { LevelDirection.Up, LevelDirection.Down, LevelDirection.Left, LevelDirection.Right })
                if (LevelSolver.Replay(terms.Room.Level, [d])[0].End == SlideEnd.Dead)
                    return (terms, d);
        }
    }
}
