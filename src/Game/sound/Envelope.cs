namespace Slipvault.Game.Sound;

/// <summary>
/// How loud a tone is over its life: it rises over <see cref="Attack"/>, falls to <see cref="Sustain"/>
/// over <see cref="Decay"/>, holds until the note is let go, then fades out over <see cref="Release"/>.
/// Times in seconds, sustain 0 to 1.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck sound: quick rise, falls to nothing while held.</summary>
    public static Envelope Pluck(float decay, float release = 0.02f) => new(0.002f, decay, 0f, release);

    /// <summary>Loudness at <paramref name="t"/> seconds for a note held <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0f)
            return 0f;
        if (t < hold)
            return Held(t);
        if (Release <= 0f)
            return 0f;
        float fade = 1f - (t - hold) / Release;
        return fade <= 0f ? 0f : Held(hold) * fade;
    }

    private float Held(float t)
    {
        if (t < Attack)
            return t / Attack;
        t -= Attack;
        if (t < Decay)
            return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
