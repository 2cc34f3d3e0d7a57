using System.Numerics;
using System.Runtime.CompilerServices;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// The ghosts of a room with what guides them: moving ghosts with a body and a small trigger, the direction
/// markers and wall-fade cells of their paths, and the areas that start a waiting ghost or flip the mood.
/// </summary>
internal static class GhostBuilder
{
    /// <summary>A ghost's trigger: small, so it meets a marker close to the marker's centre.</summary>
    public const float GhostSize = 0.3f;

    /// <summary>Markers and wall-fade cells are small points at their cells' centres.</summary>
    public const float MarkerSize = 0.1f;

    /// <summary>The areas' marks sit faint in the floor, readable but quieter than what can kill.</summary>
    private const float AreaMarkAlpha = 0.7f;

    /// <summary>
    /// How wide the room's markers are: wide enough that the fastest ghost of the room cannot step over one
    /// between two physics steps, and no smaller than a point.
    /// </summary>
    public static float MarkerWidth(LevelData level)
    {
        float fastest = Ghost.CalmSpeed;
        foreach (var thing in level.Things)
            if (thing is GhostThing g)
                fastest = MathF.Max(fastest, g.AngrySpeed);
        return MathF.Max(MarkerSize, fastest * GameTime.FixedStep - GhostSize + MarkerSize);
    }

    /// <summary>The room's marker width, worked out once however many markers it has.</summary>
    internal static float MarkerWidth(ThingBuild build)
    {
        if (build.Kept<StrongBox<float>>(ThingKinds.Ghost) is not { } width)
            build.Keep(ThingKinds.Ghost, width = new StrongBox<float>(MarkerWidth(build.Level)));
        return width.Value;
    }

    public static StartMovement ToStart(LevelDirection d) => d switch
    {
        LevelDirection.Up => StartMovement.Up,
        LevelDirection.Down => StartMovement.Down,
        LevelDirection.Left => StartMovement.Left,
        _ => StartMovement.Right,
    };

    internal static Ghost BuildGhost(GameHost host, LevelData level, GhostThing g)
    {
        var o = LevelThingsBuilder.Place(host, "Ghost", level, g.Cell);
        o.Layer = Layers.Hazards;
        if (g.Enemy)
            o.Tag = Tags.Enemy;
        o.AddComponent<Body>();
        LevelThingsBuilder.Trigger(o, GhostSize);
        var sprites = GhostLooks.Sprites();
        GhostLooks.BuildVisual(o, sprites[3]);
        var ghost = o.AddComponent<Ghost>();
        ghost.sprites = sprites;
        ghost.startMovement = ToStart(g.Start);
        ghost.timeBeforeMoving = g.Wait;
        ghost.angrySpeed = g.AngrySpeed;
        ghost.startOnCollider = g.OnCollider;
        return ghost;
    }

    /// <summary>A marker or wall-fade cell: a small point at the cell's centre that ghosts meet.</summary>
    internal static GameObject Point(ThingBuild build, LevelCell cell, string name, string tag)
    {
        var (host, level, size) = (build.Host, build.Level, MarkerWidth(build));
        var o = LevelThingsBuilder.Place(host, name, level, cell);
        o.Tag = tag;
        o.Layer = Layers.Hazards;
        LevelThingsBuilder.Trigger(o, size);
        return o;
    }

    /// <summary>An area from its top-left cell, w cells right and h cells down, its mark drawn faint on each of its cells.</summary>
    internal static GameObject Area(GameHost host, LevelData level, LevelCell corner, int w, int h, string name, string mark)
    {
        var o = LevelThingsBuilder.Place(host, name, level, corner);
        o.Layer = Layers.Hazards;
        o.Transform.LocalPosition += new Vector3((w - 1) / 2f, -(h - 1) / 2f, 0);
        var box = o.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Size = new Vector2(w, h);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                var cell = o.AddChild("Mark");
                cell.Transform.LocalPosition = new Vector3(x - (w - 1) / 2f, (h - 1) / 2f - y, 0);
                SpriteClips.Still(cell, mark, SortingLayers.OnFloor).Color = Rgba.White.WithAlpha(AreaMarkAlpha);
            }
        }
        return o;
    }
}
