using Slipvault.Engine;

namespace Slipvault.Game.Audio;

/// <summary>
/// The sound-effect player: every effect of the game is played through the game state's kept copy by its
/// index. It also holds the win and game-over jingles. "sfxoff" = 1 silences effects and jingles, never music.
/// </summary>
public class AudioManager : GameBehaviour
{
    /// <summary>Level music, stopped by <see cref="PlayGameOver"/>.</summary>
    public AudioSource? levelMusic;

    public AudioSource? gameOverMusic;

    public AudioSource? winMusic;

    /// <summary>One source per sound-effect index.</summary>
    public AudioSource[] sfx = [];

    /// <summary>Non-zero: every effect and jingle is silent. Mirrors the stored "sfxoff".</summary>
    public int sfxOff;

    protected override void OnCreate()
    {
        // A copy that its keeper is about to remove must not take the place of the surviving player,
        // or every caller would play through an object that is going away.
        var keeper = GetComponent<AudioKeeper>();
        if (keeper != null && keeper.IsCopy)
            return;
        State.Kept.audio = this;
    }

    protected override void OnStart() => ReadStoredSettings();

    protected override void OnDestroy()
    {
        if (State.Kept.audio == this)
            State.Kept.audio = null;
    }

    /// <summary>Plays the effect from its start; an effect already sounding restarts instead of doubling.</summary>
    public void PlaySFX(int sfxToPlay)
    {
        if (sfxOff != 0)
            return;
        var source = Effect(sfxToPlay);
        if (source == null)
            return;
        source.Stop();
        source.Play();
    }

    public void PlayLevelWin()
    {
        if (sfxOff != 0)
            return;
        winMusic?.Play();
    }

    public void PlayGameOver()
    {
        if (sfxOff != 0)
            return;
        levelMusic?.Stop();
        gameOverMusic?.Play();
    }

    /// <summary>Starts the effect only if it is not already sounding (no restart).</summary>
    public void PlayFootsteps(int player)
    {
        if (sfxOff != 0)
            return;
        var source = Effect(player);
        if (source != null && !source.IsPlaying)
            source.Play();
    }

    /// <summary>The short menu click on the audio object's own source; silent like every effect when "sfxoff" is set.</summary>
    public void PlayClick()
    {
        if (sfxOff != 0)
            return;
        GetComponent<AudioSource>()?.Play();
    }

    /// <summary>Reads "sfxoff" again; the settings screen calls it after changing the switch.</summary>
    public void ReadStoredSettings()
    {
        sfxOff = Prefs.GetInt(PrefKeys.SfxOff, 0);
        SetEffectsVolume(VolumeSettings.GetEffectsVolume());
    }

    /// <summary>Every effect and jingle at this share of its own loudness (the Volume screen's effects slider).</summary>
    public void SetEffectsVolume(float volume)
    {
        if (baseVolumes == null)
        {
            baseVolumes = new float[sfx.Length + 2];
            for (int i = 0; i < sfx.Length; i++)
                baseVolumes[i] = sfx[i]?.Volume ?? 1f;
            baseVolumes[sfx.Length] = winMusic?.Volume ?? 1f;
            baseVolumes[sfx.Length + 1] = gameOverMusic?.Volume ?? 1f;
        }
        volume = Math.Clamp(volume, 0f, 1f);
        for (int i = 0; i < sfx.Length && i < baseVolumes.Length - 2; i++)
            if (sfx[i] != null)
                sfx[i].Volume = baseVolumes[i] * volume;
        if (winMusic != null)
            winMusic.Volume = baseVolumes[^2] * volume;
        if (gameOverMusic != null)
            gameOverMusic.Volume = baseVolumes[^1] * volume;
    }

    private float[]? baseVolumes;

    private AudioSource? Effect(int index)
    {
        if (index >= 0 && index < sfx.Length)
            return sfx[index];
        Log.Warning($"No sound effect {index}");
        return null;
    }
}
