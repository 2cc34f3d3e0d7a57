/*
 * Proves that a purchase which touches both the save file and the preferences is stored as a whole
 * or not at all. AssertWholeAtEveryKill saves a known state, lets KillMoments copy the data folder
 * around the purchase's writes, then starts a new game on each copy and reads both stores. The
 * reading is a short text, and it has to equal the one from before or the one from after. The
 * Purchases table supplies the set-up, the action and the reading; the room retry supplies its
 * own.
 */
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.State;

/// <summary>
/// A purchase, reward or payment is either wholly stored or not at all, on the save file and the preferences
/// together, whatever moment the game is killed: before, between and after each of its writes.
/// </summary>
public class PaymentKillTests
{
    /// <summary>
    /// A missing count reads as the full number of lives, so a store that was never written still
    /// gives a sensible text.
    /// </summary>
    private static string Lives(PreferenceStore p) => p.GetInt(LocalLivesService.CountKey, LocalLivesService.DefaultMaxLives).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "R" keeps enough digits to tell any two different floats apart, so equal texts mean equal
    /// gold, and the fixed culture keeps the decimal sign the same on each machine.
    /// </summary>
    private static string Gold(float coin) => coin.ToString("R", CultureInfo.InvariantCulture);

    private static List<T> All<T>(HomeWorld w) where T : class
    {
        var found = new List<T>();
        w.Host.FindObjectsOfType(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// A stored tick count other than zero counts as locked; the time itself is left out because it
    /// differs from run to run.
    /// </summary>
    private static bool Locked(PreferenceStore p, string key) => TickClock.ParseOrNever(p.GetString(key, PrefKeys.TickCountDefault)) != 0;

    /// <summary>One purchase: the state it starts from, what the player does, and what of both stores it changes.</summary>
    private sealed record Purchase(Action<HomeWorld> Arrange, Action<HomeWorld> Act, Func<PlayerData, PreferenceStore, string> Read);

    /// <summary>
    /// Each reading names what is paid as well as what is gained. If it left one side out, a
    /// half-stored purchase would look whole.
    /// </summary>
    private static readonly Dictionary<string, Purchase> Purchases = new()
    {
        ["a life for gold"] = new(
            w =>
            {
                Live.State.coin = 450f;
                w.Lives.ConsumeLife();
                w.Lives.ConsumeLife();
                w.Lives.ConsumeLife();
            },
            w => w.Host.FindObjectOfType<LivesShop>()!.BuyEnergyForGold(),
            (d, p) => $"gold {Gold(d.coin)}, lives {Lives(p)}"),
        ["the Alien's gold lock"] = new(
            _ => Live.State.coin = 300.5f,
            w => w.Host.FindObjectOfType<UnlockAlien>()!.CharacterUnlock(SkinCatalog.Entries[1].LockGold),
            (d, p) => $"gold {Gold(d.coin)}, unlocked {p.GetInt(PrefKeys.UnlockAlien)}"),
        ["the Alien for stars"] = new(
            _ => Live.State.totalStars = 18,
            w => All<SkinCost>(w).First(c => c.characterIndex == 1).BuyCharacter(),
            (d, p) => $"stars {d.totalStars}, owned {p.GetInt(PrefKeys.PurchasedCharacter(1))}"),
        ["a life for an advert"] = new(
            w =>
            {
                // A life is used up first, so that there is room for the one the advert gives.
                w.Lives.ConsumeLife();
                w.Game.Seconds(0.6f);
            },
            w =>
            {
                var ads = w.Host.FindObjectOfType<LocalAdsService>()!;
                w.Host.FindObjectOfType<RewardedAdsStart>()!.UserChoseToWatchAd();
                // The advert is closed only after its countdown has reached zero, so the reward is
                // due when the button is tapped.
                w.Game.Until(() => ads.OnScreen == AdKind.Rewarded && ads.SecondsLeft == 0, 2000);
                w.Tap(AdsOverlay.CloseLabel);
            },
            (_, p) => $"lives {Lives(p)}, locked {Locked(p, PrefKeys.CooldownAdEnergy)}"),
        ["a heart for a life"] = new(
            w =>
            {
                w.Host.Prefs.SetInt(PrefKeys.FirstGame, 1);
                w.LoadStart();
                Live.State.hearts = 0;
                Live.State.totalHearts = 2;
                w.Lives.ConsumeLife();
                w.OpenLevelSelect();
                w.Tap(w.LevelButtons[0]);
                // Checks the set-up: entering a level without hearts must have opened this screen,
                // otherwise the tap in the next step would have nothing to act on.
                Assert.True(w.GameOver.Enabled);
            },
            w => w.Tap(HomePageStrings.ForLife),
            (d, p) => $"hearts {d.hearts}, lives {Lives(p)}"),
        ["the first rating's gold"] = new(
            _ => Live.State.coin = 10f,
            w => w.Host.FindObjectOfType<LocalRatingPrompt>()!.Rate(),
            (d, p) => $"gold {Gold(d.coin)}, rated {p.GetInt(LocalRatingPrompt.RatedKey)}"),
        ["a world's box"] = new(
            w =>
            {
                w.Host.Prefs.SetInt(PrefKeys.LevelReached, 16);
                w.LoadStart();
            },
            w =>
            {
                All<WorldBoxOffer>(w).First(o => o.world == 0).Open();
                w.Game.Frames(2);
                w.Host.FindObjectOfType<Box>()!.OpenGift();
            },
            (d, p) => $"gold {Gold(d.coin)}, skill points {d.skillPoints}, claimed {p.GetInt(PrefKeys.BoxClaimed(0))}"),
    };

    public static TheoryData<string> PurchaseNames => new(Purchases.Keys);

    /// <summary>
    /// Puts the live state into a PlayerData so one reading serves memory and disk. Just these five
    /// members are copied: a reading that uses another would see its default here and its stored
    /// value on disk, so add it here first.
    /// </summary>
    private static string ReadLive(PreferenceStore prefs, Func<PlayerData, PreferenceStore, string> read) => read(new PlayerData
    {
        coin = Live.State.coin,
        totalStars = Live.State.totalStars,
        skillPoints = Live.State.skillPoints,
        totalGifts = Live.State.totalGifts,
        hearts = Live.State.hearts,
    }, prefs);

    /// <summary>Stores the state as it stands, plays the purchase, then starts again on what a kill at each moment leaves.</summary>
    private static void AssertWholeAtEveryKill(IDisposable world, TestGame game, Action act, Func<PlayerData, PreferenceStore, string> read)
    {
        string before, after;
        IReadOnlyList<string> copies;
        // Without this save the first copy would lack the state that Arrange set, and would not
        // match the reading from before.
        Live.State.Kept.control!.Save();
        before = ReadLive(game.Host.Prefs, read);
        using var kills = new KillMoments(game);
        act();
        after = ReadLive(game.Host.Prefs, read);
        // Takes the last copy while the world is still running, so anything written later, during
        // disposal, is not in it.
        copies = kills.Stop();
        // Ended before the restarts below, which make games of their own. The caller's using
        // disposes the world a second time, so its Dispose has to allow that.
        world.Dispose();

        // A purchase that was refused would leave both readings equal and pass the checks below
        // without testing anything.
        Assert.NotEqual(before, after);
        Assert.Equal(before, KillMoments.StartAgainOn(copies[0], read));
        // Copies from the middle may show either state, but never a mix such as gold paid and no
        // life gained. The first and last copies are held to one state each.
        for (int i = 1; i < copies.Count; i++)
            Assert.Contains(KillMoments.StartAgainOn(copies[i], read), new[] { before, after });
        Assert.Equal(after, KillMoments.StartAgainOn(copies[^1], read));
    }

    [Theory]
    [MemberData(nameof(PurchaseNames))]
    public void A_kill_at_any_moment_of_a_purchase_leaves_all_of_it_or_none(string name)
    {
        // The theory passes names because the delegates in a Purchase are no use as printable test
        // data.
        var purchase = Purchases[name];
        using var w = new HomeWorld();
        purchase.Arrange(w);
        AssertWholeAtEveryKill(w, w.Game, () => purchase.Act(w), purchase.Read);
    }

    [Fact]
    public void A_kill_at_any_moment_of_a_rooms_retry_for_a_life_leaves_both_the_hearts_and_the_life_or_neither()
    {
        using var w = new Flow.FlowWorld();
        Live.State.totalHearts = 2;
        w.Load(3);
        // Set after the room is loaded, just before the state is saved, so the retry starts with
        // no hearts and three lives. The hearts are read from the save file and the lives from the
        // preferences.
        Live.State.hearts = 0;
        w.SetLives(3);
        AssertWholeAtEveryKill(w, w.Game, () => w.Manager.RetryGameOver(), (d, p) => $"hearts {d.hearts}, lives {Lives(p)}");
    }
}
