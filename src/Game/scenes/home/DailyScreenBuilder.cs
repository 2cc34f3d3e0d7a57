/*
 * Builds the daily room screen and returns its DailyScreen, which holds the labels and answers the
 * buttons. Build makes the panel, today's lines and the play button, then calls BuildPastDays and
 * BuildPractice with the height at which each section begins. The labels are created empty and
 * stored on the screen, so their text comes from DailyScreen and not from here.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>Builds the daily room's screen over the front end: today's room, the past seven days and practice.</summary>
internal static class DailyScreenBuilder
{
    public const int SortOrder = 60;
    public const string Title = "Daily room";
    public const string PlayName = "PlayDaily";
    public const string PracticeName = "Practice";
    public const string PastDayPrefix = "Day";

    private const float PanelW = 500;

    public static DailyScreen Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "DailyScreen", SortOrder);
        UiKit.Veil(o, 235);
        var panel = UiKit.Panel(o, "Panel", new UiRect((Screen.Width - PanelW) / 2, 20, PanelW, 920));
        var screen = o.AddComponent<DailyScreen>();
        screen.canvas = o.GetComponent<Canvas>();
        UiKit.Label(panel, "Title", new UiRect(0, 24, PanelW, 52), Title, 40, UiKit.Gold);
        screen.dayLabel = Line(panel, "Day", 80, 26, UiKit.Ink);
        screen.parLabel = Line(panel, "Par", 114, 24, UiKit.Gold);
        screen.bestLabel = Line(panel, "Best", 148, 22, UiKit.Ink);
        screen.streakLabel = Line(panel, "Streak", 178, 22, UiKit.Ink);
        screen.payLabel = Line(panel, "Pay", 208, UiKit.SmallestText, UiKit.Muted);
        var play = UiKit.Button(panel, PlayName, new UiRect(60, 258, PanelW - 120, 88), "Play today", screen.PlayToday, "green", "icon_play", 34);
        // The sections are stacked by fixed heights: past days fill 370 to 500, practice 520 to
        // 790, and Close starts at 810. A taller section means moving what lies below it.
        BuildPastDays(panel, screen, 370);
        BuildPractice(panel, screen, 520);
        var close = UiKit.Button(panel, "Close", new UiRect(100, 810, PanelW - 200, 80), "Close", screen.Close, "gold", "icon_check", 30);
        UiKit.Keyboard(o, back: close, play);
        return screen;
    }

    private static void BuildPastDays(GameObject panel, DailyScreen screen, float top)
    {
        HomeKit.Rect(panel, "PastWell", new UiRect(16, top, PanelW - 32, 130), HomeKit.WellColour);
        UiKit.Label(panel, "PastTitle", new UiRect(0, top + 8, PanelW, 30), "The last seven days: practice, no pay", UiKit.SmallestText, UiKit.Muted);
        // Shares the space left by seven buttons among eight gaps: (500 - 32 - 420) / 8 = 6. The
        // first button starts at 22 and the last ends at 478, 6 short of the well's edge. The 7 is
        // written out here while the loop counts to DailyScreen.PastDays, so the two must agree.
        float w = 60, gap = (PanelW - 32 - 7 * w) / 8;
        for (int i = 0; i < DailyScreen.PastDays; i++)
        {
            // A copy for each pass, because the click handler runs long after the loop. Capturing
            // i would give every button the same final value.
            int daysAgo = i + 1;
            var button = UiKit.Button(panel, PastDayPrefix + daysAgo, new UiRect(16 + gap + i * (w + gap), top + 48, w, 70), "", () => screen.PlayPastDay(daysAgo), "blue");
            button.AccessibleName = daysAgo == 1 ? "Yesterday" : $"{daysAgo} days ago";
            // Writes into an array the screen already owns, which needs room for PastDays entries.
            // Index 0 is yesterday, so the index is one less than daysAgo.
            screen.pastLabels[i] = UiKit.Label(button.GameObject, "Label", new UiRect(0, 14, w, 34), "", 22, UiKit.TextOn("blue"));
        }
    }

    private static void BuildPractice(GameObject panel, DailyScreen screen, float top)
    {
        HomeKit.Rect(panel, "PracticeWell", new UiRect(16, top, PanelW - 32, 270), HomeKit.WellColour);
        UiKit.Label(panel, "PracticeTitle", new UiRect(0, top + 8, PanelW, 30), "Practice: any seed, no pay, no lives", UiKit.SmallestText, UiKit.Muted);
        UiKit.Button(panel, "Easier", new UiRect(40, top + 48, 80, 64), "-", screen.Easier, "grey", null, 34);
        // Fills the space between the two step buttons exactly: from 120, where "-" ends, to 380,
        // where "+" starts.
        screen.difficultyLabel = UiKit.Label(panel, "Difficulty", new UiRect(120, top + 54, PanelW - 240, 50), "", 28, UiKit.Gold);
        UiKit.Button(panel, "Harder", new UiRect(PanelW - 120, top + 48, 80, 64), "+", screen.Harder, "grey", null, 34);
        screen.seedLabel = UiKit.Label(panel, "Seed", new UiRect(40, top + 126, 220, 50), "", 26, UiKit.Ink, TextAlign.Left);
        UiKit.Button(panel, "NewSeed", new UiRect(PanelW - 220, top + 120, 180, 60), "New seed", screen.NewSeed, "blue", "icon_retry", 22);
        UiKit.Button(panel, PracticeName, new UiRect(60, top + 192, PanelW - 120, 66), "Practice", screen.PlayPractice, "green", "icon_play", 28);
    }

    /// <summary>
    /// One line of text across the whole panel, empty until the screen fills it.
    /// </summary>
    private static Label Line(GameObject panel, string name, float y, float size, Rgba colour) =>
        UiKit.Label(panel, name, new UiRect(0, y, PanelW, 32), "", size, colour);
}
