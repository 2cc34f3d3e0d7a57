using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// The full-screen, reduce-motion, larger-text and high-contrast switches. Full screen is asked of the window and stored; the window's own
/// key (F11 unless the player chose another) also switches it, and the switch and the stored choice follow.
/// </summary>
internal class ScreenSettings : Behaviour
{
    public Toggle? toggleFullScreen;
    public Toggle? toggleReduceMotion;
    public Toggle? toggleLargerText;
    public Toggle? toggleHighContrast;

    private bool shownFullScreen;

    protected override void OnStart()
    {
        shownFullScreen = Host.Window.FullScreen;
        toggleFullScreen?.SetWithoutNotify(shownFullScreen);
        toggleReduceMotion?.SetWithoutNotify(MotionSettings.ReduceMotion(Prefs));
        toggleLargerText?.SetWithoutNotify(LookSettings.LargerText(Prefs));
        toggleHighContrast?.SetWithoutNotify(LookSettings.HighContrast(Prefs));
    }

    protected override void OnFrame()
    {
        bool now = Host.Window.FullScreen;
        if (now == shownFullScreen)
            return;
        shownFullScreen = now;
        toggleFullScreen?.SetWithoutNotify(now);
        Store(PrefKeys.FullScreen, now);
    }

    public void SetFullScreen(bool on)
    {
        Host.Window.FullScreen = on;
        shownFullScreen = on;
        Store(PrefKeys.FullScreen, on);
    }

    public void SetReduceMotion(bool on) => Store(PrefKeys.ReduceMotion, on);

    public void SetLargerText(bool on)
    {
        Store(PrefKeys.LargerText, on);
        LookSettings.Apply(Host);
    }

    public void SetHighContrast(bool on)
    {
        Store(PrefKeys.HighContrast, on);
        LookSettings.Apply(Host);
    }

    private void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Flush();
    }
}
