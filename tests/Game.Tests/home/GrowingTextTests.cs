/*
 * Checks that labels which may widen for larger text have room that ends before the widget on
 * their right. Pages of the home scene and the display inside a level both go through
 * AssertStopsShort, which finds the two widgets by path and compares their rectangles.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class GrowingTextTests
{
    // Larger text grows a left-aligned line only within its room, which stops short of what stands to its right.
    [Theory]
    [InlineData("ShopPage/Title", "ShopPage/Gold")]
    [InlineData("SkinsPage/Title", "SkinsPage/Gold")]
    [InlineData("SkinsPage/Subtitle", "SkinsPage/Stars")]
    [InlineData("ShopPage/ShoesRow/OwnedCaption", "ShopPage/ShoesRow/Stock")]
    public void A_growing_line_stops_short_of_its_neighbour(string line, string neighbour)
    {
        using var w = new HomeWorld();
        AssertStopsShort(w.Host, line, neighbour);
    }

    [Fact]
    public void In_a_room_the_title_stops_short_of_the_swipe_count()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        AssertStopsShort(w.Host, "Hud/LevelNumber", "Hud/SwipeCount");
    }

    private static void AssertStopsShort(GameHost host, string line, string neighbour)
    {
        var label = At(host, line).GetComponent<Label>()!;
        var next = At(host, neighbour).GetComponent<Widget>()!.Rect;
        var r = label.Rect;
        Assert.Equal(TextAlign.Left, label.Align);
        // The two must overlap in height, or the horizontal comparison below would pass without
        // meaning anything.
        Assert.True(r.Y < next.Y + next.H && next.Y < r.Y + r.H, $"{line} is not beside {neighbour}");
        // A GrowWidth of zero or less sets no growing room, so the label's present width counts.
        float room = label.GrowWidth > 0 ? label.GrowWidth : r.W;
        Assert.True(r.X + room <= next.X, $"{line} may grow to {r.X + room}, over {neighbour} at {next.X}");
    }

    /// <summary>
    /// Each name is looked up at any depth below the one before, so a path may skip levels; First
    /// throws when a name is missing.
    /// </summary>
    private static GameObject At(GameHost host, string path)
    {
        var names = path.Split('/');
        var o = host.Objects.First(x => x.Name == names[0] && x.Parent == null && !x.IsDestroyed);
        foreach (var name in names.Skip(1))
            o = o.Descendants().First(d => d.Name == name);
        return o;
    }
}
