using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The full-screen and reduce-motion switches. Full screen is asked of the window and stored; the window's own
/// key (F11) also switches it, and the switch and the stored choice follow.
/// </summary>
public class ScreenSettings : Behaviour
{
    public Toggle? toggleFullScreen;
    public Toggle? toggleReduceMotion;

    private bool shownFullScreen;

    protected override void OnStart()
    {
        shownFullScreen = Host.Window.FullScreen;
        toggleFullScreen?.SetWithoutNotify(shownFullScreen);
        toggleReduceMotion?.SetWithoutNotify(MotionSettings.ReduceMotion(Prefs));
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

    private void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Flush();
    }
}
