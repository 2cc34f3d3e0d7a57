using System.Globalization;

namespace Slipvault.Game.Sound;

/// <summary>A note of a written line: where it starts and how long it lasts, in steps.</summary>
internal readonly record struct Note(int Step, int Steps, float Frequency);

/// <summary>A parsed line of notes and its whole length in steps, rests included.</summary>
internal sealed record Pattern(IReadOnlyList<Note> Notes, int Steps);

/// <summary>
/// A tiny tracker. Notes are written as text: a name with an optional sharp or flat and an octave
/// ("A4", "C#5", "Bb3"), or "-" for a rest, each followed by ":steps" when longer than one step.
/// </summary>
internal static class Tracker
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>Frequency in hertz of a note name; A4 is 440.</summary>
    public static float Frequency(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
            throw new FormatException($"'{name}' is not a note");
        int semitone = Semitones[name[0] - 'A'];
        int at = 1;
        if (name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (name[at] == 'b')
        {
            semitone--;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out int octave) || octave > 9)
            throw new FormatException($"'{name}' is not a note");
        int midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    public static Pattern Parse(string notes)
    {
        var list = new List<Note>();
        int step = 0;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            int colon = token.IndexOf(':');
            string name = colon < 0 ? token : token[..colon];
            int steps = 1;
            if (colon >= 0 && (!int.TryParse(token.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out steps) || steps < 1))
                throw new FormatException($"'{token}' has a bad length");
            if (name != "-")
                list.Add(new Note(step, steps, Frequency(name)));
            step += steps;
        }
        return new Pattern(list, step);
    }

    /// <summary>The tones of one written line played by an instrument, one step lasting <paramref name="stepSeconds"/>.</summary>
    public static Tone[] Phrase(Tone instrument, string notes, float stepSeconds, float gate = 1f)
    {
        var pattern = Parse(notes);
        var tones = new Tone[pattern.Notes.Count];
        for (int i = 0; i < tones.Length; i++)
            tones[i] = NoteTone(instrument, pattern.Notes[i], stepSeconds, gate, i, instrument.Start + pattern.Notes[i].Step * stepSeconds);
        return tones;
    }

    /// <summary>Mixes every voice of the song into samples; a looping song is exactly its steps long.</summary>
    public static float[] Render(Song song)
    {
        int stepSamples = Synth.Samples(song.StepSeconds);
        var patterns = new Pattern[song.Voices.Count];
        float tail = 0f;
        for (int v = 0; v < patterns.Length; v++)
        {
            patterns[v] = Parse(song.Voices[v].Notes);
            int steps = patterns[v].Steps;
            bool fits = song.Loop ? steps > 0 && song.Steps % steps == 0 : steps <= song.Steps;
            if (!fits)
                throw new ArgumentException($"Voice {v} of '{song.Name}' is {steps} steps long, which does not fit {song.Steps}");
            tail = MathF.Max(tail, song.Voices[v].Instrument.Envelope.Release);
        }
        int length = song.Steps * stepSamples + (song.Loop ? 0 : Synth.Samples(tail) + 1);

        // Voices are independent until they are mixed, so each renders into its own buffer at the same time.
        var voices = new float[patterns.Length][];
        Parallel.For(0, patterns.Length, v =>
        {
            var own = new float[length];
            var voice = song.Voices[v];
            int repeats = song.Loop ? song.Steps / patterns[v].Steps : 1;
            for (int r = 0; r < repeats; r++)
            {
                int offset = r * patterns[v].Steps;
                for (int n = 0; n < patterns[v].Notes.Count; n++)
                {
                    var note = patterns[v].Notes[n];
                    var tone = NoteTone(voice.Instrument, note, song.StepSeconds, voice.Gate, r * patterns[v].Notes.Count + n, 0f);
                    Synth.Render(tone, own, (offset + note.Step) * stepSamples, song.Loop);
                }
            }
            voices[v] = own;
        });
        var buffer = new float[length];
        foreach (var own in voices)
            for (int i = 0; i < length; i++)
                buffer[i] += own[i];
        Synth.Normalize(buffer);
        return buffer;
    }

    private static Tone NoteTone(Tone instrument, Note note, float stepSeconds, float gate, int index, float start) =>
        instrument with
        {
            Frequency = note.Frequency,
            Hold = note.Steps * stepSeconds * gate,
            Start = start,
            Seed = instrument.Seed + (uint)index * 0x2545F491u,
        };
}
