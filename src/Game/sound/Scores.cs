/*
 * Tunes are held here as data: each Song pairs instrument tones with note strings, and nothing
 * sounds until Tracker.Render parses the strings and mixes the voices. For each note the tracker
 * copies the instrument and sets its pitch, hold, start and seed. A looping song's voice must have
 * a step count that divides the song's, and a voice of a song played once must not exceed it, or
 * Render throws. Static initializers run in textual order, so the instruments must stay above the
 * songs that use them.
 */
namespace Slipvault.Game.Sound;

/// <summary>The written music: the two looping tracks, the two jingles and the hero's sliding loop.</summary>
internal static partial class Scores
{
    /// <summary>
    /// Hold comes from the note: a LevelMusic step is 60 / 100 / 2 = 0.3 s, so "A2:2" at the
    /// default gate of 0.9 holds 0.54 s of its 0.6 s.
    /// </summary>
    private static readonly Tone Bass = new(Wave.Triangle, 0, 0, new Envelope(0.004f, 0.12f, 0.7f, 0.05f)) { Volume = 0.42f };
    /// <summary>
    /// The filter moves about 31% of the way to the raw wave each sample at 2600 Hz, which rounds
    /// off the square's edges.
    /// </summary>
    private static readonly Tone Lead = new(Wave.Square, 0, 0, new Envelope(0.01f, 0.15f, 0.55f, 0.08f)) { Volume = 0.2f, Duty = 0.25f, LowPass = 2600f, VibratoRate = 5f, VibratoDepth = 0.12f };
    /// <summary>
    /// Vibrato time restarts with each note, so every note begins on its written pitch.
    /// </summary>
    private static readonly Tone Bell = new(Wave.Triangle, 0, 0, new Envelope(0.004f, 0.2f, 0.45f, 0.1f)) { Volume = 0.3f, VibratoRate = 5.5f, VibratoDepth = 0.08f };
    private static readonly Tone Arp = new(Wave.Sine, 0, 0, Envelope.Pluck(0.16f, 0.06f)) { Volume = 0.14f };
    /// <summary>
    /// The slide spans the whole tone, so any length falls two octaves, C3 from about 131 Hz to 33
    /// Hz; a longer note only falls more slowly.
    /// </summary>
    private static readonly Tone Kick = new(Wave.Sine, 0, 0.05f, Envelope.Pluck(0.14f, 0.06f)) { Volume = 0.55f, Slide = -24f };
    /// <summary>
    /// For noise the note sets how often a new random value is drawn: C8, about 4186 Hz, changes it
    /// roughly every 10.5 samples.
    /// </summary>
    private static readonly Tone Snare = new(Wave.Noise, 0, 0.03f, Envelope.Pluck(0.09f, 0.05f)) { Volume = 0.22f, LowPass = 4500f };
    /// <summary>
    /// Each hit's seed is offset by its note index, counted across repeats, so the 32 hits in a
    /// 64-step song don't share one seed.
    /// </summary>
    private static readonly Tone Hat = new(Wave.Noise, 0, 0.01f, Envelope.Pluck(0.03f, 0.02f)) { Volume = 0.09f, LowPass = 9000f };
    /// <summary>
    /// In a song played once, the longest release among its voices is added after the last step, so
    /// a held final note can fade out.
    /// </summary>
    private static readonly Tone Brass = new(Wave.Square, 0, 0, new Envelope(0.006f, 0.1f, 0.7f, 0.25f)) { Volume = 0.22f, LowPass = 3500f, VibratoRate = 6f, VibratoDepth = 0.1f };

