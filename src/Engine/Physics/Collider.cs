using System.Numerics;

namespace Slipvault.Engine.Physics;

/// <summary>An axis-aligned box collider on its object's layer; a trigger reports contacts and blocks nothing.</summary>
public sealed class Collider : Component
{
    private static long nextId;

    private Vector2 size = Vector2.One;
    private Vector2 offset;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            Changed();
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Changed();
        }
    }

    public bool IsTrigger;

    internal readonly long ColliderId = Interlocked.Increment(ref nextId);

    internal bool Moving;

    /// <summary>Its place in the world's list when the contact pass last took the boxes.</summary>
    internal int Index;

    /// <summary>True when it takes part in contacts and ray tests now.</summary>
    public bool Live => Enabled && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    public int Layer => GameObject.Layer;

    /// <summary>The world-space box: min and max corners.</summary>
    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        Transform.GetWorld(out var p, out var s, out _);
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

    // Set before the collider is attached (a builder's initialiser), there is no world to tell yet.
    private void Changed()
    {
        if (IsAttached)
            Host.Physics.Changed();
    }

    protected internal override void OnAttached() => Host.Physics.Add(this);

    protected internal override void OnDetached() => Host.Physics.Remove(this);
}
