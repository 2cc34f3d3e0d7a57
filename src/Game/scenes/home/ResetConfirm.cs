/*
 * Builds the two reset questions from one layout, which differ in their texts and in the reset
 * they run. Each canvas is returned disabled, and the caller enables it to ask. Yes runs the reset
 * it was given, while No only disables the canvas again. The panel's height is worked out from the
 * number of text lines before anything is placed, so the sums in Build must agree with the steps y
 * takes afterwards.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>Asks before a reset, saying line by line what starts over and what stays.</summary>
internal static class ResetConfirm
{
    public const int SortOrder = 40;
    public const string YesLabel = "Reset";
    public const string NoLabel = "Cancel";
    public const string StartsOverHeading = "Starts over:";
    public const string StaysHeading = "Stays:";
    public const string ProgressPaysOnce = "Stars and levels won again pay nothing.";
    public const string MarksPaysOnce = "Stars won again pay nothing.";

    /// <summary>
    /// Broken by hand: each entry becomes one label on one line and is not wrapped, so a longer
    /// text needs another entry. The panel grows by LineH for each.
    /// </summary>
    public static readonly string[] ProgressStartsOver =
    [
        "player level and experience,",
        "rooms opened, their stars and",
        "best swipes, the tutorial,",
        "settings and your name",
    ];

    public static readonly string[] ProgressStays =
    [
        "gold, star total, skill points,",
        "hearts and bonuses bought,",
        "abilities, gifts, lives",
        "and the skins you own and wear",
    ];

    public static readonly string[] MarksStartsOver = ["each room's stars and best swipes"];

    public static readonly string[] MarksStays =
    [
        "rooms opened, player level,",
        "gold, star total and all else",
    ];

    private const float PanelW = 480;
    private const float LineH = 30;
    private const float ButtonH = 72;

    /// <summary>The big reset: player level, rooms and settings start over.</summary>
    public static Canvas BuildProgress(GameHost host, Settings settings) =>
        Build(host, "ResetConfirm", "ResetYes", "Reset progress?", ProgressStartsOver, ProgressStays, ProgressPaysOnce, settings.Reset);

    /// <summary>The rooms' marks only: their stars and best swipes.</summary>
    public static Canvas BuildMarks(GameHost host, Settings settings) =>
        Build(host, "MarksConfirm", "MarksYes", "Reset level marks?", MarksStartsOver, MarksStays, MarksPaysOnce, settings.ResetGoldAndLevel);

    private static Canvas Build(GameHost host, string name, string yesName, string title, string[] startsOver, string[] stays, string paysOnce, Action reset)
    {
        var o = UiKit.Canvas(host, name, SortOrder, enabled: false);
        var canvas = o.GetComponent<Canvas>()!;
        UiKit.Veil(o, 190);
        // The 3 stands for the two headings and the pays-once line, the 24 for the two gaps of 12.
        // The progress reset has 4 + 4 + 3 = 11 lines, so 11 * 30 + 24 = 354.
        float textH = (startsOver.Length + stays.Length + 3) * LineH + 24;
        // 96 is the title's part above the text; 56 is the gap of 20 above Yes, 20 between the
        // buttons and 16 below No. With 354 of text that makes 96 + 354 + 144 + 56 = 650.
        float panelH = 96 + textH + 2 * ButtonH + 56;
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 470, PanelW, panelH));
        UiKit.Label(panel, "Title", new UiRect(0, 32, PanelW, 48), title, 38, HomeKit.Danger);
        float y = 96;
        y = Lines(panel, "Over", y, StartsOverHeading, startsOver, HomeKit.Danger);
        y = Lines(panel, "Stays", y + 12, StaysHeading, stays, UiKit.Gold);
        UiKit.Label(panel, "PaysOnce", new UiRect(0, y + 12, PanelW, LineH), paysOnce, 20, UiKit.Muted);
        // Steps past the gap, the pays-once line and the space above the buttons; for the progress
        // reset y is now 470, and No ends at 634 of 650.
        y += 12 + LineH + 20;
        var yes = UiKit.Button(panel, yesName, new UiRect(40, y, PanelW - 80, ButtonH), YesLabel, reset, "red", "icon_retry", 28);
        // The canvas name goes into the button's name, so the two questions have different No
        // buttons: "ResetConfirmNo" and "MarksConfirmNo".
        var no = UiKit.Button(panel, name + "No", new UiRect(40, y + ButtonH + 20, PanelW - 80, ButtonH), NoLabel, () => canvas.Enabled = false, "grey", "icon_close", 28);
        // No is the back button and comes before Yes in the list, though it is drawn below it.
        UiKit.Keyboard(o, back: no, no, yes);
        return canvas;
    }

    /// <summary>A heading and its lines, one under the other; returns the height below them.</summary>
    private static float Lines(GameObject panel, string name, float y, string heading, string[] lines, Rgba colour)
    {
        UiKit.Label(panel, name + "Heading", new UiRect(0, y, PanelW, LineH), heading, 24, colour);
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(panel, name + i, new UiRect(0, y + (i + 1) * LineH, PanelW, LineH), lines[i], 22, UiKit.Ink);
        // The heading counts as a line: four entries move y on by 5 * 30 = 150.
        return y + (lines.Length + 1) * LineH;
    }
}
