/*
 * Composes the torch sprites from character grids and adds them to the sheet. AddTo lays each
 * flame, and then the smoke, over one shared base, so the bracket stays still while the top
 * changes. TorchBuilder looks the results up by name, so the names here and there must match.
 */
namespace Slipvault.Game.Hazards;

/// <summary>The torch on its wall, its flame flickering while lit and smoking once put out.</summary>
internal static class TorchArt
{
    /// <summary>
    /// The upper eight rows stay empty to leave room for the eight-row flames.
    /// </summary>
    private static readonly string[] TorchBase =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        ".....kBBBBBk....",
        ".....kbBBBbk....",
        "......kbbbk.....",
        ".......bBb......",
        ".......bBb......",
        "......kGGGk.....",
        "......kgggk.....",
        "................",
    ];

    private static readonly string[][] TorchFlames =
    [
        [
            "........o.......",
            ".......oy.o.....",
            ".......oyoo.....",
            "......oyYyo.....",
            "......oyYYyo....",
            ".....oyYYYyo....",
            ".....oyYYYyo....",
            "......oyyyo.....",
        ],
        [
            ".......o........",
            "......o.oy......",
            "......ooyo......",
            "......oyYyo.....",
            ".....oyYYyo.....",
            ".....oyYYYyo....",
            ".....oyYYYyo....",
            "......oyyyo.....",
        ],
        [
            "................",
            "........o.......",
            ".......oyo......",
            "......oyYyo.....",
            "......oyYYo.....",
            ".....oyYYYyo....",
            ".....oyYYYyo....",
            "......oyyyo.....",
        ],
    ];

    /// <summary>
    /// Its last two rows are the charred head, not smoke, and must meet the top of the base.
    /// </summary>
    private static readonly string[] TorchSmoke =
    [
        "........g.......",
        ".......g........",
        "........g.......",
        ".......g........",
        "................",
        "................",
        "......knnnk.....",
        "......knsnk.....",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        var lit = new string[TorchFlames.Length][];
        for (int i = 0; i < lit.Length; i++)
            lit[i] = GridOps.Overlay(TorchBase, TorchFlames[i]);
        // Numbered from zero in array order: the builder's first still is torch_lit_0, and three
        // frames at 6 a second last half a second.
        sheet.AddFrames("torch_lit", lit);
        // Moved down one row, so the smoke's last row (7) lands on row 8 and chars the middle of
        // the base's top edge.
        sheet.Add("torch_unlit", GridOps.Overlay(TorchBase, TorchSmoke, 0, 1));
    }
}
