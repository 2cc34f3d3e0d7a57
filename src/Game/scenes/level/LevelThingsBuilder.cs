using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>What stands in the room: the exit, and what the room's kinds build from its map and its things.</summary>
internal static class LevelThingsBuilder
{
    /// <summary>
    /// Returns the object because the scene builder goes on to attach the level manager and advert
    /// components to it.
    /// </summary>
    public static GameObject BuildExit(GameHost host, LevelData level)
    {
        var exit = Place(host, "Exit", level, level.Exit);
        SpriteClips.Animated(exit, "exit", 6f, SortingLayers.OnFloor);
        var box = exit.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.5f, 0.5f);
        return exit;
    }

    /// <summary>
    /// Everything the room's kinds build, stage by stage: the map's spikes, traps, coins and stars in reading order,
    /// then the ghosts with what guides them, then the other things, each stage in file order. Enemies and level
    /// objects stand still and drawn until they come to life.
    /// </summary>
    public static void BuildKinds(GameHost host, LevelData level) => Build(host, level);

    /// <summary>The same build, giving what each kind built.</summary>
    internal static ThingBuild Build(GameHost host, LevelData level)
    {
        var build = new ThingBuild(host, level);
        for (var stage = BuildStage.Room + 1; stage <= BuildStage.Movers; stage++)
            BuildStageOf(build, stage);
        return build;
    }

    private static void BuildStageOf(ThingBuild build, BuildStage stage)
    {
        var level = build.Level;
        var kinds = level.Kinds.All;
        bool cells = false, lines = false;
        foreach (var kind in kinds)
        {
            if (kind.Stage != stage)
                continue;
            kind.BeginStage(build);
            if (kind.Cell != null)
                cells = true;
            else
                lines = true;
        }
        if (cells)
        {
            for (var y = 0; y < level.Height; y++)
            {
                for (var x = 0; x < level.Width; x++)
                {
                    var cell = new LevelCell(x, y);
                    if (level.Kinds.Of(level.CellAt(cell)) is { } kind && kind.Stage == stage)
                        kind.Build(build, cell, null);
                }
            }
        }
        if (lines)
        {
            foreach (var thing in level.Things)
                if (level.Kinds.Of(thing) is var kind && kind.Stage == stage)
                    kind.Build(build, thing.Cell, thing);
        }
        foreach (var kind in kinds)
            if (kind.Stage == stage)
                kind.EndStage(build);
    }

    /// <summary>
    /// Puts the object at the cell's world position with z at 0. What is drawn in front is decided
    /// by sorting layer and order, which the callers choose.
    /// </summary>
    public static GameObject Place(GameHost host, string name, LevelData level, LevelCell cell)
    {
        var o = host.Create(name);
        o.Transform.LocalPosition = new Vector3(level.ToWorld(cell), 0);
        return o;
    }

    /// <summary>A mover on the hazards' layer, tagged an enemy (which a hammer clears) unless the room file says not.</summary>
    internal static GameObject Enemy(GameHost host, LevelData level, LevelCell cell, string name, bool enemy)
    {
        var o = Place(host, name, level, cell);
        o.Layer = Layers.Hazards;
        if (enemy)
            o.Tag = Tags.Enemy;
        return o;
    }


    /// <summary>
    /// Adds a square box that reports contact and does not block. With both boxes centred, a 0.5
    /// trigger meets the hero's 0.7 box once their centres are less than 0.6 apart on both axes,
    /// (0.5 + 0.7) / 2, and a 0.7 trap at less than 0.7. Both are under one cell, so a hero in the
    /// next cell touches neither; a size of 1.3 or more would change that.
    /// </summary>
    internal static void Trigger(GameObject o, float size)
    {
        var box = o.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Size = new Vector2(size, size);
    }
}
