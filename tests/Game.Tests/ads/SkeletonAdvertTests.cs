/*
 * Checks how watched adverts add up to the skeleton's unlocking at 20, with a lock after every
 * third. Load builds the corner inside a bare TestGame scene and hands back an Entry with its
 * parts, and Watch plays one advert through to its reward. Progress lives in the stored
 * SkeletonAdCount, so tests that start part of the way write it before calling Load, where the
 * corner reads it.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Ads;

/// <summary>The skeleton's advert corner, as the skin shop builds it, in a small entry with a select button.</summary>
public class SkeletonAdvertTests
{
    private sealed class Entry
    {
        public RewardedAdSkeleton Placement = null!;
        public GameObject AdButton = null!;
        public GameObject Select = null!;
        public Label Count = null!;
        public AdCooldown Lock = null!;
    }

    private static Entry Build(GameHost host)
    {
        var e = new Entry();
        var canvas = UiKit.Canvas(host, "Skins", 0);
        var entry = canvas.AddChild("Skeleton");
        e.Select = UiKit.Button(entry, "Select", new UiRect(100, 700, 340, 84), "Select", null).GameObject;
        // Starts hidden, so when a test finds it active it was the unlocking that showed it.
        e.Select.SetActive(false);
        e.Placement = SkeletonAdvertEntry.Build(entry, new UiRect(100, 560, 340, 114), e.Select, null, null);
        e.AdButton = e.Placement.adButton!;
        e.Lock = e.Placement.cooldown!;
        e.Count = e.Placement.adCountText!;
        return e;
    }

    /// <summary>
    /// The scene is built in the callback, so e is set only once LoadScene has run it. The 0.6
    /// seconds let the first advert load, which Watch relies on.
    /// </summary>
    private static Entry Load(TestGame game)
    {
        Entry? e = null;
        game.LoadScene(h => e = Build(h));
        game.Seconds(0.6f);
        return e!;
    }

    /// <summary>
    /// Needs an unlocked button with a loaded advert. The closing wait lets the next advert load,
    /// so calls can follow one another until a lock begins.
    /// </summary>
    private static void Watch(TestGame game, LocalAdsService ads)
    {
        Assert.True(game.Host.Ui.FindButton(RewardedPlacement.WatchLabel) != null, "the watch button is usable");
        game.Host.Ui.FindButton(RewardedPlacement.WatchLabel)!.Click();
        game.Frame();
        Assert.Equal(AdKind.Rewarded, ads.OnScreen);
        game.Until(() => ads.SecondsLeft == 0);
        ads.CloseByPlayer();
        game.Seconds(0.6f);
    }

    [Fact]
    public void Each_advert_is_one_step_stored_at_once_and_every_third_locks_the_button()
    {
        using var game = new TestGame();
        var e = Load(game);
        var ads = game.Host.FindObjectOfType<LocalAdsService>()!;
        Assert.Equal("0 / 20", e.Count.Text);
        for (int i = 1; i <= 3; i++)
        {
            Watch(game, ads);
            Assert.Equal(i, e.Placement.totalAdCount);
            Assert.Equal(i + " / 20", e.Count.Text);
            // Written to storage with the step, not at the next save.
            var stored = new PreferenceStore(game.Storage, new Log());
            stored.Load();
            Assert.Equal(i, stored.GetInt(PrefKeys.SkeletonAdCount));
        }
        Assert.True(e.Lock.Locked);
        // The count towards the lock starts again at 0, while totalAdCount keeps its 3 steps
        // towards the 20.
        Assert.Equal(0, Live.State.Ads.currentAdCount);
        Assert.Null(game.Host.Ui.FindButton(RewardedPlacement.WatchLabel));
        game.Backend.AdvanceWallClock(TimeSpan.FromMinutes(31));
        game.Frames(2);
        Assert.False(e.Lock.Locked);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void A_closed_early_advert_is_no_step_and_a_fresh_advert_waits_after_each_reward()
    {
        using var game = new TestGame();
        var e = Load(game);
        var ads = game.Host.FindObjectOfType<LocalAdsService>()!;
        game.Host.Ui.FindButton(RewardedPlacement.WatchLabel)!.Click();
        // Thirty frames end well before the countdown does, so this close earns no step.
        game.Frames(30);
        ads.CloseByPlayer();
        game.Seconds(0.6f);
        Assert.Equal(0, e.Placement.totalAdCount);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Watch(game, ads);
        Assert.Equal(1, e.Placement.totalAdCount);
        Assert.True(e.Placement.AdReady);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(31, true)]
    public void The_skeleton_is_unlocked_from_twenty_at_creation(int stored, bool unlocked)
    {
        using var game = new TestGame();
        // Written before Load, because the unlocking is decided when the corner is created. 19
        // stays locked, while 20 and also 31 unlock, so the limit is "at least 20".
        game.Host.Prefs.SetInt(PrefKeys.SkeletonAdCount, stored);
        var e = Load(game);
        Assert.Equal(stored + " / 20", e.Count.Text);
        Assert.Equal(unlocked, e.Select.ActiveSelf);
        Assert.Equal(!unlocked, e.AdButton.ActiveSelf);
        Assert.Equal(unlocked ? 1 : 0, game.Host.Prefs.GetInt(PrefKeys.PurchasedCharacter(6)));
    }

    [Fact]
    public void The_twentieth_advert_unlocks_the_skeleton_at_once()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.SkeletonAdCount, 19);
        var e = Load(game);
        // Takes the count from 19 to 20 without loading the scene again, so the corner already on
        // screen has to swap its buttons and store the purchase itself.
        Watch(game, game.Host.FindObjectOfType<LocalAdsService>()!);
        Assert.Equal(20, e.Placement.totalAdCount);
        Assert.True(e.Select.ActiveSelf);
        Assert.False(e.AdButton.ActiveSelf);
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.PurchasedCharacter(6)));
    }
}
