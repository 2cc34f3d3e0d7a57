using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>
/// Every shipped room, left running with the hero standing at its start, allocates nothing per frame over
/// twenty seconds of game time: long enough for its bats to turn at walls, its swords and saws to go round,
/// its automatic spikes to cycle and its ghosts to take their markers.
/// </summary>
public class EveryRoomAllocationTests
{
    public static TheoryData<int> Rooms()
    {
        using var game = new TestGame();
        var rooms = new TheoryData<int>();
        foreach (var level in SceneList.Catalog.Levels)
            rooms.Add(level.Number);
        return rooms;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void ARoomLeftRunningAllocatesNothingPerFrame(int room)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        game.Host.Scenes.LoadScene(room);
        game.Frame();
        Live.State.hearts = 3;
        game.Seconds(5f);
        int frames = (int)MathF.Ceiling(20f / game.Backend.FrameSeconds);
        Allocations.AssertNoneRecurring(frames, game.Frame, $"room {room}, {frames} frames");
    }
}
