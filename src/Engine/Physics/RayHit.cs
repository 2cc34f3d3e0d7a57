/*
 * Carries one ray test's outcome by value; the default value has no collider and so reads as a
 * miss.
 */
using System.Numerics;

namespace Slipvault.Engine.Physics;

/// <summary>The nearest collider a ray met, or none.</summary>
public readonly struct RayHit
{
    public RayHit(Collider? collider, float distance, Vector2 point)
    {
        Collider = collider;
        Distance = distance;
        Point = point;
    }

    public Collider? Collider { get; }

    public float Distance { get; }

    public Vector2 Point { get; }

    public bool Hit => Collider != null;

    /// <summary>
    /// Null on a miss, without throwing.
    /// </summary>
    public string? Tag => Collider?.GameObject.Tag;
}
