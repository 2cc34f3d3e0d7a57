/*
 * Drives the front pages of the home scene as a player would, by mouse drags, keys, shoulder
 * buttons and tabs, and checks which page ends up current. Two movements compete here: sideways
 * drags turn the front pages, while up and down drags turn the pages of the room grid inside
 * Levels. Input is queued on the backend and played by running frames, and a glide has to settle
 * before its result is read. Tests that begin on the room grid open the level select first.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Pages;

public class FrontPagesTests
{
    private static HomePages Pages(HomeWorld w) => w.Host.FindObjectOfType<HomePages>()!;

    /// <summary>
    /// Queues one press, the moves and one release, then runs as many frames as there are inputs: 6
    /// steps make 8 inputs and 8 frames. Settle then lets the page glide finish, so callers can
    /// read the current page straight away.
    /// </summary>
    private static void Drag(HomeWorld w, Vector2 from, Vector2 to, int steps = 6)
    {
        w.Game.Backend.Enqueue(i =>
        {
            i.PointerPosition = from;
            i.SetMouseButton(true);
        });
        // Counting from 1 to steps makes the last move land exactly on the target. The point is
        // declared inside the loop, so each queued action keeps its own value.
        for (int s = 1; s <= steps; s++)
        {
            var at = Vector2.Lerp(from, to, s / (float)steps);
            w.Game.Backend.Enqueue(i => i.PointerPosition = at);
        }
        w.Game.Backend.Enqueue(i => i.SetMouseButton(false));
        w.Game.Frames(steps + 2);
        w.Settle();
    }

    private static Vector2 Centre(Button b) => new(b.ScreenRect.CenterX, b.ScreenRect.CenterY);

    [Fact]
    public void The_pages_lie_in_order_and_only_the_shown_one_takes_clicks()
    {
        using var w = new HomeWorld();
        var pages = Pages(w);

        Assert.Equal(["Home", "Levels", "Shop", "Skins", "Stats", "Settings"], pages.Names);
        Assert.Equal("Home", pages.Current);
        // Home is first and current, so it is skipped, and the canvases of the other pages must be
        // off.
        Assert.All(pages.Names.Skip(1), n => Assert.False(pages.CanvasOf(n)!.Enabled));

        Assert.True(pages.ShowNow("Stats"));
        w.Game.Frame();
        Assert.Equal("Stats", pages.Current);
        Assert.All(pages.Names.Where(n => n != "Stats"), n => Assert.False(pages.CanvasOf(n)!.Enabled));
        // An unknown name is answered with false and leaves the current page as it was.
        Assert.False(pages.ShowNow("Nowhere"));
        Assert.Equal("Stats", pages.Current);
    }

    /// <summary>
    /// Starts on Levels with the pointer on a room tile. A drag to the left leads to the next page,
    /// Shop. Had the tile been pressed too, the loading canvas or another scene would show it.
    /// </summary>
    [Fact]
    public void A_sideways_drag_that_begins_on_a_button_turns_the_page_without_pressing_it()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        w.OpenLevelSelect();
        var tile = Centre(w.LevelButtons[0]);

        Drag(w, tile, tile + new Vector2(-200, 10));

        Assert.Equal("Shop", Pages(w).Current);
        Assert.Equal(SceneList.StartScene, w.Scene);
        Assert.False(w.Loading.Enabled);

        // One drag turns one page however far it goes, so two drags to the right are needed from
        // Shop over Levels to Home.
        Drag(w, new Vector2(100, 500), new Vector2(400, 500));
        Drag(w, new Vector2(100, 500), new Vector2(400, 500));
        Assert.Equal("Home", Pages(w).Current);
    }

    /// <summary>A point of the rooms grid between its tiles: the rooms' own scroll view is the topmost thing there.</summary>
    private static Vector2 BetweenTiles(HomeWorld w, ScrollView rooms)
    {
        // Tries points 4 units apart, row by row from the top left, until the scroll view itself
        // is hit and not a tile. If no point qualifies it throws, since a drag from a tile would
        // test something else.
        var r = rooms.ScreenRect;
        for (float y = r.Y + 4; y < r.Y + r.H; y += 4)
            for (float x = r.X + 4; x < r.X + r.W; x += 4)
                if (w.Host.Ui.HitTest(new Vector2(x, y)) == rooms)
                    return new Vector2(x, y);
        throw new InvalidOperationException("no gap between the room tiles");
    }

    [Theory]
    [InlineData(-200f, "Shop")]
    [InlineData(200f, "Home")]
    public void A_sideways_drag_between_the_room_tiles_turns_the_page_and_leaves_the_rooms_on_their_page(float dx, string expected)
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        w.OpenLevelSelect();
        var snap = w.Host.FindObjectOfType<ScrollSnapRect>()!;
        var rooms = snap.GetComponent<ScrollView>()!;
        var from = BetweenTiles(w, rooms);
        // Taken before the drag, so the check below shows that the grid came back to the same
        // offset and not merely to the same page number.
        var resting = rooms.ContentOffset;

        // A little up and down on the way, as a finger does: the rooms follow it at first, then settle back.
        Drag(w, from, from + new Vector2(dx, 12));
        // Gives the room grid time to snap back, as Settle in Drag is there for the front pages.
        w.Game.Seconds(1f);

        Assert.Equal(expected, Pages(w).Current);
        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal(resting, rooms.ContentOffset);
        Assert.False(snap.Snapping);
    }

    /// <summary>
    /// The move is 160 up against 10 sideways, so it belongs to the room grid: its page goes from 0
    /// to 1 while the front page stays on Levels.
    /// </summary>
    [Fact]
    public void An_up_and_down_drag_between_the_room_tiles_still_turns_the_rooms_page()
    {
        using var w = new HomeWorld(p => p.SetInt(PrefKeys.FirstGame, 1));
        w.OpenLevelSelect();
        var snap = w.Host.FindObjectOfType<ScrollSnapRect>()!;
        var from = BetweenTiles(w, snap.GetComponent<ScrollView>()!);

        Drag(w, from, from + new Vector2(10, -160), steps: 3);
        w.Game.Seconds(1f);

        Assert.Equal("Levels", Pages(w).Current);
        Assert.Equal(1, snap.CurrentPage);
    }

    /// <summary>
    /// Eight units is still a click. A drag to the right could only turn towards earlier pages, and
    /// Home is the first, so reaching Levels proves that Play was pressed.
    /// </summary>
    [Fact]
    public void A_short_drag_on_a_button_still_lets_it_click()
    {
        using var w = new HomeWorld();
        var play = Centre(w.Host.Ui.FindButton("Play")!);

        Drag(w, play, play + new Vector2(8, 0));

        Assert.Equal("Levels", Pages(w).Current);
    }

    /// <summary>
    /// Each row gives either a key or a gamepad button and leaves the other null. The game starts
    /// on Home, the first page, so the backward inputs must leave it there.
    /// </summary>
    [Theory]
    [InlineData(Key.PageDown, null, "Levels")]
    [InlineData(null, GamepadButton.RightShoulder, "Levels")]
    [InlineData(Key.PageUp, null, "Home")]
    [InlineData(null, GamepadButton.LeftShoulder, "Home")]
    public void Page_keys_and_shoulder_buttons_turn_the_pages_and_stop_at_the_ends(Key? key, GamepadButton? pad, string expected)
    {
        using var w = new HomeWorld();
        if (key is Key k)
            w.Game.PressKey(k);
        else
            w.Game.Backend.Enqueue(i => i.PressGamepad(pad!.Value));
        w.Game.Frames(2);
        w.Settle();

        Assert.Equal(expected, Pages(w).Current);
    }

    [Fact]
    public void A_tab_shows_its_page_and_is_lit_while_the_others_are_not()
    {
        using var w = new HomeWorld();

        w.Tap(w.Named<Button>(PageTabs.TabPrefix + "Settings"));
        w.Settle();

        Assert.Equal("Settings", Pages(w).Current);
        Assert.True(w.Named<Canvas>("SettingsPage").Enabled);
        var lit = GameArt.Atlas["button_gold"];
        Assert.Same(lit, w.Named<Image>(PageTabs.TabPrefix + "Settings").Sprite);
        Assert.NotSame(lit, w.Named<Image>(PageTabs.TabPrefix + "Home").Sprite);
    }

    /// <summary>
    /// The pause is left on, with a time scale of 0, when the start scene loads. A glide that stood
    /// still with the paused clock would never bring Levels into place.
    /// </summary>
    [Fact]
    public void Glides_run_on_a_home_scene_entered_from_a_paused_room()
    {
        using var w = new HomeWorld();
        w.Host.Scenes.LoadScene(1);
        w.Game.Frames(3);
        w.Host.Time.TimeScale = 0f;
        Live.State.GameIsPaused = true;

        w.LoadStart();
        w.OpenLevelSelect();

        Assert.Equal("Levels", Pages(w).Current);
        // Levels is the second page, so the strip rests exactly one screen width to the left.
        Assert.Equal(-Screen.Width, w.Host.FindObjectOfType<PageSwiper>()!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Rooms are numbered from 1 and the button array from 0, so room 17 is LevelButtons[16]. It
    /// lies on the second page of the grid, which CurrentPage counts as 1.
    /// </summary>
    [Fact]
    public void More_rooms_than_a_page_holds_come_in_pages_and_the_page_follows_the_focus_to_the_next_room()
    {
        using var w = new HomeWorld(p =>
        {
            p.SetInt(PrefKeys.FirstGame, 1);
            p.SetInt(PrefKeys.LevelReached, 17);
        });
        Assert.True(w.LevelButtons.Length > LevelSelectPage.PerPage, "the shipped game has more rooms than one page holds");
        var snap = w.Host.FindObjectOfType<ScrollSnapRect>()!;

        w.Game.PressKey(Key.Enter);
        w.Game.Frames(2);
        w.Settle();
        w.Game.Seconds(1.5f);

        Assert.Equal("17", w.Host.Ui.NavigationFocus is Button b ? b.LabelText : "");
        Assert.Equal(1, snap.CurrentPage);
        var room17 = w.LevelButtons[16];
        // Hit tests show which page can really be used: room 17 takes the pointer at its centre,
        // and room 1 does not until the grid is turned back.
        Assert.Same(room17, w.Host.Ui.HitTest(new Vector2(room17.ScreenRect.CenterX, room17.ScreenRect.CenterY)));
        var room1 = w.LevelButtons[0];
        Assert.NotSame(room1, w.Host.Ui.HitTest(new Vector2(room1.ScreenRect.CenterX, room1.ScreenRect.CenterY)));

        w.Tap(w.Host.Ui.FindButton("Previous rooms")!);
        w.Game.Seconds(1.5f);
        Assert.Equal(0, snap.CurrentPage);
        Assert.Same(room1, w.Host.Ui.HitTest(new Vector2(room1.ScreenRect.CenterX, room1.ScreenRect.CenterY)));
    }
}
