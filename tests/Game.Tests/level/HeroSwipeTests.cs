/*
 * Checks how pointer drags, keys and the move methods become slides, and when they must not. Each
 * test loads a room into its own LevelWorld, feeds input through Swipe, PressKey or the backend's
 * queue, then advances frames and compares the hero's cell, position or velocity. Each queued
 * callback supplies the input of one frame, so the split between callbacks decides what the game
 * sees together. Rows count downwards while pointer Y grows upwards, so a negative dy leads to a
 * higher row.
 */
using System.Numerics;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

public class HeroSwipeTests
{
    /// <summary>
    /// The limit itself is excluded: a drag of exactly 50 pixels leaves the hero in place and 50.1
    /// moves it. The second pair checks the same limit for a negative drag on the other axis.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, false)]
    [InlineData(50.1f, 0f, true)]
    [InlineData(0f, -50f, false)]
    [InlineData(0f, -50.1f, true)]
    public void OnlyADragLongerThanFiftyPixelsIsASwipe(float dx, float dy, bool slides)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var start = w.HeroCell;
        w.Swipe(dx, dy);
        w.Game.Frames(3);
        w.UntilStill();
        Assert.Equal(slides, w.HeroCell != start);
    }

    /// <summary>
    /// The expected cells tell the axes apart. From (1,1) a drag of (60,-60) ends at (1,4) when it
    /// counts as down, but would end at (5,1) as right. The last case first goes down to row 4,
    /// because from the top row there is no way up.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, -60f, 1, 4)]
    [InlineData(0f, -60f, -60f, 1, 4)]
    [InlineData(-80f, 70f, 70f, 1, 1)]
    public void ADiagonalDragWithEqualSidesGoesUpOrDown(float firstDown, float dx, float dy, int column, int row)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        if (firstDown != 0)
        {
            w.Swipe(0, firstDown);
            w.UntilStill();
            Assert.Equal(new LevelCell(1, 4), w.HeroCell);
        }
        w.Swipe(dx, dy);
        w.UntilStill();
        Assert.Equal(new LevelCell(column, row), w.HeroCell);
    }

    /// <summary>
    /// Each letter is one swipe run to its end, so RDL goes (1,1) to (5,1) to (5,4) to (1,4), and
    /// RDLU closes the loop at the start.
    /// </summary>
    [Theory]
    [InlineData("R", 5, 1)]
    [InlineData("D", 1, 4)]
    [InlineData("RD", 5, 4)]
    [InlineData("RDL", 1, 4)]
    [InlineData("RDLU", 1, 1)]
    public void TheHeroStopsInTheMiddleOfTheCellBeforeTheWall(string swipes, int column, int row)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        foreach (char direction in swipes)
        {
            var (dx, dy) = direction switch { 'R' => (120f, 0f), 'L' => (-120f, 0f), 'U' => (0f, 120f), _ => (0f, -120f) };
            w.Swipe(dx, dy);
            w.UntilStill();
            // Compared without tolerance and after every stop, so a small offset left by one slide
            // is caught before the next one can hide it.
            Assert.Equal(w.Level.ToWorld(w.HeroCell), w.HeroPosition);
        }
        Assert.Equal(new LevelCell(column, row), w.HeroCell);
    }

    [Fact]
    public void AWallCloserThanTheRayNeverStartsASlide()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        w.Hero.MoveLeft();
        w.Game.Frames(3);
        Assert.Equal(Vector2.Zero, w.Hero.rb2d!.Velocity);
        // A wall drops the request instead of keeping it, so nothing is left to start a slide
        // later. Something in the way that is not a wall leaves the direction asked.
        Assert.False(w.Hero.Slide.IsAsked(LevelDirection.Left));
        Assert.False(w.Hero.isMoving);
    }

    [Fact]
    public void ASwipeWhileSlidingAndTheRestOfThatPressAreIgnored()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        w.Swipe(120, 0);
        w.Game.Frames(2);
        Assert.True(w.Hero.rb2d!.Velocity.X > 0);
        // A press that starts while the hero slides and goes on after it stopped.
        w.Game.Backend.Enqueue(i =>
        {
            i.PointerPosition = new Vector2(270, 480);
            i.SetMouseButton(true);
        });
        w.Game.Frames(40);
        Assert.Equal(Vector2.Zero, w.Hero.rb2d.Velocity);
        for (int f = 1; f <= 6; f++)
        {
            // Each pass needs its own variable because the callback runs later, when its frame
            // comes. A callback reading f directly would see the value the loop ended with.
            var p = new Vector2(270, 480 + f * 30);
            w.Game.Backend.Enqueue(i => i.PointerPosition = p);
        }
        w.Game.Backend.Enqueue(i => i.SetMouseButton(false));
        // Enough frames to play the seven queued inputs, six moves and the release, and to let any
        // slide they started show in the cell.
        w.Game.Frames(30);
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);
    }

    [Fact]
    public void BeforeTheTutorialSwipesDoNothingButMoveButtonsSlide()
    {
        using var w = new LevelWorld();
        // The setting is inserted in front of the map, since it belongs to the room's header
        // lines.
        w.Load(LevelWorld.OpenRoom.Replace("map:", "tutorial: yes\nmap:"), tutorialDone: false);
        w.Swipe(120, 0);
        w.Game.Frames(20);
        Assert.Equal(new LevelCell(1, 1), w.HeroCell);
        Assert.True(w.Hero.anim!.GetBool("Idle"));
        // The move method is not held back by the unfinished tutorial, so the same direction that
        // failed as a swipe now slides to the wall.
        w.Hero.MoveRight();
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);
        Assert.False(w.Hero.anim.GetBool("RunningRight"));
    }

    [Theory]
    [InlineData(Slipvault.Engine.Input.Key.Right, 5, 1)]
    [InlineData(Slipvault.Engine.Input.Key.S, 1, 4)]
    public void KeysCountAsAFullSwipe(Slipvault.Engine.Input.Key key, int column, int row)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        w.Game.PressKey(key);
        w.UntilStill();
        Assert.Equal(new LevelCell(column, row), w.HeroCell);
    }

    [Fact]
    public void TheWinCanvasDeactivatesTheHeroTheNextFrame()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        // Enabled by hand, without a win, so the canvas alone must be what takes the hero away.
        // The change is picked up by the next frame and not by the assignment.
        w.Canvas("WinCanvas").Enabled = true;
        Assert.True(w.Hero.GameObject.ActiveSelf);
        w.Game.Frame();
        Assert.False(w.Hero.GameObject.ActiveSelf);
    }

    [Fact]
    public void PauseStopsEverythingButTheGameOverWatch()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        // Hearts are emptied without any death, so the game over canvas has to follow from the
        // count alone.
        Live.State.hearts = 0;
        // The search includes inactive objects so that it also finds the menu while it is closed.
        var pause = w.Host.FindObjectOfType<PauseMenu>(includeInactive: true)!;
        pause.Open();
        w.Swipe(120, 0);
        w.Game.Frames(30);
        Assert.Equal(new LevelCell(1, 1), w.HeroCell);
        Assert.Equal(0f, w.Host.Time.TimeScale);
        Assert.False(w.Canvas("GameOverCanvas").Enabled);
        pause.Resume();
        w.Game.Seconds(3.1f);
        Assert.True(w.Canvas("GameOverCanvas").Enabled);
    }

    public enum Ask
    {
        Key,
        Drag,
    }

    /// <summary>A key, or the frame in which a drag passes 50 pixels, moves the hero in that frame's physics step.</summary>
    [Theory]
    [InlineData(Ask.Key)]
    [InlineData(Ask.Drag)]
    public void InputMovesTheHeroInTheFrameItIsRead(Ask ask)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var start = w.HeroPosition;
        if (ask == Ask.Key)
        {
            w.Game.Backend.Enqueue(i => i.PressKey(Slipvault.Engine.Input.Key.Right));
        }
        else
        {
            // The press gets a frame of its own, so the next frame sees only the pointer's move of
            // 60 pixels, from 270 to 330. The button is never released, which shows that the slide
            // does not wait for the end of the drag.
            w.Game.Backend.Enqueue(i =>
            {
                i.PointerPosition = new Vector2(270, 480);
                i.SetMouseButton(true);
            });
            w.Game.Frame();
            w.Game.Backend.Enqueue(i => i.PointerPosition = new Vector2(330, 480));
        }
        w.Game.Frame();
        // A single physics step moves the hero 0.25 units. Any frame of delay between reading the
        // input and moving would leave the position at start.
        Assert.Equal(start + new Vector2(0.25f, 0), w.HeroPosition);
        Assert.Equal(new Vector2(HeroBuilder.Speed, 0), w.Hero.rb2d!.Velocity);
        Assert.True(w.Hero.isMoving);
    }

    /// <summary>
    /// A frame too short for a physics step keeps the key for the next step; a frame long enough for two steps
    /// slides twice as far but starts one slide, counted once.
    /// </summary>
    [Theory]
    [InlineData(1f / 240f, 0f, 0.25f)]
    [InlineData(2f / 60f, 0.5f, 0.75f)]
    public void AKeyIsServedByTheStepsDueWhetherNoneOrTwo(float keyFrameSeconds, float movedInKeyFrame, float movedAfterNextFrame)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var start = w.HeroPosition.X;
        var tally = w.Hero.GetComponent<SwipeTally>()!;
        // At 1/240 s no step is due, so the hero stays put; the next 1/60 s brings the sum to
        // 5/240 s, enough for one step and 0.25 units. At 2/60 s two steps give 0.5, and the next
        // frame's step makes 0.75.
        w.Game.Backend.FrameSeconds = keyFrameSeconds;
        w.Game.Backend.Enqueue(i => i.PressKey(Slipvault.Engine.Input.Key.Right));
        w.Game.Frame();
        Assert.Equal(movedInKeyFrame, w.HeroPosition.X - start, 4);
        // True even when no step has run yet, so isMoving follows the accepted request and not a
        // change of position.
        Assert.True(w.Hero.isMoving);
        w.Game.Backend.FrameSeconds = 1f / 60f;
        w.Game.Frame();
        Assert.Equal(movedAfterNextFrame, w.HeroPosition.X - start, 4);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);
        // Two steps in the key's frame both see the same press, yet it may count as only one
        // swipe.
        Assert.Equal(1, tally.Swipes);
    }

    public enum Flick
    {
        MovedInThePressFrame,
        MovedInTheReleaseFrame,
        PressMoveAndReleaseInOneFrame,
        TapInOneFrame,
        ReleasedAndPressedAgainInOneFrame,
    }

    /// <summary>
    /// Flicks as the real window delivers them: the frame that sees the press may already see the pointer
    /// far from where it went down, and the release may come with the whole movement.
    /// </summary>
    [Theory]
    [InlineData(Flick.MovedInThePressFrame, 5, 1)]
    [InlineData(Flick.MovedInTheReleaseFrame, 5, 1)]
    [InlineData(Flick.PressMoveAndReleaseInOneFrame, 5, 1)]
    [InlineData(Flick.TapInOneFrame, 1, 1)]
    [InlineData(Flick.ReleasedAndPressedAgainInOneFrame, 5, 1)]
    public void AFlickOverOneOrTwoFramesStillSlides(Flick flick, int column, int row)
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var from = new Vector2(270, 480);
        // A tap goes down and up at the same point, a drag of zero pixels; the other flicks cover
        // 120 pixels to the right.
        var to = flick == Flick.TapInOneFrame ? from : new Vector2(390, 480);
        switch (flick)
        {
            case Flick.MovedInThePressFrame:
                // The press keeps its own position while the pointer has already moved on. Taking
                // the pointer's position as the start would measure no drag here and lose the
                // flick.
                w.Game.Backend.Enqueue(i =>
                {
                    i.PressMouse(from);
                    i.PointerPosition = to;
                });
                w.Game.Backend.Enqueue(i => i.SetMouseButton(false));
                break;
            case Flick.MovedInTheReleaseFrame:
                w.Game.Backend.Enqueue(i =>
                {
                    i.PointerPosition = from;
                    i.SetMouseButton(true);
                });
                w.Game.Backend.Enqueue(i =>
                {
                    i.PointerPosition = to;
                    i.SetMouseButton(false);
                });
                break;
            case Flick.ReleasedAndPressedAgainInOneFrame:
                // The next press starts before the frame that sees the flick's release.
                w.Game.Backend.Enqueue(i =>
                {
                    i.PointerPosition = from;
                    i.SetMouseButton(true);
                });
                // Release and new press fall into one frame, so the button is down both before and
                // after it. Only the recorded release at the far point shows that the first drag
                // was finished.
                w.Game.Backend.Enqueue(i =>
                {
                    i.ReleaseMouse(to);
                    i.PressMouse(from);
                    i.PointerPosition = from;
                });
                break;
            default:
                w.Game.Backend.Enqueue(i =>
                {
                    i.PressMouse(from);
                    i.ReleaseMouse(to);
                    i.PointerPosition = to;
                });
                break;
        }
        // Lets the one or two queued inputs be read before waiting for the hero to stop, since
        // until then it has not started moving.
        w.Game.Frames(4);
        w.UntilStill();
        Assert.Equal(new LevelCell(column, row), w.HeroCell);
        // Holds for the second press too, which is still down at this point but has not moved from
        // where it began.
        Assert.False(w.Hero.isDraging);
    }
}
