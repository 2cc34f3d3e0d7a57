using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>
/// Reads a frame's input into at most one slide direction: a press (mouse button 0 or the first touch) dragged
/// more than 50 pixels, or else a key or button bound to a slide (the arrows, WASD and the d-pad unless the player chose others). One press gives at most one swipe, as soon as
/// its offset passes the threshold, without waiting for the release.
/// </summary>
public sealed class SwipeReader
{
    /// <summary>Swipes shorter than this (in pixels of the logical screen) are taps; exactly this is not a swipe.</summary>
    public const float Threshold = 50f;

    /// <summary>A press (touch or mouse button) is being tracked.</summary>
    public bool Tracking { get; private set; }

    /// <summary>Where the tracked press began, in pixels with y growing up the screen.</summary>
    public Vector2 StartTouch { get; private set; }

    /// <summary>The tracked press's position minus <see cref="StartTouch"/>; kept while no press is tracked.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The direction this frame's input asks for, or null.</summary>
    public LevelDirection? Read(InputState input)
    {
        if (ReadPress(input) is LevelDirection flicked)
            return flicked;
        if (Delta.Length() > Threshold)
        {
            var direction = DirectionOf(Delta);
            Reset();
            return direction;
        }
        return ReadKeys(input);
    }

    /// <summary>The press in progress no longer counts: the rest of it can never swipe.</summary>
    public void Drop() => Tracking = false;

    /// <summary>Forgets the press: no start, no offset, nothing tracked.</summary>
    public void Reset()
    {
        Delta = Vector2.Zero;
        StartTouch = Vector2.Zero;
        Tracking = false;
    }

    /// <summary>Sideways only when the drag is wider than it is tall; a tie goes up or down.</summary>
    public static LevelDirection DirectionOf(Vector2 delta)
    {
        if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            return delta.X < 0 ? LevelDirection.Left : LevelDirection.Right;
        return delta.Y < 0 ? LevelDirection.Down : LevelDirection.Up;
    }

    /// <summary>Follows the press; the swipe of a press that ended before the next one began this frame.</summary>
    private LevelDirection? ReadPress(InputState input)
    {
        // A press measures from where the button went down, and its release from where it went up, so a
        // flick that the frame saw only as a press and a release (or both in one frame) still swipes.
        LevelDirection? flicked = null;
        if (input.MouseUpCameFirst)
        {
            EndPress(input.MouseUpPosition);
            // The flick swipes now: the press after it measures its own offset from here on.
            if (Delta.Length() > Threshold)
                flicked = DirectionOf(Delta);
            Delta = Vector2.Zero;
        }
        if (input.MouseDown)
            Begin(input.MouseDownPosition);
        if (input.MouseUp && !input.MouseUpCameFirst)
            EndPress(input.MouseUpPosition);
        if (input.TouchCount > 0)
        {
            if (input.TouchPhase == TouchPhase.Began)
                Begin(input.TouchPosition);
            else if (input.TouchPhase == TouchPhase.Ended)
                Reset();
        }
        if (Tracking)
        {
            if (input.TouchCount > 0)
                Delta = ScreenPixel(input.TouchPosition) - StartTouch;
            else if (input.MouseHeld)
                Delta = ScreenPixel(input.PointerPosition) - StartTouch;
        }
        return flicked;
    }

    private void Begin(Vector2 at)
    {
        Tracking = true;
        StartTouch = ScreenPixel(at);
    }

    /// <summary>A tracked press ends: a release far enough from its start is a swipe, else it is dropped.</summary>
    private void EndPress(Vector2 at)
    {
        if (Tracking)
            Delta = ScreenPixel(at) - StartTouch;
        Tracking = false;
        if (Delta.Length() <= Threshold)
            Reset();
    }

    /// <summary>A key or button the player bound to a slide counts as a full swipe in its direction.</summary>
    private static LevelDirection? ReadKeys(InputState input)
    {
        var controls = GameServices.Controls;
        if (controls.Pressed(input, GameAction.SlideLeft))
            return LevelDirection.Left;
        if (controls.Pressed(input, GameAction.SlideRight))
            return LevelDirection.Right;
        if (controls.Pressed(input, GameAction.SlideUp))
            return LevelDirection.Up;
        if (controls.Pressed(input, GameAction.SlideDown))
            return LevelDirection.Down;
        return null;
    }

    /// <summary>Swipes are measured with y growing up the screen, as the hero's world does.</summary>
    private static Vector2 ScreenPixel(Vector2 logical) => new(logical.X, Screen.Height - logical.Y);
}
