using Slipvault.Engine;

namespace Slipvault.Game.Audio;

/// <summary>Plays a looping track chosen by the loaded scene's build index; lives for the whole run.</summary>
internal class MusicManager : Behaviour
{
    /// <summary>One entry per build index; an empty entry leaves the current track playing.</summary>
    public AudioClip?[] levelMusicChangeArray = [];

    /// <summary>The source on this object.</summary>
    public AudioSource? audioSource;

    private bool sourceTaken;

    protected override void OnCreate()
    {
        Scenes.KeepAcrossLoads(GameObject);
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnStart() => TakeSource();

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    /// <summary>Sets the music volume (a volume slider calls it).</summary>
    public void SetVolume(float volume)
    {
        if (audioSource != null)
            audioSource.Volume = volume;
    }

    private void OnSceneLoaded(int buildIndex, string name)
    {
        // The scene that creates this player reports its load before the player's late creation has run;
        // the track must not start at full volume for that frame.
        if (!sourceTaken)
            TakeSource();
        if (audioSource == null || buildIndex < 0 || buildIndex >= levelMusicChangeArray.Length)
            return;
        var clip = levelMusicChangeArray[buildIndex];
        if (clip == null)
            return;
        audioSource.Clip = clip;
        audioSource.Loop = true;
        audioSource.Play();
    }

    private void TakeSource()
    {
        sourceTaken = true;
        audioSource = GetComponent<AudioSource>();
        if (audioSource != null)
            audioSource.Volume = VolumeSettings.GetMasterVolume();
    }
}
