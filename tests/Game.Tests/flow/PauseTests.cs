/*
 * Plays room 5 through key presses and taps to check which moments may pause the game and which
 * must set it running again. EnterRoomFive prepares the preferences and hearts and loads the room,
 * and DieInTheTrap then spends the hearts. Hearts and the paused flag live in the static
 * Live.State while the time scale belongs to the world's host, so the tests check both places.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Flow;

/// <summary>The pause menu in the real rooms: never over a fallen hero, and home runs time again.</summary>
public class PauseTests
{
    private static HomeWorld EnterRoomFive(int hearts)
    {
        var w = new HomeWorld(prefs =>
        {
            prefs.SetInt(PrefKeys.Tutorial, 1);
            prefs.SetInt(PrefKeys.LevelReached, 5);
            prefs.SetInt(PrefKeys.PlayerLevel, 4);
        });
        // Set after the world is built and before the room loads, so the room starts with this
        // count.
        Live.State.hearts = hearts;
        w.Host.Scenes.LoadScene(LevelSceneBuilder.SceneName(5));
        w.Game.Frames(2);
        return w;
    }

    private static Canvas Tagged(HomeWorld w, string tag) => w.Host.FindWithTag(tag, includeInactive: true)!.GetComponent<Canvas>()!;

    /// <summary>Room 5: a slide right runs into the trap beside the spawn.</summary>
    private static void DieInTheTrap(HomeWorld w)
    {
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => w.Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true)!.playerDead, 120);
    }

    [Fact]
    public void Neither_escape_nor_the_pause_button_pauses_over_a_fallen_hero()
    {
        using var w = EnterRoomFive(hearts: 1);
        DieInTheTrap(w);
        Assert.Equal(0, Live.State.hearts);

        w.Game.PressKey(Key.Escape);
        Assert.False(Tagged(w, "PauseMenu").Enabled);
        w.Tap(w.Named<Button>("PauseButton"));
        Assert.False(Tagged(w, "PauseMenu").Enabled);
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.False(Live.State.GameIsPaused);

        // The game-over canvas comes up some time after the death, so the test waits for it and
        // then checks that the refused pause cost nothing more.
        w.Game.Until(() => Tagged(w, "GameOverCanvas").Enabled, 300);
        Assert.Equal(0, Live.State.hearts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_death_never_takes_the_hearts_below_none(int hearts)
    {
        using var w = EnterRoomFive(hearts);
        DieInTheTrap(w);
        Assert.Equal(0, Live.State.hearts);
        w.Game.Until(() => Tagged(w, "GameOverCanvas").Enabled, 300);
        Assert.Equal(0, Live.State.hearts);
    }

    [Fact]
    public void Going_home_from_a_paused_room_runs_the_home_page_on_game_time()
    {
        using var w = EnterRoomFive(hearts: 1);
        w.Game.PressKey(Key.Escape);
        Assert.Equal(0f, w.Host.Time.TimeScale);

        w.Tap(w.At("PauseMenu", "Panel", "Home").GetComponent<Button>()!);
        w.UntilScene(SceneList.StartScene);
        w.Game.Frames(2);

        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.False(Live.State.GameIsPaused);
        // The 4 is the PlayerLevel preference written in EnterRoomFive, so the label shows the
        // home page has filled itself in.
        Assert.Equal("4", w.TextAt("HomePage", "XpSystem", "PlayerLevel"));
    }
}
