using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The path of the waypoint movers: this object's children, in order, listed as it comes into being.</summary>
public class Waypoints : Behaviour
{
    public static Transform[] points = [];

    protected override void OnCreate()
    {
        var children = GameObject.Children;
        var found = new Transform[children.Count];
        for (int i = 0; i < found.Length; i++)
            found[i] = children[i].Transform;
        points = found;
    }

    // The path goes with its scene: a mover of the next scene must never walk to points that are gone.
    protected override void OnDestroy()
    {
        if (points.Length > 0 && points[0].GameObject.Parent == GameObject)
            points = [];
    }

    internal static void ResetStatics() => points = [];
}
