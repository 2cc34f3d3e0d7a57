namespace Slipvault.Engine.Audio;

/// <summary>One thing that happened on the recording device ("play", "stop", "pause", "resume").</summary>
public readonly record struct AudioEvent(double Time, string Clip, string What, float Volume, bool Loop);

/// <summary>A silent device that keeps what played and when; voices last as long as their clip on the host clock, paused time not counted.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    // A value, so a sound played over and over costs the recording nothing but its line in the events.
    private record struct Voice(AudioClip Clip, double Start, bool Loop, double PausedAt = -1)
    {
        public readonly bool Paused => PausedAt >= 0;
    }

    private readonly Func<double> now;
    private readonly Dictionary<int, Voice> voices = new();
    private int next;

    public RecordingAudioDevice(Func<double> now) => this.now = now;

    public List<AudioEvent> Events { get; } = new();

    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = ++next;
        voices[voice] = new Voice(clip, now(), loop);
        Events.Add(new AudioEvent(now(), clip.Name, "play", volume, loop));
        return voice;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
            Events.Add(new AudioEvent(now(), v.Clip.Name, "stop", 0, v.Loop));
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || now() - v.Start < v.Clip.Length);

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused)
            return;
        voices[voice] = v with { PausedAt = now() };
        Events.Add(new AudioEvent(now(), v.Clip.Name, "pause", 0, v.Loop));
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused)
            return;
        voices[voice] = v with { Start = v.Start + now() - v.PausedAt, PausedAt = -1 };
        Events.Add(new AudioEvent(now(), v.Clip.Name, "resume", 0, v.Loop));
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Update()
    {
    }

    /// <summary>How many times a clip was started.</summary>
    public int PlayCount(string clip)
    {
        int n = 0;
        foreach (var e in Events)
            if (e.Clip == clip && e.What == "play")
                n++;
        return n;
    }
}
