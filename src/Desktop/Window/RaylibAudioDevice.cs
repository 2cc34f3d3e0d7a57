/*
 * Plays clips as numbered voices on raylib's sound card, or hands back a silent device when no
 * card is ready. Play loads a clip on first use, takes a slot from FreeSlot and returns a voice
 * id, which the other calls look up with Find. Update has to be called regularly: it restarts
 * looping voices that ran out and frees the slots of finished ones. A slot's entry in VoiceOf and
 * the voices list describe the same thing and must change together. Dispose unloads the sounds
 * before it closes the device.
 */
using Raylib_cs;
using Slipvault.Engine;
using Wave = Raylib_cs.Wave;

namespace Slipvault.Desktop;

/// <summary>
/// Plays clips through raylib. Each clip becomes a sound once; more voices of the same clip use aliases
/// that share its samples. Looping voices are started again when they end (music).
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const string SilentLine = "No audio device: running silently";

    /// <summary>How many voices of one clip sound at once; a further one takes over the oldest.</summary>
    private const int VoicesPerClip = 8;

    private sealed class ClipSounds
    {
        /// <summary>
        /// Runs parallel to VoiceOf, one entry per slot. Slot 0 is the loaded sound that owns the
        /// samples; later slots are aliases of it.
        /// </summary>
        public readonly List<Sound> Sounds = new();
        /// <summary>
        /// The id of the voice holding each slot, or 0 when the slot is free.
        /// </summary>
        public readonly List<int> VoiceOf = new();
    }

    private readonly record struct Voice(int Id, ClipSounds Clip, int Slot, bool Loop, bool Paused = false);

    /// <summary>
    /// Keyed by object identity, so two clips with equal contents load separately. A null value
    /// marks a clip with nothing to play.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds?> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voices = new();
    private float master = 1f;
    /// <summary>
    /// Raised before use, so the first voice is 1 and 0 stays free to mean no voice.
    /// </summary>
    private int nextId;
    private bool open = true;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the sound card, or logs one line and gives a silent device when there is none.</summary>
    public static IAudioDevice Open(Log log)
    {
        // Must come before the device opens, since that is when the sound library would print its
        // lines.
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        log.Info(SilentLine);
        return new SilentAudioDevice();
    }

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(master);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var sounds = Load(clip);
        if (sounds == null)
            return 0;
        // May release an older voice of this clip, so the new voice is recorded only after it
        // returns.
        int slot = FreeSlot(sounds);
        var sound = sounds.Sounds[slot];
        int id = ++nextId;
        sounds.VoiceOf[slot] = id;
        voices.Add(new Voice(id, sounds, slot, loop));
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        return id;
    }

    public void Stop(int voice)
    {
        int i = Find(voice);
        if (i < 0)
            return;
        var v = voices[i];
        Raylib.StopSound(v.Clip.Sounds[v.Slot]);
        Release(i);
    }

    public bool IsPlaying(int voice)
    {
        int i = Find(voice);
        // A looping voice counts as playing even in the gap between its end and the restart in
        // Update; a paused one does not.
        return i >= 0 && !voices[i].Paused && (voices[i].Loop || Raylib.IsSoundPlaying(voices[i].Clip.Sounds[voices[i].Slot]));
    }

    public void Pause(int voice)
    {
        int i = Find(voice);
        if (i < 0 || voices[i].Paused)
            return;
        Raylib.PauseSound(voices[i].Clip.Sounds[voices[i].Slot]);
        voices[i] = voices[i] with { Paused = true };
    }

    public void Resume(int voice)
    {
        int i = Find(voice);
        if (i < 0 || !voices[i].Paused)
            return;
        Raylib.ResumeSound(voices[i].Clip.Sounds[voices[i].Slot]);
        voices[i] = voices[i] with { Paused = false };
    }

    public void SetVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i >= 0)
            Raylib.SetSoundVolume(voices[i].Clip.Sounds[voices[i].Slot], Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
    {
        // Runs backwards because Release removes the entry at i, which shifts only entries already
        // visited.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            var sound = v.Clip.Sounds[v.Slot];
            // A paused sound is not playing either, so without the Paused test it would be
            // restarted or released here.
            if (v.Paused || Raylib.IsSoundPlaying(sound))
                continue;
            if (v.Loop)
                Raylib.PlaySound(sound);
            else
                Release(i);
        }
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        foreach (var sounds in clips.Values)
        {
            if (sounds == null)
                continue;
            // Aliases go first, down to slot 1, because they share the samples that unloading slot
            // 0 frees.
            for (int i = sounds.Sounds.Count - 1; i >= 1; i--)
                Raylib.UnloadSoundAlias(sounds.Sounds[i]);
            Raylib.UnloadSound(sounds.Sounds[0]);
        }
        clips.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Turns the clip into raylib's sound now (its samples converted for the device), so its first play need not.</summary>
    public void Prepare(AudioClip clip) => Load(clip);

    private ClipSounds? Load(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded))
            return loaded;
        ClipSounds? sounds = null;
        if (clip.Samples.Length > 0 && clip.SampleRate > 0)
        {
            var pcm = new short[clip.Samples.Length];
            // Clamping keeps the product within a short: 0.5 becomes 16383, and 2.0 is cut to 1
            // and becomes 32767.
            for (int i = 0; i < pcm.Length; i++)
                pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            // The array is pinned because raylib reads it through a raw pointer during the load.
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sounds = new ClipSounds();
                sounds.Sounds.Add(Raylib.LoadSoundFromWave(wave));
                sounds.VoiceOf.Add(0);
            }
        }
        // Null is stored too, so an empty clip is not examined again.
        clips[clip] = sounds;
        return sounds;
    }

    /// <summary>
    /// Tries a free slot, then a new alias, then the clip's oldest voice. With eight voices
    /// sounding, a ninth play stops the one with the lowest id and reuses its slot.
    /// </summary>
    private int FreeSlot(ClipSounds sounds)
    {
        for (int i = 0; i < sounds.VoiceOf.Count; i++)
            if (sounds.VoiceOf[i] == 0)
                return i;
        if (sounds.Sounds.Count < VoicesPerClip)
        {
            sounds.Sounds.Add(Raylib.LoadSoundAlias(sounds.Sounds[0]));
            sounds.VoiceOf.Add(0);
            return sounds.Sounds.Count - 1;
        }
        // With all slots taken, each belongs to a listed voice, so the search finds one. Ids only
        // grow, so the lowest is the oldest.
        int oldest = -1;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Clip == sounds && (oldest < 0 || voices[i].Id < voices[oldest].Id))
                oldest = i;
        int slot = voices[oldest].Slot;
        Raylib.StopSound(sounds.Sounds[slot]);
        Release(oldest);
        return slot;
    }

    /// <summary>
    /// Ended, stopped or replaced voices are no longer listed, so their old ids give -1 and the
    /// callers do nothing.
    /// </summary>
    private int Find(int voice)
    {
        if (voice == 0)
            return -1;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Id == voice)
                return i;
        return -1;
    }

    private void Release(int index)
    {
        var v = voices[index];
        // Frees the slot only; the sound stays loaded for the next play.
        v.Clip.VoiceOf[v.Slot] = 0;
        voices.RemoveAt(index);
    }
}
