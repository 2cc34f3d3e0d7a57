using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Every clip of the game, rendered once: the effects by index and the named sounds and music.</summary>
public sealed class SoundBank
{
    private readonly AudioClip[] effects;
    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);

    public SoundBank()
    {
        effects = new AudioClip[SoundEffects.Table.Count];
        for (int i = 0; i < effects.Length; i++)
        {
            var effect = SoundEffects.Table[i];
            if (effect.Index != i)
                throw new InvalidOperationException($"Sound effect '{effect.Name}' is listed at {i} but says index {effect.Index}");
        }

        // Each clip is rendered from its own parameters alone, so they are rendered side by side to keep start-up short.
        Song[] songs = [Scores.WinJingle, Scores.GameOverJingle, Scores.LevelMusic, Scores.Theme, Scores.Footsteps, Scores.MossMusic, Scores.FrostMusic, Scores.ForgeMusic];
        var songClips = new AudioClip[songs.Length];
        var effectClips = new AudioClip[effects.Length];
        AudioClip? click = null;
        Parallel.For(0, songs.Length + effects.Length + 1, i =>
        {
            if (i < songs.Length)
                songClips[i] = Render(songs[i]);
            else if (i < songs.Length + effects.Length)
                effectClips[i - songs.Length] = new AudioClip(SoundEffects.Table[i - songs.Length].Name, Synth.RenderAll(SoundEffects.Table[i - songs.Length].Tones));
            else
                click = new AudioClip(SoundEffects.Click.Name, Synth.RenderAll(SoundEffects.Click.Tones));
        });
        for (int i = 0; i < effects.Length; i++)
            effects[i] = Add(effectClips[i]);
        Click = Add(click!);
        WinJingle = Add(songClips[0]);
        GameOverJingle = Add(songClips[1]);
        LevelMusic = Add(songClips[2]);
        Theme = Add(songClips[3]);
        Footsteps = Add(songClips[4]);
        WorldMusic = [LevelMusic, Add(songClips[5]), Add(songClips[6]), Add(songClips[7])];
        NoMusic = Add(new AudioClip("music_none", new float[Synth.SampleRate]));
    }

    /// <summary>How many effect indices there are (0 to Count - 1).</summary>
    public int EffectCount => effects.Length;

    public IReadOnlyList<AudioClip> Effects => effects;

    public AudioClip Click { get; }

    public AudioClip WinJingle { get; }

    public AudioClip GameOverJingle { get; }

    /// <summary>The looping track of the level scenes.</summary>
    public AudioClip LevelMusic { get; }

    /// <summary>Each world's looping track by world index; the first world's is the level track.</summary>
    public IReadOnlyList<AudioClip> WorldMusic { get; }

    /// <summary>The looping theme of the home screen.</summary>
    public AudioClip Theme { get; }

    /// <summary>The hero's sliding loop.</summary>
    public AudioClip Footsteps { get; }

    /// <summary>
    /// One second of quiet, looped by the music player in scenes that bring their own music (the home
    /// screen's theme), so the level track stops there instead of playing under it.
    /// </summary>
    public AudioClip NoMusic { get; }

    /// <summary>Every clip, by its name.</summary>
    public IReadOnlyDictionary<string, AudioClip> ByName => byName;

    /// <summary>The clip the sound-effect player plays for this index.</summary>
    public AudioClip Sfx(int index) => effects[index];

    private static AudioClip Render(Song song) => new(song.Name, Tracker.Render(song));

    private AudioClip Add(AudioClip clip)
    {
        if (!byName.TryAdd(clip.Name, clip))
            throw new InvalidOperationException($"Two sounds are named '{clip.Name}'");
        return clip;
    }
}
