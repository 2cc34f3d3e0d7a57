namespace Slipvault.Game.Hazards;

/// <summary>
/// The faint marks of a ghost's round: dashes along its way, a chevron where it turns, and corner brackets
/// on the walls it glides through, so its whole path reads before it has gone round once.
/// </summary>
internal static class GhostTrailArt
{
    /// <summary>From the cell's middle toward its top edge: two dashes and the middle dot.</summary>
    private static readonly string[] HalfUp =
    [
        "................",
        ".......CC.......",
        ".......CC.......",
        "................",
        "................",
        ".......CC.......",
        ".......CC.......",
        "................",
        ".......CC.......",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
    ];

    private static readonly string[] TurnUp =
    [
        "................",
        "................",
        "................",
        ".......ww.......",
        "......wCCw......",
        ".....wC..Cw.....",
        "....wC....Cw....",
        "...wC......Cw...",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
    ];

    private static readonly string[] WallFade =
    [
        "................",
        ".CCCC......CCCC.",
        ".C............C.",
        ".C............C.",
        ".C............C.",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        ".C............C.",
        ".C............C.",
        ".C............C.",
        ".CCCC......CCCC.",
        "................",
    ];

    /// <summary>The sides in the order a quarter turn clockwise walks them.</summary>
    public static readonly string[] Sides = ["up", "right", "down", "left"];

    public static void AddTo(ArtSheet sheet)
    {
        string[] half = HalfUp, turn = TurnUp;
        foreach (var side in Sides)
        {
            sheet.Add("ghost_trail_" + side, half);
            sheet.Add("ghost_turn_" + side, turn);
            half = GridOps.RotateCw(half);
            turn = GridOps.RotateCw(turn);
        }
        sheet.Add("ghost_wallfade", WallFade);
    }
}
