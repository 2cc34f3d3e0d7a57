/*
 * Checks which track the music player keeps on each scene, the volume it starts at, how the
 * per-scene music list is laid out, and the switching of the home theme. TrackWorld supplies a
 * small world with its own track list, while the remaining tests use the game's real audio set-up.
 * Results are read from the audio sources and from the recorded events.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Audio;

public class MusicManagerTests
{
    /// <summary>
    /// Silent samples are enough, since the recorded events identify clips by name.
    /// </summary>
    private static readonly AudioClip TrackA = new("track_a", new float[44100]);
    private static readonly AudioClip TrackB = new("track_b", new float[44100]);

    /// <summary>Scene 0 creates the music player once, with tracks A, none, B, A; scene 5 lies past the end of its list.</summary>
    private static AudioWorld TrackWorld()
    {
        var world = new AudioWorld();
        world.Scene(0, "Start", h =>
        {
            // The player outlives scene changes, so coming back to scene 0 must not create a
            // second one.
            if (h.FindObjectOfType<MusicManager>() != null)
                return;
            var o = h.Create("MusicManager");
            o.AddComponent<AudioSource>();
            o.AddComponent<MusicManager>().levelMusicChangeArray = [TrackA, null, TrackB, TrackA];
        });
        world.Scene(1, "Empty entry");
        world.Scene(2, "Track B");
        world.Scene(3, "Track A again");
        world.Scene(5, "Past the list");
        return world;
    }

    /// <summary>
    /// Scene 1 has an empty entry and scene 5 has none, so track A plays on with a single start.
    /// Scenes 3 and 0 name track A themselves and start it again, which makes two plays, even when
    /// it was already the current track.
    /// </summary>
    [Theory]
    [InlineData(1, "track_a", 1)]
    [InlineData(5, "track_a", 1)]
    [InlineData(2, "track_b", 1)]
    [InlineData(3, "track_a", 2)]
    [InlineData(0, "track_a", 2)]
    public void The_track_follows_the_scene_and_an_empty_entry_keeps_the_current_one(int next, string playing, int playsOfA)
    {
        using var world = TrackWorld();
        world.Load(0);
        world.Frames(3);

        world.Load(next);
        world.Frames(3);

        var music = world.Host.FindObjectOfType<MusicManager>()!;
        Assert.Equal(playing, music.audioSource!.Clip!.Name);
        Assert.True(music.audioSource.IsPlaying && music.audioSource.Loop);
        Assert.Equal(playsOfA, world.Recording.PlayCount("track_a"));
        Assert.Equal(new Dictionary<string, int> { [playing] = 1 }, world.RunningLoops());
    }

    /// <summary>
    /// With nothing stored the volume is full, but a stored 0 must stay 0 and not be taken for a
    /// missing value.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, 1f, 1f)]
    public void The_music_volume_is_the_stored_master_volume(bool stored, float value, float expected)
    {
        using var world = TrackWorld();
        if (stored)
            world.Host.Prefs.SetFloat(PrefKeys.MasterVolume, value);
        world.Load(0);

        var music = world.Host.FindObjectOfType<MusicManager>()!;
        Assert.Equal(expected, music.audioSource!.Volume);

        music.SetVolume(0.3f);
        Assert.Equal(0.3f, music.audioSource.Volume);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    [InlineData(true, 0.4f)]
    public void The_first_track_already_starts_at_the_stored_master_volume(bool stored, float volume)
    {
        using var world = new AudioWorld();
        if (stored)
            world.Host.Prefs.SetFloat(PrefKeys.MasterVolume, volume);
        world.Scene(1, "Level 1", h => AudioSetup.EnsurePlayers(h, levelCount: 1));

        world.Load(1);

        // The event carries the volume at the moment of starting, so a volume corrected only after
        // the start would fail; the one-element comparison also demands a single play.
        var plays = world.Recording.Events.FindAll(e => e.Clip == GameSounds.Bank.LevelMusic.Name && e.What == "play");
        Assert.Equal([volume], plays.Select(e => e.Volume));
    }

    /// <summary>
    /// A level count of -1 takes the number of levels from the highest registered scene, here 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(3, 6, 3)]
    [InlineData(-1, 4, 4)]
    public void The_music_list_covers_every_build_index_and_the_one_after_the_last_level(int levelCount, int highestScene, int levels)
    {
        using var world = new AudioWorld();
        for (int b = 0; b <= highestScene; b++)
            world.Scene(b, "Scene " + b);

        var clips = AudioSetup.MusicByScene(world.Host, levelCount);

        // The longer need wins: 3 levels with scenes up to 3 give 5 entries, and with scenes up to
        // 6 give 7.
        Assert.Equal(Math.Max(levels + 2, highestScene + 1), clips.Length);
        Assert.Same(GameSounds.Bank.NoMusic, clips[0]);
        Assert.All(clips[1..(levels + 1)], c => Assert.Same(GameSounds.Bank.LevelMusic, c));
        // Entries past the last level are null, which leaves the current track playing.
        Assert.All(clips[(levels + 1)..], Assert.Null);
    }

    [Fact]
    public void The_home_theme_plays_unless_stored_off_and_follows_its_source_being_switched()
    {
        using var world = AudioWorld.WithGameScenes();
        world.Host.Prefs.SetInt(PrefKeys.SoundOff, 1);
        world.Load(0);
        world.Frames(2);
        Assert.Equal(0, world.Recording.PlayCount(GameSounds.Bank.Theme.Name));

        var theme = world.Host.FindWithTag("ThemeSong")!.GetComponent<AudioSource>()!;
        // Only the source is switched here, not the stored setting, and the theme has to follow
        // within a frame.
        theme.Enabled = true;
        world.Frames(1);
        Assert.True(theme.IsPlaying);

        theme.Enabled = false;
        world.Frames(1);
        Assert.False(theme.IsPlaying);
        Assert.Equal(["play", "stop"], world.History(GameSounds.Bank.Theme));
    }
}
