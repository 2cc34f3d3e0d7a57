/*
 * Checks which collider a physics ray reports and how far away. Box builds walls centred on the x
 * axis, and rays start at or near the origin. A collider of default size reaches 0.5 to either
 * side of its centre, so a wall at x = 2 is hit at 1.5 and one at x = 4 at 3.5.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class RaycastTests
{
    /// <summary>
    /// Names what is done to the nearer of two boxes before the cast. Where it may not be hit, the
    /// ray must go through it and report the far box.
    /// </summary>
    public enum Near
    {
        Plain,
        OtherLayer,
        Disabled,
        Trigger,
        TriggerWithTriggersOn,
        Inactive,
        Caster,
        CasterWithTriggersOn,
    }

    private const int WallLayer = 3;
    private const int OtherLayer = 5;

    [Theory]
    [InlineData(Near.Plain, "near", 1.5f)]
    [InlineData(Near.OtherLayer, "far", 3.5f)]
    [InlineData(Near.Disabled, "far", 3.5f)]
    [InlineData(Near.Trigger, "far", 3.5f)]
    [InlineData(Near.TriggerWithTriggersOn, "near", 1.5f)]
    [InlineData(Near.Inactive, "far", 3.5f)]
    [InlineData(Near.Caster, "far", 3.5f)]
    [InlineData(Near.CasterWithTriggersOn, "far", 3.5f)]
    public void A_ray_returns_the_nearest_collider_it_may_hit(Near near, string expected, float distance)
    {
        using var t = new TestHost();
        Collider nearBox = null!;
        t.Load(h =>
        {
            nearBox = Box(h, "near", 2, WallLayer);
            Box(h, "far", 4, WallLayer);
        });
        // The change is made after the load and no frame runs before the cast, so the query has to
        // see the collider's current state.
        switch (near)
        {
            case Near.OtherLayer: nearBox.GameObject.Layer = OtherLayer; break;
            case Near.Disabled: nearBox.Enabled = false; break;
            case Near.Trigger or Near.TriggerWithTriggersOn: nearBox.IsTrigger = true; break;
            case Near.Inactive: nearBox.GameObject.SetActive(false); break;
            // Even with triggers switched on, the caster's own collider stays excluded.
            case Near.CasterWithTriggersOn: nearBox.IsTrigger = true; break;
        }
        var caster = near is Near.Caster or Near.CasterWithTriggersOn ? nearBox : null;

        var hit = t.Host.Physics.Raycast(Vector2.Zero, new Vector2(1, 0), 10f, LayerMask.Of(WallLayer), near is Near.TriggerWithTriggersOn or Near.CasterWithTriggersOn, caster);

        Assert.True(hit.Hit);
        Assert.Equal(expected, hit.Collider!.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 4);
        // The ray runs from the origin along x, so the hit point's X equals the distance.
        Assert.Equal(distance, hit.Point.X, 4);
    }

    /// <summary>
    /// The direction has length 3, yet the distance counts in world units: at 1.4 the ray ends
    /// short of the face at 1.5, where a scaled reach of 4.2 would hit. A face exactly at the limit
    /// counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.5f, true)]
    public void A_ray_stops_at_its_distance(float distance, bool hits)
    {
        using var t = new TestHost();
        t.Load(h => Box(h, "wall", 2, WallLayer));
        var hit = t.Host.Physics.Raycast(Vector2.Zero, new Vector2(3, 0), distance);
        Assert.Equal(hits, hit.Hit);
    }

    [Fact]
    public void A_ray_pointing_away_or_with_no_direction_hits_nothing()
    {
        using var t = new TestHost();
        t.Load(h => Box(h, "wall", 2, WallLayer));
        Assert.False(t.Host.Physics.Raycast(Vector2.Zero, new Vector2(-1, 0), 10f).Hit);
        Assert.False(t.Host.Physics.Raycast(Vector2.Zero, Vector2.Zero, 10f).Hit);
        // The wall spans y from -0.5 to 0.5, so a ray at y = 2 passes above it.
        Assert.False(t.Host.Physics.Raycast(new Vector2(0, 2), new Vector2(1, 0), 10f).Hit);
    }

    private static Collider Box(GameHost h, string name, float x, int layer)
    {
        var o = h.Create(name);
        o.Layer = layer;
        o.Tag = "Wall";
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        return o.AddComponent<Collider>();
    }
}
