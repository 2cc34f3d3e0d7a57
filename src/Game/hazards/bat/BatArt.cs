namespace Slipvault.Game.Hazards;

/// <summary>
/// The bat's drawings: one wingbeat in flight, and the same beat leaning toward the way it flies next while it
/// hovers at a wall. Each part is added where the sheet has always had it, so the atlas packs the same.
/// </summary>
internal static class BatArt
{
    private static readonly string[] Body =
    [
        "................",
        "................",
        "................",
        "................",
        "......1..1......",
        ".....1V11V1.....",
        ".....1vvvv1.....",
        ".....1RvvR1.....",
        ".....1vwwv1.....",
        "......1vv1......",
        ".......11.......",
        "................",
        "................",
        "................",
        "................",
        "................",
    ];

    private static readonly string[][] Wings =
    [
        [
            "................",
            ".1..............",
            ".11.............",
            ".1v1............",
            ".1vv1...........",
            ".1vVv1..........",
            "..1vVv1.........",
            "..1nvvv1........",
            "...1n1n1........",
            "....1.1.........",
        ],
        [
            "................",
            "................",
            "................",
            "................",
            "................",
            ".111............",
            "1vVV11..........",
            "1vvvvv1.........",
            ".1n1n11.........",
            "..1.1...........",
        ],
        [
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "..111...........",
            ".1vVv1..........",
            "1vvVv1..........",
            "1vnv1...........",
            "1n1.............",
            "11..............",
        ],
    ];

    private static readonly Dictionary<char, char> Dark = new() { ['1'] = 'k' };

    /// <summary>The hover bobs a pixel up and back while the wings beat.</summary>
    private static readonly int[] Bob = [0, -1, -1, 0];

    public static void AddFlight(ArtSheet sheet) => sheet.AddFrames("bat", Flap());

    public static void AddHover(ArtSheet sheet)
    {
        var flap = Flap();
        // At a wall the bat leans toward the way it will fly next.
        foreach (var (name, dx, dy) in new[] { ("left", -1, 0), ("right", 1, 0), ("down", 0, 1), ("up", 0, -1) })
        {
            var frames = new string[flap.Length][];
            for (int i = 0; i < frames.Length; i++)
                frames[i] = GridOps.Shift(flap[i], dx, dy + Bob[i]);
            sheet.AddFrames("bat_hover_" + name, frames);
        }
    }

    /// <summary>One wingbeat of the bat: wings up, level, down, level.</summary>
    private static string[][] Flap()
    {
        var bat = new string[Wings.Length][];
        for (int i = 0; i < bat.Length; i++)
        {
            var wings = GridOps.Overlay(GridOps.Blank(16, 16), Wings[i]);
            wings = GridOps.Overlay(wings, GridOps.MirrorX(wings));
            bat[i] = GridOps.Recolour(GridOps.Overlay(wings, Body), Dark);
        }
        return [bat[0], bat[1], bat[2], bat[1]];
    }
}
