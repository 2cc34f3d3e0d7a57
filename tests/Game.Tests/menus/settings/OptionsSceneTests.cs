/*
 * Checks the Volume screen, where sliders are heard at once but stored only by Save, and the
 * component that shows a pair of sound buttons. The volume tests reach the screen through the
 * Settings page, change a slider by taps, and compare three things: the slider, the sounding
 * volume and the stored preference. The button pair is built by hand in a home world, because it
 * reacts to two stored keys that must agree.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Settings;

public class OptionsSceneTests
{
    /// <summary>
    /// The action fills the preferences for the new world before the screen is opened. The scene
    /// change takes time, so the helper waits for it and then runs two frames before the tests look
    /// for the sliders.
    /// </summary>
    private static HomeWorld Options(Action<PreferenceStore>? before = null)
    {
        var w = new HomeWorld(before);
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Settings);
        w.Game.Frames(2);
        w.Tap(SettingsPage.VolumeLabel);
        w.UntilScene(OptionsSceneBuilder.SceneName);
        w.Game.Frames(2);
        return w;
    }

    /// <summary>
    /// The slider goes from 0.3 to 0.8 on Defaults while the stored value is still 0.3. Save is
    /// what writes 0.8, and it leads back to the Settings page, not to Home.
    /// </summary>
    [Fact]
    public void Defaults_set_the_slider_but_only_save_stores_it_and_returns_to_settings()
    {
        using var w = Options(p => p.SetFloat(PrefKeys.MasterVolume, 0.3f));
        var slider = w.Host.FindObjectOfType<OptionsController>()!.volumeSlider!;
        Assert.Equal(0.3f, slider.Value);

        w.Tap(OptionsSceneBuilder.DefaultsLabel);
        Assert.Equal(0.8f, slider.Value);
        Assert.Equal(0.3f, w.Host.Prefs.GetFloat(PrefKeys.MasterVolume));

        w.Tap(OptionsSceneBuilder.SaveLabel);
        w.UntilScene(SceneList.StartScene);
        w.Game.Frames(2);

        Assert.Equal(0.8f, w.Host.Prefs.GetFloat(PrefKeys.MasterVolume));
        Assert.Equal(FrontPageNames.Settings, w.Host.FindObjectOfType<HomePages>()!.Current);
    }

    // The pair of sound buttons as a component, on a small fixture: the Volume screen shows switches instead.
    private static (HomeWorld W, GameObject On, GameObject Off) Pair(Action<PreferenceStore> before)
    {
        var w = new HomeWorld(before);
        var pair = w.Host.Create("SoundPair");
        var on = pair.AddChild("On");
        var off = pair.AddChild("Off");
        // Both buttons are assigned before any frame runs, so the component has them when the
        // frames below bring it to life.
        var mute = pair.AddComponent<MuteSound>();
        mute.Sound_On_Button = on;
        mute.Sound_Off_Button = off;
        w.Game.Frames(2);
        return (w, on, off);
    }

    /// <summary>
    /// A missing key counts as on. Switching must write both keys with opposite meaning: off gives
    /// SoundOn 0 and SfxOff 1. The fallback of -1 makes a key that was not written fail.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_sound_pair_shows_on_unless_stored_off_and_switches_the_effects(int? stored, bool onShown)
    {
        var (w, on, off) = Pair(p =>
        {
            if (stored is int s)
                p.SetInt(PrefKeys.SoundOn, s);
        });
        using var game = w;
        Assert.Equal(onShown, on.ActiveSelf);
        Assert.Equal(!onShown, off.ActiveSelf);

        var mute = w.Host.FindObjectOfType<MuteSound>()!;
        if (onShown)
            mute.SoundOff();
        else
            mute.SoundOn();

        Assert.Equal(onShown ? 0 : 1, w.Host.Prefs.GetInt(PrefKeys.SoundOn, -1));
        Assert.Equal(onShown ? 1 : 0, w.Host.Prefs.GetInt(PrefKeys.SfxOff, -1));
        Assert.Equal(!onShown, on.ActiveSelf);
    }

    /// <summary>
    /// SfxOff decides once it is stored, whatever SoundOn says: with SoundOn 0 and SfxOff 0 the
    /// pair shows on, and with 1 and 1 it shows off.
    /// </summary>
    [Theory]
    [InlineData(null, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    public void The_sound_pair_shows_what_the_effects_are_once_the_settings_page_switched_them(int? soundOn, int sfxOff, bool onShown)
    {
        var (w, on, off) = Pair(p =>
        {
            if (soundOn is int s)
                p.SetInt(PrefKeys.SoundOn, s);
            p.SetInt(PrefKeys.SfxOff, sfxOff);
        });
        using var game = w;
        Assert.Equal(onShown, on.ActiveSelf);
        Assert.Equal(!onShown, off.ActiveSelf);
    }

    [Fact]
    public void The_effects_volume_is_heard_at_once_and_kept_only_when_saved()
    {
        using var w = Options(p => p.SetFloat(PrefKeys.EffectsVolume, 0.5f));
        var slider = w.Host.FindObjectOfType<OptionsController>()!.effectsSlider!;
        var coin = Live.State.Kept.audio!.sfx[0];
        // The stored setting is 0.5, so dividing by it gives the coin's volume at full setting.
        // Two taps down to 0.3 must then give 0.3 of that.
        float full = coin.Volume / 0.5f;
        Assert.Equal(0.5f, slider.Value);

        w.Tap(OptionsSceneBuilder.EffectsQuieterName);
        w.Tap(OptionsSceneBuilder.EffectsQuieterName);
        Assert.Equal(0.3f, slider.Value, 0.0001f);
        Assert.Equal(full * 0.3f, coin.Volume, 0.0001f);
        Assert.Equal(0.5f, w.Host.Prefs.GetFloat(PrefKeys.EffectsVolume));

        w.Tap(OptionsSceneBuilder.SaveLabel);
        w.UntilScene(SceneList.StartScene);
        w.Game.Frames(2);
        Assert.Equal(0.3f, w.Host.Prefs.GetFloat(PrefKeys.EffectsVolume), 0.0001f);
        // Read afresh after the scene change, so the saved volume is seen to hold on the start
        // scene too.
        Assert.Equal(full * 0.3f, Live.State.Kept.audio!.sfx[0].Volume, 0.0001f);
    }

    /// <summary>
    /// From 0.95 a step up is cut to 1 and not 1.05. Ten steps down would reach 0, and the two
    /// extra ones must hold there. Two steps up then give 0.2, which the music plays while the
    /// unsaved 0.95 stays stored.
    /// </summary>
    [Fact]
    public void Quieter_and_louder_step_the_volume_by_tenths_within_0_to_1_and_the_music_follows()
    {
        using var w = Options(p => p.SetFloat(PrefKeys.MasterVolume, 0.95f));
        var slider = w.Host.FindObjectOfType<OptionsController>()!.volumeSlider!;

        w.Tap(OptionsSceneBuilder.LouderName);
        Assert.Equal(1f, slider.Value);
        w.Tap(OptionsSceneBuilder.LouderName);
        Assert.Equal(1f, slider.Value);
        for (int i = 0; i < 12; i++)
            w.Tap(OptionsSceneBuilder.QuieterName);
        Assert.Equal(0f, slider.Value);
        w.Tap(OptionsSceneBuilder.LouderName);
        w.Tap(OptionsSceneBuilder.LouderName);

        Assert.Equal(0.2f, slider.Value, 0.0001f);
        Assert.Equal(0.2f, w.Host.FindObjectOfType<MusicManager>()!.audioSource!.Volume, 0.0001f);
        Assert.Equal(0.95f, w.Host.Prefs.GetFloat(PrefKeys.MasterVolume));
    }
}
