/*
 * Tests PageSwiper alone on an empty scene, calling its drag handlers and page methods directly
 * and not through pointer input. Swiper builds the panel and rests it on a page, and Release
 * performs a drag and waits for the glide to end. Results are read from the current page and the
 * panel's x position.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Menus.Pages;

public class PageSwiperTests
{
    /// <summary>
    /// Pages count from 1 and page n rests at x = -(n - 1) * W, so page 1 is at 0 and page 2 at -W.
    /// </summary>
    private const float W = Screen.Width;

    /// <summary>A swiper alone on a test scene, resting on a page of three.</summary>
    private static PageSwiper Swiper(TestGame game, int page, int total = 3)
    {
        PageSwiper? swiper = null;
        game.LoadScene(h =>
        {
            swiper = h.Create("Panel").AddComponent<PageSwiper>();
            swiper.totalPages = total;
        });
        swiper!.JumpToPage(page);
        return swiper;
    }

    /// <summary>
    /// The fraction is a share of the screen width, and a positive one pulls left, towards the next
    /// page. OnDrag comes before OnEndDrag, as in a real gesture, and the wait lasts a little
    /// longer than the easing time.
    /// </summary>
    private static void Release(TestGame game, PageSwiper swiper, float fraction)
    {
        var press = new Vector2(270, 400);
        var current = press - new Vector2(fraction * W, 0);
        swiper.OnDrag(press, current);
        swiper.OnEndDrag(press, current);
        game.Seconds(swiper.easing + 0.1f);
    }

    /// <summary>
    /// A drag of 0.20 turns the page and one of 0.19 does not, in either direction. The last two
    /// rows pull hard beyond the last and the first page and must come back.
    /// </summary>
    [Theory]
    [InlineData(2, 0.19f, 2)]
    [InlineData(2, 0.20f, 3)]
    [InlineData(2, -0.20f, 1)]
    [InlineData(2, -0.19f, 2)]
    [InlineData(3, 0.9f, 3)]
    [InlineData(1, -0.9f, 1)]
    public void A_release_changes_page_only_past_the_threshold_and_never_past_the_ends(int from, float fraction, int expected)
    {
        using var game = new TestGame(installGame: false);
        var swiper = Swiper(game, from);

        Release(game, swiper, fraction);

        Assert.Equal(expected, swiper.currentPage);
        Assert.Equal(-(expected - 1) * W, swiper.Transform.LocalPosition.X);
        // The stored resting place has to agree with the panel, not just the page number.
        Assert.Equal(swiper.panelLocation, swiper.Transform.LocalPosition);
        Assert.False(swiper.Gliding);
    }

    [Fact]
    public void While_dragged_the_panel_follows_the_finger_sideways_only()
    {
        using var game = new TestGame(installGame: false);
        var swiper = Swiper(game, 2);

        // The finger goes 50 to the left and 300 along y. From page 2, at -W, the panel must reach
        // -W - 50 with y still 0.
        swiper.OnDrag(new Vector2(300, 400), new Vector2(250, 700));

        Assert.Equal(new Vector3(-W - 50, 0, 0), swiper.Transform.LocalPosition);
    }

    [Fact]
    public void The_glide_eases_in_and_out_and_ends_exactly_on_the_page()
    {
        using var game = new TestGame(installGame: false);
        var swiper = Swiper(game, 1);
        // Fixes the frame at 0.05 s, so five frames make 0.25 s, the point where the panel must be
        // half way. Two more frames must leave it between there and the page, and ten more must
        // finish the glide.
        game.Backend.FrameSeconds = 0.05f;

        swiper.GlideToPage(2);
        game.Frames(5);
        float half = swiper.Transform.LocalPosition.X;
        game.Frames(2);
        float later = swiper.Transform.LocalPosition.X;
        game.Frames(10);

        Assert.Equal(-W / 2, half, 0.01f);
        Assert.True(later < half && later > -W);
        // Compared without a tolerance, unlike the half-way point, because the glide has to finish
        // on the exact position.
        Assert.Equal(-W, swiper.Transform.LocalPosition.X);
        Assert.False(swiper.Gliding);
    }

    /// <summary>
    /// With three pages the valid numbers are 1 to 3, so the rows cover one above and two below.
    /// Both the gliding and the jumping call must ignore them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_page_out_of_range_does_nothing(int page)
    {
        using var game = new TestGame(installGame: false);
        var swiper = Swiper(game, 2);

        swiper.GlideToPage(page);
        swiper.JumpToPage(page);
        // Enough frames for a glide started by mistake to show in the position.
        game.Frames(40);

        Assert.Equal(2, swiper.currentPage);
        Assert.Equal(-W, swiper.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_swiper_with_no_pages_does_nothing()
    {
        using var game = new TestGame(installGame: false);
        // With a total of 0 even page 1 does not exist, so drags both ways and a glide to page 1
        // must leave the panel at the origin.
        var swiper = Swiper(game, 1, total: 0);

        Release(game, swiper, -0.5f);
        Release(game, swiper, 0.5f);
        swiper.GlideToPage(1);
        game.Frames(40);

        Assert.Equal(1, swiper.currentPage);
        Assert.Equal(Vector3.Zero, swiper.Transform.LocalPosition);
    }
}
