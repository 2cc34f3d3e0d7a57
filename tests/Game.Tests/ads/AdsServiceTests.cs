/*
 * Drives LocalAdsService without any of the game's advert placements and records what its adverts
 * raise. Set builds a game with a bare owner object and finds the service; a test then creates an
 * advert for that owner, attaches a Heard, and takes the advert through Load, Show and
 * CloseByPlayer. Events arrive on later frames and not inside the call, so each test steps the
 * game before it reads the list. The loadSeconds and failLoadMessage fields on the service steer
 * how a load goes.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Ads;

/// <summary>The ads service on its own, with an advert owned by a plain scene object: what it says, and when.</summary>
public class AdsServiceTests
{
    /// <summary>
    /// Writes all events into one list, so a comparison checks their order as well as their number.
    /// One instance may listen to several adverts, whose events then mix in the order they come.
    /// </summary>
    private sealed class Heard
    {
        public readonly List<string> Events = new();

        public void Listen(IAdvert ad)
        {
            ad.Loaded += () => Events.Add("loaded");
            ad.FailedToLoad += m => Events.Add("failed to load: " + m);
            ad.Opening += () => Events.Add("opening");
            ad.FailedToShow += m => Events.Add("failed to show: " + m);
            ad.Closed += () => Events.Add("closed");
            ad.UserEarnedReward += r => Events.Add("reward");
            ad.LeavingApplication += () => Events.Add("leaving");
        }
    }

    private static (TestGame Game, LocalAdsService Ads, GameObject Owner) Set()
    {
        var game = new TestGame();
        GameObject? owner = null;
        // The scene callback runs during LoadScene, so the owner exists by the time the tuple is
        // returned. The caller has to dispose the game.
        game.LoadScene(h => owner = h.Create("Owner"));
        return (game, game.Host.FindObjectOfType<LocalAdsService>()!, owner!);
    }

    /// <summary>
    /// The rewarded advert is closed once after 0.1 s, too early for a reward, and once after 6 s,
    /// when the countdown is over and the reward comes before the close.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, 0.1f, new[] { "loaded", "opening", "closed" })]
    [InlineData(AdKind.Rewarded, 0.1f, new[] { "loaded", "opening", "closed" })]
    [InlineData(AdKind.Rewarded, 6f, new[] { "loaded", "opening", "reward", "closed" })]
    public void A_showing_says_opening_then_ends_in_one_close_and_a_reward_only_after_the_countdown(AdKind kind, float watched, string[] expected)
    {
        var (game, ads, owner) = Set();
        using var _ = game;
        var heard = new Heard();
        var ad = ads.Create(kind, AdUnitIds.Interstitial, owner);
        heard.Listen(ad);
        ad.Load(ads.BuildRequest());
        Assert.False(ad.IsLoaded());
        game.Seconds(1f);
        Assert.True(ad.IsLoaded());
        ad.Show();
        // Nothing is said inside the call.
        Assert.Equal(["loaded"], heard.Events);
        Assert.Equal(kind, ads.OnScreen);
        game.Seconds(watched);
        ads.CloseByPlayer();
        // Closing twice on purpose: the expected lists hold a single "closed".
        ads.CloseByPlayer();
        game.Frames(3);
        Assert.Equal(expected, heard.Events);
        Assert.Null(ads.OnScreen);
        // A spent advert refuses a second show, and says so once.
        ad.Show();
        game.Frames(2);
        Assert.Equal("failed to show: The advert is not loaded", heard.Events[^1]);
        Assert.Single(heard.Events, e => e.StartsWith("failed to show", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_can_be_made_slow_or_to_fail()
    {
        var (game, ads, owner) = Set();
        using var _ = game;
        // Has to be set before Load. The checks then fall at 1.5 s, with nothing heard yet, and at
        // 2.5 s, after the load has finished.
        ads.loadSeconds = 2f;
        var heard = new Heard();
        var slow = ads.Create(AdKind.Rewarded, AdUnitIds.Skeleton, owner);
        heard.Listen(slow);
        slow.Load(ads.BuildRequest());
        game.Seconds(1.5f);
        Assert.Empty(heard.Events);
        game.Seconds(1f);
        Assert.Equal(["loaded"], heard.Events);

        ads.failLoadMessage = "No fill";
        var failing = ads.Create(AdKind.Rewarded, AdUnitIds.Skeleton, owner);
        // The same listener is used again, so the list still begins with the slow advert's
        // "loaded".
        heard.Listen(failing);
        failing.Load(ads.BuildRequest());
        game.Seconds(2.5f);
        Assert.Equal(["loaded", "failed to load: No fill"], heard.Events);
        failing.Show();
        game.Frames(2);
        Assert.Null(ads.OnScreen);
        Assert.Equal("failed to show: The advert is not loaded", heard.Events[^1]);
    }

    [Fact]
    public void Events_for_a_destroyed_owner_are_dropped_and_its_advert_leaves_the_screen()
    {
        var (game, ads, owner) = Set();
        using var _ = game;
        var heard = new Heard();
        var ad = ads.Create(AdKind.Rewarded, AdUnitIds.Skeleton, owner);
        heard.Listen(ad);
        ad.Load(ads.BuildRequest());
        game.Seconds(1f);
        ad.Show();
        // The owner goes before another frame has run, so the "opening" that Show left pending is
        // never delivered. Six seconds would also have covered the countdown, and still no reward
        // or close is heard.
        game.Host.Destroy(owner);
        game.Seconds(6f);
        Assert.Null(ads.OnScreen);
        Assert.Equal(["loaded"], heard.Events);
    }

    [Fact]
    public void A_second_advert_cannot_show_over_the_first()
    {
        var (game, ads, owner) = Set();
        using var _ = game;
        var first = ads.Create(AdKind.Interstitial, AdUnitIds.Interstitial, owner);
        var second = ads.Create(AdKind.Rewarded, AdUnitIds.LifeOnHome, owner);
        var heard = new Heard();
        // Listens to the second advert alone; the first one's "opening" would otherwise stand in
        // the list too.
        heard.Listen(second);
        first.Load(ads.BuildRequest());
        second.Load(ads.BuildRequest());
        game.Seconds(1f);
        first.Show();
        second.Show();
        game.Frames(2);
        Assert.Equal(AdKind.Interstitial, ads.OnScreen);
        Assert.Equal(["loaded", "failed to show: Another advert is on screen"], heard.Events);
    }
}
