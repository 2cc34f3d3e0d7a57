/*
 * Checks how skins are bought, unlocked, selected and earned through adverts. The helpers reach a
 * card by its index and then a named child of it, whose active state tells which stage the skin is
 * in: covered, for sale, selectable or selected. Tests seed stored preferences through the
 * HomeWorld constructor, or set stars and gold in Live.State once the world exists. They then act
 * through the card's components or by tapping buttons, and compare both the visible parts and the
 * stored preferences.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class SkinsPageTests
{
    /// <summary>
    /// The shop is found by its tag, and both lookups are assumed to succeed; a missing object
    /// fails the test at this point.
    /// </summary>
    private static BuySkins Shop(HomeWorld w) => w.Host.FindWithTag(BuySkins.BuySkinsTag)!.GetComponent<BuySkins>()!;

    private static GameObject Card(HomeWorld w, int k) => w.At("SkinsPage", "Skin" + k);

    /// <summary>
    /// Searches the card's direct children, active or not, and throws when none has the name, so a
    /// renamed part fails loudly instead of reading as hidden.
    /// </summary>
    private static GameObject Part(HomeWorld w, int k, string name) => Card(w, k).Children.First(c => c.Name == name);

    [Fact]
    public void On_a_fresh_install_the_hero_is_selected_and_owned_no_other_skin_is_and_no_bonus_is_stored()
    {
        using var w = new HomeWorld();

        Assert.Equal(0, Shop(w).i);
        Assert.True(Part(w, 0, "Selected").ActiveSelf);
        Assert.True(Part(w, 0, "Select").ActiveSelf);
        // Starts at 1 because skin 0 is the hero, which is owned from the start; the other skins
        // must offer Buy and hide Select.
        for (int k = 1; k < SkinCatalog.Count; k++)
        {
            Assert.False(Part(w, k, "Selected").ActiveSelf);
            Assert.True(Part(w, k, "Buy").ActiveSelf);
            Assert.False(Part(w, k, "Select").ActiveSelf);
        }
        // An absent key reads as the default given here, so zero stands for no bonus whether or
        // not the key was written.
        Assert.Equal(0f, w.Host.Prefs.GetFloat(PrefKeys.CurrentBonusGoldOnCharacter, 0f));
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.CurrentBonusExpOnCharacter, 0));
    }

    /// <summary>
    /// The number is an offset from the skin's star price: 0 means exactly enough and leaves 0
    /// stars, 1 leaves 1, and -1 is refused with the total unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(-9, false)]
    public void A_skin_bought_for_stars_takes_them_when_the_total_reaches_the_price(int extra, bool owned)
    {
        const int k = 7;
        int price = SkinCatalog.Entries[k].Stars;
        using var w = new HomeWorld();
        Live.State.totalStars = price + extra;

        Part(w, k, "Buy").GetComponent<SkinCost>()!.BuyCharacter();

        // When the purchase succeeds the price is gone and just the offset remains; otherwise the
        // full starting total must still be there.
        Assert.Equal(owned ? extra : price + extra, Live.State.totalStars);
        Assert.Equal(owned, Shop(w).IsOwned(k));
        Assert.Equal(owned, Part(w, k, "Select").ActiveSelf);
        Assert.Equal(!owned, Part(w, k, "Buy").ActiveSelf);
        Assert.Equal(!owned, w.Game.Logged(SkinCost.NotEnoughStars));
        // The price label is checked in both outcomes, so buying must not blank or alter it.
        Assert.Equal("" + price, w.TextAt("SkinsPage", "Skin" + k, "Buy", "Price"));
    }

    /// <summary>
    /// Unlike a star purchase, having exactly the price is not enough. Skin 1 stays locked at 150
    /// and opens at 151, so with no gold its cover asks for 151, one more than the amount that
    /// still fails.
    /// </summary>
    [Theory]
    [InlineData(6, 500f, false, "Need 1")]
    [InlineData(6, 499.5f, false, "Need 1")]
    [InlineData(6, 500.5f, true, "")]
    [InlineData(1, 150f, false, "Need 1 more")]
    [InlineData(1, 151f, true, "")]
    [InlineData(1, 0f, false, "Need 151 more")]
    public void A_skins_gold_lock_opens_only_with_strictly_more_gold_than_its_price(int k, float gold, bool opens, string missing)
    {
        var skin = SkinCatalog.Entries[k];
        using var w = new HomeWorld();
        Live.State.coin = gold;
        // The gold was changed after the world was built, so a frame has to run before the cover's
        // text is read.
        w.Game.Frame();
        var cover = Part(w, k, "Cover");
        Assert.Equal(missing, w.TextAt("SkinsPage", "Skin" + k, "Cover", "Missing"));

        // Calls the lock directly with the catalog's price, which is also the amount expected to
        // leave the purse.
        cover.GetComponent<SkinLock>()!.CharacterUnlock(skin.LockGold);

        Assert.Equal(opens ? gold - skin.LockGold : gold, Live.State.coin);
        Assert.Equal(!opens, cover.ActiveSelf);
        // The opened lock is stored as 1 under the skin's own key; a refusal leaves it reading 0.
        // The rows must name skins that have a lock key.
        Assert.Equal(opens ? 1 : 0, w.Host.Prefs.GetInt(skin.LockKey!, 0));
        Assert.Equal(!opens, w.Game.Logged(SkinLock.NotEnoughCoins));
        Assert.Equal(!opens, w.Named<NoticeTimer>(SkinsPage.GoldNoticeName).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bought_lock_stays_open_on_the_next_visit()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.UnlockRobot, 1));

        // Skin 4 is the control: storing one skin's unlock must not open another gold cover.
        Assert.False(Part(w, 2, "Cover").ActiveSelf);
        Assert.True(Part(w, 4, "Cover").ActiveSelf);
    }

    [Fact]
    public void Only_an_owned_skin_can_be_selected_and_its_bonuses_replace_the_skin_befores()
    {
        // Both skins are owned so that the test can switch from one to the other; skin 4 is left
        // out to serve as the refused choice.
        using var w = new HomeWorld(p =>
        {
            p.SetInt(PrefKeys.PurchasedCharacter(5), 1);
            p.SetInt(PrefKeys.PurchasedCharacter(3), 1);
        });
        var shop = Shop(w);

        // A refused selection must write nothing. HasKey is asked as well because a plain read
        // could not tell a missing bonus from a stored zero.
        shop.SelectCharacter(4);
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.CharacterSelected, 0));
        Assert.False(w.Host.Prefs.HasKey(PrefKeys.CurrentBonusGoldOnCharacter));

        shop.SelectCharacter(5);
        shop.SelectCharacter(3);

        Assert.Equal(3, w.Host.Prefs.GetInt(PrefKeys.CharacterSelected, 0));
        // Skin 5 gives gold and experience while skin 3 gives experience alone, so a bonus left
        // over from skin 5 would show here. The default of -1 makes a key that was never written
        // fail too.
        Assert.Equal(SkinCatalog.Entries[3].BonusGold, w.Host.Prefs.GetFloat(PrefKeys.CurrentBonusGoldOnCharacter, -1f));
        Assert.Equal(SkinCatalog.Entries[3].BonusExp, w.Host.Prefs.GetInt(PrefKeys.CurrentBonusExpOnCharacter, -1));
        Assert.True(Part(w, 3, "Selected").ActiveSelf);
        Assert.False(Part(w, 5, "Selected").ActiveSelf);

        // Coming back to the page keeps the choice and its bonuses.
        w.LoadStart();
        Assert.Equal(3, Shop(w).i);
        Assert.True(Part(w, 3, "Selected").ActiveSelf);
        Assert.Equal(SkinCatalog.Entries[3].BonusExp, w.Host.Prefs.GetInt(PrefKeys.CurrentBonusExpOnCharacter, -1));
    }

    /// <summary>
    /// Two kinds of bad value: numbers such as -3 that are no valid index, and skins such as 4 that
    /// a new player does not own. Both must read as skin 0.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    [InlineData(8)]
    [InlineData(4)]
    public void A_stored_selection_that_names_no_owned_skin_falls_back_to_the_first(int stored)
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.CharacterSelected, stored));

        Assert.Equal(0, Shop(w).i);
        Assert.True(Part(w, 0, "Selected").ActiveSelf);
        // The catalog reads the preferences on its own, so it has to reach the same fallback as
        // the shop page.
        Assert.Equal(0, SkinCatalog.Selected(w.Host.Prefs));
    }

    /// <summary>The skeleton's count on its cover, read through the card (the advert corner's label).</summary>
    private static RewardedAdSkeleton SkeletonAdvert(HomeWorld w) =>
        Part(w, SkinCatalog.Skeleton, "Cover").Children.First(c => c.Name == "SkeletonAdvert").GetComponent<RewardedAdSkeleton>()!;

    [Fact]
    public void The_two_advert_covers_count_toward_fifteen_and_twenty_and_uncover_their_skins()
    {
        using var w = new HomeWorld();
        var spartan = Part(w, SkinCatalog.Spartan, "Cover").GetComponent<VideoSpartan>()!;
        w.Game.Frame();
        Assert.Equal("0 / 15", spartan.adCountText!.Text);
        Assert.Equal("0 / 20", SkeletonAdvert(w).adCountText!.Text);

        // Fourteen direct calls stop one short of the target, which pins the uncovering to the
        // fifteenth and not earlier. No advert is played here; each call stands for one reward.
        for (int i = 0; i < 14; i++)
            spartan.UnlockSpartan();
        Assert.True(spartan.GameObject.ActiveSelf);
        spartan.UnlockSpartan();

        Assert.False(spartan.GameObject.ActiveSelf);
        // The two covers keep separate counts, so finishing the Spartan's must leave the
        // skeleton's in place.
        Assert.True(Part(w, SkinCatalog.Skeleton, "Cover").ActiveSelf);
        Assert.Equal(15, w.Host.Prefs.GetInt(PrefKeys.AdCountSpartan, 0));
        // The uncovered skin still has to be bought for stars.
        Assert.True(Part(w, SkinCatalog.Spartan, "Buy").ActiveSelf);
    }

    [Fact]
    public void A_stored_count_past_the_target_keeps_the_cover_away_and_reads_as_it_is()
    {
        // The stored 31 is above the target of 20: the cover test must accept more than the
        // target, and the label shows the number without capping it.
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.SkeletonAdCount, 31));
        w.Game.Frame();

        var cover = Part(w, SkinCatalog.Skeleton, "Cover");
        Assert.False(cover.ActiveSelf);
        Assert.Equal("31 / 20", SkeletonAdvert(w).adCountText!.Text);
        // For the skeleton a full count means ownership, so Select shows without any purchase,
        // unlike the Spartan, whose count just takes the cover away.
        Assert.True(Part(w, SkinCatalog.Skeleton, "Select").ActiveSelf);
        Assert.True(Shop(w).IsOwned(SkinCatalog.Skeleton));
    }

    [Fact]
    public void The_skeletons_advert_steps_its_one_count_once_per_reward_and_the_twentieth_gives_the_skin()
    {
        // Starting at 18 leaves room for one reward that changes nothing but the count and a
        // second that reaches the target.
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.SkeletonAdCount, 18));
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Skins);
        w.Game.Frames(2);
        var cover = Part(w, SkinCatalog.Skeleton, "Cover");
        var placement = SkeletonAdvert(w);
        var watch = placement.adButton!.GetComponent<Button>()!;
        var ads = w.Host.FindObjectOfType<LocalAdsService>()!;
        Assert.Equal("18 / 20", placement.adCountText!.Text);
        // The count is kept by the component on the advert corner; the cover itself must carry no
        // VideoCover.
        Assert.Null(cover.GetComponent<VideoCover>());

        // Closed before its end: no step.
        w.Game.Until(() => placement.AdReady, 600);
        w.Tap(watch);
        Assert.Equal(AdKind.Rewarded, ads.OnScreen);
        w.Tap(w.Host.Ui.FindButton(AdsOverlay.CloseLabel)!);
        w.Game.Frames(3);
        // The advert was closed while its countdown was still running, so the stored count must
        // not move from 18.
        Assert.Equal(18, w.Host.Prefs.GetInt(PrefKeys.SkeletonAdCount, 0));

        for (int step = 19; step <= 20; step++)
        {
            // An advert has to be ready before each press, so the loop waits again for the next
            // one after the last was closed.
            w.Game.Until(() => placement.AdReady, 600);
            // Checked before each reward, so the cover is known to be still up at 18 and at 19.
            Assert.True(cover.ActiveSelf);
            w.Tap(watch);
            Assert.Equal(AdKind.Rewarded, ads.OnScreen);
            // Closing after the countdown reaches zero is what separates a rewarded view from the
            // early close above.
            w.Game.Until(() => ads.SecondsLeft == 0, 2000);
            w.Tap(w.Host.Ui.FindButton(AdsOverlay.CloseLabel)!);
            w.Game.Frames(3);
            Assert.Null(ads.OnScreen);
            Assert.Equal(step, w.Host.Prefs.GetInt(PrefKeys.SkeletonAdCount, 0));
            Assert.Equal(step + " / 20", placement.adCountText.Text);
        }

        // The twentieth gives the skin outright: the cover goes, the select button shows, no stars asked.
        Assert.False(cover.ActiveSelf);
        Assert.True(Shop(w).IsOwned(SkinCatalog.Skeleton));
        Assert.True(Part(w, SkinCatalog.Skeleton, "Select").ActiveSelf);
        Assert.False(Part(w, SkinCatalog.Skeleton, "Buy").ActiveSelf);
        // AdCountSkeleton is a different key from SkeletonAdCount; the rewards must go to the
        // latter alone.
        Assert.Equal(0, w.Host.Prefs.GetInt(PrefKeys.AdCountSkeleton, 0));
    }

    /// <summary>
    /// A lone experience bonus moves up to the first line, so the second line is filled only when a
    /// skin gives both; a skin with neither says so instead of leaving the card empty.
    /// </summary>
    [Theory]
    [InlineData(0, "No bonus", "")]
    [InlineData(2, "+10% gold", "")]
    [InlineData(3, "+10% exp", "")]
    [InlineData(5, "+15% gold", "+5% exp")]
    public void A_cards_bonus_lines_say_only_what_the_skin_gives(int k, string first, string second)
    {
        Assert.Equal((first, second), SkinsPage.BonusLines(SkinCatalog.Entries[k]));
    }

    [Fact]
    public void The_spartans_advert_button_counts_one_advert_watched_to_the_end_and_none_closed_early()
    {
        using var w = new HomeWorld();
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Skins);
        w.Game.Frames(2);
        var cover = Part(w, SkinCatalog.Spartan, "Cover");
        var watch = cover.Children.First(c => c.Name == "Advert").GetComponent<Button>()!;
        var ads = w.Host.FindObjectOfType<LocalAdsService>()!;
        // The press comes after the advert has loaded; the wait has a limit, so an advert that
        // never loads cannot hang the test.
        w.Game.Until(() => cover.GetComponent<SkinAdvert>()!.AdReady, 600);

        w.Tap(watch);
        Assert.Equal(AdKind.Rewarded, ads.OnScreen);
        w.Game.Until(() => ads.SecondsLeft == 0, 2000);
        w.Tap(w.Host.Ui.FindButton(AdsOverlay.CloseLabel)!);
        w.Game.Frames(3);

        Assert.Null(ads.OnScreen);
        // The reward must reach both the stored count and the label, and must count once although
        // several frames pass after the close.
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.AdCountSpartan, 0));
        Assert.Equal("1 / 15", cover.GetComponent<VideoSpartan>()!.adCountText!.Text);

        // The next advert is loaded for the next press; closed before its end it counts nothing.
        w.Game.Until(() => cover.GetComponent<SkinAdvert>()!.AdReady, 600);
        w.Tap(watch);
        Assert.Equal(AdKind.Rewarded, ads.OnScreen);
        w.Tap(w.Host.Ui.FindButton(AdsOverlay.CloseLabel)!);
        w.Game.Frames(3);
        // Still 1: the early close neither adds a step nor takes back the one already earned.
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.AdCountSpartan, 0));
    }
}
