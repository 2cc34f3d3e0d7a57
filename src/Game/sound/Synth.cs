namespace Slipvault.Game.Sound;

/// <summary>Turns tones into mono samples. Everything is deterministic: the same tones give the same samples.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>The loudest a finished clip may be, leaving a little headroom below full scale.</summary>
    public const float Peak = 0.9f;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>
    /// Adds the tone into the buffer from <paramref name="startSample"/>. With <paramref name="wrap"/>
    /// a tail that runs past the end continues at the start, which keeps a looping track seamless.
    /// </summary>
    public static void Render(Tone tone, float[] buffer, int startSample, bool wrap)
    {
        int count = Samples(tone.Length);
        if (count <= 0 || buffer.Length == 0)
            return;
        float dt = 1f / SampleRate;
        float total = tone.Length;
        float lowPass = tone.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * tone.LowPass / SampleRate) : 1f;
        uint noiseState = tone.Seed == 0 ? 1u : tone.Seed;
        float noise = NextNoise(ref noiseState);
        double phase = 0;
        float filtered = 0f;

        // The slide is exponential in time, so it is stepped by one ratio per sample instead of a power each sample.
        const float SemitoneLn = 0.05776227f;
        double slideFreq = tone.Frequency;
        double slideStep = Math.Exp(tone.Slide / total * dt * SemitoneLn);
        for (int i = 0; i < count; i++)
        {
            int at = startSample + i;
            if (at >= buffer.Length)
            {
                if (!wrap)
                    break;
                at %= buffer.Length;
            }
            float t = i * dt;
            double freq = slideFreq;
            slideFreq *= slideStep;
            if (tone.VibratoDepth != 0f)
                freq *= MathF.Exp(SemitoneLn * tone.VibratoDepth * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
            phase += freq * dt;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
                if (tone.Wave == Wave.Noise)
                    noise = NextNoise(ref noiseState);
            }
            float raw = Oscillate(tone.Wave, (float)phase, tone.Duty, noise);
            filtered += lowPass * (raw - filtered);
            buffer[at] += filtered * tone.Volume * tone.Envelope.Level(t, tone.Hold);
        }
    }

    /// <summary>Renders tones into a new clip buffer just long enough to hold them all.</summary>
    public static float[] RenderAll(IReadOnlyList<Tone> tones)
    {
        float end = 0f;
        foreach (var tone in tones)
            end = MathF.Max(end, tone.Start + tone.Length);
        var buffer = new float[Samples(end) + 1];
        foreach (var tone in tones)
            Render(tone, buffer, Samples(tone.Start), wrap: false);
        Normalize(buffer);
        return buffer;
    }

    /// <summary>Scales a buffer down so its loudest sample is at most <see cref="Peak"/>; quieter buffers stay as they are.</summary>
    public static void Normalize(float[] buffer)
    {
        float peak = 0f;
        foreach (float s in buffer)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= Peak)
            return;
        float scale = Peak / peak;
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= scale;
    }

    private static float Oscillate(Wave wave, float phase, float duty, float noise) => wave switch
    {
        Wave.Square => phase < duty ? 1f : -1f,
        Wave.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Wave.Saw => 2f * phase - 1f,
        Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
        _ => noise,
    };

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
