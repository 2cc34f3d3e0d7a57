using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Front;

/// <summary>The hazard cards met, again from the Settings page; the ones not met stay hidden.</summary>
public class HazardListTests
{
    [Fact]
    public void The_settings_page_lists_the_cards_met_and_hides_the_rest_and_Esc_closes_the_list()
    {
        // Met: the spike pit and the ghost (their places in the catalogue), nothing else.
        int trap = 0, ghost = 2;
        using var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.HazardCardsSeen, (1 << trap) | (1 << ghost)));
        w.Host.FindObjectOfType<HomePages>()!.ShowNow(FrontPageNames.Settings);
        w.Game.Frames(2);
        w.Tap(SettingsPage.HazardsLabel);
        var list = w.Host.FindObjectOfType<HazardList>(includeInactive: true)!;
        Assert.True(list.IsOpen);
        for (int i = 0; i < HazardCards.All.Count; i++)
        {
            bool met = i == trap || i == ghost;
            Assert.Equal(met ? HazardCards.All[i].Title : "?", list.titles[i]!.Text);
            Assert.Equal(met ? HazardCards.All[i].Line : HazardList.NotMet, list.lines[i]!.Text);
            Assert.Equal(met ? GameArt.Atlas[HazardCards.All[i].Sprite] : list.hidden, list.pictures[i]!.Sprite);
        }
        w.Game.PressKey(Key.Escape);
        w.Game.Frames(2);
        Assert.False(list.IsOpen);
        Assert.Equal(FrontPageNames.Settings, w.Host.FindObjectOfType<HomePages>()!.Current);
    }
}
