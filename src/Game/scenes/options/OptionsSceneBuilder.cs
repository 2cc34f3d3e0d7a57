using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Options;

/// <summary>
/// The Volume screen "01a Start", the one place for sound: the music's and the effects' volume, each with its
/// on/off switch (the same two the Settings page shows), the defaults, and Save, which stores the volumes and
/// goes back to the Settings page.
/// </summary>
internal static class OptionsSceneBuilder
{
    public const string SceneName = "01a Start";
    public const string SaveLabel = "Save";
    public const string DefaultsLabel = "Defaults";
    public const string QuieterName = "Quieter";
    public const string LouderName = "Louder";
    public const string EffectsQuieterName = "EffectsQuieter";
    public const string EffectsLouderName = "EffectsLouder";
    public const string MusicSwitchName = "MusicSwitch";
    public const string EffectsSwitchName = "EffectsSwitch";

    private const float PanelW = 460;
    private const float PanelH = 220;

    /// <summary>Its build index: after the ending, so the rooms and the ending keep theirs.</summary>
    public static int BuildIndex(int levelCount) => levelCount + 2;

    public static void Build(GameHost host, int levelCount)
    {
        PersistentObjects.Ensure(host, levelCount);
        // The front end's theme plays here too, so the music switch is heard at once.
        AudioSetup.BuildThemeSong(host);
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.Background = GameArt.Background;
        cam.Surround = GameArt.Surround(Worlds.Of(1));

        var canvas = UiKit.Canvas(host, "OptionsCanvas", 10);
        HomeKit.Strip(canvas, "TopBar", 0, 124, edgeBelow: true);
        UiKit.Icon(canvas, "icon_sound_on", new UiRect(24, 26, 72, 72));
        UiKit.Label(canvas, "Title", new UiRect(112, 20, 380, 46), "Volume", 38, UiKit.Gold, TextAlign.Left);
        HomeKit.Caption(canvas, "Subtitle", new UiRect(112, 66, 380, 28), "Music and sound effects", 22, TextAlign.Left);

        var options = canvas.AddComponent<OptionsController>();
        var switches = canvas.AddComponent<Settings>();
        var music = Panel(canvas, "VolumePanel", 150, "Music", options.Preview, out options.volumeSlider,
            () => options.Step(-OptionsController.VolumeStep), () => options.Step(OptionsController.VolumeStep), QuieterName, LouderName);
        switches.toggleMusic = Switch(music.Panel, MusicSwitchName, "Music", _ => switches.ToggleMusic());
        var effects = Panel(canvas, "EffectsPanel", 150 + PanelH + 20, "Sound effects", options.PreviewEffects, out options.effectsSlider,
            () => options.StepEffects(-OptionsController.VolumeStep), () => options.StepEffects(OptionsController.VolumeStep), EffectsQuieterName, EffectsLouderName);
        switches.toggleSFX = Switch(effects.Panel, EffectsSwitchName, "Sound effects", _ => switches.ToggleSfx());

        float below = 150 + 2 * (PanelH + 20);
        var defaults = UiKit.Button(canvas, "Defaults", new UiRect((Screen.Width - PanelW) / 2, below, PanelW, 64), DefaultsLabel, options.SetDefaults, "grey", "icon_retry", 26);
        var save = UiKit.Button(canvas, "Save", new UiRect(110, below + 84, 320, 90), SaveLabel, options.SaveAndExit, "gold", "icon_check", 36);
        HomeKit.Caption(canvas, "Note", new UiRect(0, below + 184, Screen.Width, 28), "The volumes are kept when you save", 22);
        UiKit.Keyboard(canvas, back: save, save, music.Louder, music.Quieter, effects.Louder, effects.Quieter, defaults);
    }

    /// <summary>A framed panel: its heading and percent, a slider between quieter and louder, and room for a switch.</summary>
    private static (GameObject Panel, Button Quieter, Button Louder) Panel(GameObject canvas, string name, float top, string title,
        Action<float> preview, out Slider? slider, Action quieter, Action louder, string quieterName, string louderName)
    {
        var panel = UiKit.Panel(canvas, name, new UiRect((Screen.Width - PanelW) / 2, top, PanelW, PanelH));
        UiKit.Label(panel, "Heading", new UiRect(28, 18, PanelW - 56, 36), title, 28, UiKit.Gold, TextAlign.Left);
        var percent = UiKit.Label(panel, "Percent", new UiRect(28, 18, PanelW - 56, 36), "", 28, UiKit.Ink, TextAlign.Right);
        var s = panel.AddChild("VolumeSlider").AddComponent<Slider>();
        s.Rect = new UiRect(100, 76, PanelW - 200, 36);
        s.HandleColor = UiKit.Gold;
        s.OnValueChanged = preview;
        panel.AddComponent<VolumeLabel>().Bind(s, percent);
        slider = s;
        // Buttons beside the slider, so the keyboard and gamepad can set the volume too.
        var down = UiKit.Button(panel, quieterName, new UiRect(28, 68, 60, 52), "-", quieter, "grey", null, 34);
        var up = UiKit.Button(panel, louderName, new UiRect(PanelW - 88, 68, 60, 52), "+", louder, "grey", null, 34);
        down.AccessibleName = quieterName;
        up.AccessibleName = louderName;
        return (panel, down, up);
    }

    /// <summary>The on/off switch at the foot of a panel; it reads and writes what the Settings page's switch does.</summary>
    private static Toggle Switch(GameObject panel, string name, string text, Action<bool> changed)
    {
        UiKit.Label(panel, name + "Label", new UiRect(28, 144, PanelW - 200, 52), text + " on", 26, UiKit.Ink, TextAlign.Left);
        HomeKit.Rect(panel, name + "Frame", new UiRect(PanelW - 28 - 112, 148, 112, 44), HomeKit.WellEdge);
        var toggle = panel.AddChild(name).AddComponent<Toggle>();
        toggle.Rect = new UiRect(PanelW - 28 - 110, 150, 108, 40);
        toggle.OnColor = new Rgba(86, 170, 92);
        toggle.OffColor = new Rgba(64, 56, 76);
        toggle.AccessibleName = text;
        toggle.OnValueChanged = changed;
        return toggle;
    }
}
