/*
 * Builds the Settings page as three framed sections, with the switches and buttons laid on rows
 * inside them. Two components on the canvas do the work: Settings for music, effects and the
 * resets, ScreenSettings for the display switches. Both are added first, since the switches bind
 * to their methods and are stored in their fields. The controls page, the hazard list and the two
 * reset questions are built along with the page, and their buttons only open them.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The Settings page of the front end: music and sound effects, the volume (on the options screen), full
/// screen, reduce motion, larger text, high contrast and the controls, the player's name, the privacy page, the hazard cards met, and the two resets, each asking first.
/// </summary>
internal static class SettingsPage
{
    public const string MusicName = "ToggleMusic";
    public const string SfxName = "ToggleSfx";
    public const string FullScreenName = "ToggleFullScreen";
    public const string ReduceMotionName = "ToggleReduceMotion";
    public const string LargerTextName = "ToggleLargerText";
    public const string HighContrastName = "ToggleHighContrast";
    public const string ControlsLabel = "Controls";
    public const string VolumeLabel = "Volume";
    public const string ResetLabel = "Reset progress";
    public const string ResetMarksLabel = "Reset level marks";
    public const string NameLabel = "Change name";
    public const string PrivacyLabel = "Privacy";
    public const string HazardsLabel = "Hazards";

    private const float Left = 20;
    private const float Width = Screen.Width - 40;
    /// <summary>
    /// The step between rows, on which the section heights rest. The section tops in Build are
    /// written by hand to fit: Sound runs from 130 to 344, Screen from 352 to 616, Data from 624 to
    /// 838. Another row, or a taller one, means moving what lies below.
    /// </summary>
    private const float RowH = 50;

    public static Canvas Build(FrontPage front)
    {
        var canvas = UiKit.Canvas(front.Host, "SettingsPage", FrontPageBuilders.PageOrder);
        var back = PageTitle.Build(canvas, front.Pages, FrontPageNames.Settings, "Sound, screen and data");
        var settings = canvas.AddComponent<Settings>();
        var screen = canvas.AddComponent<ScreenSettings>();

        var sound = Section(canvas, "Sound", 130, 3);
        // Music and sound effects ignore the switch's new value and call a method without
        // arguments, while the screen switches below pass the value on.
        settings.toggleMusic = Switch(sound, MusicName, 0, "Music", _ => settings.ToggleMusic());
        settings.toggleSFX = Switch(sound, SfxName, 1, "Sound effects", _ => settings.ToggleSfx());
        var volume = UiKit.Button(sound, "Volume", RowButton(2), VolumeLabel, () => OpenOptions(front.Host), "blue", "icon_sound_on", 24);

        var display = Section(canvas, "Screen", 352, 4);
        screen.toggleFullScreen = Switch(display, FullScreenName, 0, "Full screen", screen.SetFullScreen);
        screen.toggleReduceMotion = Switch(display, ReduceMotionName, 1, "Reduce motion", screen.SetReduceMotion);
        screen.toggleLargerText = Switch(display, LargerTextName, 2, "Larger text", screen.SetLargerText);
        screen.toggleHighContrast = Switch(display, HighContrastName, 3, "High contrast", screen.SetHighContrast);
        var controlsPage = ControlsScreen.Build(front.Host);
        // Sits beside the heading, from 10 to 48, above the first row at 52, so it takes no row of
        // its own. Its right edge, Width - 24, is also that of the rows.
        var controls = UiKit.Button(display, ControlsLabel, new UiRect(Width - 48 - 176, 10, 200, 38), ControlsLabel, controlsPage.Open, "blue", null, 22);

        var data = Section(canvas, "Data", 624, 3);
        var (nameRect, privacyRect, hazardsRect) = ThirdRows(RowButton(2));
        // Looked up at the click and not while building, so the pop-up may be built after this
        // page; if none is found, the click does nothing.
        var rename = UiKit.Button(data, "Rename", nameRect, NameLabel, () => front.Host.FindObjectOfType<InputName>()?.Show(), "blue", null, 20);
        // The privacy page, as the first start's consent screen opens it.
        var privacy = UiKit.Button(data, PrivacyLabel, privacyRect, PrivacyLabel, () => front.Host.FindObjectOfType<GDPR>()?.OpenPrivacyPolicy(), "blue", null, 20);
        var hazardList = HazardListScreen.Build(front.Host);
        var hazards = UiKit.Button(data, HazardsLabel, hazardsRect, HazardsLabel, hazardList.Open, "blue", null, 20);
        // Both questions come back disabled and stay hidden until their button enables the canvas;
        // the buttons themselves reset nothing.
        var confirm = ResetConfirm.BuildProgress(front.Host, settings);
        var marksConfirm = ResetConfirm.BuildMarks(front.Host, settings);
        var reset = UiKit.Button(data, "Reset", RowButton(0), ResetLabel, () => confirm.Enabled = true, "red", "icon_retry", 24);
        var marks = UiKit.Button(data, "ResetMarks", RowButton(1), ResetMarksLabel, () => marksConfirm.Enabled = true, "grey", null, 24);
        HomeKit.Caption(canvas, "DataNote", new UiRect(0, 850, Screen.Width, 26), "Gold, lives and bought skins are always kept", UiKit.SmallestText);
        // Back is passed twice: first as the button for going back, then as the last of the list.
        // The switches are not passed.
        return UiKit.Keyboard(canvas, back, volume, controls, reset, marks, rename, privacy, hazards, back);
    }

    /// <summary>A framed section with its heading; rows of <see cref="RowH"/> are laid inside it.</summary>
    private static GameObject Section(GameObject canvas, string title, float top, int rows)
    {
        // 52 for the heading, then the rows, then 12 below them: three rows make 214. RowRect and
        // RowButton start from the same 52.
        var panel = UiKit.Panel(canvas, title + "Section", new UiRect(Left, top, Width, 52 + rows * RowH + 12));
        UiKit.Label(panel, "Heading", new UiRect(24, 12, Width - 48, 34), title, 26, UiKit.Gold, TextAlign.Left);
        return panel;
    }

    private static UiRect RowRect(int row) => new(24, 52 + row * RowH, Width - 48, RowH);

    /// <summary>
    /// The row's rectangle less 6 above and below, so buttons in neighbouring rows do not touch:
    /// row 2 gives a top of 158 and a height of 38.
    /// </summary>
    private static UiRect RowButton(int row) => new(24, 52 + row * RowH + 6, Width - 48, RowH - 12);

    private static (UiRect Left, UiRect Middle, UiRect Right) ThirdRows(UiRect row)
    {
        // Two gaps of 12 are taken off before dividing. A row 444 wide gives thirds of 140 at
        // offsets 0, 152 and 304, and the last ends at 444.
        float w = (row.W - 24) / 3;
        return (row with { W = w }, row with { X = row.X + w + 12, W = w }, row with { X = row.X + 2 * (w + 12), W = w });
    }

    /// <summary>A row with its name on the left and an on/off switch on the right.</summary>
    private static Toggle Switch(GameObject section, string name, int row, string text, Action<bool> changed)
    {
        var area = HomeKit.Area(section, name + "Row", RowRect(row));
        UiKit.Label(area, "Label", new UiRect(0, 0, Width - 180, RowH), text, 26, UiKit.Ink, TextAlign.Left);
        // Two units larger than the switch on each side, which shows as a border round it; move or
        // resize both together.
        HomeKit.Rect(area, "Frame", new UiRect(Width - 48 - 112, 10, 112, RowH - 20), HomeKit.WellEdge);
        var o = area.AddChild(name);
        var toggle = o.AddComponent<Toggle>();
        toggle.Rect = new UiRect(Width - 48 - 110, 12, 108, RowH - 24);
        toggle.OnColor = new Rgba(86, 170, 92);
        toggle.OffColor = new Rgba(64, 56, 76);
        // The visible name is a separate label, so the switch needs the text given to it as well.
        toggle.AccessibleName = text;
        toggle.OnValueChanged = changed;
        return toggle;
    }

    /// <summary>The options screen is no room: it opens whatever the hearts.</summary>
    private static void OpenOptions(GameHost host) => host.Scenes.LoadScene(OptionsSceneBuilder.SceneName);
}
