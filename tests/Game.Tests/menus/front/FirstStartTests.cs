/*
 * Covers what a new player meets first: the consent screen, the name pop-up, the privacy link and
 * the frame pacing. Most tests take a game from FreshGame, load the home scene with Start, answer
 * through buttons or typed text, and then look at canvases, preferences and the log. A second
 * Start on the same game stands for a restart, because the host keeps its preferences while the
 * scene is loaded anew.
 */
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Front;

public class FirstStartTests
{
    /// <summary>
    /// Leaves the first-start questions open, so both the consent screen and the name pop-up appear
    /// on the first Start.
    /// </summary>
    private static TestGame FreshGame() => new(firstStartAnswered: false);

    /// <summary>
    /// Destroyed objects are skipped because a test may load the scene twice and the first copy can
    /// share the name. First throws when no live object matches.
    /// </summary>
    private static Canvas CanvasNamed(TestGame g, string name) =>
        g.Host.Objects.First(o => o.Name == name && !o.IsDestroyed).GetComponent<Canvas>()!;

    private static void Start(TestGame g)
    {
        g.Host.Scenes.LoadScene(SceneList.StartScene);
        g.Frames(3);
    }

    /// <summary>
    /// The whole text goes in as one queued action, so a single frame takes all its characters.
    /// </summary>
    private static void Type(TestGame g, string text)
    {
        g.Backend.Enqueue(i =>
        {
            foreach (var c in text)
                i.AddTyped(c);
        });
        g.Frame();
    }

    [Fact]
    public void A_fresh_install_asks_for_consent_over_the_name_and_the_name_label_is_empty()
    {
        using var g = FreshGame();
        Start(g);

        Assert.True(CanvasNamed(g, "ConsentScreen").Enabled);
        Assert.True(CanvasNamed(g, "NamePopup").Enabled);
        // Both canvases are enabled at once; the higher sort order is what puts consent in front.
        Assert.True(CanvasNamed(g, "ConsentScreen").SortOrder > CanvasNamed(g, "NamePopup").SortOrder);
        Assert.Equal("", g.Host.Prefs.GetString(PrefKeys.PlayerName, ""));
        // While the stored name is empty, the name label reads "Player level".
        Assert.Equal("Player level", g.Host.FindObjectOfType<PlayerManager>()!.playerNameText!.Text);
        Assert.Contains(g.Host.Log.Lines, l => l.Line == "Consent 0");
    }

    [Fact]
    public void After_accepting_and_a_restart_the_consent_screen_stays_hidden_and_the_log_shows_1()
    {
        using var g = FreshGame();
        Start(g);
        g.Host.Ui.FindButton(ConsentScreen.AcceptLabel)!.Click();
        g.Frame();
        Assert.False(CanvasNamed(g, "ConsentScreen").Enabled);

        Start(g);

        Assert.False(CanvasNamed(g, "ConsentScreen").Enabled);
        Assert.Equal(1, g.Host.Prefs.GetInt(PrefKeys.Consent, 0));
        Assert.Contains(g.Host.Log.Lines, l => l.Line == "Consent 1");
        Assert.True(g.Host.FindObjectOfType<GDPR>()!.consent);
    }

    [Fact]
    public void A_typed_name_is_stored_clean_and_shown_and_the_pop_up_never_returns()
    {
        using var g = FreshGame();
        // Consent is answered in advance so that the name field has the focus as soon as the scene
        // opens.
        g.Host.Prefs.SetInt(PrefKeys.Consent, 1);
        Start(g);
        Assert.True(g.Host.FindObjectOfType<InputName>()!.inputField!.Focused);

        // The bell character and the outer spaces have to go, while the spaces between the words
        // stay.
        Type(g, "  Mira\u0007 the Bold  ");
        g.PressKey(Key.Enter);
        g.Frames(2);

        Assert.Equal("Mira the Bold", g.Host.Prefs.GetString(PrefKeys.PlayerName, "?"));
        Assert.Equal(1, g.Host.Prefs.GetInt(PrefKeys.PopupNameInput, 0));
        Assert.False(CanvasNamed(g, "NamePopup").Enabled);
        Assert.Equal("Mira the Bold", g.Host.FindObjectOfType<PlayerManager>()!.playerNameText!.Text);
        Start(g);
        Assert.False(CanvasNamed(g, "NamePopup").Enabled);
    }

    [Fact]
    public void An_empty_name_is_accepted_and_the_pop_up_never_returns()
    {
        using var g = FreshGame();
        g.Host.Prefs.SetInt(PrefKeys.Consent, 1);
        Start(g);

        g.Host.Ui.FindButton(NamePopup.SubmitLabel)!.Click();
        Start(g);

        Assert.True(g.Host.Prefs.HasKey(PrefKeys.PlayerName));
        // The "?" default would come back if nothing were stored, so an empty result shows that
        // the empty name itself was saved.
        Assert.Equal("", g.Host.Prefs.GetString(PrefKeys.PlayerName, "?"));
        Assert.False(CanvasNamed(g, "NamePopup").Enabled);
    }

    [Fact]
    public void A_name_edited_into_the_stored_file_is_shown_clean()
    {
        // Written straight into the preferences, the name bypasses the pop-up, so it has to be
        // cleaned on the way to the label. The escape character and the line break are dropped,
        // but "[2J" is printable and stays, as do the two inner spaces.
        using var w = new HomeWorld(p => p.SetString(PrefKeys.PlayerName, "\u001b[2J  Rex\r\n"));
        Assert.Equal("[2J  Rex", w.Host.FindObjectOfType<PlayerManager>()!.playerNameText!.Text);
    }

    /// <summary>
    /// Refused are other schemes, an address without a scheme and one with a space in it.
    /// </summary>
    [Theory]
    [InlineData("https://slipvault.example/privacy", true)]
    [InlineData("http://example.org/p", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("slipvault.example/privacy", false)]
    [InlineData("https://example.org/a b", false)]
    public void The_privacy_policy_opens_only_as_an_http_or_https_address(string address, bool opened)
    {
        using var g = FreshGame();
        Start(g);
        // Set after the scene has started, so the button has to use the address as it stands at
        // the click.
        g.Host.FindObjectOfType<GDPR>()!.privacyPolicyAddress = address;

        g.Host.Ui.FindButton(ConsentScreen.PrivacyLabel)!.Click();

        // Comparing the whole list also fails if the address is opened twice or altered.
        Assert.Equal(opened ? [address] : [], g.Backend.OpenedUrls);
    }

    [Fact]
    public void The_front_end_fixes_the_frame_rate_at_sixty_without_vsync()
    {
        using var w = new HomeWorld();
        Assert.False(w.Host.Pacing.VSync);
        Assert.Equal(60, w.Host.Pacing.TargetFrameRate);
        // The same pacing object must have reached the backend, otherwise the values above would
        // hold in the host alone.
        Assert.Same(w.Host.Pacing, w.Game.Backend.LastPacing);
    }
}
