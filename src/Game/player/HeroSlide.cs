using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>
/// The hero's slide. Each direction it is asked for stays asked until a wall within the look-ahead ray stops
/// it; every physics step serves the asked directions left, right, up, down, so of several free ones the last
/// wins. Nothing but a wall ends a slide: a hero that dies mid-slide is given its speed again at the next step
/// and carried on to the wall, and a direction blocked by something that is not a wall starts by itself once
/// that thing is gone.
/// </summary>
public sealed class HeroSlide
{
    private static readonly LevelDirection[] ServeOrder = [LevelDirection.Left, LevelDirection.Right, LevelDirection.Up, LevelDirection.Down];

    private readonly PlayerSwipeController hero;
    private int asked;

    public HeroSlide(PlayerSwipeController hero) => this.hero = hero;

    /// <summary>The hero has been set moving; cleared when a physics step ends with no velocity.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>Some direction is asked and not yet stopped by a wall.</summary>
    public bool HasRequest => asked != 0;

    public bool IsAsked(LevelDirection direction) => (asked & Bit(direction)) != 0;

    /// <summary>Asks for a slide that way; the next physics step serves it.</summary>
    public void Ask(LevelDirection direction) => asked |= Bit(direction);

    /// <summary>A swipe asks for its slide and counts the hero as set moving at once.</summary>
    public void Swiped(LevelDirection direction)
    {
        Ask(direction);
        IsMoving = true;
    }

    /// <summary>The hero stops where it is (a death); what is asked stays asked.</summary>
    public void Halt(Body? body)
    {
        if (body != null)
            body.Velocity = Vector2.Zero;
        IsMoving = false;
    }

    /// <summary>One physics step: a look-ahead ray for each asked direction, in the fixed order.</summary>
    public void Step(Body body)
    {
        for (int i = 0; i < ServeOrder.Length; i++)
        {
            var direction = ServeOrder[i];
            if (IsAsked(direction))
                Serve(body, direction);
        }
        if (body.Velocity.Length() == 0)
            IsMoving = false;
    }

    public static Vector2 UnitOf(LevelDirection direction) => direction switch
    {
        LevelDirection.Left => new Vector2(-1, 0),
        LevelDirection.Right => new Vector2(1, 0),
        LevelDirection.Up => new Vector2(0, 1),
        _ => new Vector2(0, -1),
    };

    private void Serve(Body body, LevelDirection direction)
    {
        var unit = UnitOf(direction);
        var hit = hero.Physics.Raycast(hero.Transform.Position2, unit, hero.rayLength, hero.blockingLayer, caster: hero.boxCollider);
        if (!hit.Hit)
        {
            body.Velocity = unit * hero.speed;
            IsMoving = true;
        }
        else if (hit.Tag == Tags.Wall)
        {
            body.Velocity = Vector2.Zero;
            asked &= ~Bit(direction);
        }
    }

    private static int Bit(LevelDirection direction) => 1 << (int)direction;
}
