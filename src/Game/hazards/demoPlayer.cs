using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Walks its object from waypoint to waypoint at constant speed and stops at the last one.</summary>
public class demoPlayer : Behaviour
{
    /// <summary>How near a waypoint counts as reached, in units.</summary>
    public const float Near = 0.02f;

    public float speed = 0.2f;
    public Transform? target;
    public int wavepointIndex;

    protected override void OnStart() => target = Waypoints.points.Length > 0 ? Waypoints.points[0] : null;

    protected override void OnFrame()
    {
        // A path that went with its scene leaves the mover where it stands.
        if (target == null || target.GameObject.IsDestroyed)
            return;
        var to = target.Position2 - Transform.Position2;
        float distance = to.Length();
        // One already standing on its waypoint has no way to face: it moves on without a step. A fast one
        // stops on the waypoint rather than step past it and swing round it for ever.
        if (distance > 0f)
        {
            var step = to / distance * MathF.Min(speed * Time.DeltaTime, distance);
            Transform.Position += new Vector3(step, 0);
        }
        if (Vector2.Distance(Transform.Position2, target.Position2) <= Near)
            GetNextWayPoint();
    }

    /// <summary>On to the next waypoint; after the last there is none, and the mover rests there.</summary>
    public void GetNextWayPoint()
    {
        if (wavepointIndex + 1 >= Waypoints.points.Length)
        {
            target = null;
            return;
        }
        wavepointIndex += 1;
        target = Waypoints.points[wavepointIndex];
    }
}
