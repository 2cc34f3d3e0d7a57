/*
 * Holds the two floor marks as 16 by 16 letter grids and registers each under its sprite name.
 * GhostBuilder.Area takes such a name and repeats the picture on each cell of an area, so a mark
 * has to read well alone and beside copies of itself.
 */
namespace Slipvault.Game.Hazards;

/// <summary>What marks the floor where ghosts are stirred: a ghost carved in the flagstone where one wakes, a rune ring where the mood turns.</summary>
internal static class GhostAreaArt
{
    private static readonly string[] Sigil =
    [
        "................",
        "................",
        "......xxxx......",
        ".....xVVVVx.....",
        "....xVvvvvVx....",
        "....xVvxvxVx....",
        "....xVvvvvVx....",
        "....xVvvvvVx....",
        "....xVvxxvVx....",
        "....xVvvvvVx....",
        "....xVVvVVVx....",
        "....xVxVxVxx....",
        ".....x.x.x......",
        "................",
        "................",
        "................",
    ];

    /// <summary>
    /// The two outermost rows and columns stay empty on each side, so rings on neighbouring cells
    /// remain apart by four pixels.
    /// </summary>
    private static readonly string[] Rune =
    [
        "................",
        "................",
        ".....xxxxxx.....",
        "....xVv..vVx....",
        "...xV......Vx...",
        "..xv...VV...vx..",
        "..xV..V..V..Vx..",
        "..x...V..V...x..",
        "..x....VV....x..",
        "..xV...VV...Vx..",
        "..xv..V..V..vx..",
        "...xV......Vx...",
        "....xVv..vVx....",
        ".....xxxxxx.....",
        "................",
        "................",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        sheet.Add("ghost_sigil", Sigil);
        sheet.Add("mood_rune", Rune);
    }
}
