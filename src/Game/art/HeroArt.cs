/*
 * Defines the default hero as stacked letter grids, and adds the shadows, the marker and the blood
 * to the sprite sheet. AddTo, called from GameArt.Pack, registers only those extras; Hero is a
 * shared static that other code reads, as GameIcon.Grid does for its standing frame. Hero's grids
 * use letters of their own that its Colours map turns into palette letters, while the other grids
 * are written in palette letters directly.
 */
namespace Slipvault.Game.Art;

/// <summary>The default hero, the body plan the other characters build on, and what happens around the hero.</summary>
internal static class HeroArt
{
    /// <summary>
    /// Heads, Torsos and Legs share their first index: 0 shows the face, 1 the back of the head, 2
    /// a profile looking left. The second index of Torsos and Legs is the pose: 0 at rest, 1 and 2
    /// the opposite swings. Pieces are 16 wide and 9, 4 and 3 rows high, 16 together, so a changed
    /// height in one upsets the total. Front and back use equal torsos and legs, written out twice,
    /// so an edit to one doesn't reach the other. Colours needs a single pass: 'A' gives 'l', which
    /// is itself a key giving 'n'.
    /// </summary>
    public static readonly CharacterArt Hero = new()
    {
        Heads =
        [
            [
                "................",
                ".....111111.....",
                "....1jHHHHH1....",
                "...1jHHHHHHh1...",
                "...1HHHHHHHh1...",
                "...1HhSSSShh1...",
                "...1hSESSESh1...",
                "...1sSESSESs1...",
                "....1sSSSSs1....",
            ],
            [
                "................",
                ".....111111.....",
                "....1jHHHHH1....",
                "...1jHHHHHHh1...",
                "...1HHHHHHHh1...",
                "...1HHHHHHHh1...",
                "...1hHHHHHHh1...",
                "...1hhHHHHhh1...",
                "....1hhhhhh1....",
            ],
            [
                "................",
                ".....111111.....",
                "....1HHHHHj1....",
                "...1HHHHHHHj1...",
                "...1HSSHHHHH1...",
                "..1SSSSShHHh1...",
                "..1SESSShHHh1...",
                "...1SSSSshh1....",
                "....1sssS11.....",
            ],
        ],
        Torsos =
        [
            [
                [
                    "....1TTTTTT1....",
                    "...1TTTTTTTT1...",
                    "...1STAAAATS1...",
                    "....1tTTTTt1....",
                ],
                [
                    "....1TTTTTT1....",
                    "...1STTTTTTT1...",
                    "...1sTAAAATS1...",
                    "....1tTTTTt1....",
                ],
                [
                    "....1TTTTTT1....",
                    "...1TTTTTTTS1...",
                    "...1STAAAATs1...",
                    "....1tTTTTt1....",
                ],
            ],
            [
                [
                    "....1TTTTTT1....",
                    "...1TTTTTTTT1...",
                    "...1STAAAATS1...",
                    "....1tTTTTt1....",
                ],
                [
                    "....1TTTTTT1....",
                    "...1STTTTTTT1...",
                    "...1sTAAAATS1...",
                    "....1tTTTTt1....",
                ],
                [
                    "....1TTTTTT1....",
                    "...1TTTTTTTS1...",
                    "...1STAAAATs1...",
                    "....1tTTTTt1....",
                ],
            ],
            [
                [
                    ".....1TTTT1.....",
                    "....1TTTTTt1....",
                    "....1STAAAt1....",
                    ".....1TTTt1.....",
                ],
                [
                    ".....1TTTT1.....",
                    "...1STTTTTt1....",
                    "...11TAAAAt1....",
                    ".....1TTTt1.....",
                ],
                [
                    ".....1TTTT1.....",
                    ".....1TTTTt1....",
                    ".....1TAAAtS1...",
                    ".....1TTTt11....",
                ],
            ],
        ],
        Legs =
        [
            [
                [
                    "....1LL11LL1....",
                    "....1LL11LL1....",
                    "....1BB11BB1....",
                ],
                [
                    "....1LL11LL1....",
                    "....1BB11LL1....",
                    ".....11.1BB1....",
                ],
                [
                    "....1LL11LL1....",
                    "....1LL11BB1....",
                    "....1BB1.11.....",
                ],
            ],
            [
                [
                    "....1LL11LL1....",
                    "....1LL11LL1....",
                    "....1BB11BB1....",
                ],
                [
                    "....1LL11LL1....",
                    "....1BB11LL1....",
                    ".....11.1BB1....",
                ],
                [
                    "....1LL11LL1....",
                    "....1LL11BB1....",
                    "....1BB1.11.....",
                ],
            ],
            [
                [
                    ".....1LLl1......",
                    ".....1LLl1......",
                    ".....1BBB1......",
                ],
                [
                    "....1LLLl1......",
                    "...1LL11ll1.....",
                    "..1BB1..1BB1....",
                ],
                [
                    "....1lllL1......",
                    "...1ll11LL1.....",
                    "..1BB1..1BB1....",
                ],
            ],
        ],
        Colours = new()
        {
            ['1'] = 'k',
            ['H'] = 'o',
            ['h'] = 'B',
            ['j'] = 'y',
            ['S'] = 'p',
            ['s'] = 'P',
            ['E'] = 'k',
            ['T'] = 'c',
            ['t'] = 'u',
            ['A'] = 'l',
            ['L'] = 'b',
            ['l'] = 'n',
            ['B'] = 'n',
        },
    };

