using System.Numerics;

namespace Slipvault.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly GameObject owner;

    internal Transform(GameObject owner) => this.owner = owner;

    private Vector3 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    // Each change is counted for the contact pass, which keeps its grid of colliders while nothing has moved.

    /// <summary>Position relative to the parent (world units; pixels for UI widgets).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            owner.Host.Physics.Changed();
        }
    }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            owner.Host.Physics.Changed();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            owner.Host.Physics.Changed();
        }
    }

    public GameObject GameObject => owner;

    public Transform? Parent => owner.Parent?.Transform;

    /// <summary>
    /// World position, scale and rotation in one walk up the parents (drawing and contacts want all three;
    /// each on its own walks the whole chain again).
    /// </summary>
    public void GetWorld(out Vector3 position, out Vector2 scale, out float rotation)
    {
        var parent = Parent;
        if (parent == null)
        {
            position = localPosition;
            scale = localScale;
            rotation = localRotation;
            return;
        }
        parent.GetWorld(out var p, out var s, out var pr);
        var r = pr * (MathF.PI / 180f);
        float lx = localPosition.X * s.X, ly = localPosition.Y * s.Y;
        // Most parents stand unturned: the cosine of a zero is one and its sine the zero itself, so no call is needed.
        float c = r == 0f ? 1f : MathF.Cos(r), sn = r == 0f ? r : MathF.Sin(r);
        position = new Vector3(p.X + lx * c - ly * sn, p.Y + lx * sn + ly * c, p.Z + localPosition.Z);
        scale = s * localScale;
        rotation = pr + localRotation;
    }

    /// <summary>World position; parents' scale and rotation apply.</summary>
    public Vector3 Position
    {
        get
        {
            GetWorld(out var position, out _, out _);
            return position;
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            var p = parent.Position;
            var s = parent.LossyScale;
            var r = -parent.Rotation * (MathF.PI / 180f);
            float dx = value.X - p.X, dy = value.Y - p.Y;
            float c = MathF.Cos(r), sn = MathF.Sin(r);
            float lx = dx * c - dy * sn, ly = dx * sn + dy * c;
            LocalPosition = new Vector3(s.X == 0 ? 0 : lx / s.X, s.Y == 0 ? 0 : ly / s.Y, value.Z - p.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + LocalRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    public Vector2 LossyScale
    {
        get
        {
            var parent = Parent;
            return parent == null ? LocalScale : parent.LossyScale * LocalScale;
        }
    }

    public Vector2 Position2 => new(Position.X, Position.Y);

    public void Translate(float dx, float dy) => LocalPosition += new Vector3(dx, dy, 0);
}
