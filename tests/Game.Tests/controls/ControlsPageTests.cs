/*
 * Opens the Controls page from Settings before each test and works it with taps, keys and gamepad
 * presses. Tapping a slot starts a wait, and the next press is bound, refused, taken as a cancel
 * or answered with a question about swapping. The tests read the outcome from the page's texts and
 * from GameServices.Controls, the table the game itself uses. xUnit builds the class anew for each
 * test, so each has its own HomeWorld, which Dispose closes.
 */
using Slipvault.Engine;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests;

/// <summary>The Controls page from the Settings page, driven as a player would: taps and keys.</summary>
public sealed class ControlsPageTests : IDisposable
{
    private readonly HomeWorld w = new();
    private readonly ControlsPage page;

    public ControlsPageTests()
    {
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Settings);
        w.Game.Frames(2);
        w.Tap(SettingsPage.ControlsLabel);
        // The search includes inactive objects, so finding the page proves little; the check of
        // IsOpen is what shows that the tap opened it.
        page = w.Host.FindObjectOfType<ControlsPage>(includeInactive: true)!;
        Assert.True(page.IsOpen);
    }

    private static ControlBindings Controls => GameServices.Controls;

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_Enter_that_chose_a_slot_is_not_its_key_and_a_wait_ends_on_Esc_or_Cancel_without_closing_the_page()
    {
        // The focus opens on Slide left: Enter presses it and waits for the next key.
        w.Game.PressKey(Key.Enter);
        Assert.True(page.IsListening);
        // Further frames pass so that the Enter that began the wait would be caught if a later
        // frame took it as the answer.
        w.Game.Frames(3);
        Assert.True(page.IsListening);
        // No button of the wait takes the keys: Enter again is a key asked for, and refused.
        w.Game.PressKey(Key.Enter);
        Assert.False(page.IsListening);
        Assert.Equal("Enter is kept for the menus: not bound", page.StatusText);

        w.Tap("Slide up");
        w.Game.PressKey(Key.Escape);
        // The extra frames would show the same Esc being read a second time, by the page, which
        // would close it.
        w.Game.Frames(2);
        Assert.False(page.IsListening);
        Assert.True(page.IsOpen);
        Assert.StartsWith("Cancelled", page.StatusText);

        w.Tap("Slide down");
        Assert.True(page.IsListening);
        w.Tap(ControlsScreen.CancelLabel);
        Assert.False(page.IsListening);
        Assert.True(page.IsOpen);
        // A refusal and two cancels must leave the table as it began.
        Assert.Equal(new ControlBindings().Table.ToArray(), Controls.Table.ToArray());
    }

    [Fact]
    public void A_swap_agreed_to_trades_the_keys_and_is_stored()
    {
        w.Tap("Undo");
        // H is Hint's main key, so the press raises the question and binds nothing until Swap is
        // tapped.
        w.Game.PressKey(Key.H);
        Assert.True(page.IsAskingToSwap);
        w.Tap(ControlsScreen.SwapLabel);
        Assert.Equal((Key.H, Key.Z), (Controls[GameAction.Undo].Main, Controls[GameAction.Hint].Main));
        // The preference is read straight after the tap, while the page is still open, so the swap
        // has to be stored at once.
        Assert.Contains("Undo=H,U,LeftTrigger", w.Host.Prefs.GetString(PrefKeys.ControlBindings, ""));
        w.Tap(ControlsScreen.DefaultsLabel);
        Assert.Equal(Key.Z, Controls[GameAction.Undo].Main);
        Assert.Equal(ControlsPage.DefaultsDone, page.StatusText);
        Assert.Contains("Undo=Z,U,LeftTrigger", w.Host.Prefs.GetString(PrefKeys.ControlBindings, ""));
    }

    [Fact]
    public void A_key_taken_for_Pause_from_another_action_leaves_that_slot_empty_and_the_question_says_so()
    {
        Controls.SetKey(GameAction.Shoes, BindingSlot.Main, Key.J);
        w.Tap("Pause");
        w.Game.PressKey(Key.J);
        Assert.True(page.IsAskingToSwap);
        // The question speaks of taking, not swapping, because Pause would give up Escape and no
        // other action may have it.
        Assert.Equal("J is Shoes's. Take it from Shoes?", page.swapLine!.Text);
        w.Tap(ControlsScreen.SwapLabel);
        Assert.Equal((Key.J, Key.None), (Controls[GameAction.Pause].Main, Controls[GameAction.Shoes].Main));
        Assert.Equal("-", page.mainKeys[(int)GameAction.Shoes]!.Text);
    }

    [Fact]
    public void The_second_key_and_the_gamepad_button_have_buttons_of_their_own()
    {
        // Second-key and gamepad buttons are found by the action's enum name with a suffix, while
        // main-key buttons go by their shown name, such as "Slide up".
        w.Tap(nameof(GameAction.Hint) + ControlsScreen.SecondSuffix);
        w.Game.PressKey(Key.F8);
        Assert.Equal(new Binding(Key.H, Key.F8, GamepadButton.Select), Controls[GameAction.Hint]);
        Assert.Equal("F8", page.secondKeys[(int)GameAction.Hint]!.Text);

        w.Tap(nameof(GameAction.FrameTime) + ControlsScreen.PadSuffix);
        // A key is no gamepad button and the east button cancels: the slot waits on, then gives up.
        w.Game.PressKey(Key.K);
        Assert.True(page.IsListening);
        PressPad(GamepadButton.South);
        Assert.StartsWith("South is kept for the menus", page.StatusText);
        // A refusal ends the wait, as it does for Enter, so the slot is tapped again before the
        // next button.
        w.Tap(nameof(GameAction.FrameTime) + ControlsScreen.PadSuffix);
        PressPad(GamepadButton.RightStick);
        Assert.Equal(GamepadButton.RightStick, Controls[GameAction.FrameTime].Pad);
        Assert.Equal("R stick", page.pads[(int)GameAction.FrameTime]!.Text);
    }

    private void PressPad(GamepadButton pad)
    {
        // The press is only queued here; the frame that follows is what reads it, so a caller can
        // check the result at once.
        w.Game.Backend.Enqueue(i => i.PressGamepad(pad));
        w.Game.Frame();
    }
}
