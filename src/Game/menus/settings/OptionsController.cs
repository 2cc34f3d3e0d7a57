using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The music volume slider of the options screen: stored when the player saves and leaves.</summary>
public class OptionsController : Behaviour
{
    public const float DefaultVolume = 0.8f;

    public Slider? volumeSlider;
    public LevelManager? levelManager;

    /// <summary>Where saving leaves for: the front end.</summary>
    public string exitScene = SceneList.StartScene;

    protected override void OnStart() => volumeSlider?.SetValueWithoutNotify(VolumeSettings.GetMasterVolume());

    public void SaveAndExit()
    {
        if (volumeSlider != null)
            VolumeSettings.SetMasterVolume(volumeSlider.Value);
        Prefs.Flush();
        HomePages.OpenOn = FrontPageNames.Settings;
        if (levelManager != null)
            levelManager.LoadLevel(exitScene);
        else
            Scenes.LoadScene(exitScene);
    }

    /// <summary>A tenth of the volume per press of the quieter and louder buttons.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>Moves the slider by a step (kept in 0..1, on whole tenths) and lets the music follow.</summary>
    public void Step(float by)
    {
        if (volumeSlider == null)
            return;
        volumeSlider.SetValue(MathF.Round(Math.Clamp(volumeSlider.Value + by, 0f, 1f) * 10f) / 10f);
    }

    public void SetDefaults() => volumeSlider?.SetValueWithoutNotify(DefaultVolume);

    /// <summary>The music follows the slider while it moves, so the player hears the volume being chosen.</summary>
    public void Preview(float volume) => FindObjectOfType<MusicManager>()?.SetVolume(volume);
}
