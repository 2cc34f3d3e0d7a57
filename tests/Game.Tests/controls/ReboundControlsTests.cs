/*
 * Changes bindings through GameServices.Controls and then plays in a loaded room, to show that
 * movement, the camera shake, the ability bar, the hint button and the pause menu follow the table
 * as it stands. Most tests press both the old key and the new one, so a key that still answers
 * after losing its action is caught as well.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

public sealed class ReboundControlsTests
{
    [Fact]
    public void A_slide_rebound_to_J_moves_the_hero_and_its_old_key_no_longer_does()
    {
        using var w = new LevelWorld();
        GameServices.Controls.SetKey(GameAction.SlideLeft, BindingSlot.Main, Key.J);
        // The hero is moved from column 1 to column 4 to leave room for a slide to the left, which
        // ends at column 1 beside the wall. The replaced text must match a row of OpenRoom, or the
        // hero would start at the wall.
        w.Load(LevelWorld.OpenRoom.Replace("#S....#", "#...S.#"));
        var start = w.HeroCell;
        w.Game.PressKey(Key.Left);
        w.Game.Frames(10);
        Assert.Equal(start, w.HeroCell);
        w.Game.PressKey(Key.J);
        w.UntilStill();
        Assert.Equal(new LevelCell(1, start.Y), w.HeroCell);
    }

    [Fact]
    public void T_shakes_the_camera_only_while_no_action_holds_it()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom.Replace("#S....#", "#...S.#"));
        var camera = w.Host.FindObjectOfType<CameraShaker>()!.mainCam!.Transform;
        // With T bound to nothing, the press moves the camera off its rest position, and within
        // ten frames it is back.
        w.Game.PressKey(Key.T);
        Assert.NotEqual(CameraShaker.RestPosition, camera.LocalPosition);
        w.Game.Frames(10);
        Assert.Equal(CameraShaker.RestPosition, camera.LocalPosition);
        GameServices.Controls.SetKey(GameAction.SlideLeft, BindingSlot.Main, Key.T);
        var start = w.HeroCell;
        w.Game.PressKey(Key.T);
        // Checked right after the press, the moment at which the shake showed before T was bound.
        Assert.Equal(CameraShaker.RestPosition, camera.LocalPosition);
        w.UntilStill();
        Assert.Equal(new LevelCell(1, start.Y), w.HeroCell);
    }

    [Theory]
    [InlineData(GameAction.Shoes, Key.Q, Key.One)]
    [InlineData(GameAction.Shield, Key.F5, Key.Two)]
    public void The_ability_bar_shows_and_answers_the_key_the_player_chose(GameAction action, Key chosen, Key old)
    {
        using var w = new LevelWorld();
        // With one of each in stock, a single use is plain to see: the count stays at 1 after the
        // old key and falls to 0 after the chosen one.
        Live.State.totalShoes = 1;
        Live.State.totalShields = 1;
        w.Load(LevelWorld.OpenRoom);
        var hint = FindHint(w.Host, action);
        Assert.Equal(KeyNames.Of(old), hint.label!.Text);
        GameServices.Controls.SetKey(action, BindingSlot.Main, chosen);
        // The label picks up the new key as frames run, not inside SetKey.
        w.Game.Frame();
        Assert.Equal(KeyNames.Of(chosen), hint.label.Text);
        w.Game.PressKey(old);
        w.Game.Frames(2);
        Assert.Equal(1, Stock(action));
        w.Game.PressKey(chosen);
        w.Game.Frames(2);
        Assert.Equal(0, Stock(action));
    }

    [Fact]
    public void The_hint_button_names_the_key_chosen_for_it_and_answers_it_alone()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        var hint = FindHint(w.Host, GameAction.Hint);
        var hints = w.Host.FindObjectOfType<RoomHints>()!;
        Assert.Equal("H", hint.label!.Text);
        GameServices.Controls.SetKey(GameAction.Hint, BindingSlot.Main, Key.Slash);
        // The old key is pressed while no answer has been given yet, so LastAnswer staying null
        // shows that H asked for nothing.
        w.Game.PressKey(Key.H);
        Assert.Equal("/", hint.label.Text);
        Assert.Null(hints.LastAnswer);
        w.Game.PressKey(Key.Slash);
        Assert.NotNull(hints.LastAnswer);
    }

    [Fact]
    public void Pause_rebound_answers_its_new_key_and_Esc_still_opens_the_menu()
    {
        using var w = new LevelWorld();
        GameServices.Controls.SetKey(GameAction.Pause, BindingSlot.Main, Key.G);
        w.Load(LevelWorld.OpenRoom);
        w.Game.PressKey(Key.G);
        Assert.True(Live.State.GameIsPaused);
        w.Game.PressKey(Key.G);
        // The menu takes some frames to close, so the test waits for the pause to end, for up to
        // 120 frames.
        w.Game.Until(() => !Live.State.GameIsPaused, 120);
        w.Game.Frames(30);
        // Escape left the table when Pause took G, so the menu must answer it apart from the
        // bindings.
        w.Game.PressKey(Key.Escape);
        Assert.True(Live.State.GameIsPaused);
    }

    /// <summary>
    /// Any action but Shoes reads the shields, which fits the two actions the theory passes in.
    /// </summary>
    private static int Stock(GameAction action) => action == GameAction.Shoes ? Live.State.totalShoes : Live.State.totalShields;

    private static KeyHint FindHint(GameHost host, GameAction action)
    {
        var hints = new List<KeyHint>();
        host.FindObjectsOfType(hints, includeInactive: true);
        // Single throws unless exactly one hint shows this action, hidden ones included.
        return hints.Single(h => h.action == action);
    }
}
