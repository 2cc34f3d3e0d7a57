/*
 * Checks the game's audio by driving it through an AudioWorld and reading what the recording
 * device heard. A test builds a world, loads a scene that places the players, calls the registered
 * AudioManager and compares the device's events: History for one clip's plays and stops, PlayCount
 * for totals, RunningLoops for music still sounding. The scene load has to come first, because
 * Player takes the manager from the kept state and throws when none is registered. Events pile up
 * over the whole test, so counts include sounds that loading started.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Audio;

public class AudioManagerTests
{
    private static SoundBank Bank => GameSounds.Bank;

    /// <summary>
    /// Looked up anew at each use, so a test that must notice a replaced manager holds the first
    /// one in a local and compares.
    /// </summary>
    private static AudioManager Player => Live.State.Kept.audio ?? throw new InvalidOperationException("no registered player");

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_repeated_effect_restarts_instead_of_overlapping(int framesBetween)
    {
        using var world = AudioWorld.WithGameScenes();
        world.Load(0);

        Player.PlaySFX(0);
        world.Frames(framesBetween);
        Player.PlaySFX(0);

        // With 0 frames between them both calls fall in the same frame, and the stop must still
        // come between the two plays.
        Assert.Equal(["play", "stop", "play"], world.History(Bank.Sfx(0)));
        Assert.True(Player.sfx[0].IsPlaying);
    }

    [Fact]
    public void Effects_of_different_indices_overlap()
    {
        using var world = AudioWorld.WithGameScenes();
        world.Load(0);

        Player.PlaySFX(0);
        Player.PlaySFX(8);

        // One play and no stop shows that starting effect 8 left effect 0 alone.
        Assert.Equal(["play"], world.History(Bank.Sfx(0)));
        Assert.True(Player.sfx[0].IsPlaying && Player.sfx[8].IsPlaying);
    }

    [Fact]
    public void Footsteps_start_only_when_not_already_sounding()
    {
        using var world = AudioWorld.WithGameScenes();
        world.Load(0);
        var clip = Bank.Sfx(2);

        Player.PlayFootsteps(2);
        world.Frames(2);
        Player.PlayFootsteps(2);
        Assert.Equal(["play"], world.History(clip));

        // Length times 60 turns seconds into frames, and the 2 extra cover the fraction the cast
        // drops: a 0.51 second clip gives 30.6, cut to 30, so 32 frames run.
        world.Frames((int)(clip.Length * 60f) + 2);
        Player.PlayFootsteps(2);
        Assert.Equal(2, world.Recording.PlayCount(clip.Name));
    }

    [Fact]
    public void An_index_without_an_effect_is_logged_and_plays_nothing()
    {
        using var world = AudioWorld.WithGameScenes();
        world.Load(0);
        // Counted after the load, since the home scene has already started its theme by then.
        int before = world.Recording.Events.Count;

        // EffectCount is the first index past the end, and -1 the first below the start.
        Player.PlaySFX(Bank.EffectCount);
        Player.PlayFootsteps(-1);

        Assert.Equal(before, world.Recording.Events.Count);
        Assert.True(world.Host.Log.Contains($"No sound effect {Bank.EffectCount}"));
    }

    [Fact]
    public void Game_over_stops_the_level_music_and_plays_its_jingle()
    {
        using var world = AudioWorld.WithGameScenes();
        world.Load(0);
        world.Load(1);
        Assert.True(world.RunningLoops().ContainsKey(Bank.LevelMusic.Name));

        Player.PlayGameOver();
        Player.PlayLevelWin();

        // RunningLoops drops a clip whose plays and stops cancel out, so a missing key means the
        // music was stopped as often as it was started.
        Assert.False(world.RunningLoops().ContainsKey(Bank.LevelMusic.Name));
        Assert.Equal(1, world.Recording.PlayCount(Bank.GameOverJingle.Name));
        Assert.Equal(1, world.Recording.PlayCount(Bank.WinJingle.Name));
    }

    public static TheoryData<bool> SwitchedBeforeOrAfterLoad => new() { true, false };

    /// <summary>
    /// True stores the switch before the manager exists, so loading has to pick it up; false stores
    /// it under a running manager, which takes it over through ReadStoredSettings.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwitchedBeforeOrAfterLoad))]
    public void Sfxoff_silences_effects_and_jingles_but_not_music(bool storedBeforeLoad)
    {
        using var world = AudioWorld.WithGameScenes();
        if (storedBeforeLoad)
            world.Host.Prefs.SetInt(PrefKeys.SfxOff, 1);
        world.Load(0);
        if (!storedBeforeLoad)
        {
            world.Host.Prefs.SetInt(PrefKeys.SfxOff, 1);
            Player.ReadStoredSettings();
        }
        // The switch is on by now in both cases, so the level music has to start in spite of it.
        world.Load(1);

        for (int i = 0; i < Bank.EffectCount; i++)
        {
            Player.PlaySFX(i);
            Player.PlayFootsteps(i);
        }
        Player.PlayLevelWin();
        Player.PlayGameOver();
        Player.PlayClick();

        foreach (var clip in Bank.Effects.Append(Bank.WinJingle).Append(Bank.GameOverJingle).Append(Bank.Click))
            Assert.Equal(0, world.Recording.PlayCount(clip.Name));
        Assert.Equal(1, world.Recording.PlayCount(Bank.Theme.Name));
        Assert.Equal(1, world.Recording.PlayCount(Bank.LevelMusic.Name));
        Assert.True(world.RunningLoops().ContainsKey(Bank.LevelMusic.Name));
    }

    [Fact]
    public void Effects_sound_again_once_sfxoff_is_cleared()
    {
        using var world = AudioWorld.WithGameScenes();
        world.Host.Prefs.SetInt(PrefKeys.SfxOff, 1);
        world.Load(0);
        Player.PlaySFX(8);

        world.Host.Prefs.SetInt(PrefKeys.SfxOff, 0);
        Player.ReadStoredSettings();
        Player.PlaySFX(8);

        // The count spans both calls, so 1 means the first was silent and the second sounded.
        Assert.Equal(1, world.Recording.PlayCount(Bank.Sfx(8).Name));
    }

    [Fact]
    public void Returning_to_the_home_scene_doubles_nothing_and_the_survivor_keeps_instance()
    {
        var seen = new List<AudioManager?>();
        using var world = AudioWorld.WithGameScenes(h => h.Create("Probe").AddComponent(new InstanceProbe(seen)));
        world.Load(0);
        var survivor = Player;
        var keeper = Live.State.Kept.audioKeeper;

        // Comes home from each level and then once from home itself, so the home scene is built
        // over players that are already there.
        foreach (int scene in new[] { 1, 0, 2, 0, 0 })
        {
            world.Load(scene);
            world.Frames(2);
            Assert.Equal(1, world.Count<AudioManager>());
            Assert.Equal(1, world.Count<AudioKeeper>());
            Assert.Equal(1, world.Count<MusicManager>());
            Assert.Same(survivor, Live.State.Kept.audio);
            Assert.Same(keeper, Live.State.Kept.audioKeeper);
            Assert.False(survivor.GameObject.IsDestroyed);
            Assert.All(world.RunningLoops().Values, n => Assert.Equal(1, n));
        }

        // The home scene is built four times, once before the loop and three times in it, and the
        // probe adds two readings each time: 4 * 2 = 8.
        Assert.Equal(8, seen.Count);
        Assert.All(seen, s => Assert.Same(survivor, s));
        Assert.False(world.RunningLoops().ContainsKey(Bank.LevelMusic.Name));
        Assert.Equal(1, world.Count<ThemeSongPlayer>());

        int before = world.Recording.PlayCount(Bank.Sfx(0).Name);
        Player.PlaySFX(0);
        Assert.Equal(before + 1, world.Recording.PlayCount(Bank.Sfx(0).Name));
    }

    [Fact]
    public void A_level_started_directly_places_one_set_of_players_without_the_home_theme()
    {
        using var world = new AudioWorld();
        world.Scene(1, "Level 1", h => AudioSetup.EnsurePlayers(h, levelCount: 1));
        world.Load(1);
        var first = Player;

        world.Load(1);
        world.Frames(2);

        Assert.Same(first, Live.State.Kept.audio);
        Assert.Equal(1, world.Count<AudioManager>());
        Assert.Equal(1, world.Count<MusicManager>());
        Assert.Equal(0, world.Count<ThemeSongPlayer>());
        // Compares the whole dictionary, so a second voice of the level music fails, and so does a
        // loop of another clip.
        Assert.Equal(new Dictionary<string, int> { [Bank.LevelMusic.Name] = 1 }, world.RunningLoops());
    }

    /// <summary>Records which player is registered while the home scene's objects come into being.</summary>
    private sealed class InstanceProbe(List<AudioManager?> seen) : Behaviour
    {
        protected override void OnCreate() => seen.Add(Live.State.Kept.audio);

        /// <summary>
        /// A second reading at the start catches a registration that changed after creation.
        /// </summary>
        protected override void OnStart() => seen.Add(Live.State.Kept.audio);
    }
}
