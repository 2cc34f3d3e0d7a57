using Slipvault.Engine;

namespace Slipvault.Game.Sound;

/// <summary>Every clip of the game, each made once: the effects by index and the named sounds and music.</summary>
internal sealed class SoundBank
{
    private readonly AudioClip[] effects;
    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
    private readonly MadeCache? cache;

    public SoundBank()
        : this(null)
    {
    }

    /// <summary>
    /// Every clip is made when it is first played (or warmed): read back from <paramref name="cache"/> when it
    /// holds it, else rendered and kept there.
    /// </summary>
    public SoundBank(MadeCache? cache)
    {
        this.cache = cache;
        effects = new AudioClip[SoundEffects.Table.Count];
        for (int i = 0; i < effects.Length; i++)
        {
            var effect = SoundEffects.Table[i];
            if (effect.Index != i)
                throw new InvalidOperationException($"Sound effect '{effect.Name}' is listed at {i} but says index {effect.Index}");
            effects[i] = Add(Tones(cache, effect));
        }
        Click = Add(Tones(cache, SoundEffects.Click));
        WinJingle = Add(Tune(cache, Scores.WinJingle));
        GameOverJingle = Add(Tune(cache, Scores.GameOverJingle));
        LevelMusic = Add(Tune(cache, Scores.LevelMusic));
        Theme = Add(Tune(cache, Scores.Theme));
        Footsteps = Add(Tune(cache, Scores.Footsteps));
        WorldMusic = [LevelMusic, Add(Tune(cache, Scores.MossMusic)), Add(Tune(cache, Scores.FrostMusic)), Add(Tune(cache, Scores.ForgeMusic))];
        NoMusic = Add(new AudioClip("music_none", new float[Synth.SampleRate]));
    }

    /// <summary>
    /// Makes the clips the home screen plays at once (its theme and the click), so they are ready when it
    /// starts; the effects, the tracks of the worlds and the jingles wait until they are first played.
    /// </summary>
    public void WarmFirstClips()
    {
        AudioClip[] first = [Theme, Click];
        // Kept clips are read one after another (quicker than waking the cores); only those to render are spread out.
        var toRender = new List<AudioClip>(first.Length);
        foreach (var clip in first)
        {
            if (cache != null && cache.Holds(KeptSamples.EntryName(clip.Name)))
                _ = clip.Samples;
            else
                toRender.Add(clip);
        }
        Parallel.ForEach(toRender, static clip => _ = clip.Samples);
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

    private static AudioClip Tune(MadeCache? cache, Song song) =>
        new(song.Name, () => KeptSamples.Make(cache, song.Name, () => Tracker.Render(song)));

    private static AudioClip Tones(MadeCache? cache, SoundEffect effect) =>
        new(effect.Name, () => KeptSamples.Make(cache, effect.Name, () => Synth.RenderAll(effect.Tones)));

    private AudioClip Add(AudioClip clip)
    {
        if (!byName.TryAdd(clip.Name, clip))
            throw new InvalidOperationException($"Two sounds are named '{clip.Name}'");
        return clip;
    }
}
