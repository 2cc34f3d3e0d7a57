namespace Slipvault.Game.Sound;

/// <summary>The tracks of the later worlds; the first world walks to the level loop.</summary>
internal static partial class Scores
{
    /// <summary>The moss cellars: a slow, damp stroll in D dorian with a soft bell.</summary>
    public static readonly Song MossMusic = new("music_moss", 92f, 2, 64, Loop: true,
    [
        new Voice(Bass,
            "D2:2 A2 D3 D2:2 C3 A2 | C2:2 G2 C3 C2:2 Bb2 G2 | Bb1:2 F2 Bb2 Bb1:2 A2 F2 | A1:2 E2 A2 A1:2 C#3 E2 | " +
            "D2:2 A2 D3 D2:2 C3 A2 | G2:2 D3 G2 G2:2 F3 D3 | Bb1:2 F2 Bb2 C2:2 G2 C3 | A1:2 E2 A2 A1:2 E2 C#3"),
        new Voice(Bell,
            "A4:3 F4 D4:2 E4 F4 | G4:3 E4 C4:4 | F4:2 D4:2 Bb3:2 D4 F4 | E4:6 -:2 | " +
            "A4:2 D5:2 C5 A4 F4:2 | G4:2 Bb4:2 A4 G4 F4 D4 | F4:2 E4 D4 E4:2 G4:2 | A4:6 -:2") { Gate = 0.8f },
        new Voice(Arp,
            "D3 F3 A3 F3 D3 F3 A3 F3 | C3 E3 G3 E3 C3 E3 G3 E3 | Bb2 D3 F3 D3 Bb2 D3 F3 D3 | A2 C#3 E3 C#3 A2 C#3 E3 C#3 | " +
            "D3 F3 A3 F3 D3 F3 A3 F3 | G2 Bb2 D3 Bb2 G2 Bb2 D3 Bb2 | Bb2 D3 F3 D3 C3 E3 G3 E3 | A2 C#3 E3 C#3 A2 C#3 E3 C#3") { Gate = 0.6f },
        new Voice(Kick with { Volume = 0.4f }, "C3 -:7"),
        new Voice(Snare with { Volume = 0.14f }, "-:4 C8 -:3"),
        new Voice(Hat, "- - C9 - - - C9 -"),
    ]);

    /// <summary>The frost vault: long bass notes in E minor under a high bell and a glassy arpeggio.</summary>
    public static readonly Song FrostMusic = new("music_frost", 76f, 2, 64, Loop: true,
    [
        new Voice(Bass with { Volume = 0.36f }, "E2:8 | C2:8 | G2:8 | D2:8 | E2:8 | A1:8 | C2:4 D2:4 | B1:8"),
        new Voice(Bell,
            "B4:2 E5:2 G5:2 F#5 E5 | E5:4 G4:4 | D5:2 G5:2 B5:2 A5 G5 | F#5:6 -:2 | " +
            "G5:2 F#5:2 E5:2 B4:2 | C5:3 E5 A5:4 | G5:2 F#5:2 A5:2 F#5:2 | D#5:6 -:2") { Gate = 0.85f },
        new Voice(Arp with { Volume = 0.11f },
            "E4 G4 B4 E5 B4 G4 E4 G4 | C4 E4 G4 C5 G4 E4 C4 E4 | G3 B3 D4 G4 D4 B3 G3 B3 | D4 F#4 A4 D5 A4 F#4 D4 F#4 | " +
            "E4 G4 B4 E5 B4 G4 E4 G4 | A3 C4 E4 A4 E4 C4 A3 C4 | C4 E4 G4 E4 D4 F#4 A4 F#4 | B3 D#4 F#4 B4 F#4 D#4 B3 D#4") { Gate = 0.5f },
        new Voice(Kick with { Volume = 0.3f }, "C3 -:15"),
        new Voice(Hat, "-:3 C9 -:4"),
    ]);

    /// <summary>The night forge: a driving C minor with brass over hammering eighths and an anvil's clink.</summary>
    public static readonly Song ForgeMusic = new("music_forge", 120f, 2, 64, Loop: true,
    [
        new Voice(Bass,
            "C2 C2 C3 C2 Eb2 C2 G2 C2 | C2 C2 C3 C2 Bb1 C2 G2 Bb1 | Ab1 Ab1 Ab2 Ab1 C2 Ab1 Eb2 Ab1 | G1 G1 G2 G1 B1 G1 D2 G1 | " +
            "C2 C2 C3 C2 Eb2 C2 G2 C2 | F1 F1 F2 F1 Ab1 F1 C2 F1 | Ab1 Ab1 Eb2 Ab1 Bb1 Bb1 F2 Bb1 | G1 G1 D2 G1 B1 D2 G2 B1") { Gate = 0.7f },
        new Voice(Brass with { Volume = 0.18f },
            "C4:2 Eb4:2 G4:3 F4 | Eb4:2 D4:2 C4:4 | Ab4:2 G4:2 F4:2 Eb4:2 | D4:6 -:2 | " +
            "G4:2 C5:2 Bb4 Ab4 G4:2 | Ab4:3 G4 F4:4 | Eb4:2 F4:2 G4:2 Bb4:2 | B4:6 -:2") { Gate = 0.9f },
        new Voice(Bell with { Volume = 0.12f }, "-:7 C6"),
        new Voice(Kick, "C3 - - C3 C3 - - -"),
        new Voice(Snare, "-:2 C8 -:3 C8 -"),
        new Voice(Hat, "C9 C9 C9 C9 C9 C9 C9 C9"),
    ]);
}
