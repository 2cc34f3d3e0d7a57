using Slipvault.Engine;

namespace Slipvault.Game.Audio;

/// <summary>Creates the audio objects of the home scene: the sound-effect player, the music player and the theme.</summary>
internal static class AudioSetup
{
    public const string AudioManagerTag = Tags.AudioManager;
    public const string ThemeSongTag = Tags.ThemeSong;

    /// <summary>How loud the home theme plays.</summary>
    public const float ThemeVolume = 0.7f;

    /// <summary>
    /// Builds the home scene's audio. The sound-effect player is placed every time (a copy brought in by
    /// loading the home scene again removes itself); the music player only once per run.
    /// <paramref name="levelCount"/> is the number of level scenes (build indices 1 to N); left out, every
    /// scene of the build list after the home scene counts as a level.
    /// </summary>
    public static void Build(GameHost host, int levelCount = -1)
    {
        var music = EnsureMusicManager(host, levelCount);
        BuildAudioManager(host, music);
        BuildThemeSong(host);
    }

    /// <summary>
    /// For a scene started directly (not through the home scene): places the two players if none survive yet,
    /// without the home theme.
    /// </summary>
    public static void EnsurePlayers(GameHost host, int levelCount = -1)
    {
        var music = EnsureMusicManager(host, levelCount);
        if (host.FindObjectOfType<AudioManager>(includeInactive: true) == null)
            BuildAudioManager(host, music);
    }

    /// <summary>
    /// The music of each build index: quiet on the home screen (its theme plays on its own source), the
    /// track of its world on every level, and empty entries (keep the current track) for the scenes after the levels.
    /// </summary>
    public static AudioClip?[] MusicByScene(GameHost host, int levelCount)
    {
        int highest = 0;
        foreach (var scene in host.Scenes.BuildList)
            highest = Math.Max(highest, scene.Index);
        if (levelCount < 0)
            levelCount = highest;
        var bank = GameSounds.Bank;
        var clips = new AudioClip?[Math.Max(levelCount + 2, highest + 1)];
        clips[0] = bank.NoMusic;
        for (int b = 1; b <= levelCount; b++)
            clips[b] = bank.WorldMusic[Worlds.Of(b).Index];
        return clips;
    }

    private static MusicManager EnsureMusicManager(GameHost host, int levelCount)
    {
        var existing = host.FindObjectOfType<MusicManager>(includeInactive: true);
        if (existing != null)
            return existing;
        var o = host.Create("MusicManager");
        var source = o.AddComponent<AudioSource>();
        source.Loop = true;
        var music = o.AddComponent<MusicManager>();
        music.audioSource = source;
        music.levelMusicChangeArray = MusicByScene(host, levelCount);
        return music;
    }

    private static void BuildAudioManager(GameHost host, MusicManager music)
    {
        var bank = GameSounds.Bank;
        var o = host.Create("AudioManager");
        o.Tag = AudioManagerTag;
        o.AddComponent<AudioSource>().Clip = bank.Click;
        var manager = o.AddComponent<AudioManager>();
        o.AddComponent<AudioKeeper>();
        manager.levelMusic = music.audioSource;
        manager.winMusic = Source(o, "WinMusic", bank.WinJingle);
        manager.gameOverMusic = Source(o, "GameOverMusic", bank.GameOverJingle);
        manager.sfx = new AudioSource[bank.EffectCount];
        for (int i = 0; i < manager.sfx.Length; i++)
            manager.sfx[i] = Source(o, "SFX " + i, bank.Sfx(i));
    }

    internal static void BuildThemeSong(GameHost host)
    {
        var o = host.Create("ThemeSong");
        o.Tag = ThemeSongTag;
        var source = o.AddComponent<AudioSource>();
        source.Clip = GameSounds.Bank.Theme;
        source.Loop = true;
        source.Volume = ThemeVolume;
        o.AddComponent<ThemeSongPlayer>();
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip clip)
    {
        var source = parent.AddChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
