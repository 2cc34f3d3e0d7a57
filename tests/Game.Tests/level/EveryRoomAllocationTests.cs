using Slipvault.Game;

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
        GameControl.hearts = 3;
        game.Seconds(5f);
        int frames = (int)MathF.Ceiling(20f / game.Backend.FrameSeconds);
        var first = Measure(game, frames);
        if (first.Total == 0)
            return;
        // Something allocated once: the runtime's own warming (compiling hot methods again) can land in any
        // frame of a busy test run. What a room allocates per frame comes back in the next twenty seconds too.
        var second = Measure(game, frames);
        Assert.True(second.Total == 0,
            $"room {room}: {first} over the first {frames} frames, then {second} over the next {frames}");
    }

    private readonly record struct Span(long Total, int Allocating, int First, long Worst)
    {
        public override string ToString() =>
            $"{Total} bytes ({Allocating} frames allocated, the first at frame {First}, worst {Worst})";
    }

    private static Span Measure(TestGame game, int frames)
    {
        long worst = 0;
        int first = -1;
        int allocating = 0;
        long total = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (spent > 0)
            {
                allocating++;
                if (first < 0)
                    first = i;
                total += spent;
                worst = Math.Max(worst, spent);
            }
        }
        return new Span(total, allocating, first, worst);
    }
}
