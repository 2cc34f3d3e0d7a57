namespace Slipvault.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object; playing again restarts it. A source whose object is deactivated
/// pauses with it and goes on where it was when the object is active again; on an inactive object it does not start.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;
    private float volume = 1f;
    private bool pausedWithObject;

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

    /// <summary>False while paused with its object.</summary>
    public bool IsPlaying => voice != 0 && Host.Audio.IsPlaying(voice);

    /// <summary>Held by its object's deactivation.</summary>
    public bool IsPaused => voice != 0 && pausedWithObject;

    public void Play()
    {
        Stop();
        if (Clip != null && GameObject.ActiveInHierarchy && !Host.Silent)
            voice = Host.Audio.Play(Clip, volume, Loop);
    }

    public void Stop()
    {
        if (voice != 0)
            Host.Audio.Stop(voice);
        voice = 0;
        pausedWithObject = false;
    }

    internal void PauseWithObject()
    {
        if (voice == 0 || pausedWithObject)
            return;
        pausedWithObject = true;
        Host.Audio.Pause(voice);
    }

    internal void ResumeWithObject()
    {
        if (!pausedWithObject || !GameObject.ActiveInHierarchy)
            return;
        pausedWithObject = false;
        if (voice != 0)
            Host.Audio.Resume(voice);
    }

    protected internal override void OnDetached() => Stop();
}
