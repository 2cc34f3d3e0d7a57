/*
 * Plays the first shipped room from its opening to its exit with three slides, then continues to
 * the second. It follows the gold through the two steps: a win leaves it with the CoinManager, and
 * Continue adds it to Live.State.coin.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

/// <summary>The level flow through the shipped rooms as the game builds them.</summary>
public class ShippedLevelFlowTests
{
    [Fact]
    public void Clearing_the_first_room_then_continuing_banks_its_gold_and_opens_the_second_room()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = 1;
        game.Host.Scenes.LoadScene(1);
        game.Frames(3);

        foreach (var key in (Key[])[Key.Right, Key.Down, Key.Left])
        {
            game.PressKey(key);
            game.Seconds(1f);
        }

        var win = game.Host.FindWithTag("WinCanvas")!.GetComponent<Canvas>()!;
        Assert.True(win.Enabled);
        Assert.Equal(2, game.Host.Prefs.GetInt(PrefKeys.LevelReached, 1));
        Assert.True(game.Storage.Exists(game.Storage.InData(GameControl.SaveFileName)));
        // Read before Continue, since the CoinManager found here belongs to the room about to be
        // left.
        float levelGold = game.Host.FindObjectOfType<CoinManager>()!.coinsCollectedOnThisLevel;
        Assert.True(levelGold > 0f);
        // The save file already exists at this point, yet the level's gold is not banked.
        Assert.Equal(0f, Live.State.coin);

        game.Host.FindObjectOfType<LevelManager>()!.Continue();
        game.Until(() => game.Host.Scenes.ActiveSceneIndex == 2, 20);

        Assert.Equal(levelGold, Live.State.coin);
        Assert.Equal("Level 2", game.Host.Scenes.ActiveSceneName);
    }
}
