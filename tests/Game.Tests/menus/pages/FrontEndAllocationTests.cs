/*
 * Measures allocations on each front-end page after it has been shown and left to rest, with the
 * F3 overlay running.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests.Menus.Pages;

/// <summary>Every page of the front end, once it rests, allocates nothing per frame, the frame-time overlay shown.</summary>
public class FrontEndAllocationTests
{
    [Theory]
    [InlineData(FrontPageNames.Home)]
    [InlineData(FrontPageNames.Levels)]
    [InlineData(FrontPageNames.Shop)]
    [InlineData(FrontPageNames.Skins)]
    [InlineData(FrontPageNames.Stats)]
    [InlineData(FrontPageNames.Settings)]
    public void A_resting_page_allocates_nothing_per_frame(string page)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.FirstGame, 1);
        game.Host.Prefs.SetString(PrefKeys.PlayerName, "Mira");
        game.Host.Scenes.LoadScene(SceneList.StartScene);
        game.Frames(3);
        game.PressKey(Key.F3);
        game.Frame();
        // An unknown page makes ShowNow return false; without the assertion the home page would be
        // measured in its place.
        Assert.True(game.Host.FindObjectOfType<HomePages>()!.ShowNow(page));
        // These frames keep one-off allocations, from loading and first showing the page, out of
        // the measurement that follows.
        game.Frames(400);
        Allocations.AssertNoneRecurring(200, game.Frame, $"the {page} page");
    }
}
