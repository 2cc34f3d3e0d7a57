using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The options scene "01a Start": the music volume slider with its defaults, the sound on/off pair, and
/// Save, which stores the volume and goes back to the front end.
/// </summary>
public static class OptionsSceneBuilder
{
    public const string SceneName = "01a Start";
    public const string SaveLabel = "Save";
    public const string DefaultsLabel = "Defaults";
    public const string SoundOnName = "SoundOnButton";
    public const string SoundOffName = "SoundOffButton";
    public const string QuieterName = "Quieter";
    public const string LouderName = "Louder";

    private const float PanelW = 460;

    /// <summary>Its build index: after the ending, so the rooms and the ending keep theirs.</summary>
    public static int BuildIndex(int levelCount) => levelCount + 2;

    public static void Build(GameHost host, int levelCount)
    {
        PersistentObjects.Ensure(host, levelCount);
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.Background = GameArt.Background;
        cam.Surround = GameArt.Surround(Worlds.Of(1));

        var canvas = UiKit.Canvas(host, "OptionsCanvas", 10);
        HomeKit.Strip(canvas, "TopBar", 0, 124, edgeBelow: true);
        UiKit.Icon(canvas, "icon_gear", new UiRect(24, 26, 72, 72));
        UiKit.Label(canvas, "Title", new UiRect(112, 20, 380, 46), "Options", 38, UiKit.Gold, TextAlign.Left);
        HomeKit.Caption(canvas, "Subtitle", new UiRect(112, 66, 380, 28), "Music volume and sound", 22, TextAlign.Left);

        var options = canvas.AddComponent<OptionsController>();
        var panel = UiKit.Panel(canvas, "VolumePanel", new UiRect((Screen.Width - PanelW) / 2, 180, PanelW, 250));
        UiKit.Label(panel, "Heading", new UiRect(28, 20, PanelW - 56, 36), "Music volume", 28, UiKit.Gold, TextAlign.Left);
        var percent = UiKit.Label(panel, "Percent", new UiRect(28, 20, PanelW - 56, 36), "", 28, UiKit.Ink, TextAlign.Right);
        var slider = panel.AddChild("VolumeSlider").AddComponent<Slider>();
        slider.Rect = new UiRect(100, 84, PanelW - 200, 36);
        slider.HandleColor = UiKit.Gold;
        slider.OnValueChanged = options.Preview;
        options.volumeSlider = slider;
        panel.AddComponent<VolumeLabel>().Bind(slider, percent);
        // Buttons beside the slider, so the keyboard and gamepad can set the volume too.
        var quieter = UiKit.Button(panel, "Quieter", new UiRect(28, 76, 60, 52), "-", () => options.Step(-OptionsController.VolumeStep), "grey", null, 34);
        var louder = UiKit.Button(panel, "Louder", new UiRect(PanelW - 88, 76, 60, 52), "+", () => options.Step(OptionsController.VolumeStep), "grey", null, 34);
        quieter.AccessibleName = QuieterName;
        louder.AccessibleName = LouderName;
        var defaults = UiKit.Button(panel, "Defaults", new UiRect(28, 150, PanelW - 56, 72), DefaultsLabel, options.SetDefaults, "grey", "icon_retry", 26);

        var soundPanel = UiKit.Panel(canvas, "SoundPanel", new UiRect((Screen.Width - PanelW) / 2, 460, PanelW, 170));
        UiKit.Label(soundPanel, "Heading", new UiRect(28, 20, PanelW - 56, 36), "Sound", 28, UiKit.Gold, TextAlign.Left);
        var mute = soundPanel.AddComponent<MuteSound>();
        var on = UiKit.Button(soundPanel, SoundOnName, new UiRect(28, 72, PanelW - 56, 72), "Sound on", mute.SoundOff, "green", "icon_sound_on", 26);
        var off = UiKit.Button(soundPanel, SoundOffName, new UiRect(28, 72, PanelW - 56, 72), "Sound off", mute.SoundOn, "grey", "icon_sound_off", 26);
        mute.Sound_On_Button = on.GameObject;
        mute.Sound_Off_Button = off.GameObject;

        var save = UiKit.Button(canvas, "Save", new UiRect(110, 700, 320, 96), SaveLabel, options.SaveAndExit, "gold", "icon_check", 36);
        HomeKit.Caption(canvas, "Note", new UiRect(0, 810, Screen.Width, 28), "The volume is kept when you save", 20);
        UiKit.Keyboard(canvas, back: save, save, louder, quieter, defaults, on, off);
    }
}
