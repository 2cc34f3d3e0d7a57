/*
 * Checks the game's generated sounds and the note tracker that songs are rendered with. The bank
 * tests go through the shared clips by name or effect index and only read them. The tracker tests
 * use short note strings and small songs, covering pitch, parsing, step placement and the wrapping
 * of a loop.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Audio;

public class SoundBankTests
{
    private static SoundBank Bank => GameSounds.Bank;

    /// <summary>
    /// Takes the largest distance from zero on either side, so an empty or silent clip gives 0.
    /// </summary>
    private static float PeakOf(AudioClip clip)
    {
        float peak = 0f;
        foreach (float s in clip.Samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// Passes names and not clips, so each test case can be told apart; NoMusic is left out and so
    /// escapes the loudness floor.
    /// </summary>
    public static TheoryData<string> EveryClip()
    {
        var names = new TheoryData<string>();
        foreach (var name in GameSounds.Bank.ByName.Keys)
            if (name != GameSounds.Bank.NoMusic.Name)
                names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void Every_clip_sounds_and_stays_in_range(string name)
    {
        var clip = Bank.ByName[name];

        Assert.Equal(44100, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f, $"sample {s}"));
        // The floor rejects clips that are nearly silent, and the tiny margin on top allows for
        // float rounding.
        Assert.InRange(PeakOf(clip), 0.2f, Synth.Peak + 1e-5f);
    }

    [Fact]
    public void Every_effect_index_up_to_13_has_its_own_clip()
    {
        Assert.True(Bank.EffectCount >= 14);
        for (int i = 0; i < Bank.EffectCount; i++)
        {
            Assert.Same(Bank.Effects[i], Bank.Sfx(i));
            Assert.InRange(Bank.Sfx(i).Length, 0.03f, 1.5f);
            // Compares each pair once and by content, so two separate clips holding identical
            // samples also fail.
            for (int j = 0; j < i; j++)
                Assert.False(Bank.Sfx(i).Samples.AsSpan().SequenceEqual(Bank.Sfx(j).Samples), $"effects {j} and {i} are the same sound");
        }
    }

    [Theory]
    [InlineData("music_level", 15f, 30f)]
    [InlineData("music_theme", 15f, 30f)]
    [InlineData("music_moss", 15f, 30f)]
    [InlineData("music_frost", 15f, 30f)]
    [InlineData("music_forge", 15f, 30f)]
    [InlineData("loop_footsteps", 0.2f, 2f)]
    public void Looping_music_joins_up_without_a_click(string name, float shortest, float longest)
    {
        var samples = Bank.ByName[name].Samples;

        Assert.InRange(Bank.ByName[name].Length, shortest, longest);
        // In a loop the last sample is followed by the first, so a large step between them would
        // be heard as a click.
        Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.05f, $"seam jumps from {samples[^1]} to {samples[0]}");
    }

    [Fact]
    public void A_looping_song_is_exactly_its_steps_long_and_a_tail_past_the_end_sounds_at_the_start()
    {
        var held = new Tone(Wave.Sine, 0, 0, new Envelope(0.01f, 0f, 1f, 0.2f)) { Volume = 0.5f };
        // Three steps of rest put the only note on the last of four, so anything heard at the
        // start must be its tail carried over.
        var song = new Song("test_loop", 120f, 1, 4, Loop: true, [new Voice(held, "-:3 A4") { Gate = 1f }]);

        var samples = Tracker.Render(song);

        // At 120 beats a minute a step lasts 0.5 seconds, and the tail adds no samples to the four
        // steps.
        Assert.Equal(4 * Synth.Samples(0.5f), samples.Length);
        float startLoudness = 0f;
        for (int i = 0; i < Synth.Samples(0.1f); i++)
            startLoudness = MathF.Max(startLoudness, MathF.Abs(samples[i]));
        Assert.True(startLoudness > 0.2f, $"the release did not wrap to the start ({startLoudness})");
    }

    [Fact]
    public void The_bank_renders_the_same_sounds_every_time()
    {
        // Built from scratch, so any variation between two renderings shows as a differing sample.
        var again = new SoundBank();

        foreach (var (name, clip) in Bank.ByName)
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again.ByName[name].Samples), name);
    }

    /// <summary>
    /// C#4 and Db4 are one pitch under two names, and B3 lies just below C4 because the octave
    /// number changes at C.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#4", 277.183f)]
    [InlineData("Db4", 277.183f)]
    [InlineData("B3", 246.942f)]
    public void Note_names_give_their_pitch(string name, float hertz)
    {
        Assert.Equal(hertz, Tracker.Frequency(name), 0.01f);
    }

    /// <summary>
    /// In order: an unknown letter, two notes without an octave, a wrong accidental, a zero length
    /// and a length that is no number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    [InlineData("C4:0")]
    [InlineData("C4:two")]
    public void A_badly_written_note_is_refused(string notes)
    {
        var e = Assert.Throws<FormatException>(() => Tracker.Parse(notes));
        // The message must quote the note without its length, so "C4:0" has to be reported with
        // "C4" in it.
        Assert.Contains(notes.Split(':')[0], e.Message);
    }

    [Fact]
    public void Rests_and_lengths_place_notes_on_their_steps()
    {
        var pattern = Tracker.Parse("C4:2 - | E4 G4:3");

        // C4 fills steps 0 and 1, the rest step 2, E4 step 3 and G4 steps 4 to 6; the bar line
        // takes no step.
        Assert.Equal(7, pattern.Steps);
        Assert.Equal([0, 3, 4], pattern.Notes.Select(n => n.Step));
        Assert.Equal([2, 1, 3], pattern.Notes.Select(n => n.Steps));
    }

    [Fact]
    public void A_voice_that_does_not_fit_its_looping_song_is_refused()
    {
        var tone = new Tone(Wave.Square, 0, 0, Envelope.Pluck(0.1f));
        // The voice is three steps long and the loop eight, which is no multiple of three; the
        // refusal comes from rendering, not from building the song.
        var song = new Song("test_bad", 120f, 2, 8, Loop: true, [new Voice(tone, "C4 E4 G4")]);

        Assert.Throws<ArgumentException>(() => Tracker.Render(song));
    }
}