    /// <summary>
    /// At 14 by 5 it is one pixel narrower on each side than a 16-wide figure. It is symmetrical
    /// both ways, so mirroring doesn't change it.
    /// </summary>
    private static readonly string[] Shadow =
    [
        "...xxxxxxxx...",
        ".xxxxxxxxxxxx.",
        "xxxxxxxxxxxxxx",
        ".xxxxxxxxxxxx.",
        "...xxxxxxxx...",
    ];

    /// <summary>
    /// A separate drawing rather than a scaled Shadow, so a change to the shape or letter of one
    /// has to be repeated in the other.
    /// </summary>
    private static readonly string[] ShadowSmall =
    [
        ".xxxxxx.",
        "xxxxxxxx",
        ".xxxxxx.",
    ];

    /// <summary>
    /// An exclamation mark, 6 by 12, with its rim drawn in. 'R' is the main colour and 'r' the
    /// shade towards the lower right; AddTo recolours just these two for the second frame.
    /// </summary>
    private static readonly string[] Marker =
    [
        "..kk..",
        ".kRRk.",
        ".kRRk.",
        ".kRRk.",
        ".kRrk.",
        ".kRrk.",
        ".krrk.",
        "..kk..",
        "..kk..",
        ".kRRk.",
        ".krrk.",
        "..kk..",
    ];

    /// <summary>
    /// Three shapes on one 3 by 3 size, with 4, 6 and 7 filled pixels, so any of them can stand in
    /// the place of another without a change of offset. They have no 'k' rim.
    /// </summary>
    private static readonly string[][] BloodDrops =
    [
        [
            "Rr.",
            "rm.",
            "...",
        ],
        [
            ".R.",
            "Rrr",
            ".rm",
        ],
        [
            ".r.",
            "rRr",
            "mrm",
        ],
    ];

    /// <summary>
    /// Two different stains, not two stages of one. Each runs from an 'R' core through 'r' to an
    /// 'm' edge with loose specks around it. The outermost ring of the 16 by 16 grid is empty, so
    /// no speck is cut off at the border.
    /// </summary>
    private static readonly string[][] BloodSplats =
    [
        [
            "................",
            "................",
            ".......m........",
            "..m...mrm...m...",
            "......mrrm......",
            ".....mrRrrm..m..",
            "...mmrRRRrrm....",
            "..mrrRRRRRrm....",
            "...mrrRRRrrrm...",
            "....mrrRrrrm....",
            ".m...mrrrmm..m..",
            "......mrm.......",
            "...m...m...m....",
            "................",
            "................",
            "................",
        ],
        [
            "................",
            "................",
            "....m......m....",
            "........m.......",
            "...m..mmrm......",
            ".....mrrRrm.....",
            "....mrRRRrrm..m.",
            "..m.mrRRRRrm....",
            "....mrrRRrrmm...",
            ".....mrrrrrrm...",
            "...m..mmrrmm....",
            "........mm...m..",
            "..m.............",
            "......m.........",
            "................",
            "................",
        ],
    ];

    /// <summary>
    /// Hero isn't registered here, so adding a pose to it doesn't change what this method puts on
    /// the sheet. The names are the keys for looking sprites up in the atlas, so a renamed one must
    /// be changed wherever it is asked for.
    /// </summary>
    public static void AddTo(ArtSheet sheet)
    {
        sheet.Add("shadow", Shadow);
        sheet.Add("shadow_small", ShadowSmall);
        // The second frame keeps the shape and changes only the colours. Recolour looks each
        // source letter up once, so the 'R' made from 'r' doesn't go on to become 'w': the row
        // ".kRrk." gives ".kwRk.".
        sheet.AddFrames("marker", [Marker, GridOps.Recolour(Marker, new Dictionary<char, char> { ['R'] = 'w', ['r'] = 'R' })]);
        // The array's length sets the frame count, so GameArt.Frames("blood_drop") returns three
        // sprites, "blood_drop_0" to "blood_drop_2". Inserting a shape in the middle renumbers
        // those after it.
        sheet.AddFrames("blood_drop", BloodDrops);
        sheet.AddFrames("blood_splat", BloodSplats);
    }
}