    /// <summary>The level loop: a steady walk through A minor, eight bars of eighth notes.</summary>
    public static readonly Song LevelMusic = new("music_level", 100f, 2, 64, Loop: true,
    [
        new Voice(Bass,
            "A2:2 A2 E3 A2:2 A3 E3 | G2:2 G2 D3 G2:2 G3 D3 | F2:2 F2 C3 F2:2 F3 C3 | E2:2 E2 B2 E2:2 E3 B2 | " +
            "A2:2 A2 E3 A2:2 A3 E3 | D2:2 D2 A2 D2:2 D3 A2 | F2:2 C3 F2 G2:2 D3 G2 | E2:2 E2 B2 E2:2 G#2 B2"),
        new Voice(Lead,
            "E4:2 A4:2 C5:2 B4 A4 | B4:3 G4 D4:2 -:2 | C5:2 A4:2 F4:2 A4 C5 | B4:4 G#4:2 E4:2 | " +
            "A4:2 C5:2 E5:2 D5 C5 | D5:3 C5 A4:2 F4:2 | A4:2 C5:2 B4:2 D5:2 | E5:3 D5 B4:2 -:2") { Gate = 0.85f },
        new Voice(Arp,
            "A3 C4 E4 C4 A3 C4 E4 C4 | G3 B3 D4 B3 G3 B3 D4 B3 | F3 A3 C4 A3 F3 A3 C4 A3 | E3 G#3 B3 G#3 E3 G#3 B3 G#3 | " +
            "A3 C4 E4 C4 A3 C4 E4 C4 | D3 F3 A3 F3 D3 F3 A3 F3 | F3 A3 C4 A3 G3 B3 D4 B3 | E3 G#3 B3 G#3 E3 G#3 B3 G#3") { Gate = 0.6f },
        new Voice(Kick, "C3 -:3 C3 -:3"),
        new Voice(Snare, "-:2 C8 -:3 C8 -"),
        new Voice(Hat, "- C9 - C9 - C9 - C9"),
    ]);

    /// <summary>The home screen's theme: brighter, in C major, with a bell melody.</summary>
    public static readonly Song Theme = new("music_theme", 112f, 2, 64, Loop: true,
    [
        new Voice(Bass,
            "C3:2 G3:2 C3:2 G3:2 | A2:2 E3:2 A2:2 E3:2 | F2:2 C3:2 F2:2 C3:2 | G2:2 D3:2 G2:2 D3:2 | " +
            "C3:2 G3:2 C3:2 G3:2 | A2:2 E3:2 A2:2 E3:2 | D3:2 A3:2 G2:2 D3:2 | C3:2 G3:2 C3:2 G2:2"),
        new Voice(Bell,
            "E5:2 G5:2 C6:2 G5 E5 | A5:3 G5 E5:2 C5:2 | F5:2 A5:2 C6:2 A5 F5 | G5:4 D5:2 B4:2 | " +
            "C5:2 E5:2 G5:2 E5 G5 | A5:2 C6:2 B5:2 A5 G5 | F5:2 A5:2 G5:2 B5:2 | C6:4 -:4") { Gate = 0.8f },
        new Voice(Arp,
            "C4 E4 G4 E4 C4 E4 G4 E4 | A3 C4 E4 C4 A3 C4 E4 C4 | F3 A3 C4 A3 F3 A3 C4 A3 | G3 B3 D4 B3 G3 B3 D4 B3 | " +
            "C4 E4 G4 E4 C4 E4 G4 E4 | A3 C4 E4 C4 A3 C4 E4 C4 | D4 F4 A4 F4 G3 B3 D4 B3 | C4 E4 G4 E4 C4 E4 G4 E4") { Gate = 0.6f },
        new Voice(Kick with { Volume = 0.4f }, "C3 -:3 C3 -:3"),
        new Voice(Hat, "- C9 - C9 - C9 - C9"),
    ]);

    /// <summary>Played once when a level is won: a rising fanfare that lands on a held chord.</summary>
    public static readonly Song WinJingle = new("jingle_win", 140f, 4, 20, Loop: false,
    [
        new Voice(Brass, "G4 C5 E5 G5:2 E5 G5 C6:13") { Gate = 0.95f },
        new Voice(Bell, "-:4 E5:2 C5 E5 G5:12"),
        new Voice(Bass with { Volume = 0.4f }, "C3:4 G2:2 G2 G2 C3:12"),
        new Voice(Kick, "C3 -:3 C3 -:3 C3:12"),
    ]);

    /// <summary>Played when the run is lost: a slow sagging descent.</summary>
    public static readonly Song GameOverJingle = new("jingle_game_over", 84f, 2, 12, Loop: false,
    [
        new Voice(Brass with { VibratoDepth = 0.3f }, "G4:2 Gb4:2 F4:2 E4:6") { Gate = 0.9f },
        new Voice(Bass, "C3:2 B2:2 Bb2:2 A2:6"),
        new Voice(Arp with { Volume = 0.1f }, "Eb4:2 D4:2 Db4:2 C4:6") { Gate = 0.8f },
    ]);

    /// <summary>The hero's sliding loop: soft brushing steps that repeat while the hero moves.</summary>
    public static readonly Song Footsteps = new("loop_footsteps", 125f, 4, 4, Loop: true,
    [
        new Voice(new Tone(Wave.Noise, 0, 0.02f, Envelope.Pluck(0.05f, 0.03f)) { Volume = 0.3f, LowPass = 1800f }, "C7 - A6 -"),
    ]);
}
