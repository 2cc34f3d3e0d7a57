namespace Slipvault.Game.Sound;

/// <summary>One line of a tune: an instrument and the notes it plays, written like "C4:2 E4 G4 -:2 C5:4".</summary>
internal sealed record Voice(Tone Instrument, string Notes)
{
    /// <summary>Share of each note's steps it is held before its release begins.</summary>
    public float Gate { get; init; } = 0.9f;
}

/// <summary>
/// A tune for the tracker: voices mixed together over a fixed number of steps. In a looping song a voice
/// shorter than the song repeats until the song ends, and tails that run past the end sound at the start.
/// </summary>
internal sealed record Song(string Name, float Bpm, int StepsPerBeat, int Steps, bool Loop, IReadOnlyList<Voice> Voices)
{
    public float StepSeconds => 60f / Bpm / StepsPerBeat;
}
