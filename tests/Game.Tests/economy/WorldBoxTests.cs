/*
 * Checks the box offered in the level select for each world whose fifteen rooms are cleared. The
 * offer's button shows the Box screen, opening the present pays a reward, and a claim stored in
 * the preferences keeps that world from paying again. Tests set the level reached before the scene
 * starts, then look at the button, the gold and the claim after closing, restarting or resetting.
 * Worlds are numbered from 1 in the page's object names but from 0 in the claim keys.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Economy;

public class WorldBoxTests
{
    private static GameObject BoxButton(HomeWorld w, int world) =>
        w.At("LevelSelectPage", "Levels", "RoomPages", "Page" + world, "World" + world, LevelSelectPage.BoxButtonName);

    /// <summary>
    /// The offer sits on the button's parent, so it can be reached and called even while the button
    /// is hidden.
    /// </summary>
    private static WorldBoxOffer Offer(HomeWorld w, int world) => BoxButton(w, world).Parent!.GetComponent<WorldBoxOffer>()!;

    private static Box Box(HomeWorld w) => w.Host.FindObjectOfType<Box>()!;

    /// <summary>
    /// Stores the level reached before the scene is built. Given the data folder of an earlier
    /// world, it starts from what that one saved, as a restart would.
    /// </summary>
    private static HomeWorld Reached(int levelReached, string? restartFrom = null) =>
        new(p => p.SetInt(PrefKeys.LevelReached, levelReached), restartFrom);

    /// <summary>Opens the level select on the first world's page, where its box is offered.</summary>
    private static void ShowFirstWorld(HomeWorld w)
    {
        w.OpenLevelSelect();
        // The page opens on the room to play next: one page up per world cleared.
        int pages = Game.Worlds.Of(w.Host.Prefs.GetInt(PrefKeys.LevelReached)).Index;
        for (int i = 0; i < pages; i++)
        {
            // Each tap turns one page, and the wait lets it settle before the next. With level 16
            // reached, one world is cleared and one tap is enough.
            w.Tap(w.Named<Button>(RoomPagesFollow.PreviousName));
            w.Game.Seconds(1.5f);
        }
    }

    /// <summary>Taps the first world's "Open box" and the present; returns the reward it logged.</summary>
    private static GiftReward ClaimFirstWorld(HomeWorld w)
    {
        ShowFirstWorld(w);
        w.Tap(BoxButton(w, 1).GetComponent<Button>()!);
        Assert.True(Box(w).canvas!.Enabled);
        w.Tap(w.At(GiftScreens.BoxScreenName, "Panel", "Present", "OpenPresent").GetComponent<Button>()!);
        return GiftReward.Boxes.Single(r => w.Game.Logged(r.Line));
    }

    /// <summary>
    /// The level reached is the room open to play next, so a world counts as cleared one level
    /// after its last room: 16 for the first world and 31 for the second.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(15, false, false)] // room 15 open but not cleared
    [InlineData(16, true, false)]
    [InlineData(30, true, false)]
    [InlineData(31, true, true)]
    public void A_box_is_offered_for_each_world_whose_fifteen_rooms_are_cleared(int levelReached, bool first, bool second)
    {
        using var w = Reached(levelReached);
        w.Game.Frames(2);
        Assert.Equal(first, BoxButton(w, 1).ActiveSelf);
        Assert.Equal(second, BoxButton(w, 2).ActiveSelf);
        Assert.Equal(LevelSelectPage.BoxLabel, BoxButton(w, 1).GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_box_of_a_world_not_cleared_opens_nothing()
    {
        using var w = Reached(15);
        w.Game.Frames(2);
        // The button is hidden, so the offer is called directly and must itself check that the
        // world is cleared.
        Offer(w, 1).Open();
        w.Game.Frames(2);
        Assert.False(Box(w).canvas!.Enabled);
        Assert.Equal(0f, Live.State.coin);
    }

    [Fact]
    public void A_cleared_world_pays_its_box_once_and_not_again_after_a_restart()
    {
        using var w = Reached(16);
        var reward = ClaimFirstWorld(w);
        Assert.Equal(reward.Gold, Live.State.coin);
        Assert.Equal(reward.SkillPoints, Live.State.skillPoints);
        // The claim is stored on opening, before the screen is closed, so leaving at this point
        // cannot bring the box back.
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.BoxClaimed(0)));

        // Closed, the button is gone, and pressing the offer again pays nothing.
        w.Game.Seconds(1f);
        w.Tap(w.At(GiftScreens.BoxScreenName, "Panel", "TapToClose").GetComponent<Button>()!);
        Assert.False(Box(w).canvas!.Enabled);
        Assert.False(BoxButton(w, 1).ActiveSelf);
        Offer(w, 1).Open();
        w.Game.Frames(2);
        Assert.False(Box(w).canvas!.Enabled);
        Assert.Equal(reward.Gold, Live.State.coin);

        // Starts a second game on the same data folder. From here Live.State holds what was loaded
        // from it, so equal amounts show that the reward was saved and not paid again.
        using var again = Reached(16, restartFrom: w.Game.DataDir);
        again.Game.Frames(2);
        Assert.Equal(reward.Gold, Live.State.coin);
        Assert.Equal(reward.SkillPoints, Live.State.skillPoints);
        Assert.False(BoxButton(again, 1).ActiveSelf);
        Offer(again, 1).Open();
        again.Game.Frames(2);
        Assert.False(Box(again).canvas!.Enabled);
    }

    [Fact]
    public void A_box_shown_and_left_unopened_is_still_offered_and_has_paid_nothing()
    {
        using var w = Reached(16);
        ShowFirstWorld(w);
        w.Tap(BoxButton(w, 1).GetComponent<Button>()!);
        Assert.True(Box(w).canvas!.Enabled);
        // Leaves with the present unopened. Showing the box must not store the claim, or the
        // player would lose the reward.
        w.LoadStart();
        Assert.True(BoxButton(w, 1).ActiveSelf);
        Assert.Equal(0f, Live.State.coin);
        Assert.False(w.Host.Prefs.HasKey(PrefKeys.BoxClaimed(0)));
    }

    [Fact]
    public void A_settings_reset_keeps_the_claimed_box_so_clearing_the_world_again_pays_no_second_box()
    {
        using var w = Reached(16);
        var reward = ClaimFirstWorld(w);
        // Claim keys are built from a world's index, and the lookup by key must still know them as
        // whole numbers.
        Assert.True(PrefKeys.TryGetType(PrefKeys.BoxClaimed(0), out var type));
        Assert.Equal(PrefType.Int, type);

        ResetKeeps.DeleteAllBut(w.Host.Prefs);
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.BoxClaimed(0)));
        // Puts the level back to 16, as clearing the world again would; only the kept claim now
        // stands between the player and a second box.
        w.Host.Prefs.SetInt(PrefKeys.LevelReached, 16);
        w.LoadStart();
        Assert.False(BoxButton(w, 1).ActiveSelf);
        Assert.Equal(reward.Gold, Live.State.coin);
    }

    [Fact]
    public void The_box_opened_by_itself_pays_but_claims_no_world()
    {
        using var w = Reached(16);
        // Shown without going through an offer, the box belongs to no world, so it pays its reward
        // but has no claim to store.
        Box(w).Show();
        Box(w).OpenGift();
        Assert.Single(GiftReward.Boxes, r => w.Game.Logged(r.Line));
        Assert.False(w.Host.Prefs.HasKey(PrefKeys.BoxClaimed(0)));
    }
}
