using Slipvault.Engine;

namespace Slipvault.Game.Audio;

/// <summary>
/// Plays the theme source on its object while that source is enabled, so the settings screen switches
/// the theme on and off by enabling and disabling the source. A theme stored off ("SoundOff" = 1) never starts.
/// </summary>
internal class ThemeSongPlayer : Behaviour
{
    private AudioSource? source;
    private bool playing;

    protected override void OnStart()
    {
        source = GetComponent<AudioSource>();
        if (source == null)
            return;
        if (Prefs.GetInt(PrefKeys.SoundOff, 0) == 1)
            source.Enabled = false;
        Follow();
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (source == null || source.Enabled == playing)
            return;
        playing = source.Enabled;
        if (!playing)
            source.Stop();
        else if (!source.IsPlaying)
            source.Play();
    }
}
