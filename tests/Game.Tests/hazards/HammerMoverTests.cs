using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The hammer takes bats and swords out of the room: the hero then passes where they were.</summary>
public class HammerMoverTests
{
    [Theory]
    [InlineData("bat 4,1 axis=horizontal start=left turn=30", true)]
    [InlineData("sword 4,2 period=30", true)]
    [InlineData("sword 4,2 period=30 enemy=no", false)]
    public void After_the_hammer_a_mover_of_the_room_no_longer_kills(string mover, bool removed)
    {
        using var w = new LevelWorld();
        Live.State.totalHammers = 1;
        w.Load("""
            name: Hammer Path
            map:
            #######
            #S....#
            #.....#
            #....E#
            #######

            things:

            """ + mover);
        w.Host.Ui.FindButton("Hammer")!.Click();
        w.Game.Frames(2);
        // Right along the top row: through the bat's flight, or under the sword's resting tip.
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(!removed, w.Hero.playerDead);
        Assert.Equal(removed ? 0 : 1, Live.State.totalHammers);
    }
}
