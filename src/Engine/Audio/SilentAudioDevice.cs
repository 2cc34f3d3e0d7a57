/*
 * Satisfies the audio interface without keeping any voice: Play returns 0, the handle for nothing
 * playing, so AudioSource skips its later calls on that voice.
 */
namespace Slipvault.Engine.Audio;

/// <summary>No audio device: everything is accepted and nothing sounds.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, bool loop) => 0;

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Update()
    {
    }
}
