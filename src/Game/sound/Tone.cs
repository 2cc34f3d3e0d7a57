namespace Slipvault.Game.Sound;

/// <summary>
/// One synthesized note: an oscillator at a pitch, shaped by an envelope, held for <see cref="Hold"/>
/// seconds and then released. Instruments are tones too: the tracker copies one per note with its pitch and timing.
/// </summary>
internal sealed record Tone(Wave Wave, float Frequency, float Hold, Envelope Envelope)
{
    /// <summary>Where the tone begins in its clip, in seconds.</summary>
    public float Start { get; init; }

    public float Volume { get; init; } = 0.5f;

    /// <summary>Pitch change over the whole tone, in semitones (negative falls).</summary>
    public float Slide { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Share of each square-wave cycle spent high.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Cut-off of a gentle low-pass filter in hertz; 0 leaves the tone bright.</summary>
    public float LowPass { get; init; }

    /// <summary>Seed of the noise oscillator, so every render is the same.</summary>
    public uint Seed { get; init; } = 0x9E3779B9u;

    /// <summary>Seconds from the start of the tone to the end of its release.</summary>
    public float Length => Hold + Envelope.Release;
}
