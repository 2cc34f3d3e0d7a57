/*
 * Checks who may ask the player for a rating, and when. RateUs, used in levels, keeps the time of
 * its last request in a preference and holds back for a day, while RateUsStart, behind the home
 * button, passes each press on to the prompt. LocalRatingPrompt then applies its own conditions:
 * rated, rejected, shown lately, no connection or already open. Some tests put a
 * CountingRatingPrompt in the scene and count the calls that reach it; the others open the real
 * dialog and click its buttons. Time passes by moving the backend's wall clock, so a wait of days
 * costs nothing.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

public class RateUsTests
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    /// <summary>A store page as a build sold in a store would set it.</summary>
    private const string StorePage = "https://store.example/slipvault";

    [Fact]
    public void A_level_asks_the_first_time_then_not_within_a_day_then_again()
    {
        using var game = new TestGame();
        var calls = new PromptCalls();
        RateUs? rateUs = null;
        game.LoadScene(h =>
        {
            h.Create("Prompt").AddComponent(new CountingRatingPrompt { calls = calls });
            rateUs = h.Create("Exit").AddComponent<RateUs>();
        });
        // Loading the scene is enough to initialise the prompt, once and with the default store
        // page; no request has been made yet.
        Assert.Equal(1, calls.Initialised);
        Assert.Equal(RatingPromptSettings.ForStorePage(RatingPromptSettings.DefaultStorePage), calls.Settings);

        rateUs!.RateUS();
        Assert.Equal(1, calls.Shown);
        // Nothing moves the clock between the request and this check, so the stored text can be
        // compared exactly.
        Assert.Equal(TickClock.Format(TickClock.Now(game.Host)), game.Host.Prefs.GetString(PrefKeys.LastShownRateUs));

        game.Backend.AdvanceWallClock(TimeSpan.FromHours(23));
        rateUs.RateUS();
        Assert.Equal(1, calls.Shown);
        // With 23 of the 24 hours gone, one hour is left, which is the 3600 seconds found in the
        // log of the refused request.
        Assert.Equal(1, game.Host.Log.Count("3600"));

        // 23 + 2 makes 25 hours since the first request, past the day.
        game.Backend.AdvanceWallClock(TimeSpan.FromHours(2));
        rateUs.RateUS();
        Assert.Equal(2, calls.Shown);
    }

    [Fact]
    public void A_clock_set_back_does_not_end_the_day_between_two_requests()
    {
        using var game = new TestGame();
        var calls = new PromptCalls();
        RateUs? rateUs = null;
        game.LoadScene(h =>
        {
            h.Create("Prompt").AddComponent(new CountingRatingPrompt { calls = calls });
            rateUs = h.Create("Exit").AddComponent<RateUs>();
        });
        rateUs!.RateUS();

        // Call the first request T. The clock now reads T - 2 h, then T + 23 h, and both requests
        // must be refused. If the refused request at T - 2 h were stored as the last one, T + 23 h
        // would count as 25 hours later and the prompt would show too early.
        game.Backend.AdvanceWallClock(-TimeSpan.FromHours(2));
        rateUs.RateUS();
        game.Backend.AdvanceWallClock(TimeSpan.FromHours(2) + TimeSpan.FromHours(23));
        rateUs.RateUS();
        Assert.Equal(1, calls.Shown);

        // T + 25 h, a full day past the one request that was shown.
        game.Backend.AdvanceWallClock(TimeSpan.FromHours(2));
        rateUs.RateUS();
        Assert.Equal(2, calls.Shown);
    }

    [Fact]
    public void A_level_reads_the_last_request_back_after_a_restart()
    {
        using var game = new TestGame();
        // Written before the scene loads, so RateUs meets it as a value left by an earlier
        // session.
        game.Host.Prefs.SetString(PrefKeys.LastShownRateUs, TickClock.Format(TickClock.Now(game.Host)));
        var calls = new PromptCalls();
        RateUs? rateUs = null;
        game.LoadScene(h =>
        {
            h.Create("Prompt").AddComponent(new CountingRatingPrompt { calls = calls });
            rateUs = h.Create("Exit").AddComponent<RateUs>();
        });

        rateUs!.RateUS();

        Assert.Equal(0, calls.Shown);
    }

    [Fact]
    public void The_home_button_always_asks_the_prompt()
    {
        using var game = new TestGame();
        // The same stored time that silences RateUs in a level; here it must make no difference.
        game.Host.Prefs.SetString(PrefKeys.LastShownRateUs, TickClock.Format(TickClock.Now(game.Host)));
        var calls = new PromptCalls();
        RateUsStart? start = null;
        game.LoadScene(h =>
        {
            h.Create("Prompt").AddComponent(new CountingRatingPrompt { calls = calls });
            start = h.Create("RateButton").AddComponent<RateUsStart>();
        });

        start!.RateUs();
        start.RateUs();

        // Two presses show the prompt twice but initialise it only once.
        Assert.Equal(1, calls.Initialised);
        Assert.Equal(2, calls.Shown);
    }

    [Fact]
    public void Giving_the_rating_coin_twice_grants_a_hundred_gold_without_saving()
    {
        using var game = new TestGame();
        RateGiveCoin? give = null;
        game.LoadScene(h => give = h.Create("Button").AddComponent<RateGiveCoin>());

        give!.GiveCoin();
        give.GiveCoin();

        // 50 gold a call. The coins change in Live.State alone, so no save file may appear.
        Assert.Equal(100f, Live.State.coin);
        Assert.False(game.Storage.Exists(game.Storage.InData(GameControl.SaveFileName)));
    }

    [Fact]
    public void Without_a_prompt_in_the_scene_the_home_button_brings_our_dialog_and_rate_opens_the_store_page()
    {
        using var game = new TestGame();
        RateUsStart? start = null;
        game.LoadScene(h =>
        {
            start = h.Create("RateButton").AddComponent<RateUsStart>();
            start.storePageAddress = StorePage;
        });
        // The scene was given no prompt, so RateUsStart has to end up with a LocalRatingPrompt of
        // its own by the time loading is done.
        var prompt = Assert.IsType<LocalRatingPrompt>(start!.ratingPrompt);

        start.RateUs();
        game.Frame();
        Assert.True(prompt.IsShowing);
        var rate = game.Host.Ui.FindButton("Rate");
        Assert.NotNull(rate);
        Assert.NotNull(game.Host.Ui.FindButton("Later"));
        rate.Click();
        // The click is followed by a frame before the dialog is checked for being gone.
        game.Frame();

        Assert.Equal([StorePage], game.Backend.OpenedUrls);
        Assert.False(prompt.IsShowing);
        Assert.Null(game.Host.Ui.FindButton("Rate"));
        Assert.Equal(1, game.Host.Prefs.GetInt(LocalRatingPrompt.RatedKey));

        // Ten days is far beyond the prompt's wait, so it is the stored rating that keeps it
        // closed.
        game.Backend.AdvanceWallClock(Day * 10);
        start.RateUs();
        Assert.False(prompt.IsShowing);
    }

    [Fact]
    public void Later_closes_the_dialog_until_twenty_two_hours_have_passed()
    {
        using var game = new TestGame();
        RateUsStart? start = null;
        game.LoadScene(h => start = h.Create("RateButton").AddComponent<RateUsStart>());
        var prompt = (LocalRatingPrompt)start!.ratingPrompt!;

        start.RateUs();
        game.Frame();
        game.Host.Ui.FindButton("Later")!.Click();
        game.Frame();
        Assert.False(prompt.IsShowing);
        Assert.Empty(game.Backend.OpenedUrls);

        // 22 hours are 79200 seconds. This stops one second short, and the next step of 2 seconds
        // reaches 79201, so the pair brackets the limit. It also shows that the refused request in
        // between does not start the wait again.
        game.Backend.AdvanceWallClock(TimeSpan.FromSeconds(79199));
        start.RateUs();
        Assert.False(prompt.IsShowing);

        game.Backend.AdvanceWallClock(TimeSpan.FromSeconds(2));
        start.RateUs();
        Assert.True(prompt.IsShowing);
    }

    /// <summary>
    /// Each value names what differs from Fresh, a prompt that is initialised, connected, never
    /// shown and never answered.
    /// </summary>
    public enum Setup
    {
        Fresh,
        NotInitialised,
        Rated,
        Rejected,
        ShownTwentyOneHoursAgo,
        ShownTwentyThreeHoursAgo,
        ClockSetBackBeforeLastShown,
        NoConnection,
        NoConnectionNotRequired,
        AlreadyShowing,
    }

    [Theory]
    [InlineData(Setup.Fresh, true)]
    [InlineData(Setup.NotInitialised, false)]
    [InlineData(Setup.Rated, false)]
    [InlineData(Setup.Rejected, false)]
    [InlineData(Setup.ShownTwentyOneHoursAgo, false)]
    [InlineData(Setup.ShownTwentyThreeHoursAgo, true)]
    [InlineData(Setup.ClockSetBackBeforeLastShown, false)]
    [InlineData(Setup.NoConnection, false)]
    [InlineData(Setup.NoConnectionNotRequired, true)]
    [InlineData(Setup.AlreadyShowing, false)]
    public void The_prompt_shows_only_under_its_own_conditions(Setup setup, bool shows)
    {
        using var game = new TestGame();
        LocalRatingPrompt? prompt = null;
        game.LoadScene(h => prompt = h.Create("Prompt").AddComponent<LocalRatingPrompt>());
        var p = prompt!;
        var prefs = game.Host.Prefs;
        // Taken before the switch moves the clock, so storing it as the last showing puts that
        // showing 21 or 23 hours in the past, or 2 hours in the future when the clock goes back.
        string now = TickClock.Format(TickClock.Now(game.Host));
        bool required = setup != Setup.NoConnectionNotRequired;
        // The wait of 79200 seconds is 22 hours, which is why the cases sit at 21 hours (refused)
        // and 23 hours (shown).
        if (setup != Setup.NotInitialised)
            p.Initialise(new RatingPromptSettings("https://example.com/rate", 79200f, required));
        switch (setup)
        {
            case Setup.Rated:
                prefs.SetInt(LocalRatingPrompt.RatedKey, 1);
                break;
            case Setup.Rejected:
                prefs.SetInt(LocalRatingPrompt.RejectedKey, 1);
                break;
            case Setup.ShownTwentyOneHoursAgo:
                prefs.SetString(LocalRatingPrompt.LastShownKey, now);
                game.Backend.AdvanceWallClock(TimeSpan.FromHours(21));
                break;
            case Setup.ShownTwentyThreeHoursAgo:
                prefs.SetString(LocalRatingPrompt.LastShownKey, now);
                game.Backend.AdvanceWallClock(TimeSpan.FromHours(23));
                break;
            case Setup.ClockSetBackBeforeLastShown:
                prefs.SetString(LocalRatingPrompt.LastShownKey, now);
                game.Backend.AdvanceWallClock(-TimeSpan.FromHours(2));
                break;
            // Both cases cut the connection; they differ only in the required flag given to
            // Initialise above.
            case Setup.NoConnection:
            case Setup.NoConnectionNotRequired:
                p.connectionPresent = false;
                break;
            case Setup.AlreadyShowing:
                p.Show("Rate Us", "Once", "Rate", "Later", null);
                game.Frame();
                break;
        }
        // Counted after the setup, because AlreadyShowing begins with one dialog open. The second
        // Show must leave that at one, whereas a Show that is allowed adds exactly one.
        int canvases = CountDialogs(game.Host);

        p.Show("Rate Us", "You like our game? Please drop a review! :)", "Rate", "Later", null);
        game.Frame();

        Assert.Equal(shows ? canvases + 1 : canvases, CountDialogs(game.Host));
    }

    [Fact]
    public void A_reject_button_when_asked_for_stops_the_prompt_for_good()
    {
        using var game = new TestGame();
        LocalRatingPrompt? prompt = null;
        game.LoadScene(h => prompt = h.Create("Prompt").AddComponent<LocalRatingPrompt>());
        prompt!.Initialise(RatingPromptSettings.ForStorePage(RatingPromptSettings.DefaultStorePage));

        // The last text is the reject button's; the other tests pass null there and get a dialog
        // without it.
        prompt.Show("Rate Us", "Message", "Rate", "Later", "Never");
        game.Frame();
        game.Host.Ui.FindButton("Never")!.Click();
        game.Frame();
        // Thirty days outlast the wait between showings, so only the stored rejection can still
        // hold the prompt back.
        game.Backend.AdvanceWallClock(Day * 30);
        prompt.Show("Rate Us", "Message", "Rate", "Later", "Never");

        Assert.False(prompt.IsShowing);
        Assert.Empty(game.Backend.OpenedUrls);
        Assert.Equal(1, game.Host.Prefs.GetInt(LocalRatingPrompt.RejectedKey));
    }

    [Fact]
    public void The_dialog_covers_the_screen_on_top_and_keeps_its_texts_inside_the_panel()
    {
        using var game = new TestGame();
        var behindClicks = 0;
        LocalRatingPrompt? prompt = null;
        game.LoadScene(h =>
        {
            var menu = UiKit.Canvas(h, "Menu", 10);
            // Fills the whole screen, so a tap that gets through the dialog at any point is
            // counted.
            UiKit.Button(menu, "Behind", new UiRect(0, 0, Screen.Width, Screen.Height), "Behind", () => behindClicks++);
            prompt = h.Create("Prompt").AddComponent<LocalRatingPrompt>();
        });
        prompt!.Initialise(RatingPromptSettings.ForStorePage(RatingPromptSettings.DefaultStorePage));
        prompt.Show(RateUs.Title, RateUs.Message, RateUs.RateText, RateUs.LaterText, null);
        game.Frame();

        // A drag of one pixel serves as a tap near the corner of the screen. The same tap is
        // repeated after the dialog closes and then does reach the button, which proves that the
        // zero here comes from the dialog and not from a tap that missed.
        game.Drag(20, 20, 21, 21, 1);
        Assert.Equal(0, behindClicks);

        var dialog = game.Host.Objects.First(o => o.Name == "RatingDialog");
        var panel = dialog.FindChild("Panel")!.GetComponent<Image>()!.ScreenRect;
        var labels = new List<Label>();
        CollectLabels(dialog, labels);
        Assert.Contains(labels, l => l.Text == "Rate Us");
        // The message is split over several labels named Message, one a line; joining them with
        // spaces must give back the whole text.
        Assert.Equal("You like our game? Please drop a review! :)", string.Join(" ", labels.Where(l => l.GameObject.Name == "Message").Select(l => l.Text)));
        foreach (var label in labels)
        {
            var r = label.ScreenRect;
            Assert.True(r.X >= panel.X && r.X + r.W <= panel.X + panel.W && r.Y >= panel.Y && r.Y + r.H <= panel.Y + panel.H, label.Text);
            // Estimates a character as 0.6 of the font size wide. Ten characters at size 20 would
            // need 120, so the label must be at least that wide.
            Assert.True(label.Text.Length * label.FontSize * 0.6f <= r.W, label.Text);
        }

        prompt.Later();
        game.Frame();
        game.Drag(20, 20, 21, 21, 1);
        Assert.Equal(1, behindClicks);
    }

    /// <summary>
    /// The width is counted in characters. "You like our game? Please" would be 25, over the limit
    /// of 24, so the break falls before "Please"; the second line is exactly 24 and still fits. A
    /// word longer than the width stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("You like our game? Please drop a review! :)", 24, new[] { "You like our game?", "Please drop a review! :)" })]
    [InlineData("Short", 24, new[] { "Short" })]
    [InlineData("Averyveryverylongwordthatdoesnotfit ok", 10, new[] { "Averyveryverylongwordthatdoesnotfit", "ok" })]
    public void Long_messages_break_at_spaces(string text, int width, string[] lines)
    {
        Assert.Equal(lines, RatingDialog.WrapLines(text, width));
    }

    /// <summary>
    /// Skips destroyed objects, so a closed dialog still in the host's list is not counted.
    /// </summary>
    private static int CountDialogs(GameHost host) => host.Objects.Count(o => o.Name == "RatingDialog" && !o.IsDestroyed);

    /// <summary>
    /// Walks the tree depth first, a parent before its children, and adds to the caller's list, so
    /// the labels keep the order of the hierarchy.
    /// </summary>
    private static void CollectLabels(GameObject o, List<Label> into)
    {
        var own = o.GetComponent<Label>();
        if (own != null)
            into.Add(own);
        foreach (var child in o.Children)
            CollectLabels(child, into);
    }
}
