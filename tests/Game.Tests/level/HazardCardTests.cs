/*
 * Checks the cards that introduce hazards, using small rooms written as text. Each test sets the
 * stored bit mask of cards already seen, loads a room, and reads which card is up through
 * HazardCardShow. A hazard's position in HazardCards.All is also its bit in that mask, which is
 * why Index is used both to build masks and to check them. Play is judged by the time scale and by
 * whether the ghost and the hero have moved.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The first room that brings a hazard opens on its card; the card holds the room still until any press, and shows once.</summary>
public class HazardCardTests
{
    /// <summary>A room with floor spikes and a ghost, both new to a player who has met nothing.</summary>
    private const string SpikesAndGhost = """
        name: First Dangers
        map:
        #######
        #S...^#
        #.....#
        #....E#
        #######
        things:
        ghost 1,2 start=right
        """;

    private static HazardCardShow Cards(LevelWorld w) => w.Host.FindObjectOfType<HazardCardShow>(includeInactive: true)!;

    /// <summary>
    /// A negative number means no card is up and becomes an empty string, so tests can compare
    /// names throughout.
    /// </summary>
    private static string Showing(LevelWorld w) => Cards(w).Showing < 0 ? "" : HazardCards.All[Cards(w).Showing].Name;

    /// <summary>
    /// The mask is written before the load because the room picks its cards as it opens.
    /// </summary>
    private static void LoadFresh(LevelWorld w, string room, int seen = 0)
    {
        w.Host.Prefs.SetInt(PrefKeys.HazardCardsSeen, seen);
        w.Load(room);
    }

    /// <summary>
    /// The click is a drag that begins and ends at the same point, so it must not be taken for a
    /// swipe.
    /// </summary>
    public static TheoryData<string, Action<TestGame>> Presses => new()
    {
        { "an arrow key", g => g.PressKey(Key.Right) },
        { "Escape", g => g.PressKey(Key.Escape) },
        { "a click", g => g.Drag(100, 100, 100, 100, 1) },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_new_hazard_has_its_card_the_room_stands_still_and_a_press_moves_on_without_moving_the_hero(string press, Action<TestGame> send)
    {
        using var w = new LevelWorld();
        LoadFresh(w, SpikesAndGhost);
        var ghost = w.Host.FindObjectOfType<Ghost>()!;
        // Both positions are taken while the first card is up, and serve as the reference for the
        // standstill now and for the movement later.
        var ghostAt = ghost.Transform.Position2;
        var heroAt = w.HeroPosition;
        Assert.Equal("floorSpikes", Showing(w));
        Assert.True(Cards(w).canvas!.Enabled);
        Assert.Equal(0, w.Host.Time.TimeScale);
        // Two seconds of running the game with a time scale of 0: the ghost must not have moved at
        // all.
        w.Game.Seconds(2f);
        Assert.Equal(ghostAt, ghost.Transform.Position2);
        send(w.Game);
        w.Game.Frames(3);
        // One press moves on by one card; the room stays held until the second is sent away too.
        Assert.Equal("ghost", Showing(w));
        send(w.Game);
        w.Game.Frames(3);
        Assert.Equal("", Showing(w));
        Assert.False(Cards(w).canvas!.Enabled);
        // The presses that sent the cards away moved nothing; Escape, the pause key, pauses the room as it
        // always does, anything else lets it run again.
        Assert.Equal(heroAt, w.HeroPosition);
        var pause = w.Host.FindWithTag(Tags.PauseMenu, includeInactive: true)!.GetComponent<Canvas>()!;
        Assert.Equal(press == "Escape", pause.Enabled);
        // After Escape the pause menu keeps time at 0, so the movement checks below would fail and
        // are skipped.
        if (press == "Escape")
        {
            Assert.Equal(0, w.Host.Time.TimeScale);
            return;
        }
        Assert.Equal(1, w.Host.Time.TimeScale);
        w.Game.Seconds(0.5f);
        Assert.NotEqual(ghostAt, ghost.Transform.Position2);
        // With the cards gone the controls must work again: a press that follows them does move
        // the hero.
        w.Game.PressKey(Key.Down);
        w.UntilStill();
        Assert.NotEqual(heroAt, w.HeroPosition);
        int seen = w.Host.Prefs.GetInt(PrefKeys.HazardCardsSeen, 0);
        Assert.True(HazardCards.Seen(seen, Index("floorSpikes")) && HazardCards.Seen(seen, Index("ghost")));
    }

    private static int Index(string name)
    {
        for (int i = 0; i < HazardCards.All.Count; i++)
            if (HazardCards.All[i].Name == name)
                return i;
        // Throws on an unknown name, since a returned -1 would be shifted into a wrong bit and
        // give a misleading mask.
        throw new KeyNotFoundException(name);
    }

    [Fact]
    public void A_card_once_shown_never_shows_again_not_even_on_a_retry_after_a_quit_in_the_middle()
    {
        using var w = new LevelWorld();
        LoadFresh(w, SpikesAndGhost);
        Assert.Equal("floorSpikes", Showing(w));
        // Left on screen: the room is loaded again as a retry would.
        w.Load(SpikesAndGhost);
        // No press was sent before the reload, yet the spikes' card does not come back: a card
        // counts as seen when it is shown, not when it is dismissed.
        Assert.Equal("ghost", Showing(w));
        w.Game.PressKey(Key.Space);
        w.Game.Frames(2);
        w.Load(SpikesAndGhost);
        Assert.Equal("", Showing(w));
        // Both cards have been shown by now, so the third load starts with time running.
        Assert.Equal(1, w.Host.Time.TimeScale);
    }

    /// <summary>
    /// Each entry is the middle row of a room, followed for moving hazards by its things section.
    /// The spiked wall takes the place of the right-hand border.
    /// </summary>
    public static TheoryData<string, string> OneHazardEach => new()
    {
        { "#S.T.E#", "trap" },
        { "#S.^.E#", "floorSpikes" },
        { "#S.A.E#", "autoSpikes" },
        { "#S...EW", "spikedWall" },
        { "#S...E#\nthings:\nghost 3,1 start=up", "ghost" },
        { "#S...E#\nthings:\nbat 3,1 axis=horizontal start=right speed=2.5", "bat" },
        { "#S...E#\nthings:\nsword 3,1 period=2", "sword" },
        { "#S...E#\nthings:\nsaw 3,1", "saw" },
        { "#S...E#\nthings:\nportal 3,1 to=2,1 delay=0.5", "portal" },
    };

    [Theory]
    [MemberData(nameof(OneHazardEach))]
    public void A_room_with_one_hazard_shows_that_hazards_card_alone(string row, string card)
    {
        // Splits at the first line break alone, so the things section keeps its own line breaks.
        var lines = row.Split('\n', 2);
        // The given row becomes row 1 between two solid walls, which is where coordinates such as
        // 3,1 point.
        string room = $"name: One\nmap:\n#######\n{lines[0]}\n#######\n" + (lines.Length > 1 ? lines[1] + "\n" : "");
        using var w = new LevelWorld();
        LoadFresh(w, room);
        Assert.Equal(card, Showing(w));
        w.Game.PressKey(Key.Space);
        w.Game.Frames(2);
        Assert.Equal("", Showing(w));
        // The whole mask is compared, so a second card marked by mistake would fail as well.
        Assert.Equal(1 << Index(card), w.Host.Prefs.GetInt(PrefKeys.HazardCardsSeen, 0));
    }

    [Fact]
    public void A_room_with_nothing_new_opens_straight_on_the_play()
    {
        using var w = new LevelWorld();
        // Both hazards are marked as met: with the mask full for this room, no card opens and time
        // is never held.
        LoadFresh(w, SpikesAndGhost, seen: (1 << Index("floorSpikes")) | (1 << Index("ghost")));
        Assert.Equal("", Showing(w));
        Assert.False(Cards(w).canvas!.Enabled);
        Assert.Equal(1, w.Host.Time.TimeScale);
    }

    [Fact]
    public void Sending_a_card_away_in_a_tutorial_room_leaves_the_hero_waiting_for_the_tutorial()
    {
        using var w = new LevelWorld();
        w.Host.Prefs.SetInt(PrefKeys.HazardCardsSeen, 0);
        // Adds the tutorial line to the room's header and leaves the tutorial undone, so the hero
        // waits for it once the cards are gone.
        w.Load(SpikesAndGhost.Replace("name: First Dangers", "name: First Dangers\ntutorial: yes", StringComparison.Ordinal), tutorialDone: false);
        var heroAt = w.HeroPosition;
        // One press for each of the two cards; neither may count as skipping the tutorial, which
        // the zero below confirms.
        w.Game.PressKey(Key.Space);
        w.Game.Frames(2);
        w.Game.PressKey(Key.Space);
        w.Game.Frames(2);
        Assert.Equal("", Showing(w));
        Assert.Equal(0, Live.State.skippedTutorial);
        // A swipe of 120 to the right, where the cells beside the hero are free. The hero stays
        // where it is, so it is the tutorial that holds it and not a wall.
        w.Game.Drag(270, 480, 390, 480);
        w.Game.Frames(20);
        Assert.Equal(heroAt, w.HeroPosition);
    }
}
