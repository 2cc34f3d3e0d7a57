namespace Slipvault.Game.Sound;

/// <summary>The parameters of every sound effect, by the index the game plays it with.</summary>
internal static class SoundEffects
{
    /// <summary>Indices 0 to 14, in order; each entry is the whole recipe of its sound.</summary>
    public static readonly IReadOnlyList<SoundEffect> Table =
    [
        new(0, "sfx_coin", "a coin is picked up: a bright two-note blip",
            Tracker.Phrase(new Tone(Wave.Square, 0, 0, new Envelope(0.002f, 0.06f, 0.6f, 0.09f)) { Volume = 0.35f }, "B5 E6:4", 0.055f)),

        new(1, "sfx_death", "the hero is killed: a thud under a wet splat",
            [
                new Tone(Wave.Sine, 150f, 0.08f, new Envelope(0.002f, 0.05f, 0.7f, 0.22f)) { Volume = 0.8f, Slide = -24f },
                new Tone(Wave.Noise, 2200f, 0.14f, new Envelope(0.003f, 0.1f, 0.5f, 0.25f)) { Volume = 0.6f, Slide = -30f, LowPass = 1600f },
                new Tone(Wave.Square, 320f, 0.18f, new Envelope(0.004f, 0.1f, 0.5f, 0.2f)) { Volume = 0.18f, Slide = -19f, Duty = 0.25f, LowPass = 1800f, Start = 0.02f },
            ]),

        new(2, "sfx_slide", "a slide whoosh",
            [new Tone(Wave.Noise, 900f, 0.16f, new Envelope(0.06f, 0.1f, 0.7f, 0.16f)) { Volume = 0.5f, Slide = 30f, LowPass = 3500f }]),

        new(3, "sfx_bump", "the hero stops against a wall: a short knock",
            [
                new Tone(Wave.Sine, 120f, 0.03f, Envelope.Pluck(0.08f, 0.08f)) { Volume = 0.8f, Slide = -12f },
                new Tone(Wave.Noise, 3000f, 0.015f, Envelope.Pluck(0.02f, 0.03f)) { Volume = 0.35f, LowPass = 1400f },
            ]),

        new(4, "sfx_portal", "the hero enters a magic portal: a warbling rise",
            [
                new Tone(Wave.Sine, 280f, 0.5f, new Envelope(0.04f, 0.1f, 0.8f, 0.3f)) { Volume = 0.4f, Slide = 24f, VibratoRate = 9f, VibratoDepth = 0.9f },
                new Tone(Wave.Triangle, 560f, 0.45f, new Envelope(0.06f, 0.1f, 0.7f, 0.3f)) { Volume = 0.22f, Slide = 24f, VibratoRate = 6f, VibratoDepth = 0.6f, Start = 0.06f },
            ]),

        new(5, "sfx_ghost_angry", "a ghost turns angry: a low rough growl",
            [
                new Tone(Wave.Saw, 196f, 0.35f, new Envelope(0.03f, 0.1f, 0.8f, 0.18f)) { Volume = 0.35f, Slide = -7f, VibratoRate = 13f, VibratoDepth = 0.8f, LowPass = 1700f },
                new Tone(Wave.Saw, 208f, 0.35f, new Envelope(0.03f, 0.1f, 0.8f, 0.18f)) { Volume = 0.3f, Slide = -7f, VibratoRate = 11f, VibratoDepth = 0.7f, LowPass = 1500f },
            ]),

        new(6, "sfx_ghost_calm", "a ghost calms down: a soft falling 'whooo'",
            [new Tone(Wave.Sine, 700f, 0.4f, new Envelope(0.08f, 0.15f, 0.7f, 0.35f)) { Volume = 0.38f, Slide = -12f, VibratoRate = 4.5f, VibratoDepth = 0.35f }]),

        new(7, "sfx_ghost_touch", "a ghost touches the hero: a dissonant spooky stab",
            [
                new Tone(Wave.Square, 880f, 0.12f, new Envelope(0.003f, 0.08f, 0.5f, 0.15f)) { Volume = 0.2f, Duty = 0.25f, LowPass = 4000f, Slide = -3f },
                new Tone(Wave.Square, 932f, 0.12f, new Envelope(0.003f, 0.08f, 0.5f, 0.15f)) { Volume = 0.2f, Duty = 0.25f, LowPass = 4000f, Slide = -3f },
                new Tone(Wave.Noise, 6000f, 0.04f, Envelope.Pluck(0.05f, 0.06f)) { Volume = 0.3f, LowPass = 3000f },
            ]),

        new(8, "sfx_star", "a star is picked up: a quick rising sparkle",
            [
                .. Tracker.Phrase(new Tone(Wave.Triangle, 0, 0, new Envelope(0.002f, 0.05f, 0.5f, 0.12f)) { Volume = 0.32f, VibratoRate = 7f, VibratoDepth = 0.15f }, "E6 G#6 B6 E7 B6 E7:4", 0.045f),
                .. Tracker.Phrase(new Tone(Wave.Sine, 0, 0, Envelope.Pluck(0.1f, 0.1f)) { Volume = 0.15f, Start = 0.02f }, "E7 B7 E7 B7", 0.07f),
            ]),

        new(9, "sfx_switch", "a switch or lever: two mechanical clacks",
            [
                new Tone(Wave.Noise, 5000f, 0.01f, Envelope.Pluck(0.025f, 0.03f)) { Volume = 0.45f, LowPass = 2600f },
                new Tone(Wave.Square, 190f, 0.02f, Envelope.Pluck(0.04f, 0.03f)) { Volume = 0.25f, Slide = -5f, LowPass = 1500f },
                new Tone(Wave.Noise, 4000f, 0.01f, Envelope.Pluck(0.03f, 0.04f)) { Volume = 0.4f, LowPass = 2000f, Start = 0.07f, Seed = 77u },
                new Tone(Wave.Square, 150f, 0.02f, Envelope.Pluck(0.05f, 0.04f)) { Volume = 0.25f, Slide = -5f, LowPass = 1300f, Start = 0.07f },
            ]),

        new(10, "sfx_heart", "a heart or life is gained: a warm chime",
            [
                .. Tracker.Phrase(new Tone(Wave.Sine, 0, 0, new Envelope(0.003f, 0.1f, 0.6f, 0.25f)) { Volume = 0.4f, VibratoRate = 5f, VibratoDepth = 0.1f }, "C6 G6 C7:3", 0.08f),
                .. Tracker.Phrase(new Tone(Wave.Triangle, 0, 0, new Envelope(0.003f, 0.1f, 0.6f, 0.25f)) { Volume = 0.2f }, "C5 G5 C6:3", 0.08f),
            ]),

        new(11, "sfx_buy", "an ability is bought: a till's ka-ching",
            [
                new Tone(Wave.Noise, 9000f, 0.02f, Envelope.Pluck(0.04f, 0.05f)) { Volume = 0.35f, LowPass = 5000f },
                .. Tracker.Phrase(new Tone(Wave.Square, 0, 0, new Envelope(0.002f, 0.08f, 0.5f, 0.2f)) { Volume = 0.25f, Duty = 0.25f, Start = 0.03f }, "E6 B6:4", 0.06f),
                new Tone(Wave.Triangle, Tracker.Frequency("E7"), 0.2f, Envelope.Pluck(0.25f, 0.2f)) { Volume = 0.2f, Start = 0.09f },
            ]),

        new(12, "sfx_refused", "buying is refused for lack of gold: a low double buzz",
            Tracker.Phrase(new Tone(Wave.Square, 0, 0, new Envelope(0.004f, 0.03f, 0.8f, 0.03f)) { Volume = 0.3f, LowPass = 1400f }, "B2:2 - G2:3", 0.07f, 0.85f)),

        new(13, "sfx_level_up", "the player level rises: a climbing fanfare",
            [
                .. Tracker.Phrase(new Tone(Wave.Square, 0, 0, new Envelope(0.003f, 0.06f, 0.6f, 0.18f)) { Volume = 0.22f, Duty = 0.25f, LowPass = 5000f }, "C5 E5 G5 C6 E6 G6:5", 0.065f),
                .. Tracker.Phrase(new Tone(Wave.Triangle, 0, 0, new Envelope(0.003f, 0.06f, 0.7f, 0.2f)) { Volume = 0.3f }, "C4 E4 G4 C5 E5 G5:5", 0.065f),
            ]),

        new(14, "sfx_spikes_primed", "a spiked wall is set off: a quick iron ratchet winding up",
            [
                .. Tracker.Phrase(new Tone(Wave.Noise, 0, 0, Envelope.Pluck(0.025f, 0.02f)) { Volume = 0.4f, LowPass = 3200f }, "C6 D6 E6 F#6 G#6", 0.05f),
                new Tone(Wave.Square, 220f, 0.22f, new Envelope(0.01f, 0.05f, 0.6f, 0.08f)) { Volume = 0.16f, Duty = 0.2f, Slide = 12f, LowPass = 2000f },
            ]),
    ];

    /// <summary>A button press in the menus: a short dry tick.</summary>
    public static readonly SoundEffect Click = new(-1, "ui_click", "a menu button is pressed",
        [
            new Tone(Wave.Square, 1400f, 0.012f, Envelope.Pluck(0.02f, 0.02f)) { Volume = 0.3f, Slide = -5f, LowPass = 5000f },
            new Tone(Wave.Noise, 8000f, 0.005f, Envelope.Pluck(0.01f, 0.01f)) { Volume = 0.2f, LowPass = 6000f },
        ]);
}
