/*
 * Drives a ScrollSnapRect through simulated mouse drags and direct page calls, then checks which
 * page it settles on. Snapper builds the scene, runs one frame and hands back the component; View
 * fetches the ScrollView beside it, whose ContentOffset shows where the content really stands.
 * Drag queues one input step per frame, plays those frames, then waits two seconds so that the
 * movement is finished before anything is asserted. Page n rests at an offset of -n * W, so page 2
 * lies at -800.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Menus.Pages;

public class ScrollSnapRectTests
{
    private const float W = 400;

    /// <summary>A horizontal scroll view of pages 400 wide on a test canvas, with a snapper and, if asked, icons.</summary>
    private static ScrollSnapRect Snapper(TestGame game, int pages = 3, int icons = -1, bool horizontal = true, bool vertical = false)
    {
        ScrollSnapRect? snap = null;
        game.LoadScene(h =>
        {
            var canvas = UiKit.Canvas(h, "Canvas", 0);
            var o = canvas.AddChild("View");
            var view = o.AddComponent<ScrollView>();
            view.Rect = new UiRect(70, 200, W, 300);
            view.Horizontal = horizontal;
            view.Vertical = vertical;
            // The pages are all created with the same rect at x = 0. Nothing here spaces them out,
            // so the tests rely only on the offsets that the snapper reaches.
            for (int i = 0; i < pages; i++)
                HomeKit.Area(o, "Page" + i, new UiRect(0, 0, W, 300));
            snap = o.AddComponent<ScrollSnapRect>();
            // The default of -1 leaves the icon row unset, whereas 0 would still assign a row,
            // only an empty one.
            if (icons >= 0)
            {
                var row = HomeKit.Area(canvas, "Icons", new UiRect(0, 600, 540, 40));
                for (int i = 0; i < icons; i++)
                    UiKit.Icon(row, "star_empty", new UiRect(100 + i * 40, 0, 24, 24));
                snap.pageSelectionIcons = row;
                snap.selectedPage = GameArt.Atlas["star_full"];
                snap.unselectedPage = GameArt.Atlas["star_empty"];
            }
        });
        game.Frame();
        return snap!;
    }

    private static ScrollView View(ScrollSnapRect s) => s.GetComponent<ScrollView>()!;

    /// <summary>A mouse drag across the view over the given seconds, then the snapping's time.</summary>
    private static void Drag(TestGame game, float dx, float seconds)
    {
        // At least two moves are made, however short the drag. With frames of 0.02 seconds, a drag
        // of 0.2 seconds would become ten moves.
        int frames = Math.Max(2, (int)MathF.Round(seconds / game.Backend.FrameSeconds));
        var from = new Vector2(300, 350);
        game.Backend.Enqueue(i =>
        {
            i.PointerPosition = from;
            i.SetMouseButton(true);
        });
        // The last step has f equal to frames, so the pointer ends exactly dx away from the press.
        // The release that follows does not move it.
        for (int f = 1; f <= frames; f++)
        {
            var at = from + new Vector2(dx * f / frames, 0);
            game.Backend.Enqueue(i => i.PointerPosition = at);
        }
        game.Backend.Enqueue(i => i.SetMouseButton(false));
        // The two extra frames are for the press and the release, one queued step each around the
        // moves.
        game.Frames(frames + 2);
        game.Seconds(2f);
    }

    /// <summary>
    /// A drag of -150 is 0.375 of a page: in 0.2 seconds it turns to page 1, but in 0.4 seconds the
    /// nearest page, 0, wins. At -250 in 0.4 seconds, 0.625 of a page rounds to 1. A quick drag of
    /// +150 on the first page has nowhere to go and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-150, 0.2f, 1)]
    [InlineData(-150, 0.4f, 0)]
    [InlineData(-450, 0.2f, 1)]
    [InlineData(-250, 0.4f, 1)]
    [InlineData(150, 0.2f, 0)]
    public void A_quick_flick_turns_one_page_else_the_nearest_page_is_taken(float dx, float seconds, int page)
    {
        using var game = new TestGame(installGame: false);
        var snap = Snapper(game);

        Drag(game, dx, seconds);

        Assert.Equal(page, snap.CurrentPage);
        Assert.Equal(new Vector2(-page * W, 0), View(snap).ContentOffset);
        Assert.False(snap.Snapping);
    }

    [Fact]
    public void A_flick_longer_than_a_page_snaps_to_the_nearest_page()
    {
        using var game = new TestGame(installGame: false);
        var snap = Snapper(game, pages: 4);

        // The drag covers 700 units, or 1.75 pages, so the nearest page is 2. Page 2 is not the
        // last of the four, so stopping at the end cannot explain the result.
        Drag(game, -W - 300, 0.2f);

        Assert.Equal(2, snap.CurrentPage);
    }

    [Fact]
    public void Both_directions_allowed_warn_and_page_sideways()
    {
        using var game = new TestGame(installGame: false);
        var snap = Snapper(game, horizontal: true, vertical: true);

        Assert.Contains(game.Host.Log.Lines, l => l.Line == "Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        Assert.True(snap.Horizontal);
        snap.NextScreen();
        game.Seconds(2f);
        Assert.Equal(new Vector2(-W, 0), View(snap).ContentOffset);
    }

    [Fact]
    public void The_buttons_stop_at_the_first_and_last_page_and_the_icon_follows()
    {
        using var game = new TestGame(installGame: false);
        var snap = Snapper(game, pages: 3, icons: 3);
        var icons = snap.pageSelectionIcons!.Children.Select(c => c.GetComponent<Image>()!).ToArray();
        var lit = GameArt.Atlas["star_full"];
        Assert.Same(lit, icons[0].Sprite);

        snap.PreviousScreen();
        game.Seconds(1f);
        Assert.Equal(0, snap.CurrentPage);
        // Four calls come without a frame between them, two more than are needed to reach page 2,
        // so the target page itself has to stop at the last one.
        for (int i = 0; i < 4; i++)
            snap.NextScreen();
        game.Seconds(2f);

        Assert.Equal(2, snap.CurrentPage);
        Assert.Equal(new Vector2(-2 * W, 0), View(snap).ContentOffset);
        Assert.Equal([false, false, true], icons.Select(i => i.Sprite == lit).ToArray());
    }

    [Fact]
    public void Four_pages_with_three_icons_warn_and_never_change_an_icon()
    {
        using var game = new TestGame(installGame: false);
        var snap = Snapper(game, pages: 4, icons: 3);
        var icons = snap.pageSelectionIcons!.Children.Select(c => c.GetComponent<Image>()!).ToArray();

        snap.NextScreen();
        game.Seconds(2f);

        Assert.Contains(game.Host.Log.Lines, l => l.Line == "Different count of pages and selection icons - will not show page selection");
        // Even the first icon stays unlit, though page 0 was showing at the start. Paging itself
        // still works, as the next check shows.
        Assert.All(icons, i => Assert.Same(GameArt.Atlas["star_empty"], i.Sprite));
        Assert.Equal(1, snap.CurrentPage);
    }

    [Fact]
    public void A_view_with_no_pages_does_nothing()
    {
        using var game = new TestGame(installGame: false);
        var snap = Snapper(game, pages: 0);

        snap.NextScreen();
        // Page 3 does not exist here. The call must neither throw nor move CurrentPage away from
        // 0.
        snap.SetPage(3);
        Drag(game, -150, 0.2f);

        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal(0, snap.GetNearestPage());
    }
}
