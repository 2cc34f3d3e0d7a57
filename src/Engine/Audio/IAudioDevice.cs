namespace Slipvault.Engine.Audio;

/// <summary>Where sound goes: the backend's speakers, silence, or a recording in tests.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip and returns a voice handle (0 means nothing plays).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    /// <summary>True while the voice sounds; a paused voice does not.</summary>
    bool IsPlaying(int voice);

    /// <summary>Holds the voice where it is; <see cref="Resume"/> goes on from there.</summary>
    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>The listener's volume, 0 to 1, over every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once a frame (streams refill, finished voices end).</summary>
    void Update();
}
