/*
 * Checks on the home scene that a left-aligned label, widened to its full growing room, ends
 * before the widget on its right; both are found by their path through HomeWorld.At.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class LargerTextRoomTests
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
        var label = w.At(line.Split('/')).GetComponent<Label>()!;
        var next = w.At(neighbour.Split('/')).GetComponent<Widget>()!.Rect;
        var r = label.Rect;
        Assert.Equal(TextAlign.Left, label.Align);
        // Rectangles that do not overlap in height are not neighbours, and comparing their X would
        // prove nothing.
        Assert.True(r.Y < next.Y + next.H && next.Y < r.Y + r.H, $"{line} is not beside {neighbour}");
        // Without a positive GrowWidth the line keeps its present width, so that width is its
        // room.
        float room = label.GrowWidth > 0 ? label.GrowWidth : r.W;
        Assert.True(r.X + room <= next.X, $"{line} may grow to {r.X + room}, over {neighbour} at {next.X}");
    }
}
