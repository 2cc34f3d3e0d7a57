/*
 * Plays the gift and box screens of the home page through taps, key presses and direct calls, and
 * checks what they pay into Live.State. Each test builds its own HomeWorld, sets the stock it
 * needs and lets frames run so that the page can follow. Opening pays at once and logs the
 * reward's line, which is how a test learns which random reward came up. The stock of gifts falls
 * later, when the screen is closed or the scene is left. A press straight after the opening does
 * not close the screen, so the tests let a second pass first.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Economy;

public class GiftTests
{
    private static Gift Gift(HomeWorld w) => w.Host.FindObjectOfType<Gift>()!;

    private static Box Box(HomeWorld w) => w.Host.FindObjectOfType<Box>()!;

    private static Button GiftButton(HomeWorld w) => w.Named<Button>(HomePage.GiftButtonName);

    /// <summary>
    /// The constant is reached through its long name because, in an expression inside this class,
    /// plain Gift means the method above and not the type.
    /// </summary>
    private static string Count(HomeWorld w) => w.TextAt("HomePage", Game.Economy.Gift.GiftIconTag, GiftScreens.CountName);

    /// <summary>A press anywhere on the screen, away from the present's button.</summary>
    private static void PressAnywhere(HomeWorld w)
    {
        // The button goes down in one queued step and up in the next, and the two frames run below
        // play both. With fewer frames the release would still be waiting when the test goes on.
        w.Game.Backend.Enqueue(i =>
        {
            i.PointerPosition = new Vector2(270, 900);
            i.SetMouseButton(true);
        });
        w.Game.Backend.Enqueue(i => i.SetMouseButton(false));
        w.Game.Frames(2);
    }

    private static void OpenPresent(HomeWorld w, string screen) => w.Tap(w.At(screen, "Panel", "Present", "OpenPresent").GetComponent<Button>()!);

    [Fact]
    public void With_no_gift_the_icon_is_hidden_its_button_is_off_and_the_count_reads_0()
    {
        using var w = new HomeWorld();
        Assert.False(w.At("HomePage", Game.Economy.Gift.GiftIconTag).ActiveSelf);
        Assert.False(GiftButton(w).Interactable);
        Assert.Equal("0", Count(w));

        // These calls go round the disabled button, so here the gift itself has to refuse when the
        // stock is 0.
        Gift(w).Show();
        Gift(w).OpenGift();
        Assert.Equal(0f, Live.State.coin);
        Assert.False(Gift(w).canvas!.Enabled);
    }

    [Fact]
    public void Opening_one_of_two_gifts_grants_at_once_and_the_closing_press_uses_one_up()
    {
        using var w = new HomeWorld();
        Live.State.totalGifts = 2;
        w.Game.Frames(2);
        Assert.True(w.At("HomePage", Game.Economy.Gift.GiftIconTag).ActiveSelf);
        Assert.True(w.Host.FindWithTag(Game.Economy.Gift.PlayerCanvasGiftTag)!.GetComponent<Animator>()!.GetBool(Game.Economy.Gift.IsOn));

        w.Tap(GiftButton(w));
        Assert.True(Gift(w).canvas!.Enabled);
        OpenPresent(w, GiftScreens.GiftScreenName);

        // Single throws unless exactly one reward line was logged, so this finds the reward and
        // also proves that only one was paid.
        var reward = GiftReward.Gifts.Single(r => w.Game.Logged(r.Line));
        Assert.Equal(reward.Gold, Live.State.coin);
        Assert.Equal(reward.SkillPoints, Live.State.skillPoints);
        // Which of the three items comes is left to chance, so only their sum is fixed.
        Assert.Equal(1, Live.State.totalShoes + Live.State.totalShields + Live.State.totalClovers);
        // The reward is paid but the gift still counts: it goes from 2 to 1 only with the closing
        // press below.
        Assert.Equal("2", Count(w));

        // A press before the screen is armed does not close it, and a second opening pays nothing.
        PressAnywhere(w);
        Assert.True(Gift(w).canvas!.Enabled);
        Gift(w).OpenGift();
        Assert.Equal(reward.Gold, Live.State.coin);

        w.Game.Seconds(1f);
        PressAnywhere(w);
        Assert.False(Gift(w).canvas!.Enabled);
        Assert.Equal(1, Live.State.totalGifts);
        Assert.Equal("1", Count(w));
    }

    [Fact]
    public void The_keyboard_alone_opens_a_gift_and_closes_the_screen_with_its_close_button()
    {
        using var w = new HomeWorld();
        Live.State.totalGifts = 1;
        w.Game.Frames(2);
        Gift(w).Show();
        w.Game.Frames(2);
        // Enter acts on the present here and on the close button further down, without any pointer
        // input. The close button stays hidden until the screen can be closed.
        w.Game.PressKey(Key.Enter);
        w.Game.Frames(2);
        Assert.True(Gift(w).Opened);
        Assert.False(w.At(GiftScreens.GiftScreenName, "Panel", "TapToClose").ActiveSelf);
        w.Game.Seconds(1f);
        Assert.True(w.At(GiftScreens.GiftScreenName, "Panel", "TapToClose").ActiveSelf);
        w.Game.PressKey(Key.Enter);
        w.Game.Frames(2);
        Assert.False(Gift(w).canvas!.Enabled);
        Assert.Equal(0, Live.State.totalGifts);
    }

    [Fact]
    public void A_gift_opened_and_left_by_leaving_the_scene_is_used_up_and_never_pays_twice()
    {
        using var w = new HomeWorld();
        Live.State.totalGifts = 1;
        w.Game.Frames(2);
        w.Tap(GiftButton(w));
        OpenPresent(w, GiftScreens.GiftScreenName);
        float gold = Live.State.coin;

        // Leaving the scene has to settle the open gift. If the stock stayed at 1, the Show and
        // OpenGift below would pay a second time.
        w.LoadStart();
        Assert.Equal(0, Live.State.totalGifts);
        Gift(w).Show();
        Gift(w).OpenGift();
        Assert.Equal(gold, Live.State.coin);
        Assert.False(w.At("HomePage", Game.Economy.Gift.GiftIconTag).ActiveSelf);
    }

    [Fact]
    public void The_count_never_goes_below_0_even_when_closing_presses_come_with_none_left()
    {
        using var w = new HomeWorld();
        Live.State.totalGifts = 1;
        w.Game.Frames(2);
        w.Tap(GiftButton(w));
        OpenPresent(w, GiftScreens.GiftScreenName);
        Live.State.totalGifts = 0; // spent elsewhere meanwhile
        w.Game.Seconds(1f);
        // The first press closes the screen with the stock already at 0, where a plain subtraction
        // would give -1. The second finds the screen closed.
        PressAnywhere(w);
        PressAnywhere(w);
        Assert.Equal(0, Live.State.totalGifts);
    }

    [Fact]
    public void Every_gift_outcome_comes_up_and_the_five_average_90_gold_and_3_skill_points()
    {
        Assert.Equal(90.0, GiftReward.Gifts.Average(r => r.Gold));
        Assert.Equal(3.0, GiftReward.Gifts.Average(r => r.SkillPoints));
        using var w = new HomeWorld();
        var seen = new HashSet<string>();
        // If five outcomes are drawn evenly, the chance that 60 draws miss one of them is about 5
        // × 0.8^60, less than one in 100,000.
        for (int i = 0; i < 60; i++)
        {
            Live.State.totalGifts = 1;
            Gift(w).Show();
            Gift(w).OpenGift();
            // Only the newest log line is read, because the lines of earlier rounds stay in the
            // log and would give Single several matches. The reward must therefore be the last
            // thing logged by OpenGift.
            seen.Add(GiftReward.Gifts.Single(r => w.Game.Host.Log.Lines[^1].Line.EndsWith(r.Line, StringComparison.Ordinal)).Line);
            w.Game.Seconds(1f);
            PressAnywhere(w);
        }
        Assert.Equal(GiftReward.Gifts.Length, seen.Count);
        Assert.Equal(0, Live.State.totalGifts);
    }

    [Fact]
    public void A_box_pays_the_reward_it_names_once_per_showing_and_uses_up_no_gift()
    {
        using var w = new HomeWorld();
        Live.State.totalGifts = 2;
        Box(w).Show();
        w.Game.Frames(1);
        OpenPresent(w, GiftScreens.BoxScreenName);
        var reward = GiftReward.Boxes.Single(r => w.Game.Logged(r.Line));
        Assert.Equal(reward.Gold, Live.State.coin);
        Assert.Equal(reward.SkillPoints, Live.State.skillPoints);

        // The box is still showing, so this second opening must add nothing to the reward already
        // paid.
        Box(w).OpenGift();
        Assert.Equal(reward.Gold, Live.State.coin);
        w.Game.Seconds(1f);
        PressAnywhere(w);
        Assert.False(Box(w).canvas!.Enabled);
        Assert.Equal(2, Live.State.totalGifts);
    }
}
