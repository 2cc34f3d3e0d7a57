namespace Slipvault.Engine.Audio;

/// <summary>Mono PCM samples in -1..1, given at once or made the first time they are asked for.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples are made on first use (on whichever thread asks first, once).</summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100)
    {
        Name = name;
        samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples => samples.Value;

    /// <summary>Whether the samples exist yet; asking for <see cref="Samples"/> makes them.</summary>
    public bool IsMade => samples.IsValueCreated;

    public int SampleRate { get; }

    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
