/*
 * Plays a small room from its text and checks the undo and restart of RoomRewinder against the
 * hero's cell, the ability stocks, the tally and the saved data. A test usually loads the room
 * through Start, swipes, waits with UntilStill for the hero to rest, asks for the undo and then
 * runs at least one frame, because Undo accepts a request that a later frame carries out. Stocks,
 * hearts and gold are read through Live.State, while the swipes and undos come from the room's own
 * record and tally. In these swipes a negative y moves the hero down.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>What an undo and a restart give back, what they leave alone, and when they do nothing.</summary>
public sealed class UndoRulesTests
{
    // Down the left wall over a coin, then right to the exit; a bat flies its hall behind a wall the hero never crosses.
    private const string Room = """
        name: Undo Room
        map:
        #########
        #S......#
        #c......#
        #.#.....#
        #.......#
        #......E#
        #########
        things:
        bat 4,3 axis=horizontal start=right speed=2
        """;

    /// <summary>
    /// Gives the four abilities the same stock, loads the room and lets 20 frames pass before any
    /// input. With the default of 2, one use reads as 1 and a refund as 2, so a spent ability can't
    /// be confused with a refunded one.
    /// </summary>
    private static LevelWorld Start(int stock = 2)
    {
        var w = new LevelWorld();
        Live.State.totalShoes = stock;
        Live.State.totalShields = stock;
        Live.State.totalClovers = stock;
        Live.State.totalHammers = stock;
        w.Load(Room);
        w.Game.Frames(20);
        return w;
    }

    /// <summary>
    /// Looks the rewinder up in the scene on each call, so a test that reads it after an undo gets
    /// the one standing there then.
    /// </summary>
    private static RoomRewinder Rewinder(LevelWorld w) => w.Host.FindObjectOfType<RoomRewinder>()!;

    private static AbilitiesManager Bar(LevelWorld w) => w.Host.FindObjectOfType<AbilitiesManager>()!;

    /// <summary>
    /// The ability is started after the swipe but before the hero comes to rest, so it falls after
    /// the rest the undo goes back to, and both its cost and its effect must go.
    /// </summary>
    [Theory]
    [InlineData("shoes")]
    [InlineData("shield")]
    [InlineData("clover")]
    [InlineData("hammer")]
    public void An_ability_started_during_the_undone_swipe_gets_its_stock_back_and_ends(string ability)
    {
        using var w = Start();
        w.Swipe(0, -120);
        Start(Bar(w), ability);
        w.UntilStill();
        // Shows that the ability was really spent and running; without this, the checks after the
        // undo would also pass if the activation had done nothing.
        Assert.Equal(1, Stock(ability));
        Assert.True(InEffect(w, ability));

        Assert.True(Rewinder(w).Undo());
        // Undo has merely accepted the request at this point; the room stands back once a frame
        // has run.
        w.Game.Frame();

        Assert.Equal(2, Stock(ability));
        Assert.False(InEffect(w, ability));
        Assert.Equal(new LevelCell(1, 1), w.HeroCell);
    }

    /// <summary>
    /// The counterpart of the test above: the shield starts during the first slide, so it already
    /// belongs to the rest at the bottom. The undo takes back the second swipe alone and returns to
    /// that rest, where the stock had gone from 2 to 1 and the shield was on.
    /// </summary>
    [Fact]
    public void An_ability_started_before_the_rest_stays_started_and_spent()
    {
        using var w = Start();
        w.Swipe(0, -120);
        Bar(w).ActivateShield();
        w.UntilStill();
        w.Swipe(0, 120);
        w.UntilStill();

        Assert.True(Rewinder(w).Undo());
        w.Game.Frame();

        Assert.Equal(1, Live.State.totalShields);
        Assert.True(Live.State.Abilities.shieldActive);
    }

    /// <summary>
    /// Each case first makes a swipe and lets it finish, so there is something to take back and a
    /// refusal comes from the state of the room and not from an empty record.
    /// </summary>
    [Theory]
    [InlineData("dead")]
    [InlineData("paused")]
    [InlineData("advert")]
    [InlineData("won")]
    public void Neither_undo_nor_restart_does_anything_once_the_room_is_not_being_played(string when)
    {
        using var w = Start();
        w.Swipe(0, -120);
        w.UntilStill();
        switch (when)
        {
            case "dead":
                w.Hero.TrapDie();
                break;
            case "paused":
                w.Host.FindObjectOfType<PauseMenu>()!.Open();
                break;
            case "advert":
                // The advert comes up by itself while frames run, so the test waits until one is
                // on screen instead of opening it.
                w.Game.Seconds(1);
                Live.State.Ads.adCount = 7;
                w.Game.Until(() => w.Host.FindObjectOfType<LocalAdsService>()!.OnScreen != null);
                break;
            default:
                // The hero rests at 1,5 after the slide down, and a swipe right along row 5 takes
                // him to the exit at 7,5.
                w.Swipe(120, 0);
                w.Game.Until(() => w.Canvas(Tags.WinCanvas).Enabled);
                break;
        }
        w.Game.Frame();
        var record = w.Host.Services.Get<RoomRecord>();
        // Taken after the state has settled, so that whatever the record does from here on comes
        // from the calls and keys below.
        int frames = record.Frames;

        Assert.False(Rewinder(w).Undo());
        Assert.False(Rewinder(w).Restart());
        w.Game.PressKey(Key.Z);
        w.Game.PressKey(Key.R);

        // Each key press runs one frame, so the record has grown by exactly two. An undo or
        // restart would have cut it back, which makes this catch a key that works even though the
        // direct calls are refused.
        Assert.Equal(frames + 2, record.Frames);
        Assert.Equal(0, record.Undos);
    }

    /// <summary>
    /// The request is accepted while the hero lives, but he dies before the frame that would carry
    /// it out. The death must win: the heart is lost, 3 to 2, and no undo is counted.
    /// </summary>
    [Fact]
    public void An_undo_asked_in_the_frame_the_hero_dies_in_is_dropped()
    {
        using var w = Start();
        w.Swipe(0, -120);
        w.UntilStill();
        Assert.True(Rewinder(w).Undo());
        w.Hero.TrapDie();
        w.Game.Frames(2);

        Assert.True(w.Hero.playerDead);
        Assert.Equal(2, Live.State.hearts);
        Assert.Equal(0, w.Host.Services.Get<RoomRecord>().Undos);
    }

    [Fact]
    public void An_undo_never_saves_pays_or_charges_anything_outside_the_room()
    {
        using var w = Start();
        Live.State.coin = 40f;
        // Saves once so that the 40 gold is on disk and the stored preferences are settled before
        // the snapshot that the end of the test compares with.
        Live.State.Kept.control!.Save();
        var save = Path.Combine(w.Game.DataDir, GameControl.SaveFileName);
        var prefs = StoredPrefs(w);
        w.Swipe(0, -120);
        w.UntilStill();
        // The slide down crosses the coin at 1,2. Without a coin in hand, the zero after the undo
        // would prove nothing.
        Assert.True(w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel > 0);
        // With the file gone, a save made during or after the undo would show by creating it
        // again.
        File.Delete(save);

        Assert.True(Rewinder(w).Undo());
        w.Game.Frames(3);

        Assert.Equal(0f, w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel);
        Assert.Equal(40f, Live.State.coin);
        Assert.Equal(3, Live.State.hearts);
        Assert.False(File.Exists(save));
        Assert.Equal(prefs, StoredPrefs(w));
    }

    // The wall clock's latest reading moves on with the frames, undo or not.
    private static string StoredPrefs(LevelWorld w) =>
        string.Join("\n", w.Host.Prefs.CurrentText().Split('\n').Where(l => !l.Contains(WallClockRule.LatestSeenKey, StringComparison.Ordinal)));

    /// <summary>
    /// Two slides, down and then up, leave the hero at 1,1. One step back puts him at 1,5 and a
    /// restart at 1,1, which is where he already stood, so for R the tally is what shows that the
    /// restart took place.
    /// </summary>
    [Theory]
    [InlineData(Key.Z, false, 1)]
    [InlineData(Key.U, false, 1)]
    [InlineData(Key.Z, true, 1)]
    [InlineData(Key.R, false, 0)]
    public void The_keys_step_back_one_swipe_or_to_the_start(Key key, bool control, int slidesLeft)
    {
        using var w = Start();
        w.Swipe(0, -120);
        w.UntilStill();
        w.Swipe(0, 120);
        w.UntilStill();

        // Control is set in the same input step as the key, so the game sees both together; the
        // plain Z case holds it released.
        w.Game.Backend.Enqueue(i =>
        {
            i.SetKeyHeld(Key.LeftControl, control);
            i.PressKey(key);
        });
        w.Game.Frames(2);

        var tally = w.Host.FindObjectOfType<SwipeTally>()!;
        // An undo counts one swipe against par; a restart is free.
        int undos = key == Key.R ? 0 : 1;
        // After one undo, one slide is left and the undo adds one, giving 2 swipes and 1 undo;
        // after a restart both counts are 0.
        Assert.Equal((slidesLeft + undos, undos), (tally.Swipes, tally.Undos));
        Assert.Equal(slidesLeft == 0 ? new LevelCell(1, 1) : new LevelCell(1, 5), w.HeroCell);
    }

    /// <summary>
    /// The button follows what there is to take back: off at the start, on after a finished swipe,
    /// off again once the single swipe is undone. Restart is available from the start.
    /// </summary>
    [Fact]
    public void The_undo_button_is_greyed_until_the_first_swipe_and_a_click_takes_it_back()
    {
        using var w = Start();
        var undo = Rewinder(w).undoButton!;
        Assert.False(undo.Interactable);
        Assert.True(Rewinder(w).restartButton!.Interactable);
        w.Swipe(0, -120);
        w.UntilStill();
        Assert.True(undo.Interactable);

        undo.Click();
        w.Game.Frames(2);

        Assert.Equal(new LevelCell(1, 1), w.HeroCell);
        Assert.False(Rewinder(w).undoButton!.Interactable);
    }

    [Fact]
    public void Play_after_an_undo_allocates_nothing_frame_by_frame()
    {
        using var w = Start();
        w.Swipe(0, -120);
        w.UntilStill();
        Assert.True(Rewinder(w).Undo());
        // Lets the one-time cost of the undo pass before measuring, so that the check is about the
        // steady frames that follow.
        w.Game.Frames(120);
        Allocations.AssertNoneRecurring(600, w.Game.Frame, "a room after an undo");
    }

    /// <summary>
    /// The line is empty when no help was used, leaves out a count of zero, uses the singular for 1
    /// and joins the two with "and".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(2, 0, "2 hints used")]
    [InlineData(0, 1, "1 undo used")]
    [InlineData(1, 3, "1 hint and 3 undos used")]
    public void The_win_panel_names_the_hints_and_undos_the_clear_used(int hints, int undos, string line) =>
        Assert.Equal(line, ParSummary.HelpText(hints, undos));

    /// <summary>
    /// Any name other than the first three means the hammer, here and in Stock and InEffect, so a
    /// new ability needs its own case in all three.
    /// </summary>
    private static void Start(AbilitiesManager bar, string ability)
    {
        switch (ability)
        {
            case "shoes":
                bar.ActivateShoe();
                break;
            case "shield":
                bar.ActivateShield();
                break;
            case "clover":
                bar.ActivateClover();
                break;
            default:
                bar.ActivateHammer();
                break;
        }
    }

    private static int Stock(string ability) => ability switch
    {
        "shoes" => Live.State.totalShoes,
        "shield" => Live.State.totalShields,
        "clover" => Live.State.totalClovers,
        _ => Live.State.totalHammers,
    };

    /// <summary>
    /// The three timed abilities have a flag to read, but the hammer is judged by its result: the
    /// bat is no longer active. The search must include inactive objects, as a hidden bat would
    /// otherwise be missed and the pattern would give false.
    /// </summary>
    private static bool InEffect(LevelWorld w, string ability) => ability switch
    {
        "shoes" => Live.State.Abilities.shoesActive,
        "shield" => Live.State.Abilities.shieldActive,
        "clover" => Live.State.Abilities.cloverActive,
        _ => w.Host.FindObjectOfType<BatMovementLR>(includeInactive: true) is { GameObject.ActiveInHierarchy: false },
    };
}
