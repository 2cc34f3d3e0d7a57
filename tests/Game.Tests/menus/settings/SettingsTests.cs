/*
 * Checks the Settings page: its switches for sound, window, motion and look, and its two resets. A
 * test seeds the preferences, opens the page, flips switches or taps labels through simulated
 * input, and then compares the switch, the stored key and the live effect, since the three must
 * agree. Some tests go on to the Volume screen or a second start to see that a choice carries
 * over. The resets must ask first and leave alone what the player has bought or been paid.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Settings;

public class SettingsTests
{
    /// <summary>
    /// Preferences have to be seeded through the action, because the world reads them as it starts.
    /// Two frames after the page is shown let its switches be laid out for hit testing.
    /// </summary>
    private static HomeWorld OnSettings(Action<PreferenceStore>? before = null)
    {
        var w = new HomeWorld(before);
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Settings);
        w.Game.Frames(2);
        return w;
    }

    private static Toggle Switch(HomeWorld w, string name) => w.Named<Toggle>(name);

    /// <summary>
    /// Clicks the middle of the switch with a press and a release in separate frames. The hit test
    /// first makes sure that nothing else lies over it.
    /// </summary>
    private static void Flip(HomeWorld w, Toggle t)
    {
        var p = new System.Numerics.Vector2(t.ScreenRect.CenterX, t.ScreenRect.CenterY);
        Assert.Same(t, w.Host.Ui.HitTest(p));
        w.Game.Backend.Enqueue(i =>
        {
            i.PointerPosition = p;
            i.SetMouseButton(true);
        });
        w.Game.Backend.Enqueue(i => i.SetMouseButton(false));
        w.Game.Frames(2);
    }

    /// <summary>
    /// Looks the theme source up by tag on each call, so no test holds on to an old one.
    /// </summary>
    private static AudioSource Theme(HomeWorld w) => w.Host.FindWithTag(Tags.ThemeSong)!.GetComponent<AudioSource>()!;

    [Fact]
    public void Music_stored_off_opens_switched_off_and_silent_and_one_tap_brings_it_back()
    {
        // The key counts the other way round from the switch: a stored 1 means the music is off.
        using var w = OnSettings(p => p.SetInt(PrefKeys.SoundOff, 1));
        var music = Switch(w, SettingsPage.MusicName);
        Assert.False(music.IsOn);
        Assert.False(Theme(w).Enabled);

        Flip(w, music);

        Assert.True(music.IsOn);
        // The fallback of -1 shows that 0 was really written and not just read for a missing key.
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.SoundOff, -1));
        Assert.True(Theme(w).Enabled);
        Assert.True(Theme(w).IsPlaying);
    }

    /// <summary>
    /// Follows the switch down to the live audio object, whose sfxOff must change along with the
    /// stored key. The fallbacks are the opposite of the expected values, so a missing key fails.
    /// </summary>
    [Fact]
    public void Effects_switched_off_are_silent_from_the_next_effect_on_and_stored()
    {
        using var w = OnSettings();
        var sfx = Switch(w, SettingsPage.SfxName);
        Assert.True(sfx.IsOn);

        Flip(w, sfx);

        Assert.False(sfx.IsOn);
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.SfxOff, 0));
        Assert.NotEqual(0, Live.State.Kept.audio!.sfxOff);
        Flip(w, sfx);
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.SfxOff, 1));
        Assert.Equal(0, Live.State.Kept.audio!.sfxOff);
    }

    /// <summary>
    /// Both screens show the same stored choice, so a flip on one must be read by the other. The
    /// test goes to the Volume screen, flips back there, saves and returns.
    /// </summary>
    [Theory]
    [InlineData(SettingsPage.SfxName, OptionsSceneBuilder.EffectsSwitchName)]
    [InlineData(SettingsPage.MusicName, OptionsSceneBuilder.MusicSwitchName)]
    public void A_sound_switched_off_here_reads_off_on_the_volume_screen_and_back_on_there_reads_on_here(string here, string there)
    {
        using var w = OnSettings();
        Flip(w, Switch(w, here));
        w.Tap(SettingsPage.VolumeLabel);
        w.UntilScene(OptionsSceneBuilder.SceneName);
        w.Game.Frames(2);

        Assert.False(Switch(w, there).IsOn);
        Flip(w, Switch(w, there));
        // Both keys are checked for either row: one has been switched back on and the other was
        // never off.
        Assert.Equal(0, Live.State.Kept.audio!.sfxOff);
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.SoundOff, 0));
        w.Tap(OptionsSceneBuilder.SaveLabel);
        w.UntilScene(SceneList.StartScene);
        w.Game.Frames(2);
        // The start scene has been loaded again, so the switch is looked up anew.
        Assert.True(Switch(w, here).IsOn);
    }

    [Fact]
    public void Full_screen_and_reduce_motion_are_stored_and_the_window_is_asked()
    {
        using var w = OnSettings();
        // Window changes are counted from here, because starting up may already have asked for
        // some.
        int asked = w.Game.Backend.WindowModeChanges;

        Flip(w, Switch(w, SettingsPage.FullScreenName));
        Flip(w, Switch(w, SettingsPage.ReduceMotionName));

        Assert.True(w.Host.Window.FullScreen);
        // Two switches were flipped but only full screen concerns the window, so the count goes up
        // by one.
        Assert.Equal(asked + 1, w.Game.Backend.WindowModeChanges);
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.FullScreen, 0));
        Assert.True(MotionSettings.ReduceMotion(w.Host.Prefs));

        // The window's own key switched back: the switch and the stored choice follow.
        w.Host.Window.Report(false);
        // Lets the page take up the reported window mode before its switch is read.
        w.Game.Frames(2);
        Assert.False(Switch(w, SettingsPage.FullScreenName).IsOn);
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.FullScreen, 1));
    }

    [Fact]
    public void Larger_text_and_high_contrast_show_at_once_and_again_at_the_next_start()
    {
        using var w = OnSettings();
        Assert.Equal((1f, false), (w.Host.Ui.TextScale, w.Host.Drawing.Outlines));
        Flip(w, Switch(w, SettingsPage.LargerTextName));
        Flip(w, Switch(w, SettingsPage.HighContrastName));
        Assert.Equal((LookSettings.LargerTextScale, true), (w.Host.Ui.TextScale, w.Host.Drawing.Outlines));

        // The second world starts from the same data folder while the first is still running, so
        // the choices must have been written when flipped and not on closing.
        using var again = new HomeWorld(restartFrom: w.Game.DataDir);
        // Checked before the Settings page is shown, so the look comes from the start itself and
        // not from opening the page.
        Assert.Equal((LookSettings.LargerTextScale, true), (again.Host.Ui.TextScale, again.Host.Drawing.Outlines));
        again.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Settings);
        again.Game.Frames(2);
        Assert.True(Switch(again, SettingsPage.LargerTextName).IsOn && Switch(again, SettingsPage.HighContrastName).IsOn);
        // In a room the walls, the hazards and the hero are drawn over their outlines.
        again.Host.Scenes.LoadScene(12);
        again.Game.Frames(3);
        var hero = again.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;
        Assert.True(hero.Outlined);
        Assert.Contains(again.Host.Objects, o => o.Tag == Tags.Wall && o.GetComponent<SpriteRenderer>() is { Outlined: true });
        // Counts the sprite commands of the last frame tinted pure black, which shows that
        // outlines are drawn and not only flagged on the renderers.
        int dark = 0;
        foreach (var c in again.Game.Backend.LastDrawList!.Commands)
            if (c.Kind == Slipvault.Engine.Drawing.DrawKind.Sprite && c.Color.R == 0 && c.Color.G == 0 && c.Color.B == 0)
                dark++;
        Assert.True(dark > 100, $"{dark} outline pieces drawn");
    }

    /// <summary>
    /// Separates what a reset takes back (player level, room reached, sound choice) from what it
    /// keeps (coins, hearts, lives, chest time, characters). The seeds differ from a new game's
    /// values, so a reset that went too far or not far enough shows.
    /// </summary>
    [Fact]
    public void Reset_asks_first_and_then_starts_progress_over_without_handing_anything_out_again()
    {
        using var w = OnSettings(p =>
        {
            p.SetInt(PrefKeys.FirstGame, 1);
            p.SetInt(PrefKeys.PlayerLevel, 6);
            p.SetInt(PrefKeys.LevelReached, 5);
            p.SetInt(PrefKeys.SoundOff, 1);
            p.SetInt(PrefKeys.PurchasedCharacter(2), 1);
            p.SetInt(PrefKeys.CharacterSelected, 2);
            p.SetInt(PrefKeys.CurrentBonusExpOnCharacter, 5);
            p.SetString(PrefKeys.LastChestOpen, "639000000000000000");
        });
        // Two lives are spent first, so a reset that refilled them would change the count taken
        // below.
        w.Lives.ConsumeLife();
        w.Lives.ConsumeLife();
        int lives = w.Lives.Lives;
        Live.State.coin = 340;
        Live.State.hearts = 1;

        w.Tap(SettingsPage.ResetLabel);
        // Asking alone changes nothing, and neither does No. Only after Yes may the stored room
        // differ from 5.
        Assert.Equal(5, w.Host.Prefs.GetInt(PrefKeys.LevelReached, 0));
        w.Tap(ResetConfirm.NoLabel);
        Assert.Equal(5, w.Host.Prefs.GetInt(PrefKeys.LevelReached, 0));
        w.Tap(SettingsPage.ResetLabel);
        w.Tap(ResetConfirm.YesLabel);
        w.Game.Frames(2);

        var prefs = w.Host.Prefs;
        Assert.Equal(SceneList.StartScene, w.Scene);
        // The fallback equals the starting value, so the reset may remove the key or write the
        // value. The keys that must survive are read with a different fallback, so losing them
        // fails.
        Assert.Equal(1, prefs.GetInt(PrefKeys.PlayerLevel, 1));
        Assert.Equal(PrefKeys.LevelReachedDefault, prefs.GetInt(PrefKeys.LevelReached, PrefKeys.LevelReachedDefault));
        Assert.Equal(0, prefs.GetInt(PrefKeys.SoundOff, 0));
        Assert.Equal(1, prefs.GetInt(PrefKeys.FirstGame, 0));
        Assert.Equal(1, Live.State.hearts);
        Assert.Equal(340, Live.State.coin);
        Assert.Equal(lives, w.Lives.Lives);
        Assert.Equal("639000000000000000", prefs.GetString(PrefKeys.LastChestOpen, ""));
        Assert.Equal(1, prefs.GetInt(PrefKeys.PurchasedCharacter(2), 0));
        Assert.Equal((2, 5), (prefs.GetInt(PrefKeys.CharacterSelected, 0), prefs.GetInt(PrefKeys.CurrentBonusExpOnCharacter, 0)));
    }

    /// <summary>
    /// Gives room 2 two stars and two best swipe counts, which must go from both the stored keys
    /// and its tile. Room progress, player level, coins and the star total must stay.
    /// </summary>
    [Fact]
    public void Reset_level_marks_asks_then_clears_every_rooms_stars_and_best_swipes_and_shows_the_level_select()
    {
        using var w = OnSettings(p =>
        {
            p.SetInt(PrefKeys.FirstGame, 1);
            p.SetInt(PrefKeys.LevelReached, 4);
            p.SetInt(PrefKeys.PlayerLevel, 3);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(2), 2);
            p.SetInt(PrefKeys.LevelStar(2, 0), 1);
            p.SetInt(PrefKeys.LevelStar(2, 1), 1);
            p.SetInt(PrefKeys.BestSwipes(2), 7);
            p.SetInt(PrefKeys.BestAllStars(2), 9);
        });
        Live.State.coin = 75;
        Live.State.totalStars = 2;

        w.Tap(SettingsPage.ResetMarksLabel);
        w.Tap(ResetConfirm.NoLabel);
        // Read after No, so the marks are still whole when the reset is asked for a second time.
        Assert.Equal(2, w.Host.Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(2)));
        w.Tap(SettingsPage.ResetMarksLabel);
        w.Tap(ResetConfirm.YesLabel);
        w.Game.Frames(2);

        var prefs = w.Host.Prefs;
        Assert.Equal(FrontPageNames.Levels, w.Host.FindObjectOfType<HomePages>()!.Current);
        // Tiles are counted from 0, so this is room 2, the one seeded above.
        var tile = w.LevelButtons[1].GameObject;
        Assert.Equal(0, tile.GetComponent<StarManager>()!.collectedStarsInLevelSelect);
        // The tile's own image is left out, since it stays enabled as the background; the star
        // images must be off.
        Assert.DoesNotContain(tile.GetComponent<StarManager>()!.stars, i => i.Enabled && i.GameObject != tile);
        Assert.Equal("", tile.Descendants().Single(o => o.Name == "BestSwipes").GetComponent<Label>()!.Text);
        Assert.Equal("", tile.Descendants().Single(o => o.Name == "BestAllStars").GetComponent<Label>()!.Text);
        // Asks for the keys themselves, because reading a 0 would not tell a cleared mark from a
        // stored one.
        Assert.False(prefs.HasKey(PrefKeys.LevelStar(2, 0)) || prefs.HasKey(PrefKeys.BestSwipes(2)) || prefs.HasKey(PrefKeys.BestAllStars(2)));
        // What the stars paid stays paid; the rooms stay open and the player level stays.
        Assert.Equal(1, prefs.GetInt(PrefKeys.PaidStar(2, 0)));
        Assert.Equal(1, prefs.GetInt(PrefKeys.PaidStar(2, 1)));
        Assert.Equal(4, prefs.GetInt(PrefKeys.LevelReached, 0));
        Assert.Equal(3, prefs.GetInt(PrefKeys.PlayerLevel, 0));
        // The fallback of -1 proves that these three are stored with their starting values and not
        // just missing.
        Assert.Equal((1, 0, 0), (prefs.GetInt(PrefKeys.CurrentLevel, -1), prefs.GetInt(PrefKeys.Money, -1), prefs.GetInt(PrefKeys.Score, -1)));
        Assert.Equal(75, Live.State.coin);
        Assert.Equal(2, Live.State.totalStars);
    }
}
