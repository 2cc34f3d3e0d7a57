/*
 * Plays the ability bar in loaded rooms and compares what is on screen with the shared Live.State.
 * A test creates a LevelWorld or TestGame, puts stocks or running abilities into Live.State,
 * presses a button, key or gamepad button, advances game time and reads flags, timers and stock
 * back. The Timed enum picks one of the three abilities with a timer, while an index from 0 to 3
 * is used where the hammer takes part too. The numeric ranges follow from two spans: a timed
 * ability lasts 10 s, and a hazard's touch ends a shield 2 s later.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>The ability bar in real rooms: activation, timers, icons and effects, stocks, keys and the hammer.</summary>
public class AbilityBarTests
{
    /// <summary>
    /// Three things here carry the enemy tag: the first ghost, the bat and the sword. The second
    /// ghost is written enemy=no, so a hammer that removed hazards by type instead of by tag would
    /// be caught by it.
    /// </summary>
    private const string HammerRoom = """
        name: Hammer Room
        map:
        #######
        #S....#
        #.....#
        #.....#
        #....E#
        #######
        things:
        ghost 3,2
        bat 2,3 axis=horizontal start=right
        sword 4,1
        ghost 1,3 enemy=no
        """;

    /// <summary>
    /// Leaves the hammer out because it acts at once and has no timer, icon or running flag to
    /// read.
    /// </summary>
    public enum Timed
    {
        Shoes,
        Shield,
        Clover,
    }

    /// <summary>
    /// Looks the manager up in the current room, so call it again after a second Load to get that
    /// room's bar.
    /// </summary>
    private static AbilitiesManager Bar(LevelWorld w) => w.Host.FindObjectOfType<AbilitiesManager>()!;

    /// <summary>
    /// Gives the four abilities the same stock, so a test can tell which one was charged by finding
    /// the one that differs. Call it before the room loads, so that the bar starts from these
    /// numbers.
    /// </summary>
    private static void SetStocks(int n)
    {
        Live.State.totalShoes = n;
        Live.State.totalShields = n;
        Live.State.totalClovers = n;
        Live.State.totalHammers = n;
    }

    /// <summary>
    /// Takes a snapshot of the state, so a test has to call it again after time has passed. Clover
    /// is the default arm: a value added to Timed would silently read the clover.
    /// </summary>
    private static (bool Active, float Timer, int Stock) Read(Timed t) => t switch
    {
        Timed.Shoes => (Live.State.Abilities.shoesActive, Live.State.Abilities.shoesTimer, Live.State.totalShoes),
        Timed.Shield => (Live.State.Abilities.shieldActive, Live.State.Abilities.shieldTimer, Live.State.totalShields),
        _ => (Live.State.Abilities.cloverActive, Live.State.Abilities.cloverTimer, Live.State.totalClovers),
    };

    /// <summary>
    /// Pairs an ability with its icon, its fill image and the tag of its particle effect. The arms
    /// must match those of Read, or a test would compare one ability's picture with another's
    /// state.
    /// </summary>
    private static (GameObject Icon, Image Timer, string Tag) Parts(AbilitiesManager m, Timed t) => t switch
    {
        Timed.Shoes => (m.shoeActiveIcon!, m.timerShoe!, Tags.ShoeParticle),
        Timed.Shield => (m.shieldActiveIcon!, m.timerShield!, Tags.ShieldParticle),
        _ => (m.cloverActiveIcon!, m.timerClover!, Tags.CloverParticle),
    };

    /// <summary>
    /// Fails with the button's name when there is none to press. FindButton returns null for a
    /// disabled button, so tests that need one in that state reach it as a child of the bar
    /// instead.
    /// </summary>
    private static Button Named(LevelWorld w, string name)
    {
        var button = w.Host.Ui.FindButton(name);
        Assert.True(button != null, $"no enabled button \"{name}\"");
        return button;
    }

    [Theory]
    [InlineData(Timed.Shoes, "Shoes")]
    [InlineData(Timed.Shield, "Shield")]
    [InlineData(Timed.Clover, "Clover")]
    public void A_timed_ability_shows_its_icon_and_effect_and_its_timer_empties_over_its_duration(Timed t, string button)
    {
        using var w = new LevelWorld();
        SetStocks(2);
        w.Load(LevelWorld.OpenRoom);
        var bar = Bar(w);
        var (icon, timer, tag) = Parts(bar, t);
        var effect = w.Host.FindWithTag(tag)!.GetComponent<ParticleEffect>()!;
        // At rest the icon is hidden and the fill is full, which is also the state the bar must
        // return to at the end.
        Assert.Equal((false, 1f), (icon.ActiveSelf, timer.FillAmount));

        Named(w, button).Click();
        w.Game.Frame();
        Assert.Equal((true, 1), (Read(t).Active, Read(t).Stock));
        Assert.True(icon.ActiveInHierarchy);
        Assert.True(effect.IsPlaying);

        // Half of 10 s leaves a fill near 0.5, and the range leaves room for the frame already
        // run. ShieldTime serves for all three abilities here, so giving one its own duration
        // means changing this test.
        w.Game.Seconds(AbilityBar.ShieldTime / 2);
        Assert.InRange(timer.FillAmount, 0.45f, 0.55f);
        // A second press while it runs is refused and costs nothing.
        Named(w, button).Click();
        Assert.Equal(1, Read(t).Stock);
        Assert.True(w.Game.Logged(t switch { Timed.Shoes => "Shoe is already active!", Timed.Shield => "Shield is already active!", _ => "Clover is already active!" }));

        // Brings the run to about 9.9 s, with 0.1 s or less remaining: 0.1 / 10 = 0.01, below the
        // limit of 0.02. The next 0.15 s then carries it past the end.
        w.Game.Seconds(AbilityBar.ShieldTime / 2 - 0.1f);
        Assert.True(Read(t).Active);
        Assert.InRange(timer.FillAmount, 0f, 0.02f);
        w.Game.Seconds(0.15f);
        Assert.False(Read(t).Active);
        // The fill jumps from nearly 0 back to 1 when the ability ends, ready for the next
        // activation.
        Assert.Equal(1f, timer.FillAmount);
        Assert.False(icon.ActiveSelf);
        Assert.False(effect.IsEmitting);
    }

    [Fact]
    public void A_trap_hit_ends_the_shield_2_s_later_whatever_time_it_had_left_without_a_blink()
    {
        using var w = new LevelWorld();
        SetStocks(1);
        w.Load("""
            name: Trap Lane
            map:
            ########
            #S..T..#
            #......#
            #E.....#
            ########
            """);
        var body = w.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<SpriteRenderer>()!;
        var trap = w.Host.FindObjectOfType<Trap>()!;
        Named(w, "Shield").Click();
        // Uses up part of the shield before the touch, so its remaining time is neither the full
        // span nor the 2 s of a break.
        w.Game.Frames(30);
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => MathF.Abs(w.HeroPosition.X - trap.Transform.Position.X) < 0.7f, 120);
        bool everHidden = false;
        // Looks at the sprite after every frame, because a short blink could fall between two
        // wider samples. The loop covers 1.9 s, and the 0.2 s after it passes the 2 s mark.
        for (float t = 0; t < 1.9f; t += w.Game.Backend.FrameSeconds)
        {
            w.Game.Frame();
            everHidden |= !body.Enabled;
        }
        Assert.True(Live.State.Abilities.shieldActive);
        w.Game.Seconds(0.2f);
        Assert.False(Live.State.Abilities.shieldActive);
        Assert.False(w.Hero.playerDead);
        Assert.False(everHidden);
        // The start is (1,1), the trap (4,1) and the last floor cell before the wall (6,1), so
        // ending there proves that the slide went over the trap without being stopped.
        Assert.Equal(new LevelCell(6, 1), w.HeroCell);
    }

    /// <summary>
    /// Start and trap share row 1 with free floor behind the trap, so one press of Right carries
    /// the hero over it and on to (6,1), where it no longer touches the trap.
    /// </summary>
    private const string TrapLane = """
        name: Trap Lane
        map:
        ########
        #S..T..#
        #......#
        #E.....#
        ########
        """;

    /// <summary>Slides the hero right across the trap and returns once it has first touched it.</summary>
    private static void CrossTheTrap(LevelWorld w)
    {
        var trap = w.Host.FindObjectOfType<Trap>()!;
        w.Game.PressKey(Key.Right);
        // Compares only the horizontal distance, which is enough because the hero slides along the
        // trap's own row. From another row this would return without a touch.
        w.Game.Until(() => MathF.Abs(w.HeroPosition.X - trap.Transform.Position.X) < 0.7f, 120);
    }

    [Fact]
    public void After_a_break_the_bar_shows_the_time_really_left()
    {
        using var w = new LevelWorld();
        SetStocks(1);
        w.Load(TrapLane);
        var fill = Bar(w).timerShield!;
        Named(w, "Shield").Click();
        w.Game.Seconds(1f);
        // One second of ten is gone: 9 / 10 = 0.9, slightly less after whole frames.
        Assert.InRange(fill.FillAmount, 0.88f, 0.91f);

        CrossTheTrap(w);
        w.Game.Frame();
        // The break ends the shield 2 s after the touch: 2 of its 10 s, not the 9 the timer still holds.
        Assert.InRange(fill.FillAmount, 0.18f, 0.2f);
        // The break leaves the timer itself alone. Fill and timer therefore disagree from here on:
        // the fill follows whichever end comes sooner, here 2 / 10 = 0.2 and one second later 1 /
        // 10 = 0.1.
        Assert.InRange(Live.State.Abilities.shieldTimer, 8.6f, 9f);
        w.Game.Seconds(1f);
        Assert.InRange(fill.FillAmount, 0.08f, 0.1f);
        Assert.True(Live.State.Abilities.shieldActive);
        // Together with the frame run right after the touch, this passes 2 s, so the break ends
        // the shield while its timer still holds several seconds.
        w.Game.Seconds(1f);
        Assert.False(Live.State.Abilities.shieldActive);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void A_break_still_pending_from_a_shield_that_ran_out_leaves_the_next_shield_alone()
    {
        using var w = new LevelWorld();
        SetStocks(2);
        w.Load(TrapLane);
        var fill = Bar(w).timerShield!;
        Named(w, "Shield").Click();
        w.Game.Frame();
        // Cuts the timer below the 2 s of a break, so the shield runs out by itself while the
        // break from the trap is still waiting.
        Live.State.Abilities.shieldTimer = 0.6f;
        CrossTheTrap(w);
        w.Game.Until(() => !Live.State.Abilities.shieldActive, 60);
        // Its own timer ended the broken shield first; a new one is taken while that break still waits.
        w.Game.Seconds(0.3f);
        Named(w, "Shield").Click();
        // The old break falls due 2 s after the touch. The touch came before this second press, so
        // waiting 2 s from the press is sure to pass that moment.
        w.Game.Seconds(2f);

        Assert.True(Live.State.Abilities.shieldActive);
        Assert.Equal(0, Live.State.totalShields);
        // The new shield has lost only the 2 s just played: 10 - 2 = 8, and the fill agrees with 8
        // / 10 = 0.8. Had the old break reached it, it would be off by now.
        Assert.InRange(Live.State.Abilities.shieldTimer, 7.9f, 8.1f);
        Assert.InRange(fill.FillAmount, 0.79f, 0.81f);
        Assert.False(w.Hero.playerDead);
    }

    [Fact]
    public void A_break_waiting_when_the_room_ends_goes_with_its_hazard_and_the_bar_shows_the_timer_in_the_next()
    {
        using var w = new LevelWorld();
        SetStocks(1);
        w.Load(TrapLane);
        Named(w, "Shield").Click();
        CrossTheTrap(w);
        // Loads the next room while the break is pending. The shield's flag and timer live in
        // Live.State and carry over, but the trap that was to end it does not.
        w.Load(LevelWorld.OpenRoom, file: "second.level");
        w.Game.Frame();

        Assert.True(Live.State.Abilities.shieldActive);
        // A bar still counting the break would show 0.2 at most, so a value near 1 means it reads
        // the timer again.
        Assert.InRange(Bar(w).timerShield!.FillAmount, 0.95f, 1f);
        // Longer than the 2 s of a break yet far short of the shield's own time, so only a
        // leftover break could have ended it here.
        w.Game.Seconds(2.5f);
        Assert.True(Live.State.Abilities.shieldActive);
    }

    [Fact]
    public void Time_scale_0_freezes_the_timers_and_the_icons_fill()
    {
        using var w = new LevelWorld();
        SetStocks(1);
        w.Load(LevelWorld.OpenRoom);
        var bar = Bar(w);
        Named(w, "Shoes").Click();
        Named(w, "Clover").Click();
        w.Game.Seconds(3f);
        w.Host.Time.TimeScale = 0;
        // Runs one frame at scale 0 before taking the values, so both readings come from frozen
        // time and can be compared exactly, without a tolerance.
        w.Game.Frame();
        float shoes = Live.State.Abilities.shoesTimer, fill = bar.timerShoe!.FillAmount;
        Assert.InRange(shoes, 6.9f, 7.1f);
        // Twice the full duration: timers that ran on unscaled time would have ended long before.
        w.Game.Seconds(20f);
        Assert.Equal(shoes, Live.State.Abilities.shoesTimer);
        Assert.Equal(fill, bar.timerShoe.FillAmount);
        Assert.True(Live.State.Abilities.shoesActive && Live.State.Abilities.cloverActive);
        w.Host.Time.TimeScale = 1;
        // The clover was pressed straight after the shoes, so the time left on the shoes covers
        // both, with 0.1 s to spare.
        w.Game.Seconds(shoes + 0.1f);
        Assert.False(Live.State.Abilities.shoesActive || Live.State.Abilities.cloverActive);
    }

    [Fact]
    public void An_ability_still_running_when_a_room_ends_runs_on_in_the_next_with_its_time_left()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        // Sets flag and timer directly, without spending stock, because only the passage into the
        // next room matters here. The value of 4 s differs from a fresh 10, so a reset timer would
        // show up.
        Live.State.Abilities.shoesActive = true;
        Live.State.Abilities.shoesTimer = 4f;
        w.Load(LevelWorld.OpenRoom, file: "second.level");
        Assert.True(Live.State.Abilities.shoesActive);
        Assert.InRange(Live.State.Abilities.shoesTimer, 3.9f, 4f);
        // The fill is measured against the full duration and not against what was left on entry: 4
        // / 10 = 0.4.
        Assert.InRange(Bar(w).timerShoe!.FillAmount, 0.38f, 0.41f);
        w.Game.Seconds(4.1f);
        Assert.False(Live.State.Abilities.shoesActive);
    }

    [Fact]
    public void The_hammer_removes_every_enemy_once_and_a_second_use_costs_nothing()
    {
        using var w = new LevelWorld();
        SetStocks(2);
        w.Load(HammerRoom);
        // Collects the enemies before the hammer falls, so the test still holds them once they are
        // inactive and no longer carry the scene's search results.
        var enemies = new List<GameObject>();
        w.Host.FindAllWithTag(Tags.Enemy, enemies);
        Assert.Equal(3, enemies.Count);

        Named(w, "Hammer").Click();
        Assert.All(enemies, e => Assert.False(e.ActiveSelf));
        Assert.Equal(1, Live.State.totalHammers);
        // The ghost written enemy=no is not the hammer's to remove.
        var left = new List<IHazardReport>();
        // Searches by interface because the remaining ghost lacks the enemy tag, and a search by
        // tag would miss it.
        w.Host.FindObjectsOfType(left);
        Assert.Equal(["ghost"], left.Select(s => s.ReportKind));
        Assert.NotEqual(Tags.Enemy, left[0].GameObject.Tag);

        // No active enemy is left, so the hammer is refused before it is paid for and the stock
        // stays at 1.
        Named(w, "Hammer").Click();
        Assert.Equal(1, Live.State.totalHammers);
        Assert.True(w.Game.Logged("All enemies are dead already!"));
    }

    [Fact]
    public void The_hammer_passes_over_an_enemy_already_gone_and_is_kept_in_a_room_with_none()
    {
        using var w = new LevelWorld();
        Live.State.totalHammers = 3;
        w.Load(HammerRoom);
        var enemies = new List<GameObject>();
        w.Host.FindAllWithTag(Tags.Enemy, enemies);
        // Takes one enemy out beforehand. The hammer must cope with the gap and still cost one
        // use, 3 to 2, however many enemies it removes.
        enemies[0].SetActive(false);
        Named(w, "Hammer").Click();
        Assert.All(enemies, e => Assert.False(e.ActiveSelf));
        Assert.Equal(2, Live.State.totalHammers);

        w.Load(LevelWorld.OpenRoom, file: "empty.level");
        Named(w, "Hammer").Click();
        Assert.Equal(2, Live.State.totalHammers);
        Assert.True(w.Game.Logged("All enemies are dead already!"));
    }

    /// <summary>
    /// Indexes 0 to 3 stand for shoes, shield, clover and hammer. Stock, Spent, SetOne and Activate
    /// follow this order, and so must AbilityBar.Names and AbilityHotkeys.Actions; reordering one
    /// of them alone makes the tests mix up abilities.
    /// </summary>
    public static TheoryData<int> Abilities => new() { 0, 1, 2, 3 };

    private static int Stock(int i) => i switch
    {
        0 => Live.State.totalShoes,
        1 => Live.State.totalShields,
        2 => Live.State.totalClovers,
        _ => Live.State.totalHammers,
    };

    /// <summary>
    /// Index 3 gives false whatever happens, since the hammer leaves no running state. Tests must
    /// look at its stock or at the enemies to see whether it was used.
    /// </summary>
    private static bool Spent(int i) => i switch
    {
        0 => Live.State.Abilities.shoesActive,
        1 => Live.State.Abilities.shieldActive,
        2 => Live.State.Abilities.cloverActive,
        _ => false,
    };

    /// <summary>
    /// Calls the manager directly, past button and key, to show that the refusal also sits in the
    /// activation method and not only in the controls.
    /// </summary>
    private static void Activate(AbilitiesManager m, int i)
    {
        Action use = i switch
        {
            0 => m.ActivateShoe,
            1 => m.ActivateShield,
            2 => m.ActivateClover,
            _ => m.ActivateHammer,
        };
        use();
    }

    [Theory]
    [MemberData(nameof(Abilities))]
    public void With_no_stock_the_button_is_disabled_from_the_first_frame_says_so_and_nothing_happens(int i)
    {
        using var w = new LevelWorld();
        SetStocks(1);
        // Leaves the other three at 1, so the test can also see that an empty stock disables just
        // its own button.
        SetOne(i, 0);
        w.Game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = 3;
        var path = Path.Combine(w.Game.DataDir, "hammer.level");
        File.WriteAllText(path, HammerRoom);
        // Plays the level file here instead of through w.Load, so the test decides how many frames
        // run. Just one follows before the button is checked, and a wrong first look cannot hide
        // behind later updates.
        Assert.Null(SceneList.PlayLevelFile(w.Host, path));
        w.Game.Frame();

        string name = AbilityBar.Names[i];
        // Reaches the button as a child named after the ability, for example the name plus
        // "Button", because FindButton gives null for it while it is disabled.
        var button = w.Host.FindObjectOfType<AbilitiesManager>()!.GameObject.FindChild(name + "Button")!;
        Assert.False(button.GetComponent<Button>()!.Interactable);
        Assert.True(button.FindChild("NoneLeft")!.ActiveSelf);
        Assert.Equal(AbilityButtonLook.NoneLeftText, button.FindChild("NoneLeft")!.GetComponentInChildren<Label>()!.Text);
        Assert.False(button.FindChild("Stock")!.ActiveSelf);
        Assert.Null(w.Host.Ui.FindButton(name));
        // The other buttons still can be pressed and show their stock.
        Assert.True(w.Host.FindObjectOfType<AbilitiesManager>()!.GameObject.FindChild(AbilityBar.Names[(i + 1) % 4] + "Button")!.FindChild("Stock")!.ActiveSelf);

        var enemies = new List<GameObject>();
        w.Host.FindAllWithTag(Tags.Enemy, enemies);
        // Tries the three ways in: key, click and direct call. The two frames afterwards give a
        // delayed effect time to show.
        w.Game.PressKey(GameServices.Controls[AbilityHotkeys.Actions[i]].Main);
        button.GetComponent<Button>()!.Click();
        Activate(Bar(w), i);
        w.Game.Frames(2);
        Assert.Equal(0, Stock(i));
        Assert.False(Spent(i));
        // This is the check that counts for the hammer, whose Spent is false in any case; the room
        // has enemies for that reason.
        Assert.All(enemies, e => Assert.True(e.ActiveSelf));
    }

    private static void SetOne(int i, int n)
    {
        switch (i)
        {
            case 0:
                Live.State.totalShoes = n;
                break;
            case 1:
                Live.State.totalShields = n;
                break;
            case 2:
                Live.State.totalClovers = n;
                break;
            default:
                Live.State.totalHammers = n;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Abilities))]
    public void Keys_1_to_4_and_a_gamepad_button_each_press_their_ability(int i)
    {
        using var w = new LevelWorld();
        SetStocks(2);
        w.Load(HammerRoom);
        // Takes the key from the current controls by action, so the test follows a changed
        // binding.
        w.Game.PressKey(GameServices.Controls[AbilityHotkeys.Actions[i]].Main);
        Assert.Equal(1, Stock(i));
        // The hammer is exempt because it has no active flag; its stock, checked just above, shows
        // the use.
        Assert.True(i == 3 || Spent(i));
        for (int other = 0; other < 4; other++)
            if (other != i)
                Assert.Equal(2, Stock(other));

        // The gamepad button of the next ability.
        int next = (i + 1) % 4;
        // Queued input only reaches the game with the next frame. The next ability still has its
        // stock of 2, so one press gives 1; for index 3 the next is (3 + 1) % 4 = 0, the shoes. An
        // action without a gamepad binding would throw here.
        w.Game.Backend.Enqueue(input => input.PressGamepad(GameServices.Controls[AbilityHotkeys.Actions[next]].Pad!.Value));
        w.Game.Frame();
        Assert.Equal(1, Stock(next));
    }

    [Theory]
    [MemberData(nameof(Abilities))]
    public void After_a_death_no_ability_starts_by_key_button_or_call(int i)
    {
        using var w = new LevelWorld();
        SetStocks(2);
        // The trap at (3,1) lies on the slide from (1,1), and with no ability running it kills.
        // The bat in row 3 stays out of the way and gives the hammer something it could remove.
        w.Load("""
            name: Last Steps
            map:
            #######
            #S.T..#
            #.....#
            #.....#
            #....E#
            #######
            things:
            bat 2,3 axis=horizontal start=right
            """, hearts: 3);
        // Bar and button are fetched while the hero lives, so the same objects can be tried after
        // the death.
        var bar = Bar(w);
        var button = bar.GameObject.FindChild(AbilityBar.Names[i] + "Button")!.GetComponent<Button>()!;
        var enemies = new List<GameObject>();
        w.Host.FindAllWithTag(Tags.Enemy, enemies);
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => w.Hero.playerDead, 120);

        // The seconds before the retry canvas: the bar is still on screen.
        w.Game.PressKey(GameServices.Controls[AbilityHotkeys.Actions[i]].Main);
        button.Click();
        Activate(bar, i);
        // Tries the key again a second later, so the refusal must last and not merely cover the
        // moment of death.
        w.Game.Seconds(1f);
        w.Game.PressKey(GameServices.Controls[AbilityHotkeys.Actions[i]].Main);

        Assert.Equal(2, Stock(i));
        Assert.False(Spent(i));
        Assert.All(enemies, e => Assert.True(e.ActiveSelf));
    }

    [Fact]
    public void The_keys_do_nothing_while_the_pause_menu_holds_the_keyboard()
    {
        using var w = new LevelWorld();
        SetStocks(2);
        w.Load(HammerRoom);
        w.Game.PressKey(Key.Escape);
        w.Game.Frame();
        Assert.True(Live.State.GameIsPaused);
        // Presses the four bound keys while the menu is open; the stock of 2 must remain on all of
        // them.
        foreach (var action in AbilityHotkeys.Actions)
            w.Game.PressKey(GameServices.Controls[action].Main);
        Assert.Equal((2, 2, 2, 2), (Live.State.totalShoes, Live.State.totalShields, Live.State.totalClovers, Live.State.totalHammers));
        // Once the menu has closed, the keys work again.
        w.Game.PressKey(Key.Escape);
        // The menu still owns the keyboard while it closes. Pressing a key before its canvas has
        // let go would test the menu instead of the bar.
        w.Game.Until(() => w.Host.Ui.KeyboardCanvas == null, 120);
        w.Game.PressKey(Key.Two);
        Assert.True(Live.State.Abilities.shieldActive);
    }

    [Fact]
    public void A_room_with_every_timed_ability_in_effect_allocates_nothing_per_frame()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        SetStocks(1);
        game.Host.Scenes.LoadScene(5);
        // Lets the scene settle first, and the 120 frames after the presses do the same for the
        // started effects, so one-time allocations fall outside the measurement.
        game.Frames(60);
        foreach (var action in AbilityHotkeys.Actions)
            game.PressKey(GameServices.Controls[action].Main);
        game.Frames(120);
        Assert.True(Live.State.Abilities.shoesActive && Live.State.Abilities.shieldActive && Live.State.Abilities.cloverActive);
        // Both spans end well before the 10 s abilities do.
        Allocations.AssertNoneRecurring(200, game.Frame, "every timed ability in effect");
        // Checks the flags again, because an ability that ended midway would have left part of the
        // measurement without it.
        Assert.True(Live.State.Abilities.shoesActive && Live.State.Abilities.shieldActive && Live.State.Abilities.cloverActive);
    }
}
