using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// A sound on/off pair of buttons: exactly one shows. Besides the stored "SoundOn" flag it switches the
/// sound effects, so the button that says the sound is off really silences it.
/// </summary>
internal class MuteSound : Behaviour
{
    public GameObject? Sound_On_Button;
    public GameObject? Sound_Off_Button;
    public AudioManager? audioManager;

    protected override void OnStart()
    {
        audioManager ??= FindWithTag(Tags.AudioManager)?.GetComponent<AudioManager>();
        if (Prefs.GetInt(PrefKeys.SoundOn, 0) == 0)
            Show(on: false);
        if (Prefs.GetInt(PrefKeys.SoundOn, 1) == 1)
            Show(on: true);
        // The pair switches the effects, and the Settings page switches them too: once stored, they have the last word.
        if (Prefs.HasKey(PrefKeys.SfxOff))
            Show(on: Prefs.GetInt(PrefKeys.SfxOff, 0) != 1);
    }

    public void SoundOff()
    {
        Prefs.SetInt(PrefKeys.SoundOn, 0);
        Show(on: false);
        SetEffects(off: true);
    }

    public void SoundOn()
    {
        Prefs.SetInt(PrefKeys.SoundOn, 1);
        Show(on: true);
        SetEffects(off: false);
    }

    private void SetEffects(bool off)
    {
        Prefs.SetInt(PrefKeys.SfxOff, off ? 1 : 0);
        Prefs.Flush();
        audioManager?.ReadStoredSettings();
    }

    private void Show(bool on)
    {
        Sound_On_Button?.SetActive(on);
        Sound_Off_Button?.SetActive(!on);
    }
}
