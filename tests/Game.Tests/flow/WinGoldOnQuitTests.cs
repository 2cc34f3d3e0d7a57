/*
 * Clears room one in a HomeWorld, then quits at two different moments and reads the save file back
 * to see that the room's gold was stored exactly once. ClearRoomOne hands over a running world
 * with the win panel open, and the calling test must dispose it.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Flow;

/// <summary>The gold of a cleared room is kept when the game is closed from the win panel, once.</summary>
public class WinGoldOnQuitTests
{
    private static (HomeWorld World, float Gold) ClearRoomOne()
    {
        var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.Tutorial, 1));
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(2);
        foreach (var key in new[] { Key.Right, Key.Down })
        {
            w.Game.PressKey(key);
            w.Game.Seconds(0.8f);
        }
        // The last slide has no fixed wait: play stops as soon as the win panel opens.
        w.Game.PressKey(Key.Left);
        var win = w.Host.FindWithTag("WinCanvas")!.GetComponent<Canvas>()!;
        w.Game.Until(() => win.Enabled, 120);
        float gold = w.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel;
        Assert.True(gold > 0f, "the way to the exit takes a coin");
        return (w, gold);
    }

    /// <summary>
    /// Reads the file rather than Live.State, so only gold that reached the disk counts.
    /// </summary>
    private static float SavedGold(HomeWorld w) =>
        SaveFileReader.Decode(File.ReadAllBytes(Path.Combine(w.Game.DataDir, GameControl.SaveFileName)), out _)!.coin;

    [Fact]
    public void Closing_the_game_on_the_win_panel_keeps_the_rooms_gold_on_disk()
    {
        var (w, gold) = ClearRoomOne();
        using (w)
        {
            Assert.Equal(0f, Live.State.coin);

            w.Host.Quit();

            Assert.Equal(gold, SavedGold(w));
        }
    }

    [Fact]
    public void Closing_the_game_after_continue_does_not_bank_the_gold_twice()
    {
        var (w, gold) = ClearRoomOne();
        using (w)
        {
            w.Tap(w.At("WinCanvas", "Panel", "Continue").GetComponent<Button>()!);
            w.UntilScene(LevelSceneBuilder.SceneName(2));

            // Continue has already banked the gold, so paying it again on quit would leave twice
            // the amount on disk.
            w.Host.Quit();

            Assert.Equal(gold, SavedGold(w));
        }
    }
}
