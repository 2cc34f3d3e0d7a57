/*
 * Checks world position, scale and rotation through a three-level chain of transforms against
 * values worked out by hand, then writes a world position and reads it back.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class TransformTests
{
    [Fact]
    public void A_grandchild_of_turned_and_scaled_parents_has_the_world_place_its_parents_give_it()
    {
        using var t = new TestHost();
        GameObject root = null!, child = null!, grandchild = null!;
        t.Load(h =>
        {
            root = h.Create("root");
            root.Transform.LocalPosition = new Vector3(10, 5, 1);
            root.Transform.LocalRotation = 90;
            root.Transform.LocalScale = new Vector2(2, 3);
            child = root.AddChild("child");
            child.Transform.LocalPosition = new Vector3(1, 1, 0);
            child.Transform.LocalRotation = 30;
            child.Transform.LocalScale = new Vector2(0.5f, 1);
            grandchild = child.AddChild("grandchild");
            grandchild.Transform.LocalPosition = new Vector3(2, 0, 0);
        });

        // (1, 1) scaled to (2, 3) and turned a quarter: (-3, 2) from the root. Then (2, 0) at scale (1, 3), turned 120 degrees.
        var expected = new[]
        {
            (child, new Vector3(7, 7, 1), new Vector2(1, 3), 120f),
            (grandchild, new Vector3(6, 7 + MathF.Sqrt(3), 1), new Vector2(1, 3), 120f),
        };
        // Positions are compared to 4 decimals because the grandchild's involves a square root:
        // (2, 0) turned 120 degrees is (-1, √3), added to the child's (7, 7).
        foreach (var (o, position, scale, rotation) in expected)
        {
            o.Transform.GetWorld(out var p, out var s, out float r);
            Assert.Equal(position.X, p.X, 4);
            Assert.Equal(position.Y, p.Y, 4);
            Assert.Equal(position.Z, p.Z, 4);
            // Scales multiply down the chain, (2 × 0.5, 3 × 1) = (1, 3), and rotations add, 90 +
            // 30 = 120, so these are compared exactly.
            Assert.Equal((scale, rotation), (s, r));
            // The one walk and the three single readings agree exactly.
            Assert.Equal((p, s, r), (o.Transform.Position, o.Transform.LossyScale, o.Transform.Rotation));
        }

        // Setting the world position and reading it back.
        grandchild.Transform.Position = new Vector3(-4, 2.5f, 3);
        // The parents keep their offset, turn and scale, so the value comes back only if the
        // setter undoes all three.
        var back = grandchild.Transform.Position;
        Assert.Equal(-4, back.X, 4);
        Assert.Equal(2.5f, back.Y, 4);
        Assert.Equal(3, back.Z, 4);
    }
}
