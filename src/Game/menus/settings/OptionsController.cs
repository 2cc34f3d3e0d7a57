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

    public void SetDefaults() => volumeSlider?.SetValueWithoutNotify(DefaultVolume);

    /// <summary>The music follows the slider while it moves, so the player hears the volume being chosen.</summary>
    public void Preview(float volume) => FindObjectOfType<MusicManager>()?.SetVolume(volume);
}
