/*
 * Builds the privacy page around a scrolling view, with a track and a thumb beside it that
 * PrivacyPage gets to work with. The text is not laid out during Build: page.write holds a call to
 * Write, which stacks the entries of Sections as labels and returns their height for
 * page.contentHeight. The section about kept data also gets the data folder's path under its text.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The privacy page over the front end: what the game keeps and where, in the game's own words, in a scrolling
/// window with its bar, and a Close button that Esc presses too.
/// </summary>
internal static class PrivacyScreen
{
    public const int SortOrder = 60;
    public const string Title = "Privacy";
    public const string CloseLabel = "Close";
    public const string FirstLine = "Slipvault has no network";

    private const float PanelW = 500;
    private const float ViewW = 424;
    private const float ViewH = 620;
    /// <summary>
    /// Counts characters and not width, so it has to suit both ViewW and the font size of 21 used
    /// in Line.
    /// </summary>
    private const int LineChars = 37;
    private const float LineH = 30;

    public static PrivacyPage Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "PrivacyPage", SortOrder);
        UiKit.Veil(o, 235);
        var panel = UiKit.Panel(o, "Panel", new UiRect((Screen.Width - PanelW) / 2, 30, PanelW, 900));
        UiKit.Icon(panel, "lock", new UiRect(28, 26, 56, 60));
        UiKit.Label(panel, "Title", new UiRect(96, 30, PanelW - 130, 52), Title, 40, UiKit.Gold, TextAlign.Left);

        var page = o.AddComponent<PrivacyPage>();
        page.canvas = o.GetComponent<Canvas>();
        HomeKit.Rect(panel, "Well", new UiRect(20, 102, PanelW - 40, ViewH + 16), HomeKit.WellColour);
        var view = panel.AddChild("Text").AddComponent<ScrollView>();
        view.Rect = new UiRect(32, 110, ViewW, ViewH);
        view.Horizontal = false;
        view.Vertical = true;
        page.view = view;
        // Written the first time the page opens: it names the data folder this run keeps its files in.
        page.write = () => page.contentHeight = Write(view.GameObject, host.Storage.DataFolder);

        HomeKit.Rect(panel, "Track", new UiRect(PanelW - 40, 110, 8, ViewH), HomeKit.WellEdge);
        page.thumb = HomeKit.Rect(panel, "Thumb", new UiRect(PanelW - 42, 110, 12, ViewH), UiKit.Gold);
        // These two repeat the top and height of the "Track" rectangle, which also match the view;
        // change them together.
        page.trackTop = 110;
        page.trackHeight = ViewH;

        HomeKit.Caption(panel, "Hint", new UiRect(0, 744, PanelW, 26), "Scroll: wheel, drag or arrow keys", UiKit.SmallestText);
        var close = UiKit.Button(panel, CloseLabel, new UiRect(100, 786, PanelW - 200, 84), CloseLabel, page.Close, "gold", "icon_check", 32);
        UiKit.Keyboard(o, back: close, close);
        return page;
    }

    /// <summary>Lays the page's text into the window; returns its height.</summary>
    private static float Write(GameObject content, string dataFolder)
    {
        // The running height: each label is placed at y, then y moves below it. A section with a
        // heading and three lines takes 40 + 3 * 30 + 18 = 148.
        float y = 4;
        foreach (var (heading, text) in Sections)
        {
            // The opening section has an empty heading, so its text starts at the top with no gap
            // left for one.
            if (heading.Length > 0)
            {
                UiKit.Label(content, "Heading", new UiRect(0, y, ViewW, 36), heading, 26, UiKit.Gold, TextAlign.Left);
                y += 40;
            }
            foreach (var line in RatingDialog.WrapLines(text, LineChars))
                y = Line(content, line, y, UiKit.Ink);
            // The table uses the same constant, so rewording the heading keeps the path under its
            // section.
            if (heading == KeptHeading)
            {
                // The path is cut every LineChars characters, wherever that falls, as it may hold
                // no spaces to wrap at. Math.Min keeps the last piece inside the string: 80
                // characters give pieces of 37, 37 and 6.
                for (int i = 0; i < dataFolder.Length; i += LineChars)
                    y = Line(content, dataFolder.Substring(i, Math.Min(LineChars, dataFolder.Length - i)), y, UiKit.Gold);
            }
            y += 18;
        }
        // Includes the gap of 18 after the last section, which leaves some room below the text at
        // the end of the scroll.
        return y;
    }

    /// <summary>
    /// Places one line and returns the y for the next, so the caller must store the result or the
    /// lines land on each other.
    /// </summary>
    private static float Line(GameObject content, string text, float y, Rgba colour)
    {
        UiKit.Label(content, "Line", new UiRect(0, y, ViewW, LineH), text, 21, colour, TextAlign.Left);
        return y + LineH;
    }

    private const string KeptHeading = "What the game keeps";

    /// <summary>
    /// Shown in this order. Text is wrapped by Write, so an entry may have any length.
    /// </summary>
    private static readonly (string Heading, string Text)[] Sections =
    [
        ("", FirstLine + " connection of its own and gathers nothing about you. Nothing you do in the game leaves this computer."),
        (KeptHeading, "Your progress, your settings, the name you type and a log of what the game did. They stay in the game's data folder on this computer:"),
        ("Adverts", "The adverts are the game's own. They show things inside the game, come from nothing outside it and note nothing about you."),
        ("Rating", "Rating the game notes only that you rated. A store page opens only in a copy of the game that has one, in your own browser."),
        ("Your consent", "Accepting on the first start notes that you accepted. Nothing more is kept for it."),
        ("Taking it away", "Delete the data folder to take away everything the game kept. Deleting the game itself leaves the folder, so a newer version finds your progress."),
    ];
}
