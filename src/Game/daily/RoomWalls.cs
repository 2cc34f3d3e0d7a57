namespace Slipvault.Game.Daily;

/// <summary>
/// Lays a room's inner walls the way the hand-made rooms are drawn: straight runs off the outer wall (alcoves
/// and halls), corners of two runs, and square pillars to stop against; then tidies them.
/// </summary>
public static class RoomWalls
{
    /// <summary>The share of the room, in percent, that must stay open floor (with the outer wall left out).</summary>
    public static readonly Band OpenPercent = new(50, 78);

    /// <summary>Walls the sketch; false when the room came out too open or too closed to keep.</summary>
    public static bool Lay(RoomSketch sketch, RoomRandom random)
    {
        int inner = (sketch.Width - 2) * (sketch.Height - 2);
        int pieces = inner / 9 + random.Below(4);
        for (int i = 0; i < pieces; i++)
            LayPiece(sketch, random);
        sketch.Tidy();
        int open = sketch.FloorCells().Count;
        return OpenPercent.Holds(open * 100 / inner);
    }

    private static void LayPiece(RoomSketch sketch, RoomRandom random)
    {
        int kind = random.Below(10);
        if (kind < 4)
        {
            // A run from the outer wall inward: an alcove's side or a hall's divider.
            bool fromSide = random.Chance(50);
            if (fromSide)
            {
                bool left = random.Chance(50);
                int y = random.Between(2, sketch.Height - 3);
                sketch.Run(left ? 1 : sketch.Width - 2, y, left ? 1 : -1, 0, random.Between(2, sketch.Width / 2));
            }
            else
            {
                bool top = random.Chance(50);
                int x = random.Between(2, sketch.Width - 3);
                sketch.Run(x, top ? 1 : sketch.Height - 2, 0, top ? 1 : -1, random.Between(2, sketch.Height / 2));
            }
            return;
        }
        int x0 = random.Between(2, sketch.Width - 3), y0 = random.Between(2, sketch.Height - 3);
        if (kind < 7)
        {
            bool across = random.Chance(50);
            sketch.Run(x0, y0, across ? 1 : 0, across ? 0 : 1, random.Between(2, 4));
        }
        else if (kind < 9)
        {
            // A corner: two runs sharing their first cell.
            sketch.Run(x0, y0, random.Chance(50) ? 1 : -1, 0, random.Between(2, 3));
            sketch.Run(x0, y0, 0, random.Chance(50) ? 1 : -1, random.Between(2, 3));
        }
        else
        {
            sketch.Run(x0, y0, 1, 0, 2);
            sketch.Run(x0, y0 + 1, 1, 0, 2);
        }
    }
}
