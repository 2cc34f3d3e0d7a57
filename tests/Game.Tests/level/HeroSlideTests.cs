using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The slide's own rule: what is asked stays asked until a wall stops it, served left, right, up, down.</summary>
public class HeroSlideTests
{
    private const string MiddleRoom = """
        name: Middle
        map:
        #######
        #....E#
        #..S..#
        #.....#
        #######
        """;

    /// <summary>
    /// Directions asked together: each step the last free one sets the velocity, and one stopped by its wall
    /// leaves the others asked, so the hero goes on their way by itself.
    /// </summary>
    [Theory]
    [InlineData("R", LevelDirection.Right, 5, 2)]
    [InlineData("LR", LevelDirection.Right, 1, 2)]
    [InlineData("UD", LevelDirection.Down, 3, 1)]
    [InlineData("RD", LevelDirection.Down, 5, 3)]
    [InlineData("DL", LevelDirection.Down, 1, 3)]
    public void DirectionsAskedTogetherAreServedInTheirOrderUntilEachMeetsItsWall(string asked, LevelDirection first, int column, int row)
    {
        using var w = new LevelWorld();
        w.Load(MiddleRoom);
        foreach (char c in asked)
        {
            switch (c)
            {
                case 'L':
                    w.Hero.MoveLeft();
                    break;
                case 'R':
                    w.Hero.MoveRight();
                    break;
                case 'U':
                    w.Hero.MoveUp();
                    break;
                default:
                    w.Hero.MoveDown();
                    break;
            }
        }
        w.Game.Frame();
        Assert.Equal(HeroSlide.UnitOf(first) * HeroBuilder.Speed, w.Hero.rb2d!.Velocity);
        w.Game.Until(() => !w.Hero.Slide.HasRequest, 300);
        Assert.Equal(new LevelCell(column, row), w.HeroCell);
        Assert.Equal(Vector2.Zero, w.Hero.rb2d.Velocity);
    }

    [Fact]
    public void ASlideHeldByWhatIsNotAWallStartsByItselfOnceThatIsGone()
    {
        using var w = new LevelWorld();
        w.Load(MiddleRoom);
        var crate = w.Host.Create("Crate");
        crate.Layer = Layers.Blocking;
        crate.Transform.LocalPosition = new Vector3(w.Level.ToWorld(new LevelCell(4, 2)), 0);
        crate.AddComponent<Collider>().Size = Vector2.One;
        w.Game.Frame();
        w.Hero.MoveRight();
        w.Game.Frames(30);
        Assert.Equal(new LevelCell(3, 2), w.HeroCell);
        Assert.True(w.Hero.Slide.IsAsked(LevelDirection.Right));

        w.Host.Destroy(crate);
        w.Game.Frames(2);
        Assert.True(w.Hero.rb2d!.Velocity.X > 0);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 2), w.HeroCell);
    }

    [Fact]
    public void AHeroKilledMidSlideIsCarriedOnToItsWallWithItsLookFrozen()
    {
        using var w = new LevelWorld();
        w.Load(MiddleRoom);
        w.Game.PressKey(Key.Right);
        w.Game.Frame();
        w.Hero.TrapDie();
        Assert.Equal(Vector2.Zero, w.Hero.rb2d!.Velocity);
        w.Game.Frame();
        Assert.Equal(new Vector2(HeroBuilder.Speed, 0), w.Hero.rb2d.Velocity);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 2), w.HeroCell);
        // The run animation stays as it fell: a dead hero never turns back to idle.
        Assert.True(w.Hero.anim!.GetBool("RunningRight"));
        Assert.False(w.Hero.Slide.HasRequest);
    }
}
