using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// Draws each ghost's round on the floor before it sets out: the way it glides from its cell, turning on every
/// marker, until it leaves the map or comes round again, with a chevron on each marker and brackets on each
/// wall-fade cell. Still sprites made once with the room, so a frame costs nothing more.
/// </summary>
internal static class GhostTrailBuilder
{
    /// <summary>Faint beside what can kill: the trail tells, it does not shout.</summary>
    public const float TrailAlpha = 0.5f;

    public const float MarkAlpha = 0.8f;

    public static void Build(GameHost host, LevelData level)
    {
        var markers = new Dictionary<LevelCell, LevelDirection>();
        foreach (var thing in level.Things)
            if (thing is MarkerThing m)
                markers.TryAdd(m.Cell, m.Dir);
        var drawn = new HashSet<(LevelCell, LevelDirection)>();
        var walked = new HashSet<(LevelCell, LevelDirection)>();
        foreach (var thing in level.Things)
            if (thing is GhostThing g)
                Walk(host, level, markers, g, drawn, walked);
        foreach (var (cell, dir) in markers)
            Mark(host, level, cell, "GhostTurn", "ghost_turn_" + Side(dir), MarkAlpha, 1);
        foreach (var thing in level.Things)
            if (thing is WallfadeThing w)
                Mark(host, level, w.Cell, "GhostWallFade", "ghost_wallfade", MarkAlpha, 2);
    }

    private static void Walk(GameHost host, LevelData level, Dictionary<LevelCell, LevelDirection> markers, GhostThing ghost,
        HashSet<(LevelCell, LevelDirection)> drawn, HashSet<(LevelCell, LevelDirection)> walked)
    {
        var at = ghost.Cell;
        var heading = ghost.Start;
        bool first = true;
        while (level.Contains(at) && walked.Add((at, heading)))
        {
            var leaving = markers.TryGetValue(at, out var turn) ? turn : heading;
            if (!first)
                Half(host, level, at, Opposite(heading), drawn);
            Half(host, level, at, leaving, drawn);
            first = false;
            heading = leaving;
            at = at.Step(leaving);
        }
    }

    private static void Half(GameHost host, LevelData level, LevelCell cell, LevelDirection side, HashSet<(LevelCell, LevelDirection)> drawn)
    {
        if (drawn.Add((cell, side)))
            Mark(host, level, cell, "GhostTrail", "ghost_trail_" + Side(side), TrailAlpha, 0);
    }

    /// <summary>On the floor under coins and stars; on a wall, over its stones, where the ghost glides through.</summary>
    private static void Mark(GameHost host, LevelData level, LevelCell cell, string name, string sprite, float alpha, int order)
    {
        var o = LevelThingsBuilder.Place(host, name, level, cell);
        bool wall = level.CellAt(cell).IsWall();
        SpriteClips.Still(o, sprite, wall ? SortingLayers.Walls : SortingLayers.OnFloor, wall ? 6 + order : order - 3).Color = Rgba.White.WithAlpha(alpha);
    }

    private static string Side(LevelDirection d) => d switch
    {
        LevelDirection.Up => "up",
        LevelDirection.Right => "right",
        LevelDirection.Down => "down",
        _ => "left",
    };

    private static LevelDirection Opposite(LevelDirection d) => d switch
    {
        LevelDirection.Up => LevelDirection.Down,
        LevelDirection.Down => LevelDirection.Up,
        LevelDirection.Left => LevelDirection.Right,
        _ => LevelDirection.Left,
    };
}
