/*
 * Holds the control table to its rules: each action has a main key, a second key and a gamepad
 * button, and no key serves two slots. ControlBindings makes the changes, while StoredBindings
 * turns the table into text and back, with TryParse returning null for good text and a reason
 * otherwise. Most tests work on a ControlBindings of their own. The last one goes through
 * GameServices.Controls and restarts the game on the same data folder, so it covers the whole way
 * to the preferences file and back.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

public sealed class ControlBindingsTests
{
    [Fact]
    public void TheTableFollowsTheActionsAndItsDefaultsReadBackWhole()
    {
        // Row i must describe the action whose enum value is i, so the list can be indexed by the
        // action's number.
        for (int i = 0; i < ControlActions.Count; i++)
            Assert.Equal((GameAction)i, ControlActions.All[i].Action);
        var defaults = new ControlBindings();
        var table = new Binding[ControlActions.Count];
        // The array starts unfilled, so the comparison after this also shows that the parser wrote
        // every row.
        Assert.Null(StoredBindings.TryParse(StoredBindings.Format(defaults.Table), table));
        Assert.Equal(defaults.Table.ToArray(), table);
        Assert.Equal(new Binding(Key.Left, Key.A, GamepadButton.DpadLeft), defaults[GameAction.SlideLeft]);
        Assert.Equal(new Binding(Key.Z, Key.U, GamepadButton.LeftTrigger), defaults[GameAction.Undo]);
        Assert.Equal(Key.R, defaults[GameAction.Restart].Main);
    }

    [Fact]
    public void The_README_lists_every_default_as_the_game_has_it()
    {
        var readme = RepoFiles.Read("README.md");
        // The expected row is built with KeyNames.Of, so the README has to use the game's own key
        // names and this exact spacing.
        foreach (var (action, name, d) in ControlActions.All)
            Assert.True(readme.Contains($"| {name} | {KeyNames.Of(d.Main)} | {KeyNames.Of(d.Second)} | {KeyNames.Of(d.Pad)} |"), $"README has no row for {action}");
    }

    [Fact]
    public void Every_key_and_button_reads_apart_from_the_others_and_from_an_empty_slot()
    {
        // The map starts with the name of an empty slot, so a key that reads like an unbound one
        // fails as a duplicate, just as two keys with one name would.
        var seen = new Dictionary<string, string> { [KeyNames.Of(Key.None)] = "an empty slot" };
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None)
                Assert.True(seen.TryAdd(KeyNames.Of(key), key.ToString()), $"{key} reads \"{KeyNames.Of(key)}\" as {seen.GetValueOrDefault(KeyNames.Of(key))} does");
        // An empty button slot is null and not a None member, so the loop over the buttons has
        // nothing to skip.
        var pads = new Dictionary<string, string> { [KeyNames.Of((GamepadButton?)null)] = "an empty slot" };
        foreach (var pad in Enum.GetValues<GamepadButton>())
            Assert.True(pads.TryAdd(KeyNames.Of(pad), pad.ToString()), $"{pad} reads \"{KeyNames.Of(pad)}\" as {pads.GetValueOrDefault(KeyNames.Of(pad))} does");
    }

    [Fact]
    public void A_key_another_action_holds_changes_places_with_the_old_one()
    {
        var controls = new ControlBindings();
        // Z is Undo's main key by default. Undo receives Left, the key that Slide left gives up,
        // so neither action ends up without a key.
        controls.SetKey(GameAction.SlideLeft, BindingSlot.Main, Key.Z);
        Assert.Equal(Key.Z, controls[GameAction.SlideLeft].Main);
        Assert.Equal(Key.Left, controls[GameAction.Undo].Main);
        // Z already sits in this action's own main slot, so the exchange happens inside one
        // binding: main Z and second A become main A and second Z.
        controls.SetKey(GameAction.SlideLeft, BindingSlot.Second, Key.Z);
        Assert.Equal((Key.A, Key.Z), (controls[GameAction.SlideLeft].Main, controls[GameAction.SlideLeft].Second));
        // Start belongs to Pause and Select to Hint by default, so buttons trade places as keys
        // do.
        controls.SetPad(GameAction.Hint, GamepadButton.Start);
        Assert.Equal(GamepadButton.Start, controls[GameAction.Hint].Pad);
        Assert.Equal(GamepadButton.Select, controls[GameAction.Pause].Pad);
        controls.ResetToDefaults();
        Assert.Equal(new ControlBindings().Table.ToArray(), controls.Table.ToArray());
    }

    [Fact]
    public void Esc_given_up_by_pause_in_a_swap_goes_to_no_other_action()
    {
        var controls = new ControlBindings();
        controls.SetKey(GameAction.Shoes, BindingSlot.Main, Key.J);
        // Pause holds Escape here, and a plain exchange would hand it to Shoes. Escape on another
        // action is refused as kept for the menus, so Shoes's slot is emptied instead.
        controls.SetKey(GameAction.Pause, BindingSlot.Main, Key.J);
        Assert.Equal(Key.J, controls[GameAction.Pause].Main);
        Assert.Equal(Key.None, controls[GameAction.Shoes].Main);
        Assert.False(controls.TryFindOwner(Key.Escape, out _, out _));
        // The table with the emptied slot must still parse, or the next start would treat the
        // player's choices as damaged and drop them.
        var table = new Binding[ControlActions.Count];
        Assert.Null(StoredBindings.TryParse(StoredBindings.Format(controls.Table), table));
    }

    [Fact]
    public void Stored_bindings_are_read_back_and_an_action_left_out_keeps_its_default()
    {
        using var game = new TestGame();
        // A dash is an empty slot. Hint's default key H moves to its second slot, which is no
        // clash because the same entry replaces its main key.
        game.Host.Prefs.SetString(PrefKeys.ControlBindings, "SlideLeft=J,-,DpadLeft;Hint=G,H,Select");
        var controls = new ControlBindings();
        StoredBindings.Load(game.Host.Prefs, game.Host.Log, controls);
        Assert.Equal(new Binding(Key.J, Key.None, GamepadButton.DpadLeft), controls[GameAction.SlideLeft]);
        Assert.Equal(new Binding(Key.G, Key.H, GamepadButton.Select), controls[GameAction.Hint]);
        Assert.Equal(ControlActions.DefaultOf(GameAction.Pause), controls[GameAction.Pause]);
        // Naming only some of the actions is ordinary input, so no warning may be logged for it.
        Assert.False(game.Logged("damaged"));
    }

    /// <summary>
    /// Some cases clash with a default and not with another entry: SlideLeft=H fails because Hint,
    /// left out, still holds H. The number 5 and the word None are refused too, although an enum
    /// parser would accept both, so only real key names and the dash count.
    /// </summary>
    [Theory]
    [InlineData("nonsense", "names no action")]
    [InlineData("Fly=J,-,-", "names no action")]
    [InlineData("SlideLeft=J,A", "two keys and a button")]
    [InlineData("SlideLeft=J,-,-;SlideLeft=K,-,-", "given twice")]
    [InlineData("SlideLeft=5,-,-", "a key the game does not know")]
    [InlineData("SlideLeft=Left,None,-", "a key the game does not know")]
    [InlineData("SlideLeft=Left,A,Wheel", "a button the game does not know")]
    [InlineData("SlideLeft=J,-,-;SlideRight=J,-,-", "J is bound twice")]
    [InlineData("SlideLeft=H,-,-", "H is bound twice")]
    [InlineData("Hint=Space,-,-", "kept for the menus")]
    [InlineData("Hint=G,-,South", "kept for the menus")]
    [InlineData("Pause=J,P,Start;Shoes=Escape,-,West", "Escape is kept for the menus")]
    public void A_damaged_value_falls_back_to_the_defaults_with_a_warning(string stored, string reason)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetString(PrefKeys.ControlBindings, stored);
        var controls = new ControlBindings();
        // Moving a key first lets the test tell a return to the defaults from a table that Load
        // merely left alone.
        controls.SetKey(GameAction.SlideLeft, BindingSlot.Main, Key.K);
        StoredBindings.Load(game.Host.Prefs, game.Host.Log, controls);
        Assert.Equal(new ControlBindings().Table.ToArray(), controls.Table.ToArray());
        Assert.Contains(game.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("The stored controls are damaged") && l.Line.Contains(reason));
    }

    [Fact]
    public void Bindings_kept_by_one_run_are_the_next_runs_and_a_damaged_file_gives_the_defaults()
    {
        using var game = new TestGame();
        GameServices.Controls.SetKey(GameAction.SlideLeft, BindingSlot.Main, Key.J);
        StoredBindings.Save(game.Host.Prefs, GameServices.Controls);
        // The second game starts on the first one's data folder, so the J it finds must have come
        // through the stored preferences.
        using (var again = new TestGame(restartFrom: game.DataDir))
            Assert.Equal(Key.J, GameServices.Controls[GameAction.SlideLeft].Main);
        game.Host.Prefs.SetString(PrefKeys.ControlBindings, "SlideLeft=J,-,-;SlideRight=J,-,-");
        // The text was set straight on the first game's store, so it has to be flushed before
        // another game reads the folder.
        game.Host.Prefs.Flush();
        using (var damaged = new TestGame(restartFrom: game.DataDir))
        {
            Assert.Equal(Key.Left, GameServices.Controls[GameAction.SlideLeft].Main);
            Assert.True(damaged.Logged("The stored controls are damaged (J is bound twice)"));
        }

        // A whole file that does not read: the defaults, and the store says so.
        StoredBindings.Save(game.Host.Prefs, GameServices.Controls);
        // The second line looks like a good controls entry, but it must not be rescued from a file
        // whose first line is wrong: Slide left is expected at its default, not at J.
        File.WriteAllText(Path.Combine(game.DataDir, PreferenceStore.FileName), "not a preferences file\ns\tControlBindings\tSlideLeft=J,-,-\n");
        using var broken = new TestGame(restartFrom: game.DataDir);
        Assert.Equal(ControlActions.DefaultOf(GameAction.SlideLeft), GameServices.Controls[GameAction.SlideLeft]);
        Assert.True(broken.Logged("Preferences file is damaged"));
    }
}
