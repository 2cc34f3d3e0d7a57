/*
 * Checks how the game's privacy text is reached from the first-start consent screen and from the
 * Settings page, and what the player sees when a web policy page cannot be opened. A test builds a
 * game world, clicks through the real hit testing with queued mouse input, then reads the page's
 * state and the labels that are showing. The consent tests start from a game whose first question
 * is unanswered. With a policy address set the click goes to the browser, otherwise the game's own
 * page opens.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Front;

/// <summary>The privacy link of the first start and the Settings page, and what a page that does not open shows.</summary>
public class PrivacyPageTests
{
    /// <summary>
    /// Leaves the consent question unanswered, so the start scene comes up with the consent screen.
    /// The caller disposes the game.
    /// </summary>
    private static TestGame FirstStart()
    {
        var g = new TestGame(firstStartAnswered: false);
        g.Host.Scenes.LoadScene(SceneList.StartScene);
        g.Frames(3);
        return g;
    }

    /// <summary>
    /// Presses and releases at the button's centre. The hit test before it makes a covered button
    /// fail here, not later as a click that did nothing. Press and release are queued apart, and
    /// two frames play them both.
    /// </summary>
    private static void Click(TestGame g, string label)
    {
        var b = g.Host.Ui.FindButton(label);
        Assert.True(b != null, "a usable button " + label);
        var at = new System.Numerics.Vector2(b.ScreenRect.CenterX, b.ScreenRect.CenterY);
        Assert.Same(b, g.Host.Ui.HitTest(at));
        g.Backend.Enqueue(i =>
        {
            i.PointerPosition = at;
            i.SetMouseButton(true);
        });
        g.Backend.Enqueue(i => i.SetMouseButton(false));
        g.Frames(2);
    }

    /// <summary>
    /// Joins the text of the active, non-empty labels below the object, in descendant order, so a
    /// hidden or blank line adds no stray space to the result.
    /// </summary>
    private static string Shown(GameObject o)
    {
        var lines = new List<string>();
        foreach (var d in o.Descendants())
            if (d.GetComponent<Label>() is { } l && d.ActiveInHierarchy && l.Text.Length > 0)
                lines.Add(l.Text);
        return string.Join(" ", lines);
    }

    [Fact]
    public void The_privacy_link_opens_the_games_own_page_which_scrolls_within_its_ends_and_closes_by_key()
    {
        using var g = FirstStart();
        Click(g, ConsentScreen.PrivacyLabel);
        var page = g.Host.FindObjectOfType<PrivacyPage>()!;

        Assert.True(page.IsOpen);
        Assert.Empty(g.Backend.OpenedUrls);
        string text = Shown(page.view!.GameObject);
        Assert.StartsWith(PrivacyScreen.FirstLine, text);
        // The page may break the folder path over several labels, which Shown joins with spaces,
        // so slashes and spaces are taken out before comparing.
        Assert.Contains(g.DataDir.Replace("/", ""), text.Replace("/", "").Replace(" ", ""));
        Assert.True(page.MaxScroll > 0f, "the text is longer than its window");
        // The consent screen's buttons lie under the page and take no press.
        Assert.NotSame(g.Host.Ui.FindButton(ConsentScreen.AcceptLabel), g.Host.Ui.HitTest(new System.Numerics.Vector2(270, 685)));

        g.PressKey(Key.Down);
        Assert.Equal(PrivacyPage.LineStep, page.Scrolled);
        // One Up undoes the Down, the second has nowhere left to go and must stay at 0.
        g.PressKey(Key.Up);
        g.PressKey(Key.Up);
        Assert.Equal(0f, page.Scrolled);
        // Six pages are enough to run into the end, where the offset must equal MaxScroll exactly.
        for (int i = 0; i < 6; i++)
            g.PressKey(Key.PageDown);
        Assert.Equal(page.MaxScroll, page.Scrolled);
        g.Backend.Enqueue(i => i.ScrollDelta = 1f);
        g.Frame();
        Assert.Equal(page.MaxScroll - PrivacyPage.LineStep, page.Scrolled);
        // A drag far past the top stops at the top.
        var v = page.view.ScreenRect;
        g.Drag(v.CenterX, v.Y + 20, v.CenterX, v.Y + v.H + 600, 8);
        Assert.Equal(0f, page.Scrolled);

        g.PressKey(Key.Escape);
        Assert.False(page.IsOpen);
        Assert.True(g.Host.Objects.First(o => o.Name == "ConsentScreen").GetComponent<Canvas>()!.Enabled);
        // Closing the page is no answer: the consent screen is still up and nothing but 0 is read
        // for the consent.
        Assert.Equal(0, g.Host.Prefs.GetInt(PrefKeys.Consent, 0));
    }

    [Fact]
    public void After_the_first_start_the_settings_page_opens_the_privacy_page()
    {
        using var w = new HomeWorld();
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Settings);
        w.Game.Frames(2);
        w.Tap(SettingsPage.PrivacyLabel);
        var page = w.Host.FindObjectOfType<PrivacyPage>()!;
        Assert.True(page.IsOpen);
        w.Tap(PrivacyScreen.CloseLabel);
        Assert.False(page.IsOpen);
    }

    public enum Browser
    {
        Opens,
        Missing,
        FailsLater,
    }

    /// <summary>
    /// The last two columns are separate results. A missing browser gets no address and gives the
    /// notice, one that fails later has received the address and still gives it, and a file address
    /// is refused although the browser works.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", Browser.Opens, true, false)]
    [InlineData("https://example.org/privacy", Browser.Missing, false, true)]
    [InlineData("https://example.org/privacy", Browser.FailsLater, true, true)]
    [InlineData("file:///etc/passwd", Browser.Opens, false, true)]
    public void A_policy_page_on_the_web_that_does_not_open_is_told_in_a_short_notice(string address, Browser browser, bool handedOver, bool notice)
    {
        using var g = FirstStart();
        g.Host.FindObjectOfType<GDPR>()!.privacyPolicyAddress = address;
        g.Backend.BrowserMissing = browser == Browser.Missing;

        Click(g, ConsentScreen.PrivacyLabel);
        if (browser == Browser.FailsLater)
        {
            // The address has been handed over and no failure is known yet, so the notice must
            // wait for the report.
            Assert.False(g.Host.FindObjectOfType<BrowserNotice>()!.IsShowing);
            g.Backend.FailBrowserLater(address);
            g.Frames(2);
        }

        var shown = g.Host.FindObjectOfType<BrowserNotice>()!;
        Assert.Equal(handedOver ? [address] : [], g.Backend.OpenedUrls);
        Assert.False(g.Host.FindObjectOfType<PrivacyPage>()!.IsOpen);
        Assert.Equal(notice, shown.IsShowing);
        if (!notice)
            return;
        // With title and OK label removed, only message and address remain. Both addresses that
        // reach this line unbroken are under 30 characters, so they fill one line of the notice.
        Assert.Equal(BrowserNotice.BrowserFailed + " " + address, Shown(shown.GameObject).Replace(BrowserNotice.Title + " ", "").Replace(" " + BrowserNotice.OkLabel, ""));
        g.PressKey(Key.Enter);
        Assert.False(shown.IsShowing);
    }

    [Theory]
    [InlineData("https://a.example/", 0, "https://a.example/")]
    [InlineData("https://a.example/", 1, "")]
    [InlineData("https://store.example/slipvault/a-very-long-path/that-goes-on-and-on-and-on-for-ever", 1, "t/a-very-long-path/that-goes-o")]
    [InlineData("https://store.example/slipvault/a-very-long-path/that-goes-on-and-on-and-on-for-ever", 2, "n-and-on-and-on-for-ever")]
    [InlineData("https://store.example/slipvault/a-very-long-path/that-goes-on-and-on-and-on-for-ever-and-ever-more", 2, "n-and-on-and-on-for-ever-an...")]
    public void The_notice_writes_a_long_address_on_three_lines_at_most(string address, int line, string piece) =>
        Assert.Equal(piece, BrowserNotice.Piece(address, line));
}
