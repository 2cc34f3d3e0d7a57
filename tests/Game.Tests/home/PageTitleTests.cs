using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

public class PageTitleTests
{
    // Larger text grows the title and the line under it only within their room, which stops short of the purse.
    [Theory]
    [InlineData("ShopPage", "Gold")]
    [InlineData("SkinsPage", "Gold")]
    [InlineData("SkinsPage", "Stars")]
    public void The_title_and_its_line_grow_no_further_than_the_purse_beside_them(string page, string counter)
    {
        using var w = new HomeWorld();
        var purse = w.At(page, counter).GetComponent<Image>()!.Rect;
        foreach (var name in (string[])["Title", "Subtitle"])
        {
            var label = w.At(page, name).GetComponent<Label>()!;
            var r = label.Rect;
            bool beside = r.Y < purse.Y + purse.H && purse.Y < r.Y + r.H;
            float room = label.GrowWidth > 0 ? label.GrowWidth : r.W;
            Assert.True(!beside || r.X + room <= purse.X, $"{page} {name} may grow to {r.X + room}, over the {counter} purse at {purse.X}");
        }
    }
}
