/*
 * Holds one 16 by 16 overlay per world and registers them on an ArtSheet under the matching entry
 * of Names. The letters go to the sheet as drawn, with no colour table in between. The first nine
 * rows of each grid are blank and the drawing keeps to the seven below, so the upper part of the
 * wall stays uncovered.
 */
namespace Slipvault.Game.Art;

/// <summary>
/// What hangs on each world's wall faces: old chains in the crypt, moss in the cellars, icicles in the vault,
/// embers glowing in the forge's cracks. Drawn over the face (the lower seven rows) of a wall above the floor.
/// </summary>
internal static class WorldDecorArt
{
    /// <summary>Sprite names by world index.</summary>
    public static readonly string[] Names = ["decor_chain", "decor_moss", "decor_icicles", "decor_embers"];

    /// <summary>
    /// Two strands start at columns 4 and 11 and lean inwards until they join in row 14, which
    /// reads as one sagging chain.
    /// </summary>
    private static readonly string[] Chain =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "....gG.....gG...",
        "....n......n....",
        "....Gg.....Gg...",
        ".....n....n.....",
        ".....gG..gG.....",
        "......nGGn......",
        "................",
    ];

    private static readonly string[] Moss =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "eEEe.....eELEe..",
        ".eEe......eEe...",
        "..e.......eE....",
        "..e........e....",
        "...........e....",
        "................",
        "................",
    ];

    /// <summary>
    /// The lengths differ on purpose of shape: the left icicle ends in row 12, the right one in row
    /// 13, both tipped with q.
    /// </summary>
    private static readonly string[] Icicles =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        ".wCCw...wCCCw...",
        "..CC.....wCC....",
        "..Cq......C.....",
        "..q.......Cq....",
        "..........q.....",
        "................",
        "................",
    ];

    /// <summary>
    /// Two cracks run down and inwards from columns 2 and 12 and meet at columns 6 and 7, with y as
    /// the brighter spots among the o.
    /// </summary>
    private static readonly string[] Embers =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "..o.........o...",
        "..yo.......oy...",
        "...o......o.....",
        "...oy....yo.....",
        "....o.oo.o......",
        "......yo........",
        "................",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        // The order must follow Names, as the index is all that links them: i = 2 files Icicles
        // under decor_icicles. A fifth grid without a fifth name would throw.
        string[][] grids = [Chain, Moss, Icicles, Embers];
        for (int i = 0; i < grids.Length; i++)
            sheet.Add(Names[i], grids[i]);
    }
}
