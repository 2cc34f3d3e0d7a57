using System.Numerics;

namespace Slipvault.Engine;

/// <summary>An axis-aligned box collider on its object's layer; a trigger reports contacts and blocks nothing.</summary>
public sealed class Collider : Component
{
    private static long nextId;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    public Vector2 Offset;

    public bool IsTrigger;

    internal readonly long ColliderId = Interlocked.Increment(ref nextId);

    internal bool Moving;

    /// <summary>True when it takes part in contacts and ray tests now.</summary>
    public bool Live => Enabled && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    public int Layer => GameObject.Layer;

    /// <summary>The world-space box: min and max corners.</summary>
    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        float hw = MathF.Abs(Size.X * s.X) * 0.5f, hh = MathF.Abs(Size.Y * s.Y) * 0.5f;
        float cx = p.X + Offset.X * s.X, cy = p.Y + Offset.Y * s.Y;
        min = new Vector2(cx - hw, cy - hh);
        max = new Vector2(cx + hw, cy + hh);
    }

    public bool Overlaps(Collider other)
    {
        GetBounds(out var aMin, out var aMax);
        other.GetBounds(out var bMin, out var bMax);
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }

    protected internal override void OnAttached() => Host.Physics.Add(this);

    protected internal override void OnDetached() => Host.Physics.Remove(this);
}
