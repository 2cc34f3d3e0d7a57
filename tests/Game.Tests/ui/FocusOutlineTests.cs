/*
 * Checks on a running home screen that the focus outline, which reaches Widget.FocusOutlineReach
 * beyond a button, touches nothing that must stay readable. Both tests build a HomeWorld, run
 * three frames and compare screen rectangles. One sets the experience bar against the gift button,
 * the other sets a label's letters against the button in the same panel.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Ui;

/// <summary>The focus outline round a button leaves the text beside it readable: the chest's "Ready!", the price captions.</summary>
public class FocusOutlineTests
{
    [Fact]
    public void The_gift_button_and_its_outline_stand_clear_of_the_experience_bar()
    {
        using var w = new HomeWorld();
        Live.State.totalGifts = 2;
        w.Game.Frames(3);
        var gift = w.Named<Button>(HomePage.GiftButtonName);
        Assert.True(gift.IsActiveAndEnabled);
        var g = gift.ScreenRect;
        var bar = w.At("HomePage", "XpSystem", "XpBar").GetComponent<Image>()!.ScreenRect;

        Assert.True(bar.X + bar.W <= g.X - Widget.FocusOutlineReach, $"the bar ends at {bar.X + bar.W:0}, the gift's outline starts at {g.X - Widget.FocusOutlineReach:0}");
    }

    [Theory]
    [InlineData(FrontPageNames.Home, "ChestCard", ChestCard.ChestName, "ChestTimer")]
    [InlineData(FrontPageNames.Stats, "Hearts", "BuyHeart", "PriceCaption")]
    [InlineData(FrontPageNames.Stats, "GoldBoost", "BuyBonusGold", "PriceCaption")]
    [InlineData(FrontPageNames.Stats, "ExpBoost", "BuyBonusExp", "PriceCaption")]
    public void The_outline_round_a_button_stops_short_of_the_text_above_or_below_it(string page, string panel, string button, string text)
    {
        using var w = new HomeWorld();
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(page);
        w.Game.Frames(3);
        var card = w.At(page + "Page", panel);
        var b = card.Descendants().First(o => o.Name == button).GetComponent<Button>()!.ScreenRect;
        var label = card.Descendants().First(o => o.Name == text).GetComponent<Label>()!;
        // An empty label would pass the distance check below without proving anything, so the text
        // has to be there first.
        Assert.NotEqual("", label.Text);

        // The letters fill about three quarters of the font's size, centred in the label's box as the window draws them.
        var box = label.ScreenRect;
        // With a font size of 20 in a box 30 high at Y 100, the letters are 15 high and run from
        // 107.5 to 122.5.
        float letters = label.FontSize * 0.75f, top = box.Y + (box.H - letters) / 2, bottom = top + letters;
        float reach = Widget.FocusOutlineReach;
        // The letters must lie wholly above the outline or wholly below it; a partial overlap
        // fails both halves.
        Assert.True(bottom <= b.Y - reach || top >= b.Y + b.H + reach,
            $"\"{label.Text}\" spans {top:0}..{bottom:0}, the outline {b.Y - reach:0}..{b.Y + b.H + reach:0}");
    }
}
