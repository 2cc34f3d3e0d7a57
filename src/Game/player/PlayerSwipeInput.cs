using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The hero's reading of swipes, taps and keys into slide requests.</summary>
public partial class PlayerSwipeController
{
    private void ConsumeSwipe()
    {
        if (swipeLeft)
            startRunningLeft = true;
        else if (swipeRight)
            startRunningRight = true;
        else if (swipeUp)
            startRunningUp = true;
        else if (swipeDown)
            startRunningDown = true;
        swipeLeft = swipeRight = swipeUp = swipeDown = false;
    }

    private void ReadPress()
    {
        // A press measures from where the button went down, and its release from where it went up, so a
        // flick that the frame saw only as a press and a release (or both in one frame) still swipes.
        if (Input.MouseUpCameFirst)
            EndPress(Input.MouseUpPosition);
        if (Input.MouseDown)
        {
            isDraging = true;
            startTouch = ScreenPixel(Input.MouseDownPosition);
        }
        if (Input.MouseUp && !Input.MouseUpCameFirst)
            EndPress(Input.MouseUpPosition);
        if (Input.TouchCount > 0)
        {
            if (Input.TouchPhase == TouchPhase.Began)
            {
                isDraging = true;
                startTouch = ScreenPixel(Input.TouchPosition);
            }
            else if (Input.TouchPhase == TouchPhase.Ended)
            {
                isDraging = false;
                Reset();
            }
        }
        if (isDraging)
        {
            if (Input.TouchCount > 0)
                swipeDelta = ScreenPixel(Input.TouchPosition) - startTouch;
            else if (Input.MouseHeld)
                swipeDelta = ScreenPixel(Input.PointerPosition) - startTouch;
        }
    }

    /// <summary>A tracked press ends: a release far enough from its start is a swipe, else it is dropped.</summary>
    private void EndPress(Vector2 at)
    {
        if (isDraging)
            swipeDelta = ScreenPixel(at) - startTouch;
        isDraging = false;
        if (swipeDelta.Length() <= SwipeThreshold)
            Reset();
    }

    /// <summary>Arrow keys, WASD and the d-pad count as a full swipe in their direction.</summary>
    private void ReadKeys()
    {
        var input = Input;
        if (input.KeyPressed(Key.Left) || input.KeyPressed(Key.A) || input.GamepadPressed(GamepadButton.DpadLeft))
            RegisterSwipe(new Vector2(-SwipeThreshold * 2, 0));
        else if (input.KeyPressed(Key.Right) || input.KeyPressed(Key.D) || input.GamepadPressed(GamepadButton.DpadRight))
            RegisterSwipe(new Vector2(SwipeThreshold * 2, 0));
        else if (input.KeyPressed(Key.Up) || input.KeyPressed(Key.W) || input.GamepadPressed(GamepadButton.DpadUp))
            RegisterSwipe(new Vector2(0, SwipeThreshold * 2));
        else if (input.KeyPressed(Key.Down) || input.KeyPressed(Key.S) || input.GamepadPressed(GamepadButton.DpadDown))
            RegisterSwipe(new Vector2(0, -SwipeThreshold * 2));
    }

    private void RegisterSwipe(Vector2 delta)
    {
        if (!useSwipe)
        {
            isMoving = true;
            useSwipe = true;
        }
        float dx = delta.X, dy = delta.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (dx < 0)
                swipeLeft = true;
            else
                swipeRight = true;
        }
        else if (dy < 0)
        {
            swipeDown = true;
        }
        else
        {
            swipeUp = true;
        }
        Reset();
    }

    /// <summary>Swipes are measured with y growing up the screen, as the hero's world does.</summary>
    private static Vector2 ScreenPixel(Vector2 logical) => new(logical.X, Screen.Height - logical.Y);
}
