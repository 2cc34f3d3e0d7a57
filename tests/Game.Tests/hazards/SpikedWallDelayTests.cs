using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Each spiked wall of a room arms after its own delay, on every side it shows.</summary>
public class SpikedWallDelayTests
{
    [Fact]
    public void Every_side_of_every_spiked_wall_waits_its_own_walls_delay()
    {
        using var w = new LevelWorld();
        // Walls given a delay and walls left at the default, on one row and across rows, the first and last in reading order.
        w.Load("""
            name: Many Spiked Walls
            map:
            #########
            #S.W.W..#
            #.......#
            #W.W...W#
            #......E#
            #########
            things:
            wall-spikes 7,3 delay=0.25
            wall-spikes 5,1 delay=2
            wall-spikes 1,3 delay=0.5
            """);
        var sides = new List<WallSpikes>();
        w.Host.FindObjectsOfType(sides);

        var delays = new Dictionary<LevelCell, HashSet<float>>();
        foreach (var side in sides)
        {
            var at = side.GameObject.Parent!.Transform.Position;
            var cell = new LevelCell((int)at.X, w.Level.Height - 1 - (int)at.Y);
            if (!delays.TryGetValue(cell, out var seen))
                delays[cell] = seen = [];
            seen.Add(side.timeForSpikeActivate);
        }

        var expected = new Dictionary<LevelCell, HashSet<float>>
        {
            [new(3, 1)] = [1f],
            [new(5, 1)] = [2f],
            [new(1, 3)] = [0.5f],
            [new(3, 3)] = [1f],
            [new(7, 3)] = [0.25f],
        };
        Assert.Equal(expected.OrderBy(e => e.Key.Y).ThenBy(e => e.Key.X).Select(e => (e.Key, e.Value.Single())),
            delays.OrderBy(e => e.Key.Y).ThenBy(e => e.Key.X).Select(e => (e.Key, e.Value.Single())));
        Assert.Equal(3 + 3 + 3 + 4 + 3, sides.Count);
    }
}
