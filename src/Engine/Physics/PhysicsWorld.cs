using System.Numerics;

namespace Slipvault.Engine.Physics;

/// <summary>Bodies, box colliders, ray tests and trigger contacts, in creation order.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Body> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> moving = new();
    private HashSet<(long, long)> touching = new();
    private HashSet<(long, long)> touchingNext = new();
    private bool movingDirty = true;
    private readonly ContactGrid grid = new();
    private readonly List<int> candidates = new();

    // Every collider's box, taken once for the contact pass and again only after something changed.
    private Vector2[] boxMin = [];
    private Vector2[] boxMax = [];
    private long boxesAt = -1;

    public IReadOnlyList<Collider> Colliders => colliders;

    private long changes;

    /// <summary>Something that may move or switch a collider changed: a transform, a collider, an object's state.</summary>
    internal void Changed() => changes++;

    internal void Add(Body b)
    {
        bodies.Add(b);
        movingDirty = true;
    }

    internal void Remove(Body b)
    {
        bodies.Remove(b);
        movingDirty = true;
    }

    internal void Add(Collider c)
    {
        colliders.Add(c);
        movingDirty = true;
        changes++;
    }

    /// <summary>A collider of a destroyed object went: it takes part in nothing and leaves the list at the next <see cref="DropDetached"/>.</summary>
    internal void Remove(Collider c)
    {
        detached++;
        movingDirty = true;
        changes++;
    }

    private int detached;

    /// <summary>Drops every detached collider in one pass, keeping the rest in creation order.</summary>
    internal void DropDetached()
    {
        if (detached == 0)
            return;
        detached = 0;
        colliders.RemoveAll(static c => c.Detached);
    }

    /// <summary>Marks that the hierarchy changed, so which colliders move is worked out again.</summary>
    internal void HierarchyChanged()
    {
        movingDirty = true;
        changes++;
    }

    /// <summary>
    /// The nearest collider on the mask that the ray meets within the distance; disabled ones are skipped,
    /// and so is the caster's own collider, so a body can look ahead from inside itself.
    /// </summary>
    public RayHit Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = LayerMask.All, bool hitTriggers = false, Collider? caster = null)
    {
        float len = direction.Length();
        if (len == 0)
            return default;
        var d = direction / len;
        Collider? best = null;
        float bestT = float.MaxValue;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == caster || !c.Live || (c.IsTrigger && !hitTriggers) || (layerMask & (1 << c.Layer)) == 0)
                continue;
            c.GetBounds(out var min, out var max);
            if (RayBox(origin, d, min, max, out float t) && t <= distance && t < bestT)
            {
                bestT = t;
                best = c;
            }
        }
        return best == null ? default : new RayHit(best, bestT, origin + d * bestT);
    }

    /// <summary>Every live collider on the mask that overlaps the box (into the given list, no allocation).</summary>
    public int OverlapBox(Vector2 center, Vector2 size, int layerMask, List<Collider> results, bool hitTriggers = true)
    {
        results.Clear();
        var min = center - size / 2;
        var max = center + size / 2;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Live || (c.IsTrigger && !hitTriggers) || (layerMask & (1 << c.Layer)) == 0)
                continue;
            c.GetBounds(out var cMin, out var cMax);
            if (cMin.X < max.X && min.X < cMax.X && cMin.Y < max.Y && min.Y < cMax.Y)
                results.Add(c);
        }
        return results.Count;
    }

    internal void MoveBodies(float step)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.IsActiveAndEnabled || b.Velocity == Vector2.Zero)
                continue;
            b.Transform.LocalPosition += new Vector3(b.Velocity.X * step, b.Velocity.Y * step, 0);
        }
    }

    /// <summary>
    /// Reports enter on the first overlapping step and stay on each later one, to both objects: each moving collider
    /// against every collider, in creation order. With many moving colliders (a room full of coins) a grid leaves out
    /// the pairs that cannot touch; since a contact's behaviours may move anything, the grid is built again after a
    /// contact that changed a transform, a collider or an object's state (and kept after one that changed nothing),
    /// so the pairs met and their order are the same as pair by pair.
    /// </summary>
    internal void ReportContacts()
    {
        if (movingDirty)
            RebuildMoving();
        touchingNext.Clear();
        boxesAt = -1;
        bool useGrid = (long)moving.Count * colliders.Count >= BroadPhaseFrom && BuildGrid();
        long built = changes;
        for (int i = 0; i < moving.Count; i++)
        {
            var a = moving[i];
            if (!a.Live)
                continue;
            if (!useGrid)
            {
                for (int j = 0; j < colliders.Count; j++)
                    Pair(a, colliders[j]);
                continue;
            }
            int from = 0;
            while (true)
            {
                grid.Query(a, from, candidates);
                int reported = -1;
                for (int k = 0; k < candidates.Count; k++)
                {
                    int j = candidates[k];
                    // While nothing changed, the rest of the candidates still holds: go on down the list.
                    if (j < colliders.Count && Pair(a, colliders[j]) && changes != built)
                    {
                        reported = j;
                        break;
                    }
                }
                if (reported < 0)
                    break;
                from = reported + 1;
                built = changes;
                if (!BuildGrid())
                {
                    useGrid = false;
                    for (int j = from; j < colliders.Count; j++)
                        Pair(a, colliders[j]);
                    break;
                }
            }
        }
        (touching, touchingNext) = (touchingNext, touching);
    }

    private bool BuildGrid()
    {
        GridBuilds++;
        KeepBoxes();
        return grid.Build(colliders, boxMin, boxMax);
    }

    /// <summary>Takes every collider's box, unless nothing changed since they were taken.</summary>
    private void KeepBoxes()
    {
        if (boxesAt == changes)
            return;
        int n = colliders.Count;
        if (boxMin.Length < n)
        {
            boxMin = new Vector2[Math.Max(n, boxMin.Length * 2)];
            boxMax = new Vector2[boxMin.Length];
        }
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.Index = i;
            c.GetBounds(out boxMin[i], out boxMax[i]);
        }
        boxesAt = changes;
    }

    /// <summary>Whether the two overlap, from the kept boxes (taken again first if anything changed).</summary>
    private bool Overlap(Collider a, Collider b)
    {
        if (!KeptBoxes)
            return a.Overlaps(b);
        KeepBoxes();
        int i = a.Index, j = b.Index;
        if (i >= colliders.Count || colliders[i] != a || j >= colliders.Count || colliders[j] != b)
            return a.Overlaps(b);
        return boxMin[i].X < boxMax[j].X && boxMin[j].X < boxMax[i].X && boxMin[i].Y < boxMax[j].Y && boxMin[j].Y < boxMax[i].Y;
    }

    /// <summary>The contact pass reads kept boxes (off: each pair's boxes are taken afresh, the way to check them).</summary>
    internal bool KeptBoxes { get; set; } = true;

    /// <summary>Times the contact grid was built (once a step, and again after each contact that changed something).</summary>
    internal long GridBuilds { get; private set; }

    /// <summary>Moving colliders x all colliders from which the grid is used.</summary>
    internal int BroadPhaseFrom { get; set; } = 20_000;

    /// <summary>Pairs tested for overlap so far (how much the contact pass costs).</summary>
    internal long PairTests { get; private set; }

    /// <summary>Tests one pair and reports its contact; true when one was reported.</summary>
    private bool Pair(Collider a, Collider b)
    {
        if (a == b || !b.Live || (!a.IsTrigger && !b.IsTrigger))
            return false;
        if (b.Moving && b.ColliderId < a.ColliderId)
            return false;
        PairTests++;
        if (a.GameObject == b.GameObject || !Overlap(a, b))
            return false;
        var key = a.ColliderId < b.ColliderId ? (a.ColliderId, b.ColliderId) : (b.ColliderId, a.ColliderId);
        touchingNext.Add(key);
        bool enter = !touching.Contains(key);
        var first = a.ColliderId < b.ColliderId ? a : b;
        var second = first == a ? b : a;
        Notify(first, second, enter);
        Notify(second, first, enter);
        return true;
    }

    private static void Notify(Collider self, Collider other, bool enter)
    {
        if (!self.Live || !other.Live)
            return;
        var comps = self.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.Enabled || !b.Created)
                continue;
            if (enter)
                b.OnTriggerEnter(other);
            else
                b.OnTriggerStay(other);
        }
    }

    private void RebuildMoving()
    {
        moving.Clear();
        foreach (var c in colliders)
        {
            c.Moving = c.GameObject.GetComponentInParent<Body>() != null;
            if (c.Moving)
                moving.Add(c);
        }
        movingDirty = false;
    }

    private static bool RayBox(Vector2 o, Vector2 d, Vector2 min, Vector2 max, out float t)
    {
        float tmin = 0, tmax = float.MaxValue;
        t = 0;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float mn = axis == 0 ? min.X : min.Y, mx = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < mn || oa > mx)
                    return false;
                continue;
            }
            float t1 = (mn - oa) / da, t2 = (mx - oa) / da;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
                return false;
        }
        t = tmin;
        return true;
    }
}
