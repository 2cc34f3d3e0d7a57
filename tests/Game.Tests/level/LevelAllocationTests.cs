using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>A room that has settled allocates nothing per frame, also on the game-over screen and while paused there.</summary>
public class LevelAllocationTests
{
    [Theory]
    [InlineData(10, 3, false)]
    [InlineData(12, 3, false)]
    [InlineData(13, 3, false)]
    [InlineData(14, 3, false)]
    [InlineData(5, 0, false)]
    [InlineData(5, 0, true)]
    public void ASettledRoomAllocatesNothingPerFrame(int level, int hearts, bool paused)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        game.Host.Scenes.LoadScene(level);
        game.Frame();
        Live.State.hearts = hearts;
        if (paused)
            game.Host.FindObjectOfType<PauseMenu>()!.Open();
        game.Frames(400);
        Allocations.AssertNoneRecurring(200, game.Frame, $"room {level}, {hearts} hearts, paused {paused}");
    }
}
