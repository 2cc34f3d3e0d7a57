using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>The Volume screen's music and effects sliders: heard at once, stored when the player saves and leaves.</summary>
internal class OptionsController : GameBehaviour
{
    public const float DefaultVolume = 0.8f;
    public const float DefaultEffectsVolume = 1f;

    public Slider? volumeSlider;
    public Slider? effectsSlider;
    public LevelManager? levelManager;

    /// <summary>Where saving leaves for: the front end.</summary>
    private string exitScene = SceneList.StartScene;

    protected override void OnStart()
    {
        volumeSlider?.SetValueWithoutNotify(VolumeSettings.GetMasterVolume());
        effectsSlider?.SetValueWithoutNotify(VolumeSettings.GetEffectsVolume());
    }

    public void SaveAndExit()
    {
        if (volumeSlider != null)
            VolumeSettings.SetMasterVolume(volumeSlider.Value);
        if (effectsSlider != null)
            VolumeSettings.SetEffectsVolume(effectsSlider.Value);
        Prefs.Flush();
        State.OpenOn = FrontPageNames.Settings;
        if (levelManager != null)
            levelManager.LoadLevel(exitScene);
        else
            Scenes.LoadScene(exitScene);
    }

    /// <summary>A tenth of the volume per press of the quieter and louder buttons.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>Moves the slider by a step (kept in 0..1, on whole tenths) and lets the music follow.</summary>
    public void Step(float by) => Step(volumeSlider, by);

    /// <summary>The same step for the effects slider.</summary>
    public void StepEffects(float by) => Step(effectsSlider, by);

    private static void Step(Slider? slider, float by) =>
        slider?.SetValue(MathF.Round(Math.Clamp(slider.Value + by, 0f, 1f) * 10f) / 10f);

    public void SetDefaults()
    {
        volumeSlider?.SetValueWithoutNotify(DefaultVolume);
        effectsSlider?.SetValueWithoutNotify(DefaultEffectsVolume);
    }

    /// <summary>The music follows the slider while it moves, so the player hears the volume being chosen.</summary>
    public void Preview(float volume) => FindObjectOfType<MusicManager>()?.SetVolume(volume);

    /// <summary>The effects follow their slider, and a coin's chime plays at the new loudness.</summary>
    public void PreviewEffects(float volume)
    {
        State.Kept.audio?.SetEffectsVolume(volume);
        State.Kept.audio?.PlaySFX(0);
    }
}
