using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>A room that has settled allocates nothing per frame, also on the game-over screen.</summary>
public class LevelAllocationTests
{
    [Theory]
    [InlineData(10, 3)]
    [InlineData(5, 0)]
    public void ASettledRoomAllocatesNothingPerFrame(int level, int hearts)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        game.Host.Scenes.LoadScene(level);
        game.Frame();
        GameControl.hearts = hearts;
        game.Frames(400);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
