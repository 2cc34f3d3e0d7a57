using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Only the hero clears a room: a bat, a ghost or a sword's blade crossing the exit wins nothing.</summary>
public sealed class ExitTouchTests
{
    private const string Room = """
        map:
        #########
        #S......#
        #.......#
        #.......#
        #.......#
        #..E....#
        #.......#
        #########
        things:
        """;

    [Theory]
    [InlineData("bat 1,5 axis=horizontal start=right speed=4")]
    [InlineData("bat 3,2 axis=vertical start=down speed=4")]
    // Round a square of markers through the exit's cell.
    [InlineData("ghost 2,5 start=right\nmarker 4,5 dir=up\nmarker 4,4 dir=left\nmarker 2,4 dir=down")]
    // A plain swing chops through the cell on the sword's right.
    [InlineData("sword 2,5 period=0.5")]
    public void A_mover_crossing_the_exit_does_not_clear_the_room_for_a_hero_that_never_moved(string mover)
    {
        using var world = new LevelWorld();
        world.Load(Room + "\n" + mover + "\n");
        var reachedBefore = world.Host.Prefs.GetInt(PrefKeys.LevelReached, 1);

        world.Game.Seconds(6f);

        Assert.False(world.Canvas(Tags.WinCanvas).Enabled);
        Assert.Equal(reachedBefore, world.Host.Prefs.GetInt(PrefKeys.LevelReached, 1));
        Assert.False(world.Hero.playerDead);
        Assert.Equal(world.Level.Spawn, world.HeroCell);
    }

    [Fact]
    public void The_hero_still_clears_the_room_the_moment_it_touches_the_exit()
    {
        using var world = new LevelWorld();
        world.Load(Room.Replace("#S......#", "#..S....#", StringComparison.Ordinal));

        world.Swipe(0, -120);
        world.Game.Seconds(1f);

        Assert.True(world.Canvas(Tags.WinCanvas).Enabled);
    }
}
