namespace Slipvault.Engine;

/// <summary>Plays one clip at a time on its object; playing again restarts it.</summary>
public sealed class AudioSource : Component
{
    private int voice;
    private float volume = 1f;

    public AudioClip? Clip;

    public bool Loop;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0)
                Host.Audio.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying => voice != 0 && Host.Audio.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (Clip != null)
            voice = Host.Audio.Play(Clip, volume, Loop);
    }

    public void Stop()
    {
        if (voice != 0)
            Host.Audio.Stop(voice);
        voice = 0;
    }

    protected internal override void OnDetached() => Stop();
}
