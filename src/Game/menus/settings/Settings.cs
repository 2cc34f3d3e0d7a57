using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// The settings screen's sound switches and its two resets. The theme music goes off by disabling its
/// source; the effects by "sfxoff", which the sound-effect player reads again at once.
/// </summary>
internal class Settings : GameBehaviour
{
    private AudioSource? themeSong;
    public AudioManager? audioManager;
    public Toggle? toggleMusic;
    public Toggle? toggleSFX;
    private bool musicOff;
    public bool sfxOff;

    protected override void OnStart()
    {
        themeSong ??= FindWithTag(Tags.ThemeSong)?.GetComponent<AudioSource>();
        audioManager ??= FindWithTag(Tags.AudioManager)?.GetComponent<AudioManager>();
        musicOff = Prefs.GetInt(PrefKeys.SoundOff, 0) == 1;
        sfxOff = Prefs.GetInt(PrefKeys.SfxOff, 0) == 1;
        toggleMusic?.SetWithoutNotify(!musicOff);
        toggleSFX?.SetWithoutNotify(!sfxOff);
        if (themeSong != null)
            themeSong.Enabled = !musicOff;
    }

    public void ToggleMusic()
    {
        bool wasOff = musicOff;
        musicOff = !musicOff;
        Prefs.SetInt(PrefKeys.SoundOff, wasOff ? 0 : 1);
        toggleMusic?.SetWithoutNotify(wasOff);
        if (themeSong != null)
            themeSong.Enabled = wasOff;
        Prefs.Flush();
    }

    public void ToggleSfx()
    {
        bool wasOff = sfxOff;
        sfxOff = !sfxOff;
        Prefs.SetInt(PrefKeys.SfxOff, wasOff ? 0 : 1);
        toggleSFX?.SetWithoutNotify(wasOff);
        Prefs.Flush();
        audioManager?.ReadStoredSettings();
    }

    /// <summary>Deletes the stored preferences but what a reset must not hand out again, and reloads the scene.</summary>
    public void Reset()
    {
        ResetKeeps.DeleteAllBut(Prefs);
        Prefs.Flush();
        // The settings start over with the rest: the keys and the look too.
        GameServices.Controls.ResetToDefaults();
        LookSettings.Apply(Host);
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// Clears every room's stars and best swipes, and the old level and score marks, then opens the level
    /// select on its cleared tiles. The rooms stay open; the save file's gold and stars are not touched.
    /// </summary>
    public void ResetGoldAndLevel()
    {
        LevelMarks.Clear(Prefs);
        Prefs.SetInt(PrefKeys.CurrentLevel, 1);
        Prefs.SetInt(PrefKeys.Money, 0);
        Prefs.SetInt(PrefKeys.Score, 0);
        Prefs.Flush();
        State.OpenOn = FrontPageNames.Levels;
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
    }
}
