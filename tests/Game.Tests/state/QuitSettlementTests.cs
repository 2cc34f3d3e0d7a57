/*
 * Each test brings a game to an unfinished payout, ends it with Quit or copies its data folder
 * midway, and then starts again on the stored files to see what was kept. Read puts gold, gifts
 * and the chest's lock into one text, so that they are compared together. Build makes a minimal
 * scene where creation order matters; the other tests use a whole HomeWorld. Live.State is reached
 * statically and follows the newest start, so anything needed from the first game is taken before
 * the second is made.
 */
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.State;

/// <summary>
/// Closing the game while something owes a payout or a use-up (an opened gift, a rolling chest, a box being claimed)
/// stores it settled once, whichever object hears of the quit first; and a kill during the chest's roll neither
/// frees the chest nor loses its prize.
/// </summary>
public class QuitSettlementTests
{
    /// <summary>
    /// The chest counts as locked when its stored tick count parses to something other than 0; a
    /// missing key falls back to "0" and reads as unlocked. The invariant culture keeps the gold
    /// text the same on every machine.
    /// </summary>
    private static string Read(PlayerData d, PreferenceStore p) =>
        $"gold {d.coin.ToString("R", CultureInfo.InvariantCulture)}, gifts {d.totalGifts}, chest locked {TickClock.ParseOrNever(p.GetString(PrefKeys.AdChestLastChestOpen, "0")) != 0}";

    /// <summary>A scene with just the state holder and the thing that owes, built in either order.</summary>
    private static void Build(GameHost h, string owing, bool holderFirst)
    {
        if (holderFirst)
            h.Create("GameControl").AddComponent<GameControl>();
        if (owing == "gift")
        {
            var screen = h.Create("GiftScreen");
            var canvas = screen.AddComponent<Canvas>();
            // The gift starts out hidden, so the test has to call Show before OpenGift.
            canvas.Enabled = false;
            screen.AddComponent<Gift>().canvas = canvas;
        }
        else
        {
            var strip = h.Create("Strip");
            // A single child leaves the roll one possible prize, which is why the test can expect
            // exactly 50 gold.
            strip.AddChild("Gold50");
            h.Create("Chest").AddComponent<AdChestRoll>().rollContainer = strip.Transform;
        }
        if (!holderFirst)
            h.Create("GameControl").AddComponent<GameControl>();
    }

    [Theory]
    [InlineData("gift", true)]
    [InlineData("gift", false)]
    [InlineData("chest", true)]
    [InlineData("chest", false)]
    public void Quitting_with_a_payout_on_screen_stores_it_settled_once_whatever_hears_the_quit_first(string owing, bool holderFirst)
    {
        string expected, stored;
        using (var game = new TestGame())
        {
            game.LoadScene(h => Build(h, owing, holderFirst));
            // One gift in stock tells the cases apart: opening it must leave 0, while the chest
            // must leave it at 1.
            Live.State.totalGifts = 1;
            if (owing == "gift")
            {
                var gift = game.Host.FindObjectOfType<Gift>()!;
                gift.Show();
                gift.OpenGift();
            }
            else
            {
                game.Host.FindObjectOfType<AdChestRoll>()!.ChestClick();
            }
            game.Frames(10);

            game.Host.Quit();

            // Which gift comes up is not fixed, so the paid amount is found through the reward
            // line in the log. Single throws if no reward or more than one different reward was
            // logged.
            expected = owing == "gift"
                ? $"gold {GiftReward.Gifts.Single(r => game.Logged(r.Line)).Gold}, gifts 0, chest locked False"
                : "gold 50, gifts 1, chest locked True";
            // Read from a fresh start on the same folder, so a settlement that was made in memory
            // but not stored would fail.
            stored = KillMoments.StartAgainOn(game.DataDir, Read);
        }
        Assert.Equal(expected, stored);
    }

    [Fact]
    public void Quitting_on_the_home_page_with_an_opened_gift_pays_it_once_over_several_starts()
    {
        using var w = new HomeWorld();
        Live.State.totalGifts = 1;
        var gift = w.Host.FindObjectOfType<Gift>()!;
        gift.Show();
        gift.OpenGift();
        w.Host.Quit();
        float paid = GiftReward.Gifts.Single(r => w.Game.Logged(r.Line)).Gold;

        using var again = new HomeWorld(restartFrom: w.Game.DataDir);
        // The restart must find the gift used up and its gold paid. Opening again with 0 gifts
        // must then add nothing, and neither may the second quit.
        Assert.Equal(0, Live.State.totalGifts);
        Assert.Equal(paid, Live.State.coin);
        var next = again.Host.FindObjectOfType<Gift>()!;
        next.Show();
        next.OpenGift();
        again.Host.Quit();
        Assert.Equal(paid, Live.State.coin);
        Assert.Equal(0, Live.State.totalGifts);
    }

    [Fact]
    public void Quitting_while_a_worlds_box_is_on_screen_keeps_its_claim_with_its_pay()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.LevelReached, 16));
        var offers = new List<WorldBoxOffer>();
        // Inactive offers are included, since an offer need not be showing when the test looks for
        // it.
        w.Host.FindObjectsOfType(offers, includeInactive: true);
        offers.First(o => o.world == 0).Open();
        w.Game.Frames(2);
        w.Host.FindObjectOfType<Box>()!.OpenGift();
        var reward = GiftReward.Boxes.Single(r => w.Game.Logged(r.Line));
        w.Host.Quit();

        using var again = new HomeWorld(restartFrom: w.Game.DataDir);
        // The pay is kept in the player's state and the claim in the preferences. Both must
        // survive the quit: pay without the claim would let the box be claimed twice, and a claim
        // without the pay would lose the reward.
        Assert.Equal(reward.Gold, Live.State.coin);
        Assert.Equal(reward.SkillPoints, Live.State.skillPoints);
        Assert.True(WorldBox.Claimed(again.Host.Prefs, PrefKeys.BoxClaimed(0)));
    }

    [Fact]
    public void A_kill_during_the_chests_roll_leaves_it_locked_with_its_prize_paid()
    {
        string before, after, duringRoll;
        IReadOnlyList<string> copies;
        using var w = new HomeWorld();
        before = Read(new PlayerData(), w.Host.Prefs);
        using var kills = new KillMoments(w.Game);
        w.Tap(w.Named<Button>(ChestCard.ChestName));
        w.Game.Seconds(1f);
        // Proves that the copy taken next really falls within the roll.
        Assert.True(w.Host.FindObjectOfType<AdChestRoll>()!.isRolling);
        string rolling = kills.Take();
        // Together with the second already spent, this runs past the end of the roll, so the live
        // gold used for the expected text includes the prize.
        w.Game.Seconds(AdChestRoll.RollSeconds);
        after = $"gold {Live.State.coin.ToString("R", CultureInfo.InvariantCulture)}, gifts 0, chest locked True";
        copies = kills.Stop();
        // The first game is closed before others start on the copies. The using declaration
        // disposes it again at the end of the method, so Dispose has to tolerate a second call.
        w.Dispose();

        duringRoll = KillMoments.StartAgainOn(rolling, Read);
        Assert.Equal(after, duringRoll);
        // A copy may show the state from before the tap or the settled one, but no mixture, such
        // as a locked chest without its gold. The last copy must be settled.
        foreach (var copy in copies)
            Assert.Contains(KillMoments.StartAgainOn(copy, Read), new[] { before, after });
        Assert.Equal(after, KillMoments.StartAgainOn(copies[^1], Read));
    }
}
