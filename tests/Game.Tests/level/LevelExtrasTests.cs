/*
 * Plays small rooms through LevelWorld to check what surrounds the hero's slide: shadow,
 * skill-point marker, camera shake, tutorial and hint, pause menu and fade. Each test builds its
 * own world, puts prefs or Live.State in place before Load where the room must start with them,
 * then acts by swipe, key or direct call and steps frames before asserting. The tutorial pref has
 * three outcomes here: unset shows the canvas and holds the hero, 1 starts without it, and 2 shows
 * the canvas but lets the hero move.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

public class LevelExtrasTests
{
    /// <summary>
    /// A swipe right from the spawn at (1,1) slides along the top row to (4,1), where the wall in
    /// column 5 stops it. The exit at (4,2) is one row below that path, so the slide does not clear
    /// the room.
    /// </summary>
    private const string TutorialRoom = """
        name: First
        tutorial: yes
        map:
        ######
        #S...#
        #...E#
        ######
        """;

    [Fact]
    public void TheShadowShowsTheCastersFrameInTheSameFrame()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var holder = w.Host.FindWithTag("CharacterSelection")!;
        var caster = holder.GetComponent<SpriteRenderer>()!;
        var shadow = holder.FindChild("shadow")!.GetComponent<SpriteRenderer>()!;
        w.Swipe(120, 0);
        for (int i = 0; i < 12; i++)
        {
            // Compared after each single frame: a shadow that copied its caster one frame late
            // would fail on any frame where the caster's sprite changes.
            w.Game.Frame();
            Assert.Same(caster.Sprite, shadow.Sprite);
        }
        Assert.Equal(caster.Order - 1, shadow.Order);
    }

    [Fact]
    public void TheMarkerShowsAboveTwoSkillPointsAndStaysHiddenOnceHidden()
    {
        using var w = new LevelWorld();
        Live.State.skillPoints = 3;
        w.Load(LevelWorld.OpenRoom);
        var marker = w.Host.FindObjectOfType<PlayerRedMarker>(includeInactive: true)!.GameObject;
        Assert.True(marker.ActiveSelf);
        Live.State.skillPoints = 2;
        w.Game.Frame();
        Assert.False(marker.ActiveSelf);
        // Five points are above the threshold again, yet the marker stays off: once hidden in a
        // room, it does not come back by points alone.
        Live.State.skillPoints = 5;
        w.Game.Frames(3);
        Assert.False(marker.ActiveSelf);
    }

    [Theory]
    [InlineData(0.03f)]
    [InlineData(0f)]
    public void ShakeEndsWithTheCameraBackAtRest(float amount)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var shaker = w.Host.FindObjectOfType<CameraShaker>()!;
        // Moving the camera off first means the shake has to end at the fixed RestPosition, not at
        // the place where it found the camera.
        shaker.mainCam!.Transform.LocalPosition = new Vector3(1, 1, -10);
        shaker.Shake(amount, 0.03f);
        // 0.2 s is well past the 0.03 s shake, so the assertion sees the camera after the shake
        // has ended, also for an amount of zero.
        w.Game.Seconds(0.2f);
        Assert.Equal(CameraShaker.RestPosition, shaker.mainCam.Transform.LocalPosition);
    }

    [Fact]
    public void TheTutorialShowsOnFirstStartAndTheNextSwipeWorksAfterSkipping()
    {
        using var w = new LevelWorld();
        w.Load(TutorialRoom, tutorialDone: false);
        var tutorial = w.Host.FindObjectOfType<Tutorial>()!;
        Assert.True(tutorial.canvas!.Enabled);
        w.Swipe(120, 0);
        w.Game.Frames(10);
        // The tutorial holds the hero: ten frames after a full swipe it is still on the spawn. The
        // same swipe after the skip reaches (4,1).
        Assert.Equal(new LevelCell(1, 1), w.HeroCell);
        // Half speed makes the reset visible; at the normal scale of 1 the check after the skip
        // would pass even if SkipTutorial left time alone.
        w.Host.Time.TimeScale = 0.5f;
        tutorial.SkipTutorial();
        Assert.False(tutorial.canvas.Enabled);
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.Tutorial));
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(4, 1), w.HeroCell);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    public void ARoomWithoutTheTutorialPlaysAtOnceBeforeTheTutorialWasEverDone(int? stored)
    {
        using var w = new LevelWorld();
        if (stored is int value)
            w.Host.Prefs.SetInt(PrefKeys.Tutorial, value);
        // With tutorialDone true, Load would store 1 over the value under test.
        w.Load(LevelWorld.OpenRoom, tutorialDone: false);
        Assert.Null(w.Host.FindObjectOfType<Tutorial>());

        // Right along row 1 ends at (5,1), then down column 5 ends at (5,4). Neither slide touches
        // the exit at (3,2).
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);
        w.Game.PressKey(Key.Down);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 4), w.HeroCell);
        // Playing elsewhere does not count as having done it.
        Assert.Equal(stored ?? 0, w.Host.Prefs.GetInt(PrefKeys.Tutorial, 0));
    }

    [Fact]
    public void AfterTheTutorialWasDoneTheLevelStartsWithoutIt()
    {
        using var w = new LevelWorld();
        w.Load(TutorialRoom, tutorialDone: true);
        // The Tutorial component is still in the room when it was done before; its canvas is what
        // stays off.
        Assert.False(w.Host.FindObjectOfType<Tutorial>()!.canvas!.Enabled);
        Assert.True(w.Game.Logged("Tutorial done!"));
    }

    [Fact]
    public void AStoredTutorialValueOfTwoShowsTheCanvasButTheHeroTakesSwipes()
    {
        using var w = new LevelWorld();
        w.Host.Prefs.SetInt(PrefKeys.Tutorial, 2);
        w.Load(TutorialRoom, tutorialDone: false);
        Assert.True(w.Host.FindObjectOfType<Tutorial>()!.canvas!.Enabled);
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(4, 1), w.HeroCell);
    }

    [Fact]
    public void ReachingTheMarkedSpotHidesTheHint()
    {
        using var w = new LevelWorld();
        w.Load(TutorialRoom, tutorialDone: false);
        // Skipping comes first because the tutorial holds the hero, and the swipe below would not
        // move it to the spot.
        w.Host.FindObjectOfType<Tutorial>()!.SkipTutorial();
        var hint = w.Host.FindObjectOfType<Tutorial1>()!.panel5!;
        Assert.True(hint.ActiveSelf);
        Assert.True(hint.GetComponentInParent<Canvas>()!.Enabled);
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void TheHintShowsOnlyWhileTheTutorialIsStillToDo(int? stored, bool shown)
    {
        using var w = new LevelWorld();
        if (stored is int value)
            w.Host.Prefs.SetInt(PrefKeys.Tutorial, value);
        w.Load(TutorialRoom, tutorialDone: false);
        var hint = w.Host.FindObjectOfType<Tutorial1>()!.panel5!;
        Assert.Equal(shown, hint.GetComponentInParent<Canvas>()!.Enabled);
        // An enabled canvas alone does not prove that the text is on screen, so the draw commands
        // left by Load's last frame are searched for the hint's words as well.
        bool drawn = false;
        foreach (var c in w.Host.Drawing.List.Commands)
            drawn |= c.Kind == DrawKind.Text && c.Text == "Reach the glowing stairs!";
        Assert.Equal(shown, drawn);
    }

    [Fact]
    public void PauseAndResumeSwitchTimeAndTheCanvasGoesOffWhenTheCloseAnimationEnds()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var menu = w.Host.FindObjectOfType<PauseMenu>()!;
        menu.Open();
        Assert.Equal(0f, w.Host.Time.TimeScale);
        Assert.True(Live.State.GameIsPaused);
        w.Game.Frames(30);
        menu.Resume();
        Assert.Equal(1f, w.Host.Time.TimeScale);
        // Time runs again at once, but the canvas has to outlive Resume by at least a frame so
        // that its close animation can play; it is off within the next half second.
        Assert.True(menu.pauseCanvas!.Enabled);
        w.Game.Frame();
        Assert.True(menu.pauseCanvas.Enabled);
        w.Game.Seconds(0.5f);
        Assert.False(menu.pauseCanvas.Enabled);
    }

    [Fact]
    public void EscapePausesAndResumes()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        w.Game.PressKey(Key.Escape);
        Assert.Equal(0f, w.Host.Time.TimeScale);
        w.Game.PressKey(Key.Escape);
        Assert.Equal(1f, w.Host.Time.TimeScale);
    }

    [Fact]
    public void EscapeDoesNotPauseOverTheEndOfAnAttempt()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        // Enabling the canvas directly puts the room at the end of an attempt without having to
        // kill the hero.
        w.Canvas("RetryCanvas").Enabled = true;
        w.Game.PressKey(Key.Escape);
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.False(w.Canvas("PauseMenu").Enabled);
    }

    [Fact]
    public void ShowHideMenuTwiceLeavesTheGameRunning()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var menu = w.Host.FindObjectOfType<PauseMenu>()!;
        menu.showHideMenu();
        Assert.Equal(0f, w.Host.Time.TimeScale);
        menu.showHideMenu();
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.False(Live.State.GameIsPaused);
    }

    [Fact]
    public void GoingHomeWhilePausedRunsTimeAgainAndClearsThePause()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var menu = w.Host.FindObjectOfType<PauseMenu>()!;
        menu.Open();
        menu.LoadMenu();
        // The assertions come two frames after LoadMenu, once the Start scene is active. A time
        // scale left at 0 by the pause would carry into that scene.
        w.Game.Frames(2);
        Assert.Equal("Start", w.Host.Scenes.ActiveSceneName);
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.False(Live.State.GameIsPaused);
    }

    [Fact]
    public void TheFadeIsHalfWayAfterHalfItsTimeAndGoneAfterIt()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        w.Hero.Retry();
        w.Game.Frame();
        var fade = w.Host.FindObjectOfType<FadeIn>()!;
        // A fade of exactly one second puts half way at 0.5 s, where alpha is near 127 of 255. The
        // range of 100 to 155 leaves room for the frame already run and for frame rounding, and
        // 1.1 s in total is past the end.
        fade.fadeInTime = 1f;
        w.Game.Seconds(0.5f);
        Assert.InRange(fade.fadePanel!.Color.A, 100, 155);
        w.Game.Seconds(0.6f);
        Assert.False(fade.GameObject.ActiveSelf);
    }
}
