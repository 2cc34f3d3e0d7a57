namespace Slipvault.Game.Content;

/// <summary>
/// The movers whose way takes them over the exit: a bat's line between its walls, a ghost's path along its markers,
/// a sword's blade. Only the hero clears a room, so such a mover wins nothing, but the room's maker should know the
/// exit is in its way: the checker warns of each, naming its line.
/// </summary>
internal static class ExitCrossings
{
    /// <summary>One warning per mover whose way crosses the exit, in file order, each naming the mover's line.</summary>
    public static List<LevelError> Find(LevelData level, string file)
    {
        var warnings = new List<LevelError>();
        var check = new ExitCheck(level);
        foreach (var thing in level.Things)
        {
            if (level.Kinds.Of(thing).CrossesExit(check, thing) is string what)
                warnings.Add(new LevelError(file, thing.Line, null, $"warning: {what} at {level.Exit}; only the hero clears a room"));
        }
        return warnings;
    }

    /// <summary>A bat flies to and fro between the walls either side of its cell on its axis.</summary>
    internal static bool BatCrosses(LevelData level, BatThing bat)
    {
        var exit = level.Exit;
        var horizontal = bat.Axis == LevelAxis.Horizontal;
        if (horizontal ? exit.Y != bat.Cell.Y : exit.X != bat.Cell.X)
            return false;
        var (back, ahead) = horizontal ? (LevelDirection.Left, LevelDirection.Right) : (LevelDirection.Up, LevelDirection.Down);
        return Reaches(level, bat.Cell, back, exit) || Reaches(level, bat.Cell, ahead, exit);
    }

    private static bool Reaches(LevelData level, LevelCell from, LevelDirection direction, LevelCell exit)
    {
        for (var at = from; level.Contains(at) && !level.CellAt(at).IsWall(); at = at.Step(direction))
            if (at == exit)
                return true;
        return false;
    }

    /// <summary>The blade rests in the cell above, swings through the right (the left when mirrored) and lingers below; a round swing reaches all four.</summary>
    internal static bool SwordReaches(LevelData level, SwordThing sword)
    {
        var c = sword.Cell;
        var exit = level.Exit;
        return exit == c || exit == c.Step(LevelDirection.Up) || exit == c.Step(LevelDirection.Down)
            || ((sword.Round || !sword.Flip) && exit == c.Step(LevelDirection.Right))
            || ((sword.Round || sword.Flip) && exit == c.Step(LevelDirection.Left));
    }
}
