/*
 * Checks the swipe count, the par and all-stars marks, the stored bests and the paid hints, mostly
 * in one small room with a single star. Room builds that world, Move plays one whole slide, and
 * Tally, Hints, Arrow and Text read the outcome from the scene. A clear that took the star is
 * judged by the all-stars mark, any other by par, and the two bests are kept apart in the same
 * way. Hints come from the route file while the hero is on it and from the solver otherwise. Gold,
 * prefs and the route file have to be in place before the room loads.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

public class ParAndHintTests
{
    // Right runs straight to the exit (par 1); the star below asks for down, right, up.
    private const string StarBelow = """
        name: Star Below
        map:
        ########
        #S....E#
        #......#
        #*.....#
        ########
        """;

    // A proven route that differs from the solver's after the star: the solver goes up first, the route right.
    private const string StarBelowRoute = "down\nright\nup\n";

    private static SwipeTally Tally(LevelWorld w) => w.Hero.GetComponent<SwipeTally>()!;

    private static RoomHints Hints(LevelWorld w) => w.Host.FindObjectOfType<RoomHints>()!;

    private static HintArrow Arrow(LevelWorld w) => w.Host.FindObjectOfType<HintArrow>(includeInactive: true)!;

    /// <summary>
    /// Inactive objects are searched too, so labels on a hidden panel can be read. Single throws
    /// when no object or more than one has the name, so a duplicate fails the test instead of
    /// giving an arbitrary match.
    /// </summary>
    private static T Named<T>(LevelWorld w, string name) where T : Component
    {
        var all = new List<T>();
        w.Host.FindObjectsOfType(all, includeInactive: true);
        return all.Single(c => c.GameObject.Name == name);
    }

    private static string Text(LevelWorld w, string name) => Named<Label>(w, name).Text;

    /// <summary>
    /// Plays one swipe to its end. Vertical values are positive for up, as LevelWorld.Swipe
    /// expects, and 120 pixels is the drag length used for each direction.
    /// </summary>
    private static void Move(LevelWorld w, LevelDirection d)
    {
        var (dx, dy) = d switch
        {
            LevelDirection.Up => (0, 120),
            LevelDirection.Down => (0, -120),
            LevelDirection.Left => (-120, 0),
            _ => (120, 0),
        };
        w.Swipe(dx, dy);
        // The slide needs these frames to begin; without them the wait below could see the
        // velocity still at zero and return before the hero had moved. A swipe into a wall passes
        // the wait at once.
        w.Game.Frames(2);
        // The exit ends the slide on touch and puts the hero away with the win panel.
        w.Game.Until(() => w.Hero.rb2d!.Velocity == System.Numerics.Vector2.Zero || w.Canvas(Tags.WinCanvas).Enabled, 600);
        w.Game.Frames(2);
    }

    /// <summary>
    /// The route must be called room.route to pair with room.level, the default file name in Load,
    /// and both it and the gold are set before Load so the room starts with them. The caller owns
    /// the returned world and disposes it.
    /// </summary>
    private static LevelWorld Room(string? route = null, float gold = 100)
    {
        var w = new LevelWorld();
        if (route != null)
            File.WriteAllText(Path.Combine(w.Game.DataDir, "room.route"), route);
        Live.State.coin = gold;
        w.Load(StarBelow);
        return w;
    }

    [Fact]
    public void A_swipe_counts_when_the_hero_slides_and_not_when_a_wall_holds_it_and_the_hud_shows_the_count_with_both_marks()
    {
        using var w = Room();
        Assert.Equal(1, Tally(w).par);
        Assert.Equal(3, Tally(w).parAllStars);
        Assert.Equal("Swipes 0", Text(w, "SwipeCount"));
        Assert.Equal("par 1 \u00b7 all stars 3", Text(w, "RoomMarks"));

        // The spawn at (1,1) has walls to its left and above, so neither swipe moves the hero and
        // the count stays at 0.
        Move(w, LevelDirection.Left);
        Move(w, LevelDirection.Up);
        Assert.Equal(0, Tally(w).Swipes);

        Move(w, LevelDirection.Down);
        Assert.Equal(new LevelCell(1, 3), w.HeroCell);
        Assert.Equal(1, Tally(w).Swipes);
        // The hero already rests on the bottom row at (1,3), so a second swipe down is held by the
        // wall and adds nothing.
        Move(w, LevelDirection.Down);
        Assert.Equal(1, Tally(w).Swipes);
        Move(w, LevelDirection.Right);
        Assert.Equal(2, Tally(w).Swipes);
        Assert.Equal("Swipes 2", Text(w, "SwipeCount"));
    }

    [Theory]
    [InlineData(new[] { LevelDirection.Right }, "swipes 1, par 1", "0 of 1 stars taken", ParSummary.AtParText, 0, "")]
    [InlineData(new[] { LevelDirection.Down, LevelDirection.Right, LevelDirection.Up }, "swipes 3, all stars 3", "every star taken", ParSummary.AllStarsAtParText, 1, "1 hint used")]
    [InlineData(new[] { LevelDirection.Down, LevelDirection.Up, LevelDirection.Right }, "swipes 3, all stars 3", "every star taken", ParSummary.AllStarsAtParText, 2, "2 hints used")]
    [InlineData(new[] { LevelDirection.Down, LevelDirection.Up, LevelDirection.Down, LevelDirection.Right, LevelDirection.Up }, "swipes 5, all stars 3", "every star taken", "", 0, "")]
    public void The_win_panel_judges_a_clear_with_every_star_by_the_all_stars_mark_and_one_without_by_par(LevelDirection[] swipes, string counts, string taken, string mark, int hints, string hintsLine)
    {
        using var w = Room();
        for (int i = 0; i < swipes.Length; i++)
        {
            // The first swipes each get a paid hint beforehand: with hints = 2, a hint is bought
            // before swipes 0 and 1 and none before swipe 2. The hero stands still at each press,
            // which a hint requires.
            if (i < hints)
                Assert.Equal(HintAnswer.Shown, Hints(w).Press());
            Move(w, swipes[i]);
        }
        w.Game.Frames(3);
        Assert.True(w.Canvas(Tags.WinCanvas).Enabled);
        // The star decides which mark is quoted. One swipe right misses it and is set against par
        // 1; down, right, up takes it and is set against 3. The five-swipe way also takes it but
        // is over 3, so ParMark stays empty.
        Assert.Equal(counts, Text(w, "SwipesPar"));
        Assert.Equal("par 1 \u00b7 all stars 3 \u00b7 " + taken, Text(w, "WinMarks"));
        Assert.Equal(mark, Text(w, "ParMark"));
        Assert.Equal(hintsLine, Text(w, "HintsUsed"));
        // A room from a loose file keeps no best: its number may be any shipped room's.
        Assert.Equal(0, BestSwipes.Read(w.Host.Prefs, LevelSceneBuilder.LooseLevelIndex));
        Assert.Equal(0, BestSwipes.ReadAllStars(w.Host.Prefs, LevelSceneBuilder.LooseLevelIndex));
    }

    [Fact]
    public void A_star_kept_from_an_earlier_clear_is_not_in_the_room_so_the_clear_is_judged_by_par()
    {
        using var w = new LevelWorld();
        // Both prefs are needed before Load: one holds the room's number of saved stars, the other
        // marks star 0 itself as taken.
        w.Host.Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(LevelSceneBuilder.LooseLevelIndex), 1);
        w.Host.Prefs.SetInt(PrefKeys.LevelStar(LevelSceneBuilder.LooseLevelIndex, 0), 1);
        w.Load(StarBelow);
        // The all-stars way, with the star already gone: the counter shows it as held, but this clear took none.
        Move(w, LevelDirection.Down);
        Move(w, LevelDirection.Right);
        Move(w, LevelDirection.Up);
        w.Game.Frames(3);
        Assert.True(w.Canvas(Tags.WinCanvas).Enabled);
        Assert.False(Tally(w).EveryStar);
        // Three swipes would equal the all-stars mark, but with no star taken in this clear they
        // are compared with par 1, so no mark is given.
        Assert.Equal("swipes 3, par 1", Text(w, "SwipesPar"));
        Assert.Equal("par 1 \u00b7 all stars 3 \u00b7 0 of 1 stars taken", Text(w, "WinMarks"));
        Assert.Equal("", Text(w, "ParMark"));
    }

    [Fact]
    public void A_room_without_stars_shows_and_judges_its_par_alone()
    {
        using var w = new LevelWorld();
        w.Load("name: Bare\nmap:\n######\n#S...#\n#...E#\n######\n");
        Assert.Equal("par 2", Text(w, "RoomMarks"));
        // Down to (1,2), then right into the exit at (4,2), makes two swipes, which is the par.
        Move(w, LevelDirection.Down);
        Move(w, LevelDirection.Right);
        w.Game.Frames(3);
        Assert.True(w.Canvas(Tags.WinCanvas).Enabled);
        // Having no stars to miss does not count as taking every star, so the room is judged by
        // its par.
        Assert.False(Tally(w).EveryStar);
        Assert.Equal("swipes 2, par 2", Text(w, "SwipesPar"));
        Assert.Equal("par 2", Text(w, "WinMarks"));
        Assert.Equal(ParSummary.AtParText, Text(w, "ParMark"));
    }

    /// <summary>
    /// The numbers are the kept best, the kept all-stars best, and both again after the clear, with
    /// 0 for none. Three swipes with the star leave a kept best of 1 alone but set the all-stars
    /// best to 3. One swipe right beats a best of 4, yet without the star it cannot touch the
    /// all-stars best of 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { LevelDirection.Right }, 0, 0, 1, 0)]
    [InlineData(new[] { LevelDirection.Down, LevelDirection.Right, LevelDirection.Up }, 0, 0, 3, 3)]
    [InlineData(new[] { LevelDirection.Down, LevelDirection.Right, LevelDirection.Up }, 1, 0, 1, 3)]
    [InlineData(new[] { LevelDirection.Down, LevelDirection.Up, LevelDirection.Down, LevelDirection.Right, LevelDirection.Up }, 2, 3, 2, 3)]
    [InlineData(new[] { LevelDirection.Right }, 4, 5, 1, 5)]
    public void A_room_keeping_bests_keeps_the_fewest_to_the_exit_and_apart_the_fewest_with_every_star(LevelDirection[] swipes, int keptBest, int keptAllStars, int best, int bestAllStars)
    {
        const int Room = LevelSceneBuilder.LooseLevelIndex;
        using var w = new LevelWorld();
        if (keptBest > 0)
            w.Host.Prefs.SetInt(PrefKeys.BestSwipes(Room), keptBest);
        if (keptAllStars > 0)
            w.Host.Prefs.SetInt(PrefKeys.BestAllStars(Room), keptAllStars);
        w.Load(StarBelow);
        // As a shipped room does: the loose file stands in for one here.
        Tally(w).keepsBest = true;
        foreach (var d in swipes)
            Move(w, d);
        w.Game.Frames(3);
        Assert.True(w.Canvas(Tags.WinCanvas).Enabled);
        Assert.Equal(best, BestSwipes.Read(w.Host.Prefs, Room));
        Assert.Equal(bestAllStars, BestSwipes.ReadAllStars(w.Host.Prefs, Room));
    }

    /// <summary>
    /// A kept 0 means no best yet, so any real count is stored. An equal count is not an
    /// improvement, and a cleared count of 0 is refused although it is lower than 3.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, 5)]
    [InlineData(7, 5, true, 5)]
    [InlineData(5, 5, false, 5)]
    [InlineData(4, 9, false, 4)]
    [InlineData(3, 0, false, 3)]
    public void The_best_count_is_stored_only_when_it_beats_the_one_kept(int kept, int cleared, bool stored, int after)
    {
        using var game = new TestGame();
        if (kept > 0)
            game.Host.Prefs.SetInt(PrefKeys.BestSwipes(4), kept);
        Assert.Equal(stored, BestSwipes.Offer(game.Host.Prefs, 4, cleared));
        Assert.Equal(after, BestSwipes.Read(game.Host.Prefs, 4));
        // The best belongs to one room: an offer for room 4 leaves room 5 without any.
        Assert.Equal(0, BestSwipes.Read(game.Host.Prefs, 5));
    }

    [Fact]
    public void In_a_still_room_the_arrow_points_the_solvers_next_swipe_taking_the_stars_still_missing()
    {
        using var w = Room();
        var arrow = Arrow(w);
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        // Not the exit's one swipe right: the star below comes first.
        Assert.Equal(LevelDirection.Down, arrow.Direction);
        Assert.Equal(LevelSolver.Solve(w.Level).AllStarsRoute[0], arrow.Direction);
        Assert.True(arrow.look!.Visible);
        Assert.Same(GameArt.Atlas["arrow_down"], arrow.look.Sprite);
        var rest = arrow.Transform.LocalPosition;
        // Half a period into its movement the arrow must be away from where it was, which shows
        // that it animates while the hero stands still.
        w.Game.Seconds(HintArrow.Period / 2);
        Assert.NotEqual(rest, arrow.Transform.LocalPosition);

        Move(w, LevelDirection.Down);
        Assert.False(arrow.Showing);
        Assert.False(arrow.look.Visible);
        // Two shortest ways are left, up then right or right then up: the hint is the solver's from here.
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelSolver.SolveFrom(w.Level, new LevelCell(1, 3), 1).AllStarsRoute[0], arrow.Direction);
        Assert.Equal(LevelDirection.Up, arrow.Direction);
        Move(w, LevelDirection.Up);
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Right, arrow.Direction);
    }

    [Fact]
    public void Where_the_room_has_a_route_file_the_arrow_follows_it_and_after_the_hero_leaves_it_the_solver()
    {
        using var w = Room(StarBelowRoute);
        var arrow = Arrow(w);
        // After this swipe the solver alone would point up, as the test above shows, so an arrow
        // pointing right can only come from the route file.
        Move(w, LevelDirection.Down);
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Right, arrow.Direction);

        // Up leaves the route: back at the spawn with the star taken, the solver says right.
        Move(w, LevelDirection.Up);
        Assert.True(Tally(w).OffRoute);
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.Equal(LevelDirection.Right, arrow.Direction);
    }

    [Fact]
    public void A_hint_is_charged_once_per_press_and_refused_with_what_is_missing_when_the_purse_is_short()
    {
        // Enough for one hint with 10 gold left over, which makes the second purchase fall short
        // by HintGold - 10.
        using var w = Room(gold: EconomySettings.HintGold + 10);
        w.Game.PressKey(Key.H);
        w.Game.Frames(5);
        Assert.Equal(HintAnswer.Shown, Hints(w).LastAnswer);
        Assert.Equal(10f, Live.State.coin);
        Assert.Equal(1, Tally(w).Hints);

        // Pressing again while the arrow is still up answers without selling: gold and the hint
        // count stay as they were.
        Assert.Equal(HintAnswer.AlreadyShown, Hints(w).Press());
        Assert.Equal(10f, Live.State.coin);

        // The swipe takes the arrow away, so the next press is a new purchase and is refused for
        // lack of gold, not as already shown.
        Move(w, LevelDirection.Down);
        w.Game.Frames(2);
        var button = Named<Button>(w, ParHud.HintName);
        Assert.False(button.Interactable);
        Assert.Equal("Need " + (EconomySettings.HintGold - 10) + " more", Text(w, ParHud.HintName + "Missing"));
        Assert.Equal(HintAnswer.TooPoor, Hints(w).Press());
        Assert.Equal(10f, Live.State.coin);
        Assert.Equal(1, Tally(w).Hints);
        Assert.False(Arrow(w).Showing);
    }

    [Fact]
    public void The_arrow_goes_when_the_hero_dies_and_a_dead_hero_is_sold_no_hint()
    {
        using var w = new LevelWorld();
        Live.State.coin = 100;
        // A bat flies at the hero standing still at the spawn: a death with no swipe.
        w.Load("name: Bat\nmap:\n#######\n#S....#\n#....E#\n#######\nthings:\nbat 5,1 axis=horizontal start=left speed=4\n");
        Assert.Equal(HintAnswer.Shown, Hints(w).Press());
        Assert.True(Arrow(w).Showing);
        w.Game.Until(() => w.Hero.playerDead, 240);
        // No swipe was counted, so it is the death that removes the arrow and not the start of a
        // slide.
        Assert.Equal(0, Tally(w).Swipes);
        w.Game.Frames(2);
        Assert.False(Arrow(w).Showing);
        Assert.Equal(HintAnswer.NotNow, Hints(w).Press());
        // One hint was paid for in total; the refused press after the death costs nothing.
        Assert.Equal(100f - EconomySettings.HintGold, Live.State.coin);
    }

    [Fact]
    public void No_hint_is_sold_while_the_hero_slides()
    {
        using var w = Room();
        // Swipe is used instead of Move because Move waits until the hero has stopped. The
        // velocity check then proves that the refusal below meets a hero in mid-slide.
        w.Swipe(0, -120);
        w.Game.Frames(1);
        Assert.NotEqual(System.Numerics.Vector2.Zero, w.Hero.rb2d!.Velocity);
        Assert.Equal(HintAnswer.NotNow, Hints(w).Press());
        Assert.Equal(100f, Live.State.coin);
    }
}
