using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The ghosts of a room with what guides them: moving ghosts with a body and a small trigger, the direction
/// markers and wall-fade cells of their paths, and the areas that start a waiting ghost or flip the mood.
/// </summary>
public static class GhostBuilder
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

    public static void Build(GameHost host, LevelData level)
    {
        var ghosts = new List<Ghost>();
        var width = MarkerWidth(level);
        foreach (var thing in level.Things)
        {
            switch (thing)
            {
                case GhostThing g:
                    ghosts.Add(BuildGhost(host, level, g));
                    break;
                case MarkerThing m:
                    Point(host, level, m.Cell, "Marker " + m.Dir, GhostMarker.TagOf(ToStart(m.Dir)), width);
                    break;
                case WallfadeThing w:
                    Point(host, level, w.Cell, "WallFade", Tags.WallFade, width);
                    break;
            }
        }
        Ghost.ReserveTurns(ghosts.Count);
        int moodAreas = 0;
        foreach (var thing in level.Things)
        {
            if (thing is GhostTriggerThing t)
            {
                moodAreas++;
                var area = Area(host, level, t.Cell, t.W, t.H, "GhostSprite", "ghost_sigil");
                area.AddComponent<GhostSprite>().ghost = t.Ghost < ghosts.Count ? ghosts[t.Ghost] : null;
            }
            else if (thing is MoodTriggerThing m)
            {
                moodAreas++;
                Area(host, level, m.Cell, m.W, m.H, "NotAngryGhost", "mood_rune").AddComponent<NotAngryGhost>();
            }
        }
        GhostMoodTrigger.ReserveFlips(moodAreas);
        GhostTrailBuilder.Build(host, level);
    }

    public static StartMovement ToStart(LevelDirection d) => d switch
    {
        LevelDirection.Up => StartMovement.Up,
        LevelDirection.Down => StartMovement.Down,
        LevelDirection.Left => StartMovement.Left,
        _ => StartMovement.Right,
    };

    private static Ghost BuildGhost(GameHost host, LevelData level, GhostThing g)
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

    private static void Point(GameHost host, LevelData level, LevelCell cell, string name, string tag, float size)
    {
        var o = LevelThingsBuilder.Place(host, name, level, cell);
        o.Tag = tag;
        o.Layer = Layers.Hazards;
        LevelThingsBuilder.Trigger(o, size);
    }

    /// <summary>An area from its top-left cell, w cells right and h cells down, its mark drawn faint on each of its cells.</summary>
    private static GameObject Area(GameHost host, LevelData level, LevelCell corner, int w, int h, string name, string mark)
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
