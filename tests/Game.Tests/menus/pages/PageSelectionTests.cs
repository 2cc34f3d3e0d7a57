/*
 * Tests PageSelection on a hand-built scene with three child pages. One call to Next or Prev moves
 * from the start page, and the page index and the active state of all three are then compared.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Menus.Pages;

public class PageSelectionTests
{
    /// <summary>
    /// Indexes run from 0 to 2: Prev from 0 wraps to 2, and Next from 2 wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(2, true, 0)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 0)]
    public void Previous_and_next_wrap_round_and_only_the_page_shown_is_active(int start, bool next, int shown)
    {
        using var game = new TestGame(installGame: false);
        PageSelection? selection = null;
        game.LoadScene(h =>
        {
            var o = h.Create("Pages");
            selection = o.AddComponent<PageSelection>();
            selection.Pages = Enumerable.Range(0, 3).Select(i =>
            {
                // All pages begin inactive and the start index is set before the first frame, so
                // any active page was switched on by the component.
                var p = o.AddChild("Page" + i);
                p.SetActive(false);
                return p;
            }).ToArray();
            selection.m_Page = start;
        });
        game.Frame();

        if (next)
            selection!.Next();
        else
            selection!.Prev();

        Assert.Equal(shown, selection.Page);
        // Compares the full pattern, for example false, false, true when page 2 is shown, so a
        // page left active fails too.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown).ToArray(), selection.Pages.Select(p => p.ActiveSelf).ToArray());
    }
}
